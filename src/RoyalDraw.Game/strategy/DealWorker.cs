using System.Numerics;

namespace RoyalDraw.Game.Strategy;

/// <summary>One thread's share of the return: plays a range of dealt sets and keeps its own sums.</summary>
internal sealed class DealWorker
{
    private const int MaxRoyals = 16;

    private readonly VariantStrategy _strategy;
    private readonly Relabelling[] _group;
    /// <summary>
    /// When set, a deal holding any card of a sequential royal is played in each of its 120 orders,
    /// without the OrderCannotMatter shortcut.
    /// </summary>
    private readonly bool _exhaustiveOrders;
    private readonly HoldContext _context;
    private readonly long[] _values = new long[32];
    private readonly long[] _arrangementsAfter = new long[6];
    private readonly int _royalSlot;
    private readonly int _slots;

    // The squared pay of each slot, then of the sequential royal; and what a sequential royal adds to the square of a royal.
    private readonly long[] _squarePayouts;
    private readonly long _sequentialSquareGain;

    // The royals the deal holds cards of: their sorted-card mask and the place each sorted card needs.
    private readonly int[] _dependentMask = new int[MaxRoyals];
    /// <summary>
    /// Five entries per royal, in sorted-card order; negative where the royal lacks the card.
    /// </summary>
    private readonly sbyte[] _dependentPlaces = new sbyte[MaxRoyals * 5];

    public DealWorker(VariantStrategy strategy, Relabelling[] group, bool exhaustiveOrders)
    {
        _strategy = strategy;
        _group = group;
        _exhaustiveOrders = exhaustiveOrders;
        _context = new HoldContext(strategy);
        _slots = strategy.Counts.Slots;
        Totals = new DealTotals(_slots);
        var left = strategy.Rules.DeckSize - 5;
        for (var k = 0; k <= 5; k++)
        {
            _arrangementsAfter[k] = Combinatorics.Arrangements(left - k, 5 - k);
        }

        _royalSlot = strategy.Counts.Layout.RoyalSlot;
        var payouts = strategy.Counts.Layout.Payouts;
        var sequentialPayout = (long)strategy.Rules.PayoutOf(strategy.Rules.SequentialType);
        _squarePayouts = [.. payouts.Select(p => p * p), sequentialPayout * sequentialPayout];
        _sequentialSquareGain = _squarePayouts[_slots] - (payouts[_royalSlot] * payouts[_royalSlot]);
        if (strategy.Royals.Length > MaxRoyals)
        {
            throw new NotSupportedException($"{strategy.Rules.ClassName} has more than {MaxRoyals} sequential royals.");
        }
    }

    public DealTotals Totals { get; }

    public void Run(int start, int end)
    {
        Span<byte> set = stackalloc byte[5];
        Combinatorics.Unrank(start, set);
        // The end is exclusive. Next runs even after a set without weight, so that the set stays
        // in step with its rank.
        for (var rank = start; rank < end; rank++)
        {
            var weight = CardSymmetries.ClassSize(_group, set);
            if (weight > 0)
            {
                Play(set, weight);
            }

            Combinatorics.Next(set);
        }
    }

    /// <summary>Plays one member of each suit class of a run, weighted by the class's size times <paramref name="multiplier"/>.</summary>
    public void Run(SuitClassItem item, int multiplier)
    {
        Span<byte> set = stackalloc byte[5];
        for (var o = item.Start; o < item.End; o++)
        {
            var orbit = item.Orbits[o];
            StrategyCards.ToSorted(orbit.Cards | item.JokerCards, set);
            Play(set, orbit.Size * multiplier);
        }
    }

