using System.Collections.Concurrent;
using RoyalDraw.Game.Strategy;
using PokerHandType = RoyalDraw.Game.Cards.VideoPokerGame.PokerHandType;

namespace RoyalDraw.Tests.Strategy;

/// <summary>The engine on the real variants: known exact values, and brute force over their own rules.</summary>
public class CatalogueStrategyTests
{
    /// <summary>9/6 Jacks or Better with the usual 800 royal: this game's JacksOrBetter pays 250.</summary>
    internal static StrategyRules JacksOrBetter800 { get; } = StrategyCatalogue.Get("JacksOrBetter").WithRows(
        [.. StrategyCatalogue.Get("JacksOrBetter").Rows.Select(r => r.HandType == (int)PokerHandType.RoyalFlush ? r with { Payout = 800 } : r)],
        "Jacks or Better 9/6 (800 royal)",
        "JacksOrBetter800");

    [Theory]
    [InlineData("JacksOrBetter", 0.983735)]
    [InlineData("JacksOrBetter800", 0.995439)]
    [InlineData("DeucesWild", 1.007620)]
    public void Known_returns_come_out_to_six_decimals(string variant, double expected)
    {
        var rules = variant == "JacksOrBetter800" ? JacksOrBetter800 : StrategyCatalogue.Get(variant);
        var result = VariantStrategy.Build(rules).ComputeReturn();
        Assert.Equal(expected, Math.Round(result.Return, 6));
    }

    [Theory]
    [InlineData("JacksOrBetter800", 925)]
    [InlineData("JacksOrBetter", 375)]
    public void Four_to_a_royal_is_worth_its_known_value(string variant, long numerator)
    {
        var rules = variant == "JacksOrBetter800" ? JacksOrBetter800 : StrategyCatalogue.Get(variant);
        var analysis = VariantStrategy.Build(rules).Analyze(StrategyCards.ParseHand("Kh Qh Jh Th 2s", 52));
        Assert.Equal(0b01111, analysis.Best.Mask);
        Assert.Equal((numerator, 47L), (analysis.Best.Numerator, analysis.Best.Denominator));
    }

