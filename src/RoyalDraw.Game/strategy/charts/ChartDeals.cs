using System.Numerics;

namespace RoyalDraw.Game.Strategy;

/// <summary>
/// The dealt hands a chart is judged on: one member of each class of relabellings that leave the
/// variant unchanged, with the class's size, and the value of every hold averaged over the 120 orders
/// of a deal (a chart does not look at the order, so a sequential royal counts by how often the held
/// royal cards lie in place). Values are exact over <see cref="Scale"/>.
/// </summary>
internal sealed class ChartDeals
{
    private const int ChunkSize = 1 << 13;

    private readonly VariantStrategy _strategy;
    private readonly Relabelling[] _group;
    private readonly (SuitClassItem Item, int Multiplier)[]? _classes;

    public ChartDeals(VariantStrategy strategy, CancellationToken cancel)
    {
        _strategy = strategy;
        _group = CardSymmetries.Find(strategy, cancel);
        _classes = ReturnCalculator.SuitClasses(_group, strategy.Table.DeckSize);
        Deals = Combinatorics.Choose(strategy.Table.DeckSize, 5);
        Scale = (Int128)Orderings.Count * strategy.Denominator;
    }

    public long Deals { get; }

    /// <summary>The denominator of an order-averaged value: 120 orders × the strategy's denominator.</summary>
    public Int128 Scale { get; }

    /// <summary>How many pieces of work <see cref="Visit"/> splits the deals into.</summary>
    public int Pieces => _classes?.Length ?? (int)((Deals + ChunkSize - 1) / ChunkSize);

    /// <summary>
    /// Calls <paramref name="visit"/> for every dealt class of piece <paramref name="piece"/>: the sorted
    /// cards, the class's weight in deals, and the order-averaged value of every hold by sorted-card mask.
    /// </summary>
    public void Visit(int piece, HoldContext context, long[] values, DealVisitor visit)
    {
        Span<byte> set = stackalloc byte[5];
        if (_classes is { } classes)
        {
            var (item, multiplier) = classes[piece];
            for (var o = item.Start; o < item.End; o++)
            {
                var orbit = item.Orbits[o];
                StrategyCards.ToSorted(orbit.Cards | item.JokerCards, set);
                Values(set, context, values);
                visit(set, orbit.Size * multiplier, values, context);
            }

            return;
        }

        var start = piece * ChunkSize;
        var end = (int)Math.Min(Deals, start + (long)ChunkSize);
        Combinatorics.Unrank(start, set);
        for (var rank = start; rank < end; rank++)
        {
            var weight = CardSymmetries.ClassSize(_group, set);
            if (weight > 0)
            {
                Values(set, context, values);
                visit(set, weight, values, context);
            }

            Combinatorics.Next(set);
        }
    }

    /// <summary>The order-averaged values of the 32 holds of a sorted set, over <see cref="Scale"/>.</summary>
    public void Values(ReadOnlySpan<byte> set, HoldContext context, long[] values)
    {
        _strategy.BaseValues(set, context);
        for (var m = 0; m < 32; m++)
        {
            values[m] = context.Values[m] * Orderings.Count;
        }

        var units = _strategy.SequentialUnit;
        foreach (var royal in _strategy.Royals)
        {
            var mask = 0;
            for (var i = 0; i < 5; i++)
            {
                if (royal.PlaceOf(set[i]) >= 0)
                {
                    mask |= 1 << i;
                }
            }

            // Only the hold of exactly the royal's dealt cards can end in it, in the orders where they lie in place.
            var drawn = 5 - BitOperations.PopCount((uint)mask);
            values[mask] += units[drawn] * Combinatorics.Factorial(drawn);
        }
    }

    internal delegate void DealVisitor(ReadOnlySpan<byte> sorted, int weight, long[] values, HoldContext context);
}
