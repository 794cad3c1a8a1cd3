namespace RoyalDraw.Game.Strategy;

/// <summary>
/// Moves of a chart's blocks: a pattern, a whole line or a whole family of patterns moved at a time to the
/// place that gains the most return. The gain of every place comes from one pass over the deals that have
/// the block, bucketed by where their choice without it stands.
/// </summary>
internal sealed class BlockMoves
{
    private const double Epsilon = ChartOrder.Epsilon;

    private readonly ChartOrder _order;
    private readonly ChartDealTable _deals;

    // The deal table's and the order's arrays, held here as the hot loops read them.
    private readonly double[] _weight;
    private readonly double[] _value;
    private readonly int[] _start;
    private readonly int[] _pattern;
    private readonly int[] _class;
    private readonly HoldPattern[] _patterns;
    private readonly int[] _family;
    private readonly int[] _inverseStart;
    private readonly int[] _inverse;
    private readonly List<int>[] _sections;
    private readonly int[] _position;
    private readonly int[] _selected;
    private readonly int[] _runnerUp;

    // Scratch space for working out moves, one per thread.
    private readonly Stack<Scratch> _idle = new();

    public BlockMoves(ChartOrder order, ChartDealTable deals)
    {
        _order = order;
        _deals = deals;
        _weight = deals.Weight;
        _value = deals.Value;
        _start = deals.Start;
        _pattern = deals.Pattern;
        _class = deals.ClassOf;
        _patterns = deals.Patterns;
        _family = deals.Family;
        _inverseStart = deals.InverseStart;
        _inverse = deals.Inverse;
        _sections = order.Sections;
        _position = order.Position;
        _selected = order.Selected;
        _runnerUp = order.RunnerUp;
    }

    /// <summary>
    /// What can move as one, each made from the section as it stands when it is reached: every pattern
    /// (with <paramref name="outside"/>, also those not on the chart), every line of more than one
    /// pattern, and all patterns of a family wherever they stand; never the catch-all.
    /// </summary>
    public IEnumerable<List<int>> Blocks(List<int> list, bool outside)
    {
        var wilds = _patterns[list[^1]].Wilds;
        var singles = outside
            ? Enumerable.Range(0, _patterns.Length).Where(p => _patterns[p].Wilds == wilds && _inverseStart[p + 1] > _inverseStart[p]).ToArray()
            : [.. list];
        foreach (var p in singles)
        {
            if (!_deals.IsCatchAll(p) && _patterns[p].Shape != PatternShape.Other && !_order.Locked.Contains(p))
            {
                yield return [p];
            }
        }

        for (var k = 0; ; k++)
        {
            var runs = new List<List<int>>();
            var start = 0;
            for (var i = 1; i <= list.Count; i++)
            {
                if (i == list.Count || _family[list[i]] != _family[list[start]])
                {
                    if (i - start > 1 && !_deals.IsCatchAll(list[i - 1]) && !list.GetRange(start, i - start).Exists(_order.Locked.Contains))
                    {
                        runs.Add(list.GetRange(start, i - start));
                    }

                    start = i;
                }
            }

            if (k >= runs.Count)
            {
                break;
            }

            yield return runs[k];
        }

        foreach (var family in list.Select(p => _family[p]).Distinct().ToArray())
        {
            var members = list.Where(p => _family[p] == family && !_deals.IsCatchAll(p)).ToList();
            if (members.Count > 1 && !members.Exists(_order.Locked.Contains) && _order.Lines(members) < _order.Lines(list) && _position[members[^1]] - _position[members[0]] >= members.Count)
            {
                yield return members;
            }
        }
    }

    /// <summary>The best place for a block by the return it gains, and the gain; with <paramref name="keepLines"/>, no place that adds a line.</summary>
    private (double Gain, int To) BestPlace(List<int> block, bool keepLines)
    {
        var list = _sections[_patterns[block[0]].Wilds];
        var family = _family[block[0]];
        var linesNow = keepLines ? _order.Lines(list) : 0;
        if (keepLines && _position[block[0]] < 0 && !_deals.IsMade(family) && !list.Exists(p => _family[p] == family))
        {
            // A pattern off the chart whose family has no line would add one wherever it went, unless it reads
            // as part of a line of made hands.
            return (Epsilon, -2);
        }

        var gains = Gains(block, out var present, out var without);
        var best = (Gain: Epsilon, To: -2);

        // Nothing goes above the lowest made hand held in place.
        for (var j = without.FindLastIndex(_order.Locked.Contains) + 1; j <= without.Count; j++)
        {
            // j = the length: left out.
            var gain = gains[j] - present;
            var to = j == without.Count ? -1 : j;
            if (gain > best.Gain && (!keepLines || _order.LinesWith(without, family, block.Count, to) <= linesNow))
            {
                best = (gain, to);
            }
        }

        return best;
    }

