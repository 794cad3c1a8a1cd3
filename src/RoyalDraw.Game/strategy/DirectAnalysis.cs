using System.Numerics;

namespace RoyalDraw.Game.Strategy;

/// <summary>
/// The 32 holds of one dealt hand before any table of the variant exists. For every hold of two cards
/// or more, every draw from the rest of the deck is laid into the free places (held cards keep theirs)
/// and classified by the rules, on all cores; a royal is tried in every order of its drawn cards. Each
/// five-card set of the deck is the final hand of exactly one hold, so the holds of one card and of
/// none are what the deck totals leave when those are taken away. The result is the same as
/// <see cref="VariantStrategy.Analyze"/> gives.
/// </summary>
internal static class DirectAnalysis
{
    private const int ChunkSize = 1 << 13;

    private static readonly byte[][][] OrdersByCount = Enumerable.Range(0, 6).Select(Combinatorics.Permutations).ToArray();

    public static HoldAnalysis Analyze(StrategyRules rules, ReadOnlySpan<byte> hand, DeckTotals totals, CancellationToken cancel)
    {
        var n = rules.DeckSize;
        var left = n - 5;
        var layout = totals.Layout;
        var width = layout.Count + 1;
        var context = new HoldContext(layout);
        Span<byte> sorted = stackalloc byte[5];
        Span<byte> place = stackalloc byte[5];
        HoldRanking.SortHand(hand, n, sorted, place, context.ToPosition);
        var dealt = hand.ToArray();
        var rest = Enumerable.Range(0, n).Select(c => (byte)c).Where(c => Array.IndexOf(dealt, c) < 0).ToArray();

        // Work items: (hold by position mask, first draw rank, last draw rank), the big holds in chunks.
        var items = new List<(int Hold, int Start, int End)>();
        for (var hold = 0; hold < 32; hold++)
        {
            if (BitOperations.PopCount((uint)hold) < 2)
            {
                continue;
            }

            var draws = (int)Combinatorics.Choose(left, 5 - BitOperations.PopCount((uint)hold));
            for (var start = 0; start < draws; start += ChunkSize)
            {
                items.Add((hold, start, Math.Min(draws, start + ChunkSize)));
            }
        }

        var pay = new long[32];
        var outcomes = new long[32 * width];
        var gate = new object();
        Parallel.For(
            0,
            items.Count,
            new ParallelOptions { CancellationToken = cancel },
            () => new Sums(rules.Source.Rent(), width),
            (i, _, sums) =>
            {
                var (hold, start, end) = items[i];
                Add(rules, layout, dealt, rest, hold, start, end, sums);
                return sums;
            },
            sums =>
            {
                rules.Source.Return(sums.Classifier);
                lock (gate)
                {
                    for (var m = 0; m < 32; m++)
                    {
                        pay[m] += sums.Pay[m];
                    }

                    for (var i = 0; i < outcomes.Length; i++)
                    {
                        outcomes[i] += sums.Outcomes[i];
                    }
                }
            });

        Subtract(rules, layout, totals, dealt, pay, outcomes);

        // The context indexes holds by sorted-card mask.
        for (var m = 0; m < 32; m++)
        {
            var positions = context.ToPosition[m];
            var drawn = 5 - BitOperations.PopCount((uint)m);
            context.Values[m] = pay[positions] * Combinatorics.Arrangements(left - drawn, 5 - drawn);
            context.SetOutcomes(m, outcomes.AsSpan(positions * width, width));
        }

        return HoldRanking.Ranked(hand, context, new DenominatorFactors(Combinatorics.Arrangements(left, 5)));
    }

