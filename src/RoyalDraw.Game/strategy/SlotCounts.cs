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

    /// <summary>
    /// Counts every subset of up to four cards. When the table reads no suit (no set of it was classified
    /// suit by suit), a subset counts as every subset of its suit class does, so each class is counted once.
    /// </summary>
    public static SlotCounts Build(HandTable table, PaySlots layout, CancellationToken cancel = default)
    {
        var slotOfType = layout.SlotOfType;
        var slots = layout.Count;
        var n = table.DeckSize;
        var symmetric = table.SuitSensitive.Length == 0;
        var four = new byte[Combinatorics.Choose(n, 4) * slots];
        ForEachRow(n, 4, symmetric, cancel, (set, row) =>
        {
            var types = table.Types;
            Span<int> ranks = stackalloc int[64];
            var count = Supersets.Ranks(set, n, ranks);
            row.Clear();
            for (var j = 0; j < count; j++)
            {
                row[slotOfType[types[ranks[j]]]]++;
            }
        }, four, slots, v => (byte)v);

        var three = new ushort[Combinatorics.Choose(n, 3) * slots];
        Fold(four, three, 3, n, slots, symmetric, cancel);
        var low = new int[3][];
        for (var k = 2; k >= 0; k--)
        {
            low[k] = new int[Combinatorics.Choose(n, k) * slots];
        }

        Fold(three, low[2], 2, n, slots, symmetric, cancel);
        Fold(low[2], low[1], 1, n, slots, symmetric, cancel);
        Fold(low[1], low[0], 0, n, slots, symmetric, cancel);
        return new SlotCounts(layout, four, three, low);
    }

    /// <summary>lower[X] = Σ upper[X ∪ {x}] / (5 − k), slot by slot.</summary>
    private static void Fold<TUpper, TLower>(TUpper[] upper, TLower[] lower, int k, int n, int slots, bool symmetric, CancellationToken cancel)
        where TUpper : unmanaged, IBinaryInteger<TUpper>
        where TLower : unmanaged, IBinaryInteger<TLower>
    {
        var divisor = 5 - k;
        ForEachRow(n, k, symmetric, cancel, (set, row) =>
        {
            Span<int> ranks = stackalloc int[64];
            var count = Supersets.Ranks(set, n, ranks);
            row.Clear();
            for (var j = 0; j < count; j++)
            {
                var from = upper.AsSpan(ranks[j] * slots, slots);
                for (var s = 0; s < slots; s++)
                {
                    row[s] += long.CreateTruncating(from[s]);
                }
            }

            for (var s = 0; s < slots; s++)
            {
                row[s] /= divisor;
            }
        }, lower, slots, TLower.CreateChecked);
    }

    /// <summary>
    /// Fills the row of every k-subset: <paramref name="count"/> works out the row of a sorted set, which
    /// goes to that set alone, or with <paramref name="symmetric"/> to every set of its suit class.
    /// </summary>
    private static void ForEachRow<T>(int n, int k, bool symmetric, CancellationToken cancel, RowCount count, T[] into, int slots, Func<long, T> convert)
    {
        if (symmetric)
        {
            var classes = SuitClassRanks.Of(n, k);
            PaySums.ParallelChunks(classes.Count, cancel, (start, end) =>
            {
                Span<byte> set = stackalloc byte[Math.Max(k, 1)];
                set = set[..k];
                Span<long> row = stackalloc long[slots];
                for (var c = start; c < end; c++)
                {
                    StrategyCards.ToSorted(classes.Members[c], set);
                    count(set, row);
                    foreach (var rank in classes.RanksOf(c))
                    {
                        var to = into.AsSpan(rank * slots, slots);
                        for (var s = 0; s < slots; s++)
                        {
                            to[s] = convert(row[s]);
                        }
                    }
                }
            });
            return;
        }

        PaySums.ParallelChunks((int)Combinatorics.Choose(n, k), cancel, (start, end) =>
        {
            Span<byte> set = stackalloc byte[Math.Max(k, 1)];
            set = set[..k];
            Span<long> row = stackalloc long[slots];
            if (k > 0)
            {
                Combinatorics.Unrank(start, set);
            }

            for (var i = start; i < end; i++)
            {
                count(set, row);
                var to = into.AsSpan(i * slots, slots);
                for (var s = 0; s < slots; s++)
                {
                    to[s] = convert(row[s]);
                }

                if (k > 0)
                {
                    Combinatorics.Next(set);
                }
            }
        });
    }

    private static void Add<T>(Span<long> into, ReadOnlySpan<T> row, int sign)
        where T : unmanaged, IBinaryInteger<T>
    {
        for (var s = 0; s < row.Length; s++)
        {
            into[s] += sign * long.CreateTruncating(row[s]);
        }
    }
}
