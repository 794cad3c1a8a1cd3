namespace RoyalDraw.Game.Strategy;

/// <summary>
/// Improves a short chart by trading one line for another, which shortening one line at a time cannot
/// find: each line is taken out in turn, the lines that gain most in its stead (a pattern off the chart
/// or a line of the finest chart) are put in where they gain most, the order is improved within the
/// chart's length, and the best trade is kept when the return rises with no paying hand broken. Rounds
/// go on until no trade helps, a bounded number of them. A trade must leave every line short enough to
/// read on the chart card.
/// </summary>
internal sealed class LineSwaps(ChartOrder order, ChartDealTable deals, BlockMoves moves, MadeHandGuard guard)
{
    private const int Rounds = 6;

    /// <summary>The lines tried in place of each line taken out, the likeliest first.</summary>
    private const int Tries = 3;

    private readonly ChartOrder _order = order;
    private readonly ChartDealTable _deals = deals;
    private readonly BlockMoves _moves = moves;
    private readonly MadeHandGuard _guard = guard;

    /// <summary>Trades lines while that raises the chart's return within <paramref name="lines"/> lines.</summary>
    public void Swap(int lines, List<int>[] finest, Func<bool> readable, CancellationToken cancel)
    {
        var current = _order.Snapshot();
        var value = _order.TableReturn();
        for (var round = 0; round < Rounds; round++)
        {
            cancel.ThrowIfCancellationRequested();
            var drops = _order.Sections.SelectMany(list => _moves.Blocks(list, outside: false).ToList()).ToList();
            (List<int>[] Sections, int[] Locked, double Return)? best = null;
            foreach (var drop in drops)
            {
                _order.Restore(current);
                var before = _order.Sections.Sum(_order.Lines);
                _order.Move(drop, -1);
                if (_order.Sections.Sum(_order.Lines) >= before)
                {
                    continue;
                }

                // What goes in is weighed against the chart without the line, so it can take that line's deals.
                var dropped = _order.Snapshot();
                var candidates = Candidates(finest).Where(c => !c.SequenceEqual(drop)).ToList();
                var scored = new (double Gain, int To)[candidates.Count];
                Parallel.For(0, candidates.Count, new ParallelOptions { CancellationToken = cancel }, i => scored[i] = BestPlace(candidates[i], lines));
                foreach (var add in Enumerable.Range(0, candidates.Count).Where(i => scored[i].To > -2).OrderByDescending(i => scored[i].Gain).ThenBy(i => i).Take(Tries))
                {
                    _order.Restore(dropped);
                    _order.Move(candidates[add], scored[add].To);
                    _moves.Improve(keepLines: true, cancel);
                    if (_order.Sections.Sum(_order.Lines) > lines || _guard.Breaks())
                    {
                        continue;
                    }

                    var after = _order.TableReturn();
                    if (after > (best?.Return ?? value) + ChartOrder.Epsilon && readable())
                    {
                        var (sections, locked) = _order.Snapshot();
                        best = (sections, locked, after);
                    }
                }
            }

            _order.Restore(best is { } kept ? (kept.Sections, kept.Locked) : current);
            if (best is null)
            {
                return;
            }

            current = _order.Snapshot();
            value = best.Value.Return;
        }
    }

    /// <summary>
    /// What can go in: every pattern off the chart, and every line of the finest chart (a run of one
    /// family) with a pattern the chart does not have, less any held made hand.
    /// </summary>
    private List<List<int>> Candidates(List<int>[] finest)
    {
        var candidates = _order.Sections.SelectMany(list => _moves.Blocks(list, outside: true).Where(b => b.Count == 1 && _order.Position[b[0]] < 0)).ToList();
        foreach (var list in finest)
        {
            var start = 0;
            for (var i = 1; i <= list.Count; i++)
            {
                if (i < list.Count && _deals.Family[list[i]] == _deals.Family[list[start]])
                {
                    continue;
                }

                var block = list.GetRange(start, i - start).Where(p => !_deals.IsCatchAll(p) && !_order.Locked.Contains(p)).ToList();
                if (block.Count > 0 && block.Exists(p => _order.Position[p] < 0))
                {
                    candidates.Add(block);
                }

                start = i;
            }
        }

        return candidates;
    }

    /// <summary>Where a block gains most put in below the held made hands within <paramref name="lines"/> lines, and the gain; To −2 when nowhere gains.</summary>
    private (double Gain, int To) BestPlace(List<int> block, int lines)
    {
        var gains = _moves.Gains(block, out var present, out var without);
        var list = _order.Sections[_deals.Patterns[block[0]].Wilds];
        var others = _order.Sections.Sum(_order.Lines) - _order.Lines(list);
        var best = (Gain: ChartOrder.Epsilon, To: -2);
        for (var j = without.FindLastIndex(_order.Locked.Contains) + 1; j < without.Count; j++)
        {
            if (gains[j] - present > best.Gain && others + _order.LinesWith(without, _deals.Family[block[0]], block.Count, j) <= lines)
            {
                best = (gains[j] - present, j);
            }
        }

        return best;
    }
}
