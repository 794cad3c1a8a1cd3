using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace RoyalDraw.Game.Strategy;

/// <summary>
/// The 32 holds of one dealt hand while they are compared, indexed by the mask of the hand's sorted
/// cards. The order of holds is the tie rule of the engine: the higher exact value; then the hold that
/// draws fewer cards; then the hold with more of the best-paying outcome, then of the next (so two holds
/// still tied have the same outcomes and give the same frequencies); last the hold holding the
/// leftmost table position where they differ. Reused by one thread, hand after hand.
/// </summary>
internal sealed class HoldContext
{
    // The orders of k drawn cards, k!, for k = 0 to 5.
    private static readonly long[] DrawOrders = [1, 1, 2, 6, 24, 120];

    private readonly PaySlots _layout;
    private readonly SlotCounts? _counts;
    private readonly HandTable? _table;
    private readonly long[] _outcomes;
    private readonly int _width;
    private readonly int[] _draws;
    private readonly int _stride;

    // All ones in the lanes of a row that hold a slot's draws.
    private readonly int[] _slotLanes;
    private uint _known;
    private bool _drawsKnown;

    public HoldContext(VariantStrategy strategy)
        : this(strategy.Counts.Layout, strategy.Counts, strategy.Table)
    {
    }

    /// <summary>Without counts and table, every hold's outcomes must be set before holds are compared.</summary>
    public HoldContext(PaySlots layout, SlotCounts? counts = null, HandTable? table = null)
    {
        _layout = layout;
        _counts = counts;
        _table = table;
        _width = layout.Count + 1;
        _outcomes = new long[32 * _width];

        // Rows as wide as whole vectors, so the transform over them needs no tail.
        _stride = (layout.Count + 7) / 8 * 8;
        _draws = counts is null ? [] : new int[32 * _stride];
        _slotLanes = new int[_stride];
        _slotLanes.AsSpan(0, layout.Count).Fill(-1);
    }

    /// <summary>Values over the strategy's common denominator.</summary>
    public long[] Values { get; } = new long[32];

    /// <summary>The table positions of each mask's cards.</summary>
    public byte[] ToPosition { get; } = new byte[32];

    /// <summary>Ordered draws of each hold that end in a sequential royal.</summary>
    public long[] Sequential { get; } = new long[32];

    /// <summary>Rank of each subset of the sorted hand among the subsets of its size.</summary>
    public int[] Ranks { get; } = new int[32];

    /// <summary>Forgets the outcomes worked out for the previous order of the same cards.</summary>
    public void ResetOutcomes() => _known = 0;

    /// <summary>Forgets everything worked out for the previous hand.</summary>
    public void ResetHand()
    {
        _known = 0;
        _drawsKnown = false;
    }

    public int Best()
    {
        var best = 0;
        for (var m = 1; m < 32; m++)
        {
            if (Better(m, best))
            {
                best = m;
            }
        }

        return best;
    }

    public bool Better(int a, int b)
    {
        var values = Values;
        if (values[a] != values[b])
        {
            return values[a] > values[b];
        }

        var heldA = BitOperations.PopCount((uint)a);
        var heldB = BitOperations.PopCount((uint)b);
        if (heldA != heldB)
        {
            return heldA > heldB;
        }

        if (values[a] == 0 && _layout.ZeroValueIsNothing)
        {
            // Both end in slot 0 on every draw: their outcomes are the same.
            return Reverse5(ToPosition[a]) > Reverse5(ToPosition[b]);
        }

        if (_counts is not null && Sequential[a] == Sequential[b])
        {
            // Drawing as many cards with as many sequential royals, the outcomes differ only as the draws do.
            var order = CompareDraws(a, b);
            return order != 0 ? order > 0 : Reverse5(ToPosition[a]) > Reverse5(ToPosition[b]);
        }

        var oa = Outcomes(a);
        var ob = Outcomes(b);
        foreach (var s in _layout.CompareOrder)
        {
            if (oa[s] != ob[s])
            {
                return oa[s] > ob[s];
            }
        }

        return Reverse5(ToPosition[a]) > Reverse5(ToPosition[b]);
    }