    /// <summary>
    /// The holds of one card and of none from the deck totals: the sets holding a dealt card less those
    /// that hold more of the dealt cards, and all sets less those holding any. Counts are taken per
    /// unordered draw here; a royal is then sequential in one order of its draw when its dealt card (if
    /// any) lies in its place.
    /// </summary>
    private static void Subtract(StrategyRules rules, PaySlots layout, DeckTotals totals, byte[] dealt, long[] pay, long[] outcomes)
    {
        var slots = layout.Count;
        var width = slots + 1;
        var unordered = new long[32 * slots];
        for (var hold = 0; hold < 32; hold++)
        {
            if (BitOperations.PopCount((uint)hold) < 2)
            {
                continue;
            }

            var orders = Combinatorics.Factorial(5 - BitOperations.PopCount((uint)hold));
            for (var s = 0; s < slots; s++)
            {
                var count = outcomes[(hold * width) + s] + (s == layout.RoyalSlot && s > 0 ? outcomes[(hold * width) + slots] : 0);
                unordered[(hold * slots) + s] = count / orders;
            }
        }

        for (var single = 16; single >= 0; single = single == 0 ? -1 : single >> 1)
        {
            // Holds 16, 8, 4, 2, 1 (one card each), then 0.
            for (var s = 0; s < slots; s++)
            {
                var count = single == 0 ? totals.All[s] : totals.ByCard[(dealt[BitOperations.TrailingZeroCount(single)] * slots) + s];
                for (var hold = single + 1; hold < 32; hold++)
                {
                    if ((hold & single) == single)
                    {
                        count -= unordered[(hold * slots) + s];
                    }
                }

                unordered[(single * slots) + s] = count;
            }

            var drawn = 5 - BitOperations.PopCount((uint)single);
            var orderCount = Combinatorics.Factorial(drawn);
            long total = 0;
            for (var s = 0; s < slots; s++)
            {
                outcomes[(single * width) + s] = unordered[(single * slots) + s] * orderCount;
                total += unordered[(single * slots) + s] * layout.Payouts[s];
            }

            total *= orderCount;
            foreach (var royal in totals.Royals)
            {
                var inDeal = 0;
                var inPlace = true;
                for (var p = 0; p < 5; p++)
                {
                    if ((royal.Mask & (1UL << dealt[p])) != 0)
                    {
                        inDeal |= 1 << p;
                        inPlace &= royal.PlaceOf(dealt[p]) == p;
                    }
                }

                if (inDeal == single && inPlace)
                {
                    total += rules.SequentialBonus;
                    outcomes[(single * width) + layout.RoyalSlot]--;
                    outcomes[(single * width) + slots]++;
                }
            }

            pay[single] = total;
        }
    }

    /// <summary>Adds the draws of ranks start to end of one hold: pay and outcomes over ordered draws.</summary>
    private static void Add(StrategyRules rules, PaySlots layout, byte[] dealt, byte[] rest, int hold, int start, int end, Sums sums)
    {
        var classifier = sums.Classifier;
        var width = layout.Count + 1;
        var sequentialEntry = rules.SequentialBonus != 0 ? layout.Count : layout.RoyalSlot;
        var slotOf = layout.SlotOfType;
        Span<byte> laid = stackalloc byte[5];
        Span<byte> free = stackalloc byte[5];
        var k = 0;
        for (var p = 0; p < 5; p++)
        {
            laid[p] = dealt[p];
            if ((hold & (1 << p)) == 0)
            {
                free[k++] = (byte)p;
            }
        }

        Span<byte> pick = stackalloc byte[Math.Max(k, 1)];
        pick = pick[..k];
        if (k > 0)
        {
            Combinatorics.Unrank(start, pick);
        }

        var orders = Combinatorics.Factorial(k);
        var row = sums.Outcomes.AsSpan(hold * width, width);
        long total = 0;
        for (var r = start; r < end; r++)
        {
            for (var i = 0; i < k; i++)
            {
                laid[free[i]] = rest[pick[i]];
            }

            var type = classifier.Classify(laid);
            if (type == rules.RoyalType || type == rules.SequentialType)
            {
                // The order of the drawn cards can matter: every order, as the draw could lay them.
                foreach (var order in OrdersByCount[k])
                {
                    for (var i = 0; i < k; i++)
                    {
                        laid[free[i]] = rest[pick[order[i]]];
                    }

                    var t = classifier.Classify(laid);
                    total += rules.PayoutOf(t);
                    row[t == rules.SequentialType ? sequentialEntry : slotOf[t]]++;
                }
            }
            else
            {
                total += rules.PayoutOf(type) * orders;
                row[slotOf[type]] += orders;
            }

            if (k > 0)
            {
                Combinatorics.Next(pick);
            }
        }

        sums.Pay[hold] += total;
    }

    private sealed class Sums(IHandClassifier classifier, int width)
    {
        public IHandClassifier Classifier { get; } = classifier;

        public long[] Pay { get; } = new long[32];

        public long[] Outcomes { get; } = new long[32 * width];
    }
}
