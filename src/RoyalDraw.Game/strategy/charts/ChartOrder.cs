namespace RoyalDraw.Game.Strategy;

/// <summary>
/// Builds a variant's charts from its exact hold values. Every dealt class (with its weight) offers one
/// hold per pattern it has; a chart is an order of patterns per section, and a deal is played by the
/// first pattern of the order it has, so classes that offer the same patterns are one deal here. The
/// order is found in three steps:
/// <list type="number">
/// <item>Start from every pattern, ordered by the average value of its hold, and improve the order by
/// moving one pattern at a time to the place that gains the most return, with the gain of every place
/// worked out exactly from the deals the pattern occurs in, until no move gains.</item>
/// <item>Drop the patterns that decide no deal: that is the finest chart, close to the best play.</item>
/// <item>Shorten it to each tier's length: adjacent patterns of one family read as one line, so a line
/// goes either by dropping a pattern or by moving it next to one of its family; each step takes the
/// change that loses the least return per line saved, then improves the order again without adding
/// lines.</item>
/// </list>
/// The charts are then played exactly over all deals for their returns. The deals come from
/// <see cref="ChartDealGathering"/>; the moves are <see cref="BlockMoves"/>, the tail drops
/// <see cref="TailDrops"/> and the shortening <see cref="TierShortening"/>; this class keeps the order
/// as it stands and the hold every deal keeps by it.
/// </summary>
internal sealed class ChartOrder
{
    /// <summary>The least gain that counts as one.</summary>
    internal const double Epsilon = 1e-13;

    private readonly ChartDealTable _deals;

    // The deal table's families, held here as the line counts of every move read them.
    private readonly int[] _family;
    private readonly BlockMoves _moves;
    private readonly TierShortening _shortening;
    private readonly MadeHandGuard _guard;
    private readonly LineSwaps _swaps;

    private ChartOrder(ChartDealTable deals)
    {
        _deals = deals;
        _family = deals.Family;
        Sections = [.. Enumerable.Range(0, deals.SectionCount).Select(_ => new List<int>())];
        Position = new int[deals.Patterns.Length];
        Selected = new int[deals.Deals];
        RunnerUp = new int[deals.Deals];
        _moves = new BlockMoves(this, deals);
        _shortening = new TierShortening(this, deals, _moves);
        _guard = new MadeHandGuard(this, deals);
        _swaps = new LineSwaps(this, deals, _moves, _guard);
    }

    /// <summary>The patterns, by id.</summary>
    public IReadOnlyList<HoldPattern> Patterns => _deals.Patterns;

    /// <summary>The deals the order is made over.</summary>
    internal ChartDealTable Table => _deals;

    /// <summary>The deals the order is made over: dealt classes merged where they offer the same patterns.</summary>
    public int Deals => _deals.Deals;

    /// <summary>The return of the best hold of every deal.</summary>
    public double BestReturn => _deals.Weight.Select((w, c) => w * _deals.Best[c]).Sum();

    /// <summary>The order of each section as it stands: pattern ids, best first; the catch-all last.</summary>
    internal List<int>[] Sections { get; }

    /// <summary>Each pattern's place in its section, −1 off the chart.</summary>
    internal int[] Position { get; }

    /// <summary>Each deal's hold (an entry) by the chart as it stands.</summary>
    internal int[] Selected { get; }

    /// <summary>The hold each deal would keep without the line that decides it (−1: none).</summary>
    internal int[] RunnerUp { get; }

    /// <summary>A hold of every pattern some deal offers, on the chart or not.</summary>
    public IReadOnlyDictionary<HoldPattern, long> Examples => _deals.Examples;

    /// <summary>The paying or other hand types some deal with <paramref name="wilds"/> wild cards is dealt as.</summary>
    public IReadOnlySet<int> PatTypes(int wilds) => _deals.PatTypes[wilds];

    /// <summary>
    /// Gathers the deals: for every dealt class its weight, the value of its best hold, and for every
    /// pattern among its holds the value of the hold a chart keeps for it.
    /// </summary>
    public static ChartOrder Gather(VariantStrategy strategy, ChartDeals deals, PatternReader reader, CancellationToken cancel) =>
        new(ChartDealGathering.Gather(strategy, deals, reader, cancel));

