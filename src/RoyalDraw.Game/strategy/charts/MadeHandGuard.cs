namespace RoyalDraw.Game.Strategy;

/// <summary>
/// Keeps a chart from throwing a paying hand away for a hold worth less: for every deal it breaks, a hold
/// that keeps the hand is named at the top of its section (best paid first), or on the expert chart just
/// above the highest line that breaks it, and held there, and the chart is shortened again round those,
/// until no deal is broken (or the rounds run out, which the tests show).
/// </summary>
internal sealed class MadeHandGuard(ChartOrder order, ChartDealTable deals)
{
    private const int Rounds = 12;

    /// <summary>Keeping a hand pat is named where it is worth at least this share of the deal's best hold.</summary>
    private const double PatShare = 0.85;

    private readonly ChartOrder _order = order;
    private readonly ChartDealTable _deals = deals;

    /// <summary>
    /// Tries three ways of keeping the made hands (always pat; pat where that gives up little, else the
    /// best hold; always the best hold) for the whole chart, then, from the best of those, each way in turn
    /// for each paying hand the chart broke (a wild quad may want its draw where a straight stays pat), and
    /// keeps the chart that breaks nothing within its length and returns the most.
    /// </summary>
    public void Keep(int lines, bool belowDraws, CancellationToken cancel)
    {
        var start = _order.Snapshot();
        (List<int>[] Sections, int[] Locked, bool Valid, double Return)? chosen = null;
        var shares = new[] { 0.0, PatShare, double.PositiveInfinity };
        var whole = 0.0;
        var hands = new SortedSet<int>();
        foreach (var share in shares)
        {
            if (Try(_ => share, hands))
            {
                whole = share;
            }
        }

        var byHand = new Dictionary<int, double>();
        foreach (var hand in hands)
        {
            foreach (var share in shares.Where(s => s != whole))
            {
                byHand[hand] = share;
                if (!Try(p => byHand.GetValueOrDefault(p, whole), seen: null))
                {
                    byHand.Remove(hand);
                }
                else
                {
                    break;
                }
            }
        }

        _order.Restore((chosen!.Value.Sections, chosen.Value.Locked));

        bool Try(Func<int, double> shareOf, SortedSet<int>? seen)
        {
            _order.Restore(start);
            Run(lines, belowDraws, shareOf, seen, cancel);
            var valid = !Breaks() && _order.Sections.Sum(_order.Lines) <= lines;
            var value = _order.TableReturn();
            if (chosen is not { } best || (valid && !best.Valid) || (valid == best.Valid && value > best.Return + ChartOrder.Epsilon))
            {
                var (sections, locked) = _order.Snapshot();
                chosen = (sections, locked, valid, value);
                return true;
            }

            return false;
        }
    }

    private void Run(int lines, bool belowDraws, Func<int, double> shareOf, SortedSet<int>? hands, CancellationToken cancel)
    {
        for (var round = 0; round < Rounds; round++)
        {
            cancel.ThrowIfCancellationRequested();
            if (!LockBroken(shareOf, hands))
            {
                return;
            }

            if (belowDraws)
            {
                // Each held hand goes just above the highest line that breaks it, not to the top: a draw
                // worth more than the hand on every deal (four to a royal over a pat flush) keeps its place
                // above it. The least paid go in first, so of two put at one place the best paid ends first.
                foreach (var p in _order.Locked.OrderBy(MeanOf).ThenBy(p => p).ToArray())
                {
                    var to = HighestBreaker(p);
                    if (to >= 0 || _order.Position[p] < 0)
                    {
                        _order.Move([p], Math.Max(to, 0));
                    }
                }
            }
            else
            {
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
            }

            _order.Shorten(lines, cancel);
        }
    }

    /// <summary>Whether the chart as it stands throws a paying hand away for a hold worth less.</summary>
    public bool Breaks()
    {
        for (var c = 0; c < _deals.Deals; c++)
        {
            if (_deals.Broken[_order.Selected[c]] > 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Locks a hold for every deal the chart breaks: the pat hand where keeping it pat is worth at least
    /// the share <paramref name="shareOf"/> gives that paying hand of the deal's best hold (a royal, a
    /// straight flush), else the best hold (a high pair kept as a pair, three of a kind as three). The
    /// paying hands broken go into <paramref name="hands"/>. Whether the chart breaks any deal.
    /// </summary>
    private bool LockBroken(Func<int, double> shareOf, SortedSet<int>? hands)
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
            int pat = -1, best = -1;
            for (var f = _deals.Start[c]; f < _deals.Start[c + 1]; f++)
            {
                var p = _deals.Pattern[f];
                if (_deals.Patterns[p].Shape == PatternShape.Pat)
                {
                    pat = f;
                }

                if (_deals.Broken[f] <= 0 && !_deals.IsCatchAll(p) && (best < 0 || _deals.Value[f] > _deals.Value[best]))
                {
                    best = f;
                }
            }

            if (pat >= 0)
            {
                hands?.Add(_deals.Pattern[pat]);
            }

            var keep = pat >= 0 && (best < 0 || _deals.Value[pat] >= shareOf(_deals.Pattern[pat]) * _deals.Value[best]) ? pat : best;
            if (keep >= 0)
            {
                _order.Locked.Add(_deals.Pattern[keep]);
            }
        }

        return broken;
    }

    /// <summary>
    /// The place of the highest line above <paramref name="pattern"/> (or anywhere, when it is off the chart)
    /// that decides a deal of the pattern by a hold breaking its paying hand; −1 when none does.
    /// </summary>
    private int HighestBreaker(int pattern)
    {
        var own = _order.Position[pattern] < 0 ? int.MaxValue : _order.Position[pattern];
        var highest = int.MaxValue;
        for (var i = _deals.InverseStart[pattern]; i < _deals.InverseStart[pattern + 1]; i++)
        {
            var e = _deals.Inverse[i];
            var selected = _order.Selected[_deals.ClassOf[e]];
            var place = _order.Position[_deals.Pattern[selected]];
            if (_deals.Broken[selected] > 0 && _deals.Broken[e] <= 0 && place < own)
            {
                highest = Math.Min(highest, place);
            }
        }

        return highest == int.MaxValue ? -1 : highest;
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
