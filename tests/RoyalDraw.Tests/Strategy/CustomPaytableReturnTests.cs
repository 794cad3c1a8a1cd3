using System.Runtime.InteropServices;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Strategy;
using static RoyalDraw.Game.Cards.VideoPokerGame.PokerHandType;

namespace RoyalDraw.Tests.Strategy;

/// <summary>The exact return, the strategy and the played hands of tables of the player's.</summary>
public class CustomPaytableReturnTests
{
    /// <summary>
    /// Returns published for the well-known pay schedules, at the royal's 4,000 coins for five credits (800
    /// per credit), to the four decimals of a percent they are published with.
    /// </summary>
    [Theory]
    [InlineData("JacksOrBetter", "RoyalFlush=800", 99.5439)]
    [InlineData("JacksOrBetter", "RoyalFlush=800,Flush=5", 98.4498)]
    [InlineData("JacksOrBetter", "RoyalFlush=800,FullHouse=8,Flush=5", 97.2984)]
    [InlineData("JacksOrBetter", "RoyalFlush=800,FullHouse=7,Flush=5", 96.1472)]
    [InlineData("BonusPoker", "RoyalFlush=800", 99.1660)]
    [InlineData("DoubleBonusPoker", "RoyalFlush=800", 100.1725)]
    [InlineData("DeucesWild", "RoyalFlush=800", 100.7620)]
    [InlineData("DeucesWild", "FiveOfAKind=16,StraightFlush=10,Quads=4,FullHouse=4,Flush=3", 99.7283)]
    public void Published_returns_of_well_known_pays_come_out(string variant, string pays, double percent)
    {
        var table = PayNames.Parse(VariantCatalogue.Get(variant), pays);
        var result = VariantStrategy.Build(StrategyCatalogue.For(table)).ComputeReturn();
        Assert.Equal(percent, Math.Round(result.Return * 100, 4));
        Assert.Equal(table.Key, result.ClassName);
    }

    [Fact]
    public void A_copy_of_a_variant_returns_exactly_what_the_variant_returns_over_the_same_classified_deck()
    {
        var rules = StrategyCatalogue.Get("JokersWild");
        var variant = VariantStrategy.Build(rules);
        var copy = VariantStrategy.Build(StrategyCatalogue.Resolve(CustomPaytable.CopyOf(VariantCatalogue.Get("JokersWild"), "Copy").Key));
        var a = variant.ComputeReturn();
        var b = copy.ComputeReturn();
        Assert.Equal((a.Numerator, a.Denominator), (b.Numerator, b.Denominator));

        // The deck was not classified again, and the copy's table answers with the copy's pays.
        Assert.True(SameMemory(variant.Table.Types, copy.Table.Types));
        Assert.Same(copy.Rules, copy.Table.Rules);
    }

    [Fact]
    public void The_charts_and_holds_of_a_table_follow_its_pays()
    {
        // A royal worth a hundred thousand makes any royal card worth keeping alone over a low pair.
        var jacks = VariantCatalogue.Get("JacksOrBetter");
        var table = PayNames.Parse(jacks, "RoyalFlush=100000");
        var strategy = VariantStrategy.Build(StrategyCatalogue.For(table));
        var hand = StrategyCards.ParseHand("Ah 3c 3d 7s 9c", 52);
        var best = strategy.Analyze(hand).Holds[0];
        Assert.Equal("Ah", best.HeldCards(hand));
        var plain = VariantStrategy.Build(StrategyCatalogue.Get("JacksOrBetter")).Analyze(hand).Holds[0];
        Assert.Equal("3c 3d", plain.HeldCards(hand));
        Assert.Equal(100_000, strategy.Table.Rules.PayoutOf((int)RoyalFlush));
    }

    [Fact]
    public void The_largest_pay_adds_up_without_overflow_to_exactly_its_multiple_of_a_pay_of_one()
    {
        // With one paying row the best play is the same whatever it pays, so the return scales exactly.
        var jacks = VariantCatalogue.Get("JacksOrBetter");
        var zero = "OnePair=0,TwoPair=0,Trips=0,Straight=0,Flush=0,FullHouse=0,Quads=0,StraightFlush=0";
        var one = VariantStrategy.Build(StrategyCatalogue.For(PayNames.Parse(jacks, zero + ",RoyalFlush=1"))).ComputeReturn();
        var million = VariantStrategy.Build(StrategyCatalogue.For(PayNames.Parse(jacks, zero + ",RoyalFlush=100000"))).ComputeReturn();
        Assert.Equal(one.Numerator * CustomPaytable.MaxPay * million.Denominator, million.Numerator * one.Denominator);
        // Chasing nothing but royals makes one about every 23,000 games.
        Assert.InRange(million.Return, 4, 5);
        Assert.True(million.Frequencies.Count > 0);
    }

    [Fact]
    public void Played_hands_of_a_table_are_paid_its_pays()
    {
        // Only the flush pays, and a lot: the played return sits by the exact one and nowhere near the variant's.
        var table = PayNames.Parse(VariantCatalogue.Get("DeucesWild"), "Trips=0,Straight=0,FullHouse=0,Quads=0,StraightFlush=0,FiveOfAKind=0,WildRoyalFlush=0,FourDeuces=0,RoyalFlush=0,Flush=200");
        var strategy = VariantStrategy.Build(StrategyCatalogue.For(table));
        var exact = strategy.ComputeReturn().Return;
        var result = StrategySimulator.Run(table, strategy, 200_000, seed: 3);
        Assert.InRange(exact, 5, 20);
        Assert.True(Math.Abs(result.StandardErrorsFrom(exact)) < 4, $"{result.Return} ± {result.StandardError}, exact {exact}");
        Assert.Throws<ArgumentException>(() => StrategySimulator.Run(VariantCatalogue.Get("DeucesWild"), strategy, 10, 1));
    }

    [Fact]
    public async Task The_service_works_a_tables_return_out_by_its_key()
    {
        var service = new StrategyService(StrategyCatalogue.Resolve);
        var table = PayNames.Parse(VariantCatalogue.Get("JacksOrBetter"), "RoyalFlush=800");
        var result = await service.GetReturnAsync(table.Key);
        Assert.Equal(99.5439, Math.Round(result.Return * 100, 4));
        Assert.Throws<KeyNotFoundException>(() => StrategyCatalogue.Resolve("JacksOrBetter:1,2"));
        Assert.Throws<KeyNotFoundException>(() => StrategyCatalogue.Resolve("NoSuchPoker"));
    }

    private static bool SameMemory(ReadOnlySpan<byte> a, ReadOnlySpan<byte> b) =>
        System.Runtime.CompilerServices.Unsafe.AreSame(ref MemoryMarshal.GetReference(a), ref MemoryMarshal.GetReference(b));
}
