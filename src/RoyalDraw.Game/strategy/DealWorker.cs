using System.Numerics;

namespace RoyalDraw.Game.Strategy;

/// <summary>One thread's share of the return: plays a range of dealt sets and keeps its own sums.</summary>
internal sealed class DealWorker
{
    private const int MaxRoyals = 16;

    private readonly VariantStrategy _strategy;
    private readonly SlotCounts _counts;
    private readonly byte[][] _group;
    private readonly bool _exhaustiveOrders;
    private readonly long[] _values = new long[32];
    private readonly long[] _ordered = new long[32];
    private readonly int[] _ranks = new int[32];
    private readonly byte[] _identity = new byte[32];
    private readonly byte[] _toPosition = new byte[32];
    private readonly long[] _outcome;
    private readonly long[] _arrangementsAfter = new long[6];
    private readonly int _royalSlot;

    // The royals the deal holds cards of: their sorted-card mask and the place each sorted card needs.
    private readonly int[] _dependentMask = new int[MaxRoyals];
    private readonly sbyte[] _dependentPlaces = new sbyte[MaxRoyals * 5];

    public DealWorker(VariantStrategy strategy, SlotCounts counts, byte[][] group, bool exhaustiveOrders)
    {
        _strategy = strategy;
        _counts = counts;
        _group = group;
        _exhaustiveOrders = exhaustiveOrders;
        _outcome = new long[counts.Slots];
        Totals = new ReturnCalculator.DealTotals(counts.Slots);
        for (var m = 0; m < 32; m++)
        {
            _identity[m] = (byte)m;
        }

        var left = strategy.Rules.DeckSize - 5;
        for (var k = 0; k <= 5; k++)
        {
            _arrangementsAfter[k] = Combinatorics.Arrangements(left - k, 5 - k);
        }

        _royalSlot = counts.SlotOfType[strategy.Rules.RoyalType];
        if (strategy.Royals.Length > MaxRoyals)
        {
            throw new NotSupportedException($"{strategy.Rules.ClassName} has more than {MaxRoyals} sequential royals.");
        }
    }

    public ReturnCalculator.DealTotals Totals { get; }

    public void Run(int start, int end)
    {
        Span<byte> set = stackalloc byte[5];
        Combinatorics.Unrank(start, set);
        for (var rank = start; rank < end; rank++)
        {
            var weight = ClassSize(set, rank);
            if (weight > 0)
            {
                Play(set, weight);
            }

            Combinatorics.Next(set);
        }
    }

    /// <summary>How many sets the relabellings make of this one, or 0 when one of them has a lower rank.</summary>
    private int ClassSize(ReadOnlySpan<byte> set, int rank)
    {
        if (_group.Length == 1)
        {
            return 1;
        }

        Span<byte> image = stackalloc byte[5];
        var fixedBy = 1;
        for (var g = 1; g < _group.Length; g++)
        {
            var map = _group[g];
            for (var i = 0; i < 5; i++)
            {
                image[i] = map[set[i]];
            }

            Combinatorics.Sort5(image);
            var r = Combinatorics.Rank(image);
            if (r < rank)
            {
                return 0;
            }

            if (r == rank)
            {
                fixedBy++;
            }
        }

        return _group.Length / fixedBy;
    }