    /// <summary>
    /// The hold's ordered draws by pay slot (a sequential royal in the last entry, out of the royal slot):
    /// over (deck − 5)!/(deck − 5 − k)! for a hold drawing k cards.
    /// </summary>
    public ReadOnlySpan<long> Outcomes(int hold)
    {
        var into = _outcomes.AsSpan(hold * _width, _width);
        if ((_known & (1u << hold)) != 0)
        {
            return into;
        }

        if (_counts is null || _table is null)
        {
            throw new InvalidOperationException("The outcomes of this hold were not given.");
        }

        into.Clear();
        var slots = _layout.Count;
        var free = 31 & ~hold;
        for (var t = free; ; t = (t - 1) & free)
        {
            var x = hold | t;
            var sign = (BitOperations.PopCount((uint)t) & 1) == 0 ? 1 : -1;
            if (x == 31)
            {
                into[_layout.SlotOfType[_table.Types[Ranks[31]]]] += sign;
            }
            else
            {
                _counts.AddTo(into, BitOperations.PopCount((uint)x), Ranks[x], sign);
            }

            if (t == 0)
            {
                break;
            }
        }

        var orders = DrawOrders[5 - BitOperations.PopCount((uint)hold)];
        for (var s = 0; s < slots; s++)
        {
            into[s] *= orders;
        }

        var sequential = Sequential[hold];
        if (sequential != 0)
        {
            into[_layout.RoyalSlot] -= sequential;
            into[slots] = sequential;
        }

        _known |= 1u << hold;
        return into;
    }

    /// <summary>
    /// Compares the draws of two holds by pay slot from the best-paying down (+1 when <paramref name="a"/>
    /// has more of the first that differs). The draws of all 32 holds come from one pass over the hand.
    /// </summary>
    private int CompareDraws(int a, int b)
    {
        if (!_drawsKnown)
        {
            CountDraws();
        }

        var slots = _layout.Count;
        var rowA = _draws.AsSpan(a * _stride, _stride);
        var rowB = _draws.AsSpan(b * _stride, _stride);

        // Most holds worth the same draw alike; those need no walk through the slots.
        var differ = Vector256<int>.Zero;
        for (var v = 0; v < _stride; v += 8)
        {
            differ |= (Vector256.Create<int>(rowA[v..]) ^ Vector256.Create<int>(rowB[v..])) & Vector256.Create<int>(_slotLanes.AsSpan(v));
        }

        if (differ == Vector256<int>.Zero)
        {
            return 0;
        }

        foreach (var s in _layout.CompareOrder)
        {
            if (s < slots && rowA[s] != rowB[s])
            {
                return rowA[s] > rowB[s] ? 1 : -1;
            }
        }

        return 0;
    }

    /// <summary>
    /// The unordered draws of every hold by pay slot: each subset's counts, then from the sums over all
    /// supersets those holding a discarded card taken away, one card at a time over the 5-bit lattice.
    /// </summary>
    private void CountDraws()
    {
        var draws = _draws.AsSpan();
        var stride = _stride;
        _counts!.CopyRows(Ranks, draws, stride);

        var full = draws.Slice(31 * stride, stride);
        full.Clear();
        full[_layout.SlotOfType[_table!.Types[Ranks[31]]]] = 1;
        var vectors = MemoryMarshal.Cast<int, Vector256<int>>(draws);
        var width = stride / 8;
        for (var b = 1; b < 32; b <<= 1)
        {
            // The masks without card b, in runs of b below each run with it.
            for (var run = 0; run < 32; run += 2 * b)
            {
                for (var m = run; m < run + b; m++)
                {
                    var to = m * width;
                    var from = (m + b) * width;
                    for (var v = 0; v < width; v++)
                    {
                        vectors[to + v] -= vectors[from + v];
                    }
                }
            }
        }

        _drawsKnown = true;
    }

    /// <summary>Gives a hold's outcomes (as <see cref="Outcomes"/> returns them) worked out elsewhere.</summary>
    public void SetOutcomes(int hold, ReadOnlySpan<long> outcomes)
    {
        outcomes.CopyTo(_outcomes.AsSpan(hold * _width, _width));
        _known |= 1u << hold;
    }

    private static uint Reverse5(uint m) =>
        ((m & 1) << 4) | ((m & 2) << 2) | (m & 4) | ((m & 8) >> 2) | ((m & 16) >> 4);
}