    /// <summary>The finest chart: every pattern that decides a deal when all are ordered as well as one move at a time can.</summary>
    public void Optimise(CancellationToken cancel)
    {
        var mean = new double[_deals.Patterns.Length];
        var weightOf = new double[_deals.Patterns.Length];
        for (var e = 0; e < _deals.Pattern.Length; e++)
        {
            mean[_deals.Pattern[e]] += _deals.Weight[_deals.ClassOf[e]] * _deals.Value[e];
            weightOf[_deals.Pattern[e]] += _deals.Weight[_deals.ClassOf[e]];
        }

        for (var p = 0; p < _deals.Patterns.Length; p++)
        {
            mean[p] = weightOf[p] > 0 ? mean[p] / weightOf[p] : double.MinValue;
        }

        foreach (var list in Sections)
        {
            list.Clear();
        }

        foreach (var p in Enumerable.Range(0, _deals.Patterns.Length).Where(p => _deals.Patterns[p].Shape != PatternShape.Other && !_deals.IsCatchAll(p)).OrderByDescending(p => mean[p]).ThenBy(p => p))
        {
            Sections[_deals.Patterns[p].Wilds].Add(p);
        }

        for (var p = 0; p < _deals.Patterns.Length; p++)
        {
            if (_deals.IsCatchAll(p))
            {
                Sections[_deals.Patterns[p].Wilds].Add(p);
            }
        }

        Reposition();
        SelectAll();
        _moves.Improve(keepLines: false, cancel);
        DropUnused();
    }

    /// <summary>Shortens the chart until it has at most <paramref name="lines"/> lines.</summary>
    public void Shorten(int lines, CancellationToken cancel) => _shortening.Shorten(lines, cancel);

    /// <summary>
    /// Names the paying hands the chart would throw away for less, then shortens it again round them: at
    /// the top of their sections, or with <paramref name="belowDraws"/> just above the lines that would
    /// break them, under the draws worth more.
    /// </summary>
    public void KeepMadeHands(int lines, bool belowDraws, CancellationToken cancel) => _guard.Keep(lines, belowDraws, cancel);

    /// <summary>Trades one line for another, from off the chart or from <paramref name="finest"/>, while that raises the return within <paramref name="lines"/> lines.</summary>
    public void SwapLines(int lines, List<int>[] finest, Func<bool> readable, CancellationToken cancel) => _swaps.Swap(lines, finest, readable, cancel);

    /// <summary>
    /// Puts the draws of every line in order of their ways, the most first, as its words are read
    /// ("of two draws a line allows, the one with more ways"). Only where deuces are wild does a line
    /// name draws of several ways.
    /// </summary>
    public void OrderDrawsByWays()
    {
        foreach (var list in Sections)
        {
            var start = 0;
            for (var i = 1; i <= list.Count; i++)
            {
                if (i < list.Count && _family[list[i]] == _family[list[start]])
                {
                    continue;
                }

                if (i - start > 1 && _deals.Patterns[list[start]].Shape is PatternShape.StraightFlushDraw or PatternShape.StraightDraw)
                {
                    var run = list.GetRange(start, i - start).OrderByDescending(p => _deals.Patterns[p].Ways).ToList();
                    list.RemoveRange(start, run.Count);
                    list.InsertRange(start, run);
                }

                start = i;
            }
        }

        Reposition();
        SelectAll();
    }

    /// <summary>The order as it stands and the patterns held, to come back to.</summary>
    internal (List<int>[] Sections, int[] Locked) Snapshot() => ([.. Sections.Select(l => l.ToList())], [.. Locked]);

    internal void Restore((List<int>[] Sections, int[] Locked) state)
    {
        for (var i = 0; i < Sections.Length; i++)
        {
            Sections[i].Clear();
            Sections[i].AddRange(state.Sections[i]);
        }

        Locked.Clear();
        Locked.UnionWith(state.Locked);
        Reposition();
        SelectAll();
    }

    /// <summary>The return of the order as it stands, by the deal table's values.</summary>
    internal double TableReturn()
    {
        var sum = 0.0;
        for (var c = 0; c < _deals.Deals; c++)
        {
            sum += _deals.Weight[c] * _deals.Value[Selected[c]];
        }

        return sum;
    }

    /// <summary>Patterns held where they stand: the made hands a chart keeps pat. No move or drop takes them.</summary>
    internal HashSet<int> Locked { get; } = [];

    /// <summary>The order of each section as it stands: pattern ids, best first; the catch-all last.</summary>
    public int[][] Order() => [.. Sections.Select(s => s.ToArray())];

    public int FamilyOf(int pattern) => _family[pattern];

    /// <summary>Whether a pattern of family <paramref name="next"/> right below one of <paramref name="previous"/> reads as the same line (see <see cref="ChartDealTable.Joins"/>).</summary>
    public bool Joins(int previous, int next) => _deals.Joins(previous, next);

    /// <summary>Stops the families of two patterns from reading as one line of made hands when the first is right above the second.</summary>
    public void Separate(HoldPattern previous, HoldPattern next) =>
        _deals.Separate(_family[IndexOf(previous)], _family[IndexOf(next)]);

    private int IndexOf(HoldPattern pattern) => Array.IndexOf(_deals.Patterns, pattern);

    /// <summary>The most patterns of a family one line names.</summary>
    public int CapOf(int family) => _deals.CapOf(family);