    /// <summary>Natural, deuces, one joker, two jokers, deuces and joker, sequential royal.</summary>
    [Theory]
    [InlineData("JacksOrBetter")]
    [InlineData("DeucesWild")]
    [InlineData("JokersWild")]
    [InlineData("DoubleJokersWild")]
    [InlineData("DeucesAndJokerPoker")]
    [InlineData("AcesAndEights")]
    public void Every_hold_matches_brute_force_over_the_variants_own_rules(string variant)
    {
        var rules = StrategyCatalogue.Get(variant);
        var strategy = VariantStrategy.Build(rules);
        var random = new Random(variant.Length * 31);
        var hands = Hands(rules, random, 240);
        var spotChecks = hands.Select(_ => random.Next(32)).ToArray();

        // The first hands ask the rules about every drawn hand; the rest look drawn sets up in the table
        // (itself checked against the rules below) and ask the rules only about royals, in every order.
        // The first 30 check all 32 holds; the others (most of the work is in drawing four or five cards)
        // the holds that draw up to three, the best hold and one more.
        var checks = new List<(byte[] Hand, HoldValue Hold, bool ByRules)>();
        for (var i = 0; i < hands.Count; i++)
        {
            var analysis = strategy.Analyze(hands[i]);
            foreach (var hold in analysis.Holds)
            {
                if (i < 30 || hold.DrawnCount <= 3 || hold.Mask == analysis.Best.Mask || hold.Mask == spotChecks[i])
                {
                    checks.Add((hands[i], hold, i < 6));
                }
            }
        }

        // One check at a time per worker: the checks that draw five cards by the rules are long.
        var items = Partitioner.Create(checks.OrderByDescending(c => (c.ByRules, c.Hold.DrawnCount)), EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(items, check =>
        {
            var classifier = rules.Source.Rent();
            var (num, den) = BruteForce.Value(rules, classifier, check.Hand, check.Hold.Mask, check.ByRules ? null : strategy.Table);
            rules.Source.Return(classifier);
            Assert.True(
                (num, den) == (check.Hold.Numerator, check.Hold.Denominator),
                $"{variant} {StrategyCards.Format(check.Hand)} hold {check.Hold.Mask:X2}: {check.Hold.Numerator}/{check.Hold.Denominator}, brute force {num}/{den}");
        });
    }

    [Theory]
    [InlineData("JacksOrBetter", "Kh Qh Jh Th 2s")]
    [InlineData("DeucesWild", "2d 2h 7s 8s 9c")]
    [InlineData("DoubleJokersWild", "X 3c X 9d Qs")]
    [InlineData("DeucesAndJokerPoker", "2c X Ah Kh 5d")]
    [InlineData("AcesAndEights", "Ts Js Qs 4d As")]
    [InlineData("AcesAndEights", "Js Ts Qs Ks 2c")]
    [InlineData("AcesAndEights", "Th 3c 4d 5s 6h")]
    [InlineData("AcesAndEights", "3c Jh 4d 5s 6h")]
    [InlineData("BlackJackBonus", "Ac Ad Js Jh 9c")]
    public void A_hand_analysed_before_the_tables_exist_gets_the_same_holds(string variant, string cards)
    {
        var rules = StrategyCatalogue.Get(variant);
        var hand = StrategyCards.ParseHand(cards, rules.DeckSize);
        var direct = VariantStrategy.AnalyzeWithoutTables(rules, hand);
        var strategy = VariantStrategy.Build(rules);
        var tables = strategy.Analyze(hand);
        Assert.Equal(tables.Holds, direct.Holds);

        // Knowing the deck's totals, only the holds of two cards or more are classified.
        Assert.Equal(tables.Holds, VariantStrategy.AnalyzeWithoutTables(DeckTotals.Of(strategy), hand).Holds);
    }

    /// <summary>
    /// Counting one set per class of suit-relabelled sets must give the tables' counts: natural, a rule
    /// that looks at the suits (the black jacks), deuces, one and two jokers, deuces and joker, and the
    /// sequential royal.
    /// </summary>
    [Theory]
    [InlineData("JacksOrBetter")]
    [InlineData("BlackJackBonus")]
    [InlineData("DeucesWild")]
    [InlineData("JokersWild")]
    [InlineData("DoubleJokersWild")]
    [InlineData("DeucesAndJokerPoker")]
    [InlineData("AcesAndEights")]
    public void Deck_totals_counted_from_the_rules_equal_those_of_the_tables(string variant)
    {
        var rules = StrategyCatalogue.Get(variant);
        HoldArithmeticTests.AssertSameTotals(DeckTotals.Of(VariantStrategy.Build(rules)), DeckTotals.Count(rules));
    }

    [Fact]
    public void Every_table_gives_the_rules_own_type_for_hands_in_any_order()
    {
        var random = new Random(11);
        Span<byte> sorted = stackalloc byte[5];
        foreach (var rules in StrategyCatalogue.All)
        {
            var table = HandTable.Build(rules);
            var classifier = rules.Source.Rent();
            for (var trial = 0; trial < 3000; trial++)
            {
                var hand = BruteForce.RandomHand(random, rules.DeckSize);
                hand.CopyTo(sorted);
                Combinatorics.Sort5(sorted);
                var type = classifier.Classify(hand);
                Assert.Equal(type == (int)PokerHandType.SequentialRoyalFlush ? (int)PokerHandType.RoyalFlush : type, table.TypeOf(sorted));
            }
        }
    }

    [Theory]
    [InlineData("JacksOrBetter", 24)]
    [InlineData("DeucesWild", 24)]
    [InlineData("DoubleJokersWild", 48)]
    [InlineData("BlackJackBonus", 4)]
    [InlineData("AcesAndEights", 24)]
    public void Deals_are_folded_only_by_relabellings_the_rules_allow(string variant, int expected)
    {
        // A black jack is the Jack of Spades or Clubs: only swaps within the colours leave that game alone.
        var strategy = VariantStrategy.Build(StrategyCatalogue.Get(variant));
        Assert.Equal(expected, CardSymmetries.Find(strategy).Length);
    }

    [Fact]
    public void The_sequential_royal_is_counted_exactly_and_only_where_its_order_can_be_met()
    {
        var rules = StrategyCatalogue.Get("AcesAndEights");
        var strategy = VariantStrategy.Build(rules);
        var fast = strategy.ComputeReturn();
        var exhaustive = strategy.ComputeReturn(new ReturnOptions(UseSymmetry: true, ExhaustiveOrders: true));
        Assert.Equal(exhaustive.Numerator, fast.Numerator);
        Assert.Equal(exhaustive.Frequencies.Select(f => f.Count), fast.Frequencies.Select(f => f.Count));

        // Four royals of the 2.6 million sets, each sequential in one order of 120.
        var sequential = fast.Frequencies.Single(f => f.HandType == (int)PokerHandType.SequentialRoyalFlush);
        var royal = fast.Frequencies.Single(f => f.HandType == (int)PokerHandType.RoyalFlush);
        Assert.InRange(sequential.Probability, royal.Probability / 200, royal.Probability / 20);

        // Paid as a plain royal, the same game returns less.
        var plain = VariantStrategy.Build(rules.WithRows([.. rules.Rows.Select(r => r.HandType == (int)PokerHandType.SequentialRoyalFlush ? r with { Payout = 250 } : r)])).ComputeReturn();
        Assert.True(plain.Return < fast.Return);
        Assert.DoesNotContain(plain.Frequencies, f => f.HandType == (int)PokerHandType.SequentialRoyalFlush);
    }

    [Fact]
    public void A_royal_dealt_in_order_is_the_sequential_royal_and_out_of_order_the_plain_one()
    {
        var strategy = VariantStrategy.Build(StrategyCatalogue.Get("AcesAndEights"));
        Assert.Equal((800L, 1L), Value(strategy.Analyze(StrategyCards.ParseHand("Ts Js Qs Ks As", 52)).Best));
        Assert.Equal((250L, 1L), Value(strategy.Analyze(StrategyCards.ParseHand("Js Ts Qs Ks As", 52)).Best));

        // Four to the royal in place: the Ace drawn into the last place is sequential; out of place it is not.
        var inPlace = strategy.Analyze(StrategyCards.ParseHand("Ts Js Qs Ks 2c", 52))[0b01111];
        var outOfPlace = strategy.Analyze(StrategyCards.ParseHand("Js Ts Qs Ks 2c", 52))[0b01111];
        Assert.Equal(800 - 250, (inPlace.ExpectedValue - outOfPlace.ExpectedValue) * 47, 9);
    }

    private static (long, long) Value(HoldValue hold) => (hold.Numerator, hold.Denominator);

    /// <summary>Random hands, a third of them with a wild card and a third with royal cards, where those exist.</summary>
    private static List<byte[]> Hands(StrategyRules rules, Random random, int count)
    {
        var wild = Enumerable.Range(0, rules.DeckSize).Select(c => (byte)c)
            .Where(c => c >= StrategyCards.FirstJoker || (rules.ClassName.Contains("Deuces", StringComparison.Ordinal) && StrategyCards.RankOf(c) == 0)).ToArray();
        var royal = Enumerable.Range(0, 52).Select(c => (byte)c).Where(c => StrategyCards.RankOf(c) >= 8).ToArray();
        var hands = new List<byte[]>();
        while (hands.Count < count)
        {
            var hand = BruteForce.RandomHand(random, rules.DeckSize);
            var kind = hands.Count % 3;
            if ((kind == 1 && wild.Length > 0 && !hand.Any(wild.Contains)) || (kind == 2 && hand.Count(royal.Contains) < 3))
            {
                continue;
            }

            hands.Add(hand);
        }

        return hands;
    }
}
