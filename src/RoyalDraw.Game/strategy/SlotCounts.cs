using System.Numerics;

namespace RoyalDraw.Game.Strategy;

/// <summary>
/// For every subset of up to four cards, how many five-card sets containing it fall into each pay slot:
/// slot 0 pays nothing, the others are the paying hand types in paytable order (the royal has a slot
/// whenever a royal can turn sequential). These give the outcomes of a hold, and so the frequency of
/// every paying hand and the tie rule between holds worth the same.
/// </summary>
internal sealed class SlotCounts
{
    private SlotCounts(byte[] slotOfType, int[] slotTypes, long[] slotPayouts, byte[] four, ushort[] three, int[][] low, int sequentialPayout)
    {
        SlotOfType = slotOfType;
        SlotTypes = slotTypes;
        SlotPayouts = slotPayouts;
        Four = four;
        Three = three;
        Low = low;

        // Outcomes are compared from the best-paying slot down; the sequential royal is the slot after the last.
        CompareOrder = Enumerable.Range(0, Slots + 1)
            .OrderByDescending(s => s == Slots ? sequentialPayout : slotPayouts[s])
            .ThenBy(s => s)
            .ToArray();
    }

    public int Slots => SlotTypes.Length;

    public byte[] SlotOfType { get; }

    /// <summary>The hand type of each slot; −1 for slot 0.</summary>
    public int[] SlotTypes { get; }

    public long[] SlotPayouts { get; }

    /// <summary>Counts of the four-card subsets, [rank × Slots + slot]: at most 50 completions each.</summary>
    public byte[] Four { get; }

    /// <summary>Counts of the three-card subsets: at most C(51, 2) completions each.</summary>
    public ushort[] Three { get; }

    /// <summary>Counts of the subsets of 0, 1 and 2 cards.</summary>
    public int[][] Low { get; }

    /// <summary>Slots (and <see cref="Slots"/> for the sequential royal) from the highest pay down.</summary>
    public int[] CompareOrder { get; }

    /// <summary>Adds sign × the counts of the k-subset of the given rank, slot by slot.</summary>
    public void AddTo(Span<long> into, int k, int rank, int sign)
    {
        var slots = Slots;
        switch (k)
        {
            case 4:
                Add(into, Four.AsSpan(rank * slots, slots), sign);
                break;
            case 3:
                Add(into, Three.AsSpan(rank * slots, slots), sign);
                break;
            default:
                Add(into, Low[k].AsSpan(rank * slots, slots), sign);
                break;
        }
    }

    public static SlotCounts Build(HandTable table, StrategyRules paytable, bool sequential, CancellationToken cancel = default)
    {
        var slotOfType = new byte[StrategyRules.HandTypeCount];
        var slotTypes = new List<int> { -1 };
        foreach (var row in paytable.Rows)
        {
            if (row.Payout > 0 && row.HandType != paytable.SequentialType && slotOfType[row.HandType] == 0)
            {
                slotOfType[row.HandType] = (byte)slotTypes.Count;
                slotTypes.Add(row.HandType);
            }
        }

        // A sequential royal is counted out of the royal slot, so that slot is needed even if it pays nothing.
        if (sequential && slotOfType[paytable.RoyalType] == 0)
        {
            slotOfType[paytable.RoyalType] = (byte)slotTypes.Count;
            slotTypes.Add(paytable.RoyalType);
        }

        var slots = slotTypes.Count;
        var n = table.DeckSize;
        var four = new byte[Combinatorics.Choose(n, 4) * slots];
        PaySums.ParallelChunks((int)Combinatorics.Choose(n, 4), cancel, (start, end) =>
        {
            var types = table.Types;
            Span<byte> set = stackalloc byte[4];
            Span<int> ranks = stackalloc int[64];
            Combinatorics.Unrank(start, set);
            for (var i = start; i < end; i++)
            {
                var count = Supersets.Ranks(set, n, ranks);
                var row = four.AsSpan(i * slots, slots);
                for (var j = 0; j < count; j++)
                {
                    row[slotOfType[types[ranks[j]]]]++;
                }

                Combinatorics.Next(set);
            }
        });

        var three = new ushort[Combinatorics.Choose(n, 3) * slots];
        Fold<byte, ushort>(four, three, 3, n, slots, cancel);
        var low = new int[3][];
        for (var k = 2; k >= 0; k--)
        {
            low[k] = new int[Combinatorics.Choose(n, k) * slots];
        }

        Fold<ushort, int>(three, low[2], 2, n, slots, cancel);
        Fold<int, int>(low[2], low[1], 1, n, slots, cancel);
        Fold<int, int>(low[1], low[0], 0, n, slots, cancel);
        var payouts = slotTypes.Select(t => t < 0 ? 0L : paytable.PayoutOf(t)).ToArray();
        return new SlotCounts(slotOfType, [.. slotTypes], payouts, four, three, low, paytable.PayoutOf(paytable.SequentialType));
    }

    private static void Add<T>(Span<long> into, ReadOnlySpan<T> row, int sign)
        where T : unmanaged, IBinaryInteger<T>
    {
        for (var s = 0; s < row.Length; s++)
        {
            into[s] += sign * long.CreateTruncating(row[s]);
        }
    }

    /// <summary>lower[X] = Σ upper[X ∪ {x}] / (5 − k), slot by slot.</summary>
    private static void Fold<TUpper, TLower>(TUpper[] upper, TLower[] lower, int k, int n, int slots, CancellationToken cancel)
        where TUpper : unmanaged, IBinaryInteger<TUpper>
        where TLower : unmanaged, IBinaryInteger<TLower>
    {
        var divisor = 5 - k;
        PaySums.ParallelChunks(lower.Length / slots, cancel, (start, end) =>
        {
            Span<byte> set = stackalloc byte[Math.Max(k, 1)];
            set = set[..k];
            Span<int> ranks = stackalloc int[64];
            Span<long> sum = stackalloc long[slots];
            if (k > 0)
            {
                Combinatorics.Unrank(start, set);
            }

            for (var i = start; i < end; i++)
            {
                var count = Supersets.Ranks(set, n, ranks);
                sum.Clear();
                for (var j = 0; j < count; j++)
                {
                    var from = upper.AsSpan(ranks[j] * slots, slots);
                    for (var s = 0; s < slots; s++)
                    {
                        sum[s] += long.CreateTruncating(from[s]);
                    }
                }

                var row = lower.AsSpan(i * slots, slots);
                for (var s = 0; s < slots; s++)
                {
                    row[s] = TLower.CreateChecked(sum[s] / divisor);
                }

                if (k > 0)
                {
                    Combinatorics.Next(set);
                }
            }
        });
    }
}
