namespace RoyalDraw.Game.Strategy;

/// <summary>
/// Shortens a chart to a tier's length: adjacent patterns of one family read as one line, so a line goes
/// either by dropping a block or by moving it next to one of its family; each step takes the change that
/// loses the least return per line saved, then improves the order again without adding lines.
/// </summary>
internal sealed class TierShortening(ChartOrder order, ChartDealTable deals, BlockMoves moves)
{
    private const double Epsilon = ChartOrder.Epsilon;

    private readonly ChartOrder _order = order;
    private readonly ChartDealTable _deals = deals;
    private readonly BlockMoves _moves = moves;

    /// <summary>Shortens the chart until it has at most <paramref name="lines"/> lines.</summary>
    public void Shorten(int lines, CancellationToken cancel)
    {
        var total = _order.Sections.Sum(_order.Lines);
        while (total > lines)
        {
            cancel.ThrowIfCancellationRequested();
            var candidates = _order.Sections.SelectMany(list => _moves.Blocks(list, outside: false).ToList()).ToList();
            var scored = new (double Score, int To)[candidates.Count];
            Parallel.For(0, candidates.Count, new ParallelOptions { CancellationToken = cancel }, i => scored[i] = BestShortening(candidates[i]));
            (List<int> Block, int To)? best = null;
            var bestScore = double.MaxValue;
            for (var i = 0; i < candidates.Count; i++)
            {
                if (scored[i].Score < bestScore - Epsilon)
                {
                    bestScore = scored[i].Score;
                    best = (candidates[i], scored[i].To);
                }
            }

            if (best is not { } chosen)
            {
                break;
            }

            _order.Move(chosen.Block, chosen.To);
            _moves.Improve(keepLines: true, cancel);
            total = _order.Sections.Sum(_order.Lines);
        }
    }

    /// <summary>
    /// The cheapest way to save a line with a block, return lost per line saved: dropped, or moved next
    /// to one of its family. <see cref="double.MaxValue"/> when it saves none.
    /// </summary>
    private (double Score, int To) BestShortening(List<int> block)
    {
        var list = _order.Sections[_deals.Patterns[block[0]].Wilds];
        var linesNow = _order.Lines(list);
        var family = _deals.Family[block[0]];
        if (!SavesALine(list, block, family, linesNow))
        {
            // Weighing the deals is the costly part: a block that saves no line wherever it goes is not weighed.
            return (double.MaxValue, -2);
        }

        var gains = _moves.Gains(block, out var present, out var without);
        var best = (Score: double.MaxValue, To: -2);

        // Nothing goes above the lowest made hand held in place.
        for (var j = without.FindLastIndex(_order.Locked.Contains) + 1; j <= without.Count; j++)
        {
            var saved = LinesSaved(without, family, block.Count, j, linesNow);
            if (saved > 0 && (present - gains[j]) / saved < best.Score)
            {
                best = ((present - gains[j]) / saved, j == without.Count ? -1 : j);
            }
        }

        return best;
    }

    /// <summary>Whether dropping the block, or moving it next to one of its family, leaves the section with fewer lines.</summary>
    private bool SavesALine(List<int> list, List<int> block, int family, int linesNow)
    {
        var without = list.Where(p => !block.Contains(p)).ToList();
        for (var j = 0; j <= without.Count; j++)
        {
            if (LinesSaved(without, family, block.Count, j, linesNow) > 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The lines a block of <paramref name="size"/> patterns of one family saves put at place <paramref name="j"/> of the section without it
    /// (the last place: dropped); only a drop or a place next to a line it joins can save any.
    /// </summary>
    private int LinesSaved(List<int> without, int family, int size, int j, int linesNow)
    {
        var to = j == without.Count ? -1 : j;
        var joins = to < 0 || (j > 0 && _deals.Joins(_deals.Family[without[j - 1]], family)) || _deals.Joins(family, _deals.Family[without[j]]);
        return joins ? linesNow - _order.LinesWith(without, family, size, to) : 0;
    }
}
