/*
 * Checks the fast hold arithmetic against slow, independent computations. Synthetic rules are
 * built into a VariantStrategy, whose hold values must equal BruteForce fraction for fraction,
 * whose deck totals must equal those counted straight from the rules, and whose order of holds
 * must follow the tie-breaks. The reduction of fractions is checked on its own against Euclid's
 * algorithm. Random hands and values come from fixed seeds, so a failing case comes back on the
 * next run.
 */
using RoyalDraw.Game.Strategy;

namespace RoyalDraw.Tests.Strategy;

/// <summary>The fast hold values against brute force, on made-up rules that hide no fault behind poker structure.</summary>
public class HoldArithmeticTests
{
    [Theory]
    [InlineData(52, false, 30)]
    [InlineData(53, false, 20)]
    [InlineData(54, false, 20)]
    [InlineData(52, true, 30)]
    public void Every_hold_matches_brute_force(int deckSize, bool royals, int hands)
    {
        var rules = SyntheticRules.Create(deckSize, royals);
        var strategy = VariantStrategy.Build(rules);
        // The royal case adds one to the seed (521 against 520 for 52 cards), so it meets other
        // random hands than the plain case with the same deck.
        var random = new Random(deckSize * 10 + (royals ? 1 : 0));
        var cases = Enumerable.Range(0, hands).Select(_ => BruteForce.RandomHand(random, deckSize)).ToList();
        if (royals)
        {
            // Hands that keep royal cards in and out of place, where the order of the draw matters.
            cases.Add(StrategyCards.ParseHand("Th Jh Qh Kh 2c", deckSize));
            // Same cards as the hand before with the first two swapped, so a difference in value
            // can come only from their places.
            cases.Add(StrategyCards.ParseHand("Jh Th Qh Kh 2c", deckSize));
            // Ten, queen and ace stand at positions 0, 2 and 4, their places in a ten-to-ace run,
            // with off-suit cards between them.
            cases.Add(StrategyCards.ParseHand("Ts 3c Qs 9d As", deckSize));
            cases.Add(StrategyCards.ParseHand("Tc Jc Qc Kc Ac", deckSize));
            // The royal above with its ten and ace swapped, which leaves the three middle cards in
            // place.
            cases.Add(StrategyCards.ParseHand("Ac Jc Qc Kc Tc", deckSize));
        }

        Parallel.ForEach(cases, hand =>
        {
            // The loop body runs on several threads at once; the strategy is shared between them,
            // but the brute-force classifier is rented per hand.
            var classifier = ((Func<IHandClassifier>)(() => NewClassifier(rules)))();
            var analysis = strategy.Analyze(hand);
            // Five cards give 2^5 = 32 holds. The overload that fills a caller's buffer must give
            // the same values in the same order as the returned list.
            var into = new HoldValue[32];
            strategy.Analyze(hand, into);
            Assert.Equal(analysis.Holds, into);
            foreach (var hold in analysis.Holds)
            {
                var (num, den) = BruteForce.Value(rules, classifier, hand, hold.Mask);
                // Numerator and denominator are compared separately, so 2/4 would fail against
                // 1/2: both sides have to reduce alike.
                Assert.True((num, den) == (hold.Numerator, hold.Denominator), $"{StrategyCards.Format(hand)} hold {hold.Mask:X2}: {hold.Numerator}/{hold.Denominator}, brute force {num}/{den}");
            }
        });
    }

    /// <summary>
    /// Hashed types give every class of suit-relabelled sets a type of its own, so a wrong class size or
    /// a card counted in the wrong share shows; rules that look at the suits have every set classified.
    /// </summary>
    [Theory]
    [InlineData(52, false, true)]
    [InlineData(53, false, true)]
    [InlineData(54, false, true)]
    [InlineData(52, true, true)]
    [InlineData(54, true, false)]
    public void Deck_totals_counted_from_the_rules_equal_those_of_the_tables(int deckSize, bool royals, bool suitBlind)
    {
        var rules = SyntheticRules.Create(deckSize, royals, seed: 8, suitBlind: suitBlind);
        AssertSameTotals(DeckTotals.Of(VariantStrategy.Build(rules)), DeckTotals.Count(rules));
    }

    /// <summary>
    /// Royals are sorted before they are compared, so their order does not count. Places are joined
    /// into text to compare by content and to give the tuples something sortable.
    /// </summary>
    internal static void AssertSameTotals(DeckTotals expected, DeckTotals actual)
    {
        Assert.Equal(expected.All, actual.All);
        Assert.Equal(expected.ByCard, actual.ByCard);
        Assert.Equal(
            expected.Royals.Select(r => (r.Mask, string.Join(",", r.Places))).Order(),
            actual.Royals.Select(r => (r.Mask, string.Join(",", r.Places))).Order());
    }

