/*
 * Checks the card-set arithmetic against slower, plainer calculations: binomials against known
 * values, wide sums against Int128, and ranks against stepping through or directly ranking the
 * sets. Sets are ascending byte arrays of card numbers, and random hands use a fixed seed, so a
 * failure can be repeated.
 */
using RoyalDraw.Game.Strategy;

namespace RoyalDraw.Tests.Strategy;

public class CombinatoricsTests
{
    [Theory]
    [InlineData(52, 5, 2598960)]
    [InlineData(53, 5, 2869685)]
    [InlineData(54, 5, 3162510)]
    [InlineData(47, 0, 1)]
    [InlineData(3, 5, 0)]
    public void Choose_gives_the_binomial(int n, int k, long expected) => Assert.Equal(expected, Combinatorics.Choose(n, k));

    [Fact]
    public void A_wide_sum_carries_and_borrows_across_its_words_as_a_128_bit_sum_does()
    {
        // Runs of terms that cross 2^64 upwards, fall back below zero, and meet a second sum.
        long[][] runs =
        [
            [long.MaxValue, long.MaxValue, long.MaxValue, 5],
            [long.MaxValue, long.MaxValue, long.MinValue, long.MinValue, long.MinValue, -1],
            [-1, -1, 1, 1, long.MinValue, long.MaxValue, 3],
            [1L << 62, 1L << 62, 1L << 62, 1L << 62, -(1L << 62)],
        ];
        // In the last run four terms of 2^62 reach exactly 2^64, and the negative term then brings
        // the sum back to 3 * 2^62, so it crosses the word boundary both ways.
        var total = default(WideSum);
        Int128 expectedTotal = 0;
        foreach (var run in runs)
        {
            var sum = default(WideSum);
            Int128 expected = 0;
            foreach (var term in run)
            {
                sum.Add(term);
                expected += term;
                // Comparing after each term catches a lost carry where it happens, before a later
                // term could cancel it.
                Assert.Equal(expected, sum.ToInt128());
            }

            total.Add(sum);
            expectedTotal += expected;
            Assert.Equal(expectedTotal, total.ToInt128());
        }
    }

    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    public void Ranks_count_every_subset_once_in_colex_order(int k)
    {
        // Stepping from rank 0 visits each subset of 12 cards exactly once, each at its own rank.
        const int n = 12;
        Span<byte> set = stackalloc byte[k];
        Span<byte> back = stackalloc byte[k];
        Combinatorics.Unrank(0, set);
        var seen = new HashSet<string>();
        // Colex order compares the highest card first: for k = 3 it runs 0,1,2 then 0,1,3 then
        // 0,2,3 then 1,2,3 then 0,1,4. Sets drawn from the lowest 12 cards therefore fill the
        // first Choose(12, 3) = 220 ranks, which is why the loop can stop there.
        for (var r = 0; r < Combinatorics.Choose(n, k); r++)
        {
            Assert.Equal(r, Combinatorics.Rank(set));
            Combinatorics.Unrank(r, back);
            Assert.True(set.SequenceEqual(back));
            Assert.True(seen.Add(string.Join(",", set.ToArray())));
            Assert.True(set[k - 1] < n);
            for (var i = 1; i < k; i++)
            {
                Assert.True(set[i - 1] < set[i]);
            }

            Combinatorics.Next(set);
        }
    }

    [Fact]
    public void Sort5_sorts_every_order()
    {
        var cards = new byte[] { 3, 9, 17, 40, 53 };
        var permutations = 0;
        foreach (var order in Permutations(cards))
        {
            var copy = order.ToArray();
            Combinatorics.Sort5(copy);
            Assert.Equal(cards, copy);
            permutations++;
        }

        // Guards the helper too: 5! = 120 orders must have been tried, or the loop could pass
        // having checked too little.
        Assert.Equal(120, permutations);
    }

    [Fact]
    public void Superset_and_subset_ranks_match_direct_ranking()
    {
        var random = new Random(7);
        Span<int> subsetRanks = stackalloc int[32];
        Span<int> ranks = stackalloc int[64];
        for (var trial = 0; trial < 200; trial++)
        {
            var hand = BruteForce.RandomHand(random, 54);
            // Ranking needs ascending cards, and the subsets taken below keep this order.
            Array.Sort(hand);
            Supersets.SubsetRanks(hand, subsetRanks);
            for (var mask = 0; mask < 32; mask++)
            {
                // Bit i stands for the i-th lowest card, so mask 00101 takes the first and third.
                var subset = hand.Where((_, i) => (mask & (1 << i)) != 0).ToArray();
                Assert.Equal(Combinatorics.Rank(subset), subsetRanks[mask]);
            }

            var four = hand[..4];
            // One rank for each card that can join the four, by ascending added card: 54 - 4 = 50
            // entries, so only that part of the buffer is compared.
            var count = Supersets.Ranks(four, 54, ranks);
            var expected = Enumerable.Range(0, 54).Where(x => !four.Contains((byte)x))
                .Select(x => Combinatorics.Rank(four.Append((byte)x).Order().ToArray())).ToArray();
            Assert.Equal(expected, ranks[..count].ToArray());
        }
    }

    /// <summary>
    /// Puts each item first in turn and follows it with every order of the others; an array of one
    /// or none is its own only order.
    /// </summary>
    private static IEnumerable<byte[]> Permutations(byte[] items)
    {
        if (items.Length <= 1)
        {
            yield return items;
            yield break;
        }

        for (var i = 0; i < items.Length; i++)
        {
            var rest = items.Where((_, j) => j != i).ToArray();
            foreach (var tail in Permutations(rest))
            {
                yield return [items[i], .. tail];
            }
        }
    }
}
