namespace RoyalDraw.Game.Strategy;

/// <summary>
/// Keeps a chart from throwing a paying hand away for a hold worth less: every pat hand some deal is
/// broken by is named at the top of its section and held there, and the chart is shortened again round
/// it, until no deal is broken (or the rounds run out, which the tests would show).
/// </summary>
internal sealed class MadeHandGuard(ChartOrder order, ChartDealTable deals)
{
    private const int Rounds = 8;

    private readonly ChartOrder _order = order;
    private readonly ChartDealTable _deals = deals;

    public void Keep(int lines, CancellationToken cancel)
    {
        for (var round = 0; round < Rounds; round++)
        {
            cancel.ThrowIfCancellationRequested();
            if (!LockBroken())
            {
                return;
            }

            foreach (var list in _order.Sections)
            {
                var locked = list.Where(_order.Locked.Contains).ToList();
                var missing = _order.Locked.Where(p => _deals.Patterns[p].Wilds == _deals.Patterns[list[^1]].Wilds && !list.Contains(p));
                locked.AddRange(missing);
                if (locked.Count > 0)
                {
                    // The best paid first, where the line prints them.
                    _order.Move([.. locked.OrderByDescending(p => MeanOf(p))], 0);
                }
            }

            _order.Shorten(lines, cancel);
        }
    }

    /// <summary>Locks the pat pattern of every deal the chart breaks; whether it breaks any.</summary>
    private bool LockBroken()
    {
        var broken = false;
        for (var c = 0; c < _deals.Deals; c++)
        {
            var e = _order.Selected[c];
            if (_deals.Broken[e] <= 0)
            {
                continue;
            }

            broken = true;
            for (var f = _deals.Start[c]; f < _deals.Start[c + 1]; f++)
            {
                var p = _deals.Pattern[f];
                if (_deals.Patterns[p].Shape == PatternShape.Pat)
                {
                    _order.Locked.Add(p);
                }
            }
        }

        return broken;
    }

    private double MeanOf(int pattern)
    {
        var sum = 0.0;
        var weight = 0.0;
        for (var i = _deals.InverseStart[pattern]; i < _deals.InverseStart[pattern + 1]; i++)
        {
            var e = _deals.Inverse[i];
            sum += _deals.Weight[_deals.ClassOf[e]] * _deals.Value[e];
            weight += _deals.Weight[_deals.ClassOf[e]];
        }

        return weight > 0 ? sum / weight : 0;
    }
}