    private void Play(ReadOnlySpan<byte> set, int weight)
    {
        var context = _context;
        _strategy.BaseValues(set, context);
        var values = context.Values;
        var units = _strategy.SequentialUnit;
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
                context.Sequential[0]++;
            }
            else
            {
                _dependentMask[dependents++] = mask;
            }
        }

        for (var m = 0; m < 32; m++)
        {
            context.ToPosition[m] = (byte)m;
        }

        Totals.Weight += weight;
        var best = context.Best();
        if (dependents == 0 || (!_exhaustiveOrders && OrderCannotMatter(best, dependents)))
        {
            // The same hold in all 120 orders; the royal cards it keeps lie in place in (5 − j)! of them.
            Record(best, checked(values[best] * Orderings.Count), Orderings.Count, weight);
            var kept = false;
            for (var d = 0; d < dependents; d++)
            {
                if (_dependentMask[d] == best)
                {
                    var drawn = 5 - BitOperations.PopCount((uint)best);
                    var inPlace = Combinatorics.Factorial(drawn);
                    Totals.Pay.Add(checked(units[drawn] * inPlace * weight));
                    Transfer(_arrangementsAfter[drawn] * inPlace * weight);
                    kept = true;
                }
            }

            if (kept)
            {
                AddOrderMoments(best, values[best], dependents, weight);
            }

            return;
        }

        Totals.OrderedDeals += weight;
        values.CopyTo(_values, 0);
        var freeSequential = context.Sequential[0];
        for (var o = 0; o < Orderings.Count; o++)
        {
            var places = Orderings.Order(o);
            _values.CopyTo(values, 0);
            context.Sequential.AsSpan().Clear();
            context.Sequential[0] = freeSequential;
            context.ResetOutcomes();
            for (var d = 0; d < dependents; d++)
            {
                if (InPlace(d, places))
                {
                    var mask = _dependentMask[d];
                    values[mask] += units[5 - BitOperations.PopCount((uint)mask)];
                    context.Sequential[mask]++;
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

                context.ToPosition[m] = (byte)pm;
            }

            var choice = context.Best();
            Record(choice, values[choice], 1, weight);
        }
    }

    /// <summary>
    /// True when the best hold without the order can only gain from it and no hold that gains from the
    /// order can reach it.
    /// </summary>
    private bool OrderCannotMatter(int best, int dependents)
    {
        var units = _strategy.SequentialUnit;
        // With a negative unit the best hold could lose by the order, and the comparison below
        // would prove nothing.
        if (units[0] < 0)
        {
            return false;
        }

        var values = _context.Values;
        Span<long> gain = stackalloc long[32];
        // Royals with the same dealt cards add up, which bounds the gain from above as if all of
        // them lay in place.
        for (var d = 0; d < dependents; d++)
        {
            var mask = _dependentMask[d];
            gain[mask] += units[5 - BitOperations.PopCount((uint)mask)];
        }

        for (var d = 0; d < dependents; d++)
        {
            var mask = _dependentMask[d];
            // Equality counts as reaching: at 990 + 10 against 1,000 the order could decide the
            // tie, so the orders are played.
            if (mask != best && values[mask] + gain[mask] >= values[best])
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// The second moments of the orders in which the royal cards the hold keeps lie in place: each such
    /// royal moves one draw from the royal to the sequential royal, which raises that order's mean by one
    /// unit and its squared pay by the difference of the squares. <see cref="Record"/> counted every
    /// order as if none lay in place.
    /// </summary>
    private void AddOrderMoments(int hold, long value, int dependents, int weight)
    {
        var drawn = 5 - BitOperations.PopCount((uint)hold);
        var unit = _strategy.SequentialUnit[drawn];
        var squareGain = _arrangementsAfter[drawn] * _sequentialSquareGain;
        for (var o = 0; o < Orderings.Count; o++)
        {
            var places = Orderings.Order(o);
            long inPlace = 0;
            for (var d = 0; d < dependents; d++)
            {
                if (_dependentMask[d] == hold && InPlace(d, places))
                {
                    inPlace++;
                }
            }

            if (inPlace > 0)
            {
                var gain = inPlace * unit;
                Totals.SquareMean.Add(gain, ((2 * value) + gain) * weight);
                Totals.SquarePay.Add(inPlace * squareGain, weight);
            }
        }
    }

    /// <summary>
    /// Only the dealt cards that belong to the royal are checked; the others may lie anywhere.
    /// </summary>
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

    /// <summary>Adds a hold's pay (in common units, over the orders counted) and its outcomes in <paramref name="orders"/> orders.</summary>
    private void Record(int hold, long pay, int orders, int weight)
    {
        Totals.Pay.Add(checked(pay * weight));
        var outcomes = _context.Outcomes(hold);
        var after = _arrangementsAfter[5 - BitOperations.PopCount((uint)hold)];
        var scale = after * orders * weight;
        long squares = 0;
        for (var s = 0; s < _slots; s++)
        {
            Totals.Outcomes[s] += outcomes[s] * scale;
            squares += outcomes[s] * _squarePayouts[s];
        }

        Totals.Sequential += outcomes[_slots] * scale;
        squares += outcomes[_slots] * _squarePayouts[_slots];

        // The squared pay over the common denominator, and the square of the mean, in each of the orders.
        var ordersWeight = (long)orders * weight;
        Totals.SquarePay.Add(checked(squares * after), ordersWeight);
        var mean = pay / orders;
        Totals.SquareMean.Add(mean, checked(mean * ordersWeight));
    }

    /// <summary>Moves outcomes from the royal to the sequential royal.</summary>
    private void Transfer(long count)
    {
        // Record has counted these as plain royals, so taking them out here keeps the sum of
        // outcomes unchanged.
        Totals.Outcomes[_royalSlot] -= count;
        Totals.Sequential += count;
    }
}