    private void Play(ReadOnlySpan<byte> set, int weight)
    {
        var values = _values.AsSpan();
        _strategy.BaseValues(set, _ranks, values);
        var units = _strategy.SequentialUnit;
        var free = 0;
        var dependents = 0;
        foreach (var royal in _strategy.Royals)
        {
            var mask = 0;
            for (var i = 0; i < 5; i++)
            {
                var place = royal.PlaceOf(set[i]);
                _dependentPlaces[(dependents * 5) + i] = (sbyte)place;
                if (place >= 0)
                {
                    mask |= 1 << i;
                }
            }

            if (mask == 0)
            {
                // Drawing five fresh cards: the royal is sequential in one of the 120 orders whatever the deal.
                values[0] += units[5];
                free++;
            }
            else
            {
                _dependentMask[dependents++] = mask;
            }
        }

        Totals.Weight += weight;
        var best = Best(values, _identity);
        if (dependents == 0 || (!_exhaustiveOrders && OrderCannotMatter(best, dependents)))
        {
            // The same hold in all 120 orders; the royal cards it keeps lie in place in (5 − j)! of them.
            Int128 pay = values[best] * (long)Orderings.Count;
            long sequential = best == 0 ? free * Orderings.Count * _arrangementsAfter[5] : 0;
            for (var d = 0; d < dependents; d++)
            {
                if (_dependentMask[d] == best)
                {
                    var drawn = 5 - BitOperations.PopCount((uint)best);
                    var inPlace = Combinatorics.Factorial(drawn);
                    pay += units[drawn] * inPlace;
                    sequential += _arrangementsAfter[drawn] * inPlace;
                }
            }

            Record(best, pay, sequential, Orderings.Count, weight);
            return;
        }

        Totals.OrderedDeals += weight;
        var ordered = _ordered.AsSpan();
        for (var o = 0; o < Orderings.Count; o++)
        {
            var places = Orderings.Order(o);
            values.CopyTo(ordered);
            var inPlaceMask = 0u;
            for (var d = 0; d < dependents; d++)
            {
                if (InPlace(d, places))
                {
                    var mask = _dependentMask[d];
                    ordered[mask] += units[5 - BitOperations.PopCount((uint)mask)];
                    inPlaceMask |= 1u << d;
                }
            }

            for (var m = 0; m < 32; m++)
            {
                var pm = 0;
                for (var i = 0; i < 5; i++)
                {
                    if ((m & (1 << i)) != 0)
                    {
                        pm |= 1 << places[i];
                    }
                }

                _toPosition[m] = (byte)pm;
            }

            var choice = Best(ordered, _toPosition);
            var drawn = 5 - BitOperations.PopCount((uint)choice);
            long sequential = choice == 0 ? free * _arrangementsAfter[5] : 0;
            for (var d = 0; d < dependents; d++)
            {
                if ((inPlaceMask & (1u << d)) != 0 && _dependentMask[d] == choice)
                {
                    sequential += _arrangementsAfter[drawn];
                }
            }

            Record(choice, ordered[choice], sequential, 1, weight);
        }
    }

    /// <summary>
    /// True when the best hold without the order can only gain from it and no hold that gains from the
    /// order can catch up with it.
    /// </summary>
    private bool OrderCannotMatter(int best, int dependents)
    {
        var units = _strategy.SequentialUnit;
        if (units[0] < 0)
        {
            return false;
        }

        Span<long> gain = stackalloc long[32];
        for (var d = 0; d < dependents; d++)
        {
            var mask = _dependentMask[d];
            gain[mask] += units[5 - BitOperations.PopCount((uint)mask)];
        }

        for (var d = 0; d < dependents; d++)
        {
            var mask = _dependentMask[d];
            if (mask != best && _values[mask] + gain[mask] >= _values[best])
            {
                return false;
            }
        }

        return true;
    }

    private bool InPlace(int dependent, ReadOnlySpan<byte> places)
    {
        var mask = _dependentMask[dependent];
        for (var i = 0; i < 5; i++)
        {
            if ((mask & (1 << i)) != 0 && _dependentPlaces[(dependent * 5) + i] != places[i])
            {
                return false;
            }
        }

        return true;
    }

    private static int Best(ReadOnlySpan<long> values, ReadOnlySpan<byte> toPosition)
    {
        var best = 0;
        for (var m = 1; m < 32; m++)
        {
            if (VariantStrategy.Better(m, best, values, toPosition))
            {
                best = m;
            }
        }

        return best;
    }

    /// <summary>
    /// Adds one hold's outcome: its pay (already in units of the common denominator, over the orders
    /// counted), its outcomes by slot over <paramref name="orders"/> orders, and its sequential royals.
    /// </summary>
    private void Record(int hold, Int128 pay, long sequential, int orders, int weight)
    {
        Totals.Pay += pay * weight;
        var outcome = _outcome.AsSpan();
        outcome.Clear();
        var levels = _counts.Levels;
        var slots = _counts.Slots;
        var free = 31 & ~hold;
        for (var t = free; ; t = (t - 1) & free)
        {
            var x = hold | t;
            var sign = (BitOperations.PopCount((uint)t) & 1) == 0 ? 1 : -1;
            if (x == 31)
            {
                outcome[_counts.SlotOfType[_strategy.Table.Types[_ranks[31]]]] += sign;
            }
            else
            {
                var row = levels[BitOperations.PopCount((uint)x)].AsSpan(_ranks[x] * slots, slots);
                for (var s = 0; s < slots; s++)
                {
                    outcome[s] += sign * row[s];
                }
            }

            if (t == 0)
            {
                break;
            }
        }

        var scale = _strategy.Scale[5 - BitOperations.PopCount((uint)hold)] * orders * weight;
        for (var s = 0; s < slots; s++)
        {
            Totals.Outcomes[s] += outcome[s] * scale;
        }

        if (sequential != 0)
        {
            Totals.Outcomes[_royalSlot] -= sequential * weight;
            Totals.Sequential += sequential * weight;
        }
    }
}