    /// <summary>
    /// Moves, adds or drops one pattern or one line at a time wherever that gains return, until nothing
    /// gains; with <paramref name="keepLines"/>, no change may make the chart longer.
    /// </summary>
    public void Improve(bool keepLines, CancellationToken cancel)
    {
        for (var pass = 0; pass < 200; pass++)
        {
            cancel.ThrowIfCancellationRequested();
            // Every block is weighed at once; the gainers are then moved one by one, each weighed again
            // against the chart as the moves before it left it.
            var blocks = _sections.SelectMany(list => Blocks(list, outside: true).ToList()).ToList();
            var found = new (double Gain, int To)[blocks.Count];
            Parallel.For(0, blocks.Count, new ParallelOptions { CancellationToken = cancel }, i => found[i] = BestPlace(blocks[i], keepLines));
            var moved = false;
            foreach (var i in Enumerable.Range(0, blocks.Count).Where(i => found[i].To > -2).OrderByDescending(i => found[i].Gain))
            {
                var block = blocks[i];
                if (block.Count > 1 && !block.All(p => _position[p] >= 0))
                {
                    continue;
                }

                var (_, to) = BestPlace(block, keepLines);
                if (to > -2)
                {
                    _order.Move(block, to);
                    moved = true;
                }
            }

            moved |= TailDrops.Drop(_order, _deals);
            if (!moved)
            {
                return;
            }
        }
    }

    /// <summary>
    /// The return gained by putting a block (patterns of one line, in order) at each place of its section
    /// without it (place j: before the j-th pattern; the last place is left out), up to just before the
    /// catch-all; <paramref name="present"/> is what the block gains where it stands now. Only deals
    /// that have a pattern of the block can change: each gains the block's hold over the one it would
    /// keep without the block, when the block comes before that one.
    /// </summary>
    public double[] Gains(List<int> block, out double present, out List<int> without) =>
        Gains(block, RentScratch(), out present, out without, release: true);

    private double[] Gains(List<int> block, Scratch scratch, out double present, out List<int> without, bool release = false)
    {
        var list = _sections[_patterns[block[0]].Wilds];
        var stamp = ++scratch.Stamp;
        for (var b = 0; b < block.Count; b++)
        {
            scratch.InBlock[block[b]] = stamp;
            scratch.Order[block[b]] = b;
        }

        without = new List<int>(list.Count);
        foreach (var p in list)
        {
            if (scratch.InBlock[p] == stamp)
            {
                continue;
            }

            scratch.Place[p] = without.Count;
            without.Add(p);
        }

        var n = without.Count;
        present = 0.0;
        var bucket = new double[n + 1];
        var classes = scratch.Classes;
        classes.Clear();

        // The block's own hold of each deal: its first pattern the deal has.
        foreach (var p in block)
        {
            for (var i = _inverseStart[p]; i < _inverseStart[p + 1]; i++)
            {
                var e = _inverse[i];
                var c = _class[e];
                if (scratch.Seen[c] != stamp)
                {
                    scratch.Seen[c] = stamp;
                    scratch.Mine[c] = e;
                    classes.Add(c);
                }
                else if (scratch.Order[p] < scratch.Order[_pattern[scratch.Mine[c]]])
                {
                    scratch.Mine[c] = e;
                }
            }
        }

        foreach (var c in classes)
        {
            var mine = scratch.Mine[c];
            var alternative = _selected[c];
            if (scratch.InBlock[_pattern[alternative]] == stamp && _runnerUp[c] is var next && next >= 0 && scratch.InBlock[_pattern[next]] != stamp)
            {
                // The deal is decided by the block now, and its next choice is not in the block: that is what it keeps without it.
                alternative = next;
            }
            else if (scratch.InBlock[_pattern[alternative]] == stamp)
            {
                // The deal is decided by the block now: what it would keep without it.
                alternative = -1;
                for (var e = _start[c]; e < _start[c + 1]; e++)
                {
                    var q = _pattern[e];
                    if (scratch.InBlock[q] != stamp && _position[q] >= 0 && (alternative < 0 || _position[q] < _position[_pattern[alternative]]))
                    {
                        alternative = e;
                    }
                }
            }

            bucket[scratch.Place[_pattern[alternative]]] += _weight[c] * (_value[mine] - _value[alternative]);
            present += _weight[c] * (_value[_selected[c]] - _value[alternative]);
        }

        var gains = new double[n + 1];
        var sum = 0.0;
        for (var j = n - 1; j >= 0; j--)
        {
            sum += bucket[j];
            gains[j] = sum;
        }

        if (release)
        {
            ReturnScratch(scratch);
        }

        return gains;
    }

    private Scratch RentScratch()
    {
        lock (_idle)
        {
            return _idle.Count > 0 ? _idle.Pop() : new Scratch(_patterns.Length, _weight.Length);
        }
    }

    private void ReturnScratch(Scratch scratch)
    {
        lock (_idle)
        {
            _idle.Push(scratch);
        }
    }

    /// <summary>Marks for one block: its patterns and their order, places without it, and the deals it touches.</summary>
    private sealed class Scratch(int patterns, int classes)
    {
        public int Stamp { get; set; }

        public int[] InBlock { get; } = new int[patterns];

        public int[] Order { get; } = new int[patterns];

        public int[] Place { get; } = new int[patterns];

        public int[] Seen { get; } = new int[classes];

        public int[] Mine { get; } = new int[classes];

        public List<int> Classes { get; } = [];
    }
}
