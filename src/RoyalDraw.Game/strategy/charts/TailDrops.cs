namespace RoyalDraw.Game.Strategy;

/// <summary>
/// Drops a tail of lines when the catch-all does better: lines that stand in for one another there are not
/// found one move at a time.
/// </summary>
internal static class TailDrops
{
    /// <summary>
    /// Drops the lines from some place down to the catch-all when the deals they decide do better with
    /// the catch-all: patterns that stand in for one another there are not found one at a time.
    /// </summary>
    public static bool Drop(ChartOrder order, ChartDealTable deals)
    {
        var (weight, start, pattern, value, patterns) = (deals.Weight, deals.Start, deals.Pattern, deals.Value, deals.Patterns);
        var (position, selected) = (order.Position, order.Selected);
        var dropped = false;
        foreach (var list in order.Sections)
        {
            var n = list.Count;
            if (n < 2)
            {
                continue;
            }

            var catchAll = list[^1];
            var bucket = new double[n];
            for (var c = 0; c < weight.Length; c++)
            {
                var q = position[pattern[selected[c]]];
                if (patterns[pattern[selected[c]]].Wilds != patterns[catchAll].Wilds || q == n - 1)
                {
                    continue;
                }

                for (var e = start[c]; e < start[c + 1]; e++)
                {
                    if (pattern[e] == catchAll)
                    {
                        bucket[q] += weight[c] * (value[selected[c]] - value[e]);
                        break;
                    }
                }
            }

            var best = -1;
            var bestLoss = -ChartOrder.Epsilon;
            var loss = 0.0;
            // A made hand held in place is never dropped, nor anything above it.
            var floor = list.FindLastIndex(order.Locked.Contains) + 1;
            for (var i = n - 2; i >= floor; i--)
            {
                loss += bucket[i];
                if (loss < bestLoss)
                {
                    bestLoss = loss;
                    best = i;
                }
            }

            if (best >= 0)
            {
                list.RemoveRange(best, n - 1 - best);
                order.Reposition();
                order.SelectAll();
                dropped = true;
            }
        }

        return dropped;
    }
}
