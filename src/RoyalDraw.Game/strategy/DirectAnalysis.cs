using System.Numerics;

namespace RoyalDraw.Game.Strategy;

/// <summary>
/// The 32 holds of one dealt hand before any table of the variant exists: every five-card set of the
/// deck is the final hand of exactly one hold (the hold of its dealt cards), so each set is laid out as
/// that hold leaves it (held cards in place, drawn cards in the free places), classified by the rules
/// once, and added to that hold, on all cores. A royal is tried in every order of its drawn cards.
/// The result is the same as <see cref="VariantStrategy.Analyze"/> gives.
/// </summary>
internal static class DirectAnalysis
{
    private const int ChunkSize = 1 << 14;

    public static HoldAnalysis Analyze(StrategyRules rules, ReadOnlySpan<byte> hand, CancellationToken cancel)
    {
        var n = rules.DeckSize;
        var layout = new PaySlots(rules, rules.SequentialBonus != 0);
        var width = layout.Count + 1;
        var context = new HoldContext(layout);
        Span<byte> sortedSpan = stackalloc byte[5];
        Span<byte> placeSpan = stackalloc byte[5];
        VariantStrategy.SortHand(hand, n, sortedSpan, placeSpan, context.ToPosition);
        var sorted = sortedSpan.ToArray();
        var place = placeSpan.ToArray();

        var pay = new long[32];
        var outcomes = new long[32 * width];
        var gate = new object();
        var total = (int)Combinatorics.Choose(n, 5);
        Parallel.For(
            0,
            (total + ChunkSize - 1) / ChunkSize,
            new ParallelOptions { CancellationToken = cancel },
            () => new Sums(rules.Source.Rent(), width),
            (chunk, _, sums) =>
            {
                var start = chunk * ChunkSize;
                Add(rules, layout, sorted, place, start, Math.Min(total, start + ChunkSize), sums);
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

        var left = n - 5;
        for (var m = 0; m < 32; m++)
        {
            var drawn = 5 - BitOperations.PopCount((uint)m);
            context.Values[m] = pay[m] * Combinatorics.Arrangements(left - drawn, 5 - drawn);
            context.SetOutcomes(m, outcomes.AsSpan(m * width, width));
        }

        return VariantStrategy.Ranked(hand, context, Combinatorics.Arrangements(left, 5));
    }

    /// <summary>Adds the sets of ranks start to end to their holds: pay and outcomes over ordered draws.</summary>
    private static void Add(StrategyRules rules, PaySlots layout, byte[] sorted, byte[] place, int start, int end, Sums sums)
    {
        var classifier = sums.Classifier;
        var width = layout.Count + 1;
        var sequentialEntry = rules.SequentialBonus != 0 ? layout.Count : layout.RoyalSlot;
        Span<byte> set = stackalloc byte[5];
        Span<byte> laid = stackalloc byte[5];
        Span<byte> free = stackalloc byte[5];
        Span<byte> drawn = stackalloc byte[5];
        Combinatorics.Unrank(start, set);
        for (var r = start; r < end; r++)
        {
            // The hold is the set's dealt cards; they stay in their places, the others fill the free places.
            var hold = 0;
            var k = 0;
            for (int i = 0, j = 0; i < 5; i++)
            {
                while (j < 5 && sorted[j] < set[i])
                {
                    j++;
                }

                if (j < 5 && sorted[j] == set[i])
                {
                    hold |= 1 << j;
                }
                else
                {
                    drawn[k++] = set[i];
                }
            }

            var f = 0;
            for (var p = 0; p < 5; p++)
            {
                laid[p] = 255;
            }

            for (var j = 0; j < 5; j++)
            {
                if ((hold & (1 << j)) != 0)
                {
                    laid[place[j]] = sorted[j];
                }
            }

            for (var p = 0; p < 5; p++)
            {
                if (laid[p] == 255)
                {
                    free[f] = (byte)p;
                    laid[p] = drawn[f++];
                }
            }

            var type = classifier.Classify(laid);
            var row = sums.Outcomes.AsSpan(hold * width, width);
            if (type == rules.RoyalType || type == rules.SequentialType)
            {
                // The order of the drawn cards can matter: every order, as the draw would lay them.
                foreach (var order in Orders(k))
                {
                    for (var i = 0; i < k; i++)
                    {
                        laid[free[i]] = drawn[order[i]];
                    }

                    var t = classifier.Classify(laid);
                    sums.Pay[hold] += rules.PayoutOf(t);
                    row[t == rules.SequentialType ? sequentialEntry : layout.SlotOfType[t]]++;
                }
            }
            else
            {
                var orders = Combinatorics.Factorial(k);
                sums.Pay[hold] += rules.PayoutOf(type) * orders;
                row[layout.SlotOfType[type]] += orders;
            }

            Combinatorics.Next(set);
        }
    }

    private static readonly byte[][][] OrdersByCount = Enumerable.Range(0, 6).Select(k => Permutations(k).ToArray()).ToArray();

    private static byte[][] Orders(int k) => OrdersByCount[k];

    private static IEnumerable<byte[]> Permutations(int k)
    {
        if (k == 0)
        {
            yield return [];
            yield break;
        }

        foreach (var rest in Permutations(k - 1))
        {
            for (var at = 0; at < k; at++)
            {
                var p = new byte[k];
                for (int i = 0, j = 0; i < k; i++)
                {
                    p[i] = i == at ? (byte)(k - 1) : rest[j++];
                }

                yield return p;
            }
        }
    }

    private sealed class Sums(IHandClassifier classifier, int width)
    {
        public IHandClassifier Classifier { get; } = classifier;

        public long[] Pay { get; } = new long[32];

        public long[] Outcomes { get; } = new long[32 * width];
    }
}
