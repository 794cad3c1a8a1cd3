/*
 * Runs ComputeReturn with its shortcuts on and off over the same synthetic rules and demands
 * identical results, then checks one result against its own frequency table. AssertSame compares
 * whole numbers and not the rounded return, so a single miscounted deal shows.
 */
using RoyalDraw.Game.Strategy;

namespace RoyalDraw.Tests.Strategy;

/// <summary>The shortcuts of the return (relabelled deals, the order of a deal) against the long way round.</summary>
public class ReturnArithmeticTests
{
    [Theory]
    [InlineData(52, false)]
    [InlineData(54, false)]
    [InlineData(52, true)]
    public void Relabelled_deals_counted_once_give_the_same_return_as_all_deals(int deckSize, bool royals)
    {
        var strategy = VariantStrategy.Build(SyntheticRules.Create(deckSize, royals, seed: 5, suitBlind: true));
        var group = CardSymmetries.Find(strategy);
        // Four suits can be relabelled in 4! = 24 ways; in the 54-card deck the two jokers can
        // change places as well, which makes 24 * 2 = 48.
        Assert.Equal(deckSize == 54 ? 48 : 24, group.Length);

        var fast = strategy.ComputeReturn(new ReturnOptions(UseSymmetry: true));
        var full = strategy.ComputeReturn(new ReturnOptions(UseSymmetry: false));
        AssertSame(full, fast);
    }

    [Fact]
    public void Rules_that_read_suits_keep_no_relabelling()
    {
        var strategy = VariantStrategy.Build(SyntheticRules.Create(52));
        // The one relabelling left is the one that changes nothing.
        Assert.Single(CardSymmetries.Find(strategy));
    }

    [Fact]
    public void A_deal_is_played_in_every_order_only_where_that_can_change_the_hold()
    {
        var strategy = VariantStrategy.Build(SyntheticRules.Create(52, royals: true, seed: 9, suitBlind: true));
        var fast = strategy.ComputeReturn(ReturnOptions.Default);
        var exhaustive = strategy.ComputeReturn(new ReturnOptions(UseSymmetry: true, ExhaustiveOrders: true));
        AssertSame(exhaustive, fast);
        var sequential = fast.Frequencies.Single(f => f.HandType == SyntheticRules.Sequential);
        var royal = fast.Frequencies.Single(f => f.HandType == SyntheticRules.Royal);
        // At least one sequential royal must be counted, or the comparison above would say nothing
        // about the order of a deal.
        Assert.InRange(sequential.Count, 1, royal.Count);
    }

    [Fact]
    public void Frequencies_add_up_to_all_outcomes_and_to_the_return()
    {
        var result = VariantStrategy.Build(SyntheticRules.Create(53, seed: 2)).ComputeReturn();
        var total = result.Frequencies[0].Total;
        Assert.Equal(total, result.Frequencies.Sum(f => f.Count));
        Int128 pay = 0;
        foreach (var f in result.Frequencies)
        {
            pay += (Int128)f.Count * f.Payout;
        }

        // Cross-multiplied so that the fractions are compared exactly: 3/4 equals 6/8 because 3 *
        // 8 = 6 * 4.
        Assert.Equal(result.Numerator * total, pay * result.Denominator);
        Assert.Equal("Nothing", result.Frequencies[^1].Label);
    }

    private static void AssertSame(PaytableReturn expected, PaytableReturn actual)
    {
        Assert.Equal(expected.Numerator, actual.Numerator);
        Assert.Equal(expected.Denominator, actual.Denominator);
        // The rows are compared in sequence, so both results must also list their hand types in
        // the same order.
        Assert.Equal(expected.Frequencies.Select(f => (f.HandType, f.Count, f.Total)), actual.Frequencies.Select(f => (f.HandType, f.Count, f.Total)));
    }
}
