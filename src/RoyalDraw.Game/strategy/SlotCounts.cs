using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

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
        var at = rank * slots;
        switch (k)
        {
            case 4:
                var four = Four.AsSpan(at, slots);
                for (var s = 0; s < four.Length; s++)
                {
                    into[s] += sign * four[s];
                }

                break;
            case 3:
                var three = Three.AsSpan(at, slots);
                for (var s = 0; s < three.Length; s++)
                {
                    into[s] += sign * three[s];
                }

                break;
            default:
                var low = Low[k].AsSpan(at, slots);
                for (var s = 0; s < low.Length; s++)
                {
                    into[s] += sign * low[s];
                }

                break;
        }
    }

    /// <summary>
    /// Puts the counts of the subsets of five sorted cards below the full set, by mask (bit i for card i;
    /// <paramref name="ranks"/> by mask as <see cref="Supersets.SubsetRanks"/> gives them), at the start of
    /// rows of <paramref name="stride"/> (a multiple of 8) in <paramref name="into"/>. What lies after the
    /// slots in a row is not cleared where the counts are read eight at a time, and must be left unread.
    /// </summary>
    public void CopyRows(ReadOnlySpan<int> ranks, Span<int> into, int stride)
    {
        var slots = Slots;
        if (!Avx2.IsSupported)
        {
            for (var m = 0; m < 31; m++)
            {
                CopyRow(into.Slice(m * stride, stride), BitOperations.PopCount((uint)m), ranks[m]);
            }

            return;
        }

        ref var to = ref MemoryMarshal.GetReference(into);
        ref var four = ref MemoryMarshal.GetArrayDataReference(Four);
        ref var three = ref MemoryMarshal.GetArrayDataReference(Three);
        var lastFour = Four.Length - stride;
        var lastThree = Three.Length - stride;
        for (var m = 0; m < 31; m++)
        {
            var at = ranks[m] * slots;
            ref var row = ref Unsafe.Add(ref to, m * stride);
            switch (BitOperations.PopCount((uint)m))
            {
                case 4 when at <= lastFour:
                    for (var v = 0; v < stride; v += 8)
                    {
                        var bytes = Vector128.CreateScalar(Unsafe.ReadUnaligned<ulong>(ref Unsafe.Add(ref four, at + v))).AsByte();
                        Avx2.ConvertToVector256Int32(bytes).StoreUnsafe(ref row, (nuint)v);
                    }

                    break;
                case 3 when at <= lastThree:
                    for (var v = 0; v < stride; v += 8)
                    {
                        Avx2.ConvertToVector256Int32(Vector128.LoadUnsafe(ref three, (nuint)(at + v))).StoreUnsafe(ref row, (nuint)v);
                    }

                    break;
                case var k and < 3 when at <= Low[k].Length - stride:
                    ref var low = ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(Low[k]), at);
                    for (var v = 0; v < stride; v += 8)
                    {
                        Vector256.LoadUnsafe(ref low, (nuint)v).StoreUnsafe(ref row, (nuint)v);
                    }

                    break;
                case var k:
                    // The last rows of a table, which a read of eight would run past.
                    CopyRow(into.Slice(m * stride, stride), k, ranks[m]);
                    break;
            }
        }
    }

    private void CopyRow(Span<int> into, int k, int rank)
    {
        var slots = Slots;
        var at = rank * slots;
        switch (k)
        {
            case 4:
                var four = Four.AsSpan(at, slots);
                for (var s = 0; s < four.Length; s++)
                {
                    into[s] = four[s];
                }

                break;
            case 3:
                var three = Three.AsSpan(at, slots);
                for (var s = 0; s < three.Length; s++)
                {
                    into[s] = three[s];
                }

                break;
            default:
                Low[k].AsSpan(at, slots).CopyTo(into);
                break;
        }

        into[slots..].Clear();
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
        ForEachRow(
            n,
            4,
            symmetric,
            cancel,
            slots,
            (set, row) =>
            {
                var types = table.Types;
                Span<int> ranks = stackalloc int[64];
                var count = Supersets.Ranks(set, n, ranks);
                row.Clear();
                for (var j = 0; j < count; j++)
                {
                    row[slotOfType[types[ranks[j]]]]++;
                }
            },
            (rank, row) =>
            {
                var to = four.AsSpan(rank * slots, slots);
                for (var s = 0; s < slots; s++)
                {
                    to[s] = checked((byte)row[s]);
                }
            });

        var three = new ushort[Combinatorics.Choose(n, 3) * slots];
        Fold(
            3,
            n,
            slots,
            symmetric,
            cancel,
            (rank, into) =>
            {
                var from = four.AsSpan(rank * slots, slots);
                for (var s = 0; s < slots; s++)
                {
                    into[s] += from[s];
                }
            },
            (rank, row) =>
            {
                var to = three.AsSpan(rank * slots, slots);
                for (var s = 0; s < slots; s++)
                {
                    to[s] = checked((ushort)row[s]);
                }
            });
        var low = new int[3][];
        for (var k = 2; k >= 0; k--)
        {
            low[k] = new int[Combinatorics.Choose(n, k) * slots];
        }

        for (var k = 2; k >= 0; k--)
        {
            var upper = k == 2 ? null : low[k + 1];
            var lower = low[k];
            Fold(
                k,
                n,
                slots,
                symmetric,
                cancel,
                (rank, into) =>
                {
                    if (upper is null)
                    {
                        var from = three.AsSpan(rank * slots, slots);
                        for (var s = 0; s < slots; s++)
                        {
                            into[s] += from[s];
                        }
                    }
                    else
                    {
                        var from = upper.AsSpan(rank * slots, slots);
                        for (var s = 0; s < slots; s++)
                        {
                            into[s] += from[s];
                        }
                    }
                },
                (rank, row) =>
                {
                    var to = lower.AsSpan(rank * slots, slots);
                    for (var s = 0; s < slots; s++)
                    {
                        to[s] = checked((int)row[s]);
                    }
                });
        }

        return new SlotCounts(layout, four, three, low);
    }

    /// <summary>lower[X] = Σ upper[X ∪ {x}] / (5 − k), slot by slot: <paramref name="addUpper"/> adds a row of the level above.</summary>
    private static void Fold(int k, int n, int slots, bool symmetric, CancellationToken cancel, RowAdd addUpper, RowStore storeLower)
    {
        var divisor = 5 - k;
        ForEachRow(
            n,
            k,
            symmetric,
            cancel,
            slots,
            (set, row) =>
            {
                Span<int> ranks = stackalloc int[64];
                var count = Supersets.Ranks(set, n, ranks);
                row.Clear();
                for (var j = 0; j < count; j++)
                {
                    addUpper(ranks[j], row);
                }

                for (var s = 0; s < slots; s++)
                {
                    row[s] /= divisor;
                }
            },
            storeLower);
    }

    /// <summary>
    /// Fills the row of every k-subset: <paramref name="count"/> works out the row of a sorted set, which
    /// <paramref name="store"/> keeps for that set alone, or with <paramref name="symmetric"/> for every
    /// set of its suit class.
    /// </summary>
    private static void ForEachRow(int n, int k, bool symmetric, CancellationToken cancel, int slots, RowCount count, RowStore store)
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
                        store(rank, row);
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
                store(i, row);
                if (k > 0)
                {
                    Combinatorics.Next(set);
                }
            }
        });
    }
}
