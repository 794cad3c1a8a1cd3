using System.Numerics;

namespace RoyalDraw.Game.Strategy;

/// <summary>
/// For every subset of up to four cards, how many five-card sets containing it fall into each pay slot
/// (<see cref="PaySlots"/>). These give the outcomes of a hold, and so the frequency of every paying
/// hand and the tie rule between holds worth the same.
/// </summary>
internal sealed class SlotCounts
{
    private SlotCounts(PaySlots layout, byte[] four, ushort[] three, int[][] low)
    {
        Layout = layout;
        Four = four;
        Three = three;
        Low = low;
    }

    public PaySlots Layout { get; }

    public int Slots => Layout.Count;

    public byte[] SlotOfType => Layout.SlotOfType;

    /// <summary>Counts of the four-card subsets, [rank × Slots + slot]: at most 50 completions each.</summary>
    public byte[] Four { get; }

    /// <summary>Counts of the three-card subsets: at most C(51, 2) completions each.</summary>
    public ushort[] Three { get; }

    /// <summary>Counts of the subsets of 0, 1 and 2 cards.</summary>
    public int[][] Low { get; }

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

    public static SlotCounts Build(HandTable table, PaySlots layout, CancellationToken cancel = default)
    {
        var slotOfType = layout.SlotOfType;
        var slots = layout.Count;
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
        return new SlotCounts(layout, four, three, low);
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