    [Fact]
    public void Holds_come_best_first_with_ties_to_fewer_draws_then_better_outcomes_then_the_leftmost_card()
    {
        // Coarse made-up pays tie often.
        var rules = SyntheticRules.Create(52, suitBlind: true);
        var strategy = VariantStrategy.Build(rules);
        var classifier = rules.Source.Rent();
        var random = new Random(3);
        var outcomeTies = 0;
        var leftmostTies = 0;
        for (var trial = 0; trial < 100; trial++)
        {
            var hand = BruteForce.RandomHand(random, 52);
            var holds = strategy.Analyze(hand).Holds;
            Assert.Equal(32, holds.Select(h => h.Mask).Distinct().Count());
            Assert.Equal(holds[0].Mask, strategy.BestHold(hand));
            for (var i = 1; i < holds.Count; i++)
            {
                var a = holds[i - 1];
                var b = holds[i];
                // Cross-multiplying compares the fractions exactly: 1/2 and 2/4 give 1 × 4 and 2 ×
                // 2, a tie. Int128 keeps the products from overflowing a long.
                var order = ((Int128)a.Numerator * b.Denominator).CompareTo((Int128)b.Numerator * a.Denominator);
                Assert.True(order >= 0);
                if (order == 0)
                {
                    Assert.True(a.DrawnCount <= b.DrawnCount);
                    if (a.DrawnCount == b.DrawnCount)
                    {
                        // Both holds draw equally many cards here, so their outcome counts add up
                        // over the same number of draws and can be compared directly.
                        var outcomesA = BruteForce.Outcomes(rules, classifier, hand, a.Mask);
                        var outcomesB = BruteForce.Outcomes(rules, classifier, hand, b.Mask);
                        // Finds the lowest index where the counts differ, or -1 when they are
                        // identical, which leaves the decision to card position.
                        var differ = Enumerable.Range(0, outcomesA.Length).FirstOrDefault(s => outcomesA[s] != outcomesB[s], -1);
                        if (differ >= 0)
                        {
                            Assert.True(outcomesA[differ] > outcomesB[differ]);
                            outcomeTies++;
                        }
                        else
                        {
                            // Masks are distinct, so some position is held by one and not by the
                            // other. Keeping cards 0 and 3 goes before keeping 1 and 2, decided at
                            // position 0.
                            var first = Enumerable.Range(0, 5).First(p => a.Holds(p) != b.Holds(p));
                            Assert.True(a.Holds(first));
                            leftmostTies++;
                        }
                    }
                }
            }
        }

        // Without this the test could pass having never reached the last two tie-breaks.
        Assert.True(outcomeTies > 0 && leftmostTies > 0, $"{outcomeTies} ties by outcome, {leftmostTies} by position");
    }

    [Fact]
    public void A_hand_that_is_no_hand_of_the_deck_is_refused()
    {
        var strategy = VariantStrategy.Build(SyntheticRules.Create(52));
        // The three refusals are too few cards, a repeated card, and a card number just past a
        // 52-card deck.
        Assert.Throws<ArgumentException>(() => strategy.Analyze([1, 2, 3, 4]));
        Assert.Throws<ArgumentException>(() => strategy.Analyze([1, 2, 3, 4, 4]));
        Assert.Throws<ArgumentException>(() => strategy.Analyze([1, 2, 3, 4, 52]));
    }

    [Theory]
    [InlineData(52)]
    [InlineData(53)]
    [InlineData(54)]
    public void Values_are_put_in_lowest_terms_as_by_euclid(int deckSize)
    {
        var denominator = Combinatorics.Arrangements(deckSize - 5, 5);
        var factors = new DenominatorFactors(denominator);
        var random = new Random(deckSize);
        // Covers zero, both signs and exact multiples of the denominator, where the common factor
        // is the whole denominator.
        var values = new List<long> { 0, 1, -1, denominator, -denominator, denominator * 4000, denominator / 47, 1L << 40, 3 * 3 * 3 * 5 * 5 * 11 * 23 * 43 };
        // The odd passes multiply as long, since 3999 × 1,048,575 is already more than an int
        // holds.
        for (var i = 0; i < 20000; i++)
        {
            // Products of small factors share much with the denominator; plain random values little.
            var v = i % 2 == 0 ? random.NextInt64(-(1L << 44), 1L << 44) : (long)random.Next(1, 4000) * random.Next(1, 1 << 20) * (1L << random.Next(0, 6));
            values.Add(v);
        }

        foreach (var v in values)
        {
            var gcd = Euclid(v, denominator);
            Assert.True(gcd == factors.CommonFactor(v), $"gcd({v}, {denominator})");
            Assert.Equal((v / gcd, denominator / gcd), factors.LowestTerms(v));
        }
    }

    /// <summary>
    /// The sign is dropped first, so with a positive b the result is positive and the sign stays on
    /// the numerator. Euclid(-12, 8) goes (12, 8), (8, 4), (4, 0) and gives 4; a zero value gives b
    /// itself, so it reduces to 0/1.
    /// </summary>
    private static long Euclid(long a, long b)
    {
        a = Math.Abs(a);
        while (b != 0)
        {
            (a, b) = (b, a % b);
        }

        return a;
    }

    private static IHandClassifier NewClassifier(StrategyRules rules) => rules.Source.Rent();
}