    /// <summary>Lets a line of the pattern's family name at most <paramref name="patterns"/> of them.</summary>
    public void Cap(HoldPattern pattern, int patterns) => _deals.Cap(_family[IndexOf(pattern)], patterns);

    /// <summary>Whether some deal the patterns decide as the order stands offers two of them, so that words naming them must rank them.</summary>
    public bool OffersTwo(IReadOnlyList<HoldPattern> patterns)
    {
        var ids = patterns.Select(IndexOf).ToHashSet();
        for (var c = 0; c < _deals.Deals; c++)
        {
            if (!ids.Contains(_deals.Pattern[Selected[c]]))
            {
                continue;
            }

            var offered = 0;
            for (var e = _deals.Start[c]; e < _deals.Start[c + 1]; e++)
            {
                if (ids.Contains(_deals.Pattern[e]) && ++offered == 2)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>
    /// The lines of a section: runs of one family (no longer than the card can show, see
    /// <see cref="ChartDealTable.Cap"/>), or of made hands from the biggest down, read as one.
    /// </summary>
    public int Lines(List<int> list)
    {
        var count = new LineCount(_deals);
        foreach (var p in list)
        {
            count.Add(_family[p]);
        }

        return count.Lines;
    }

    /// <summary>Lines of a section from <paramref name="without"/> with a block of <paramref name="size"/> patterns of one family put back at <paramref name="to"/> (−1: left out).</summary>
    public int LinesWith(List<int> without, int family, int size, int to)
    {
        var count = new LineCount(_deals);
        for (var i = 0; i <= without.Count; i++)
        {
            for (var k = 0; i == to && k < size; k++)
            {
                count.Add(family);
            }

            if (i < without.Count)
            {
                count.Add(_family[without[i]]);
            }
        }

        return count.Lines;
    }

    /// <summary>Counts lines as patterns are read down a section, by their families.</summary>
    private struct LineCount(ChartDealTable deals)
    {
        private int _previous = -1;
        private int _run;

        public int Lines { get; private set; }

        public void Add(int family)
        {
            if (family == _previous && _run < deals.CapOf(family))
            {
                _run++;
                return;
            }

            if (family == _previous || !deals.Joins(_previous, family))
            {
                Lines++;
            }

            _previous = family;
            _run = 1;
        }
    }

    /// <summary>Puts a block at place <paramref name="to"/> of its section without it, or leaves it out (−1).</summary>
    public void Move(List<int> block, int to)
    {
        var list = Sections[_deals.Patterns[block[0]].Wilds];
        list.RemoveAll(block.Contains);
        if (to >= 0)
        {
            list.InsertRange(to, block);
        }

        Reposition();
        var inverseStart = _deals.InverseStart;
        var inverse = _deals.Inverse;
        var classOf = _deals.ClassOf;
        foreach (var p in block)
        {
            for (var i = inverseStart[p]; i < inverseStart[p + 1]; i++)
            {
                Select(classOf[inverse[i]]);
            }
        }
    }

    /// <summary>Writes each pattern's place in its section after the sections changed.</summary>
    public void Reposition()
    {
        Array.Fill(Position, -1);
        foreach (var list in Sections)
        {
            for (var i = 0; i < list.Count; i++)
            {
                Position[list[i]] = i;
            }
        }
    }

    /// <summary>Every deal's hold, and its next choice, by the chart as it stands.</summary>
    public void SelectAll()
    {
        for (var c = 0; c < _deals.Weight.Length; c++)
        {
            Select(c);
        }
    }

    /// <summary>A deal's hold by the chart as it stands, and the one it would keep without that line's pattern.</summary>
    private void Select(int c)
    {
        var start = _deals.Start;
        var pattern = _deals.Pattern;
        var positions = Position;
        int best = -1, next = -1;
        int bestPosition = int.MaxValue, nextPosition = int.MaxValue;
        for (var e = start[c]; e < start[c + 1]; e++)
        {
            var position = positions[pattern[e]];
            if (position < 0)
            {
                continue;
            }

            if (position < bestPosition)
            {
                (next, nextPosition) = (best, bestPosition);
                (best, bestPosition) = (e, position);
            }
            else if (position < nextPosition)
            {
                (next, nextPosition) = (e, position);
            }
        }

        Selected[c] = best;
        RunnerUp[c] = next;
    }

    private void DropUnused()
    {
        var used = new bool[_deals.Patterns.Length];
        foreach (var e in Selected)
        {
            used[_deals.Pattern[e]] = true;
        }

        foreach (var list in Sections)
        {
            list.RemoveAll(p => !used[p] && !_deals.IsCatchAll(p));
        }

        // No deal keeps a dropped pattern, but some had one as their next choice.
        Reposition();
        SelectAll();
    }
}
