using System.Numerics;

namespace RoyalDraw.Game.Strategy;

/// <summary>
/// Builds a variant's charts from its exact hold values. Every dealt class (with its weight) offers one
/// hold per pattern it has; a chart is an order of patterns per section, and a deal is played by the
/// first pattern of the order it has. The order is found in three steps:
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
/// The charts are then played exactly over all deals for their returns.
/// </summary>
internal sealed class ChartOrder
{
    private const double Epsilon = 1e-13;

    // Deals: weight (share of all deals), best value, entries [start, end).
    private readonly double[] _weight;
    private readonly double[] _best;
    private readonly int[] _start;

    // Entries: the pattern a deal has and the value of its hold.
    private readonly int[] _pattern;
    private readonly double[] _value;
    private readonly int[] _class;

    // Patterns: their section, family and the entries they occur in.
    private readonly HoldPattern[] _patterns;
    private readonly int[] _family;
    private readonly int[] _inverseStart;
    private readonly int[] _inverse;

    private readonly List<int>[] _sections;
    private readonly int[] _position;
    private readonly int[] _selected;

    private ChartOrder(double[] weight, double[] best, int[] start, int[] pattern, double[] value, HoldPattern[] patterns)
    {
        _weight = weight;
        _best = best;
        _start = start;
        _pattern = pattern;
        _value = value;
        _patterns = patterns;
        _class = new int[pattern.Length];
        for (var c = 0; c < weight.Length; c++)
        {
            _class.AsSpan(start[c], start[c + 1] - start[c]).Fill(c);
        }

        var families = new Dictionary<HoldPattern, int>();
        _family = patterns.Select(p => families.TryGetValue(p.Family, out var f) ? f : families[p.Family] = families.Count).ToArray();
        _inverseStart = new int[patterns.Length + 1];
        foreach (var p in pattern)
        {
            _inverseStart[p + 1]++;
        }

        for (var p = 0; p < patterns.Length; p++)
        {
            _inverseStart[p + 1] += _inverseStart[p];
        }

        _inverse = new int[pattern.Length];
        var fill = _inverseStart[..^1];
        for (var e = 0; e < pattern.Length; e++)
        {
            _inverse[fill[pattern[e]]++] = e;
        }

        var sectionCount = patterns.Max(p => p.Wilds) + 1;
        _sections = Enumerable.Range(0, sectionCount).Select(_ => new List<int>()).ToArray();
        _position = new int[patterns.Length];
        _selected = new int[weight.Length];
    }

    /// <summary>The patterns, by id.</summary>
    public IReadOnlyList<HoldPattern> Patterns => _patterns;

    /// <summary>The return of the best hold of every deal.</summary>
    public double BestReturn => _weight.Select((w, c) => w * _best[c]).Sum();

    /// <summary>
    /// Gathers the deals: for every dealt class its weight, the value of its best hold, and for every
    /// pattern among its holds the value of the hold a chart keeps for it.
    /// </summary>
    public static ChartOrder Gather(VariantStrategy strategy, ChartDeals deals, PatternReader reader, CancellationToken cancel)
    {
        var pieces = new Piece[deals.Pieces];
        var scale = (double)deals.Scale;
        var total = (double)deals.Deals;
        Parallel.For(
            0,
            pieces.Length,
            new ParallelOptions { CancellationToken = cancel },
            () => (Context: new HoldContext(strategy), Values: new long[32], Patterns: new HoldPattern[32], Masks: new int[32]),
            (i, _, local) =>
            {
                var piece = pieces[i] = new Piece();
                deals.Visit(i, local.Context, local.Values, (sorted, weight, values, context) =>
                {
                    reader.Read(sorted, strategy.Table.Types[context.Ranks[31]], local.Patterns);
                    var count = Distinct(reader, sorted, local.Patterns, local.Masks);
                    var best = long.MinValue;
                    foreach (var v in values)
                    {
                        best = Math.Max(best, v);
                    }

                    piece.Weight.Add(weight / total);
                    piece.Best.Add(best / scale);
                    piece.Count.Add(count);
                    for (var j = 0; j < count; j++)
                    {
                        var m = local.Masks[j];
                        piece.Keys.Add(local.Patterns[m]);
                        piece.Values.Add(values[m] / scale);
                    }
                });
                return local;
            },
            _ => { });

        var ids = new Dictionary<HoldPattern, int>();
        foreach (var key in pieces.SelectMany(p => p.Keys).Distinct().OrderBy(p => p.Key))
        {
            ids[key] = ids.Count;
        }

        var classes = pieces.Sum(p => p.Weight.Count);
        var entries = pieces.Sum(p => p.Keys.Count);
        var weight = new double[classes];
        var bestValue = new double[classes];
        var start = new int[classes + 1];
        var pattern = new int[entries];
        var value = new double[entries];
        int c = 0, e = 0;
        foreach (var piece in pieces)
        {
            var k = 0;
            for (var i = 0; i < piece.Weight.Count; i++, c++)
            {
                weight[c] = piece.Weight[i];
                bestValue[c] = piece.Best[i];
                start[c] = e;
                for (var j = 0; j < piece.Count[i]; j++, k++, e++)
                {
                    pattern[e] = ids[piece.Keys[k]];
                    value[e] = piece.Values[k];
                }
            }
        }

        start[classes] = e;
        return new ChartOrder(weight, bestValue, start, pattern, value, [.. ids.Keys]);
    }

    /// <summary>
    /// Of two holds of one pattern, the one a chart keeps: the higher cards (the wild cards above all),
    /// then the lower sorted-card mask.
    /// </summary>
    public static bool TieBetter(PatternReader reader, ReadOnlySpan<byte> sorted, int a, int b)
    {
        if (b < 0)
        {
            return true;
        }

        var ra = RankBits(reader, sorted, a);
        var rb = RankBits(reader, sorted, b);
        return ra != rb ? ra > rb : a < b;
    }

    /// <summary>The finest chart: every pattern that decides a deal when all are ordered as well as one move at a time can.</summary>
    public void Optimise(CancellationToken cancel)
    {
        var mean = new double[_patterns.Length];
        var weightOf = new double[_patterns.Length];
        for (var e = 0; e < _pattern.Length; e++)
        {
            mean[_pattern[e]] += _weight[_class[e]] * _value[e];
            weightOf[_pattern[e]] += _weight[_class[e]];
        }

        for (var p = 0; p < _patterns.Length; p++)
        {
            mean[p] = weightOf[p] > 0 ? mean[p] / weightOf[p] : double.MinValue;
        }

        foreach (var list in _sections)
        {
            list.Clear();
        }

        foreach (var p in Enumerable.Range(0, _patterns.Length).Where(p => _patterns[p].Shape != PatternShape.Other && !IsCatchAll(p)).OrderByDescending(p => mean[p]).ThenBy(p => p))
        {
            _sections[_patterns[p].Wilds].Add(p);
        }

        for (var p = 0; p < _patterns.Length; p++)
        {
            if (IsCatchAll(p))
            {
                _sections[_patterns[p].Wilds].Add(p);
            }
        }

        Reposition();
        SelectAll();
        Improve(keepLines: false, cancel);
        DropUnused();
    }

    /// <summary>Shortens the chart until it has at most <paramref name="lines"/> lines.</summary>
    public void Shorten(int lines, CancellationToken cancel)
    {
        var total = _sections.Sum(Lines);
        while (total > lines)
        {
            cancel.ThrowIfCancellationRequested();
            var bestScore = double.MaxValue;
            (int Pattern, int To) bestMove = (-1, -1);
            foreach (var list in _sections)
            {
                foreach (var p in list.ToArray())
                {
                    if (IsCatchAll(p))
                    {
                        continue;
                    }

                    var gains = Gains(p, out var at, out var without);
                    var linesNow = Lines(list);
                    Consider(p, -1, gains[at], linesNow - LinesWithout(without, p, -1));
                    for (var j = 0; j < without.Count; j++)
                    {
                        var joins = (j > 0 && _family[without[j - 1]] == _family[p]) || _family[without[j]] == _family[p];
                        if (joins && j != at)
                        {
                            Consider(p, j, gains[at] - gains[j], linesNow - LinesWithout(without, p, j));
                        }
                    }
                }
            }

            if (bestMove.Pattern < 0)
            {
                break;
            }

            if (Environment.GetEnvironmentVariable("CHART_DEBUG") is not null) Console.Error.WriteLine($"shorten {total}: {_patterns[bestMove.Pattern]} to {bestMove.To} score {bestScore}");
            Move(bestMove.Pattern, bestMove.To);
            Improve(keepLines: true, cancel);
            total = _sections.Sum(Lines);

            void Consider(int p, int to, double cost, int saved)
            {
                if (saved <= 0)
                {
                    return;
                }

                var score = cost / saved;
                if (score < bestScore - Epsilon)
                {
                    bestScore = score;
                    bestMove = (p, to);
                }
            }
        }
    }

    /// <summary>The order of each section as it stands: pattern ids, best first; the catch-all last.</summary>
    public int[][] Order() => [.. _sections.Select(s => s.ToArray())];

    public int FamilyOf(int pattern) => _family[pattern];

    private static int Distinct(PatternReader reader, ReadOnlySpan<byte> sorted, HoldPattern[] patterns, int[] masks)
    {
        // For each pattern the hands has, the hold a chart keeps for it.
        var count = 0;
        for (var m = 0; m < 32; m++)
        {
            if (patterns[m].Shape == PatternShape.Other)
            {
                continue;
            }

            var j = 0;
            while (j < count && patterns[masks[j]] != patterns[m])
            {
                j++;
            }

            if (j == count)
            {
                masks[count++] = m;
            }
            else if (TieBetter(reader, sorted, m, masks[j]))
            {
                masks[j] = m;
            }
        }

        return count;
    }

    private static int RankBits(PatternReader reader, ReadOnlySpan<byte> sorted, int mask)
    {
        var bits = 0;
        for (var i = 0; i < 5; i++)
        {
            if ((mask & (1 << i)) != 0)
            {
                bits |= reader.IsWild(sorted[i]) ? 1 << 13 : 1 << (sorted[i] % 13);
            }
        }

        return bits;
    }

    private bool IsCatchAll(int p) => _patterns[p].Shape == PatternShape.WildOnly && _patterns[p].Cards == _patterns[p].Wilds;

    private int Lines(List<int> list)
    {
        var lines = 0;
        for (var i = 0; i < list.Count; i++)
        {
            if (i == 0 || _family[list[i]] != _family[list[i - 1]])
            {
                lines++;
            }
        }

        return lines;
    }

    /// <summary>Lines of a section without pattern <paramref name="p"/>, with it put back at <paramref name="to"/> (−1: left out).</summary>
    private int LinesWithout(List<int> without, int p, int to)
    {
        var lines = 0;
        var previous = -1;
        for (var i = 0; i <= without.Count; i++)
        {
            if (i == to)
            {
                if (previous < 0 || _family[p] != previous)
                {
                    lines++;
                }

                previous = _family[p];
            }

            if (i < without.Count)
            {
                var f = _family[without[i]];
                if (previous < 0 || f != previous)
                {
                    lines++;
                }

                previous = f;
            }
        }

        return lines;
    }

    /// <summary>
    /// The return gained by putting <paramref name="p"/> at each place of its section without it (place j:
    /// before the j-th pattern), up to just before the catch-all; <paramref name="at"/> is where it is
    /// now (the section's length without it when it is left out, so gains[at] is its present gain).
    /// </summary>
    private double[] Gains(int p, out int at, out List<int> without)
    {
        var list = _sections[_patterns[p].Wilds];
        var here = _position[p];
        without = new List<int>(list);
        if (here >= 0)
        {
            without.RemoveAt(here);
        }

        var n = without.Count;
        var bucket = new double[n + 1];
        for (var i = _inverseStart[p]; i < _inverseStart[p + 1]; i++)
        {
            var e = _inverse[i];
            var c = _class[e];
            var alternative = _pattern[_selected[c]] == p ? SelectedWithout(c, p) : _selected[c];
            var q = _position[_pattern[alternative]];
            if (here >= 0 && q > here)
            {
                q--;
            }

            bucket[q] += _weight[c] * (_value[e] - _value[alternative]);
        }

        // gains[j]: the deals whose choice without p sits at j or below switch to p.
        var gains = new double[n + 1];
        var sum = 0.0;
        for (var j = n - 1; j >= 0; j--)
        {
            sum += bucket[j];
            gains[j] = sum;
        }

        at = here >= 0 ? here : n;
        return gains;
    }

    private int SelectedWithout(int c, int p)
    {
        var best = -1;
        var bestPosition = int.MaxValue;
        for (var e = _start[c]; e < _start[c + 1]; e++)
        {
            var q = _pattern[e];
            if (q != p && _position[q] >= 0 && _position[q] < bestPosition)
            {
                best = e;
                bestPosition = _position[q];
            }
        }

        return best;
    }

    /// <summary>
    /// Moves, adds or drops one pattern at a time wherever that gains return, until nothing gains; with
    /// <paramref name="keepLines"/>, no change may make the chart longer.
    /// </summary>
    private void Improve(bool keepLines, CancellationToken cancel)
    {
        for (var pass = 0; pass < 200; pass++)
        {
            cancel.ThrowIfCancellationRequested();
            var moved = false;
            for (var p = 0; p < _patterns.Length; p++)
            {
                if (IsCatchAll(p) || _patterns[p].Shape == PatternShape.Other || _inverseStart[p + 1] == _inverseStart[p])
                {
                    continue;
                }

                var list = _sections[_patterns[p].Wilds];
                var gains = Gains(p, out var at, out var without);
                var linesNow = keepLines ? Lines(list) : 0;
                var bestTo = -2;
                var bestGain = Epsilon;
                for (var j = 0; j <= without.Count; j++)
                {
                    // j = the length: left out (only a pattern in the chart can be dropped).
                    var gain = gains[j] - gains[at];
                    var to = j == without.Count ? -1 : j;
                    if (gain > bestGain && (!keepLines || LinesWithout(without, p, to) <= linesNow))
                    {
                        bestGain = gain;
                        bestTo = to;
                    }
                }

                if (bestTo > -2)
                {
                    if (keepLines && Environment.GetEnvironmentVariable("CHART_DEBUG") is not null) Console.Error.WriteLine($"  improve: {_patterns[p]} to {bestTo} gain {bestGain}");
                    Move(p, bestTo);
                    moved = true;
                }
            }

            if (!moved)
            {
                return;
            }
        }
    }

    /// <summary>Puts a pattern at place <paramref name="to"/> of its section without it, or leaves it out (−1).</summary>
    private void Move(int p, int to)
    {
        var list = _sections[_patterns[p].Wilds];
        if (_position[p] >= 0)
        {
            list.RemoveAt(_position[p]);
        }

        if (to >= 0)
        {
            list.Insert(to, p);
        }

        Reposition();
        for (var i = _inverseStart[p]; i < _inverseStart[p + 1]; i++)
        {
            Select(_class[_inverse[i]]);
        }
    }

    private void DropUnused()
    {
        var used = new bool[_patterns.Length];
        foreach (var e in _selected)
        {
            used[_pattern[e]] = true;
        }

        foreach (var list in _sections)
        {
            list.RemoveAll(p => !used[p] && !IsCatchAll(p));
        }

        Reposition();
    }

    private void Reposition()
    {
        Array.Fill(_position, -1);
        foreach (var list in _sections)
        {
            for (var i = 0; i < list.Count; i++)
            {
                _position[list[i]] = i;
            }
        }
    }

    private void SelectAll()
    {
        for (var c = 0; c < _weight.Length; c++)
        {
            Select(c);
        }
    }

    private void Select(int c) => _selected[c] = SelectedWithout(c, -1);

    private sealed class Piece
    {
        public List<double> Weight { get; } = [];

        public List<double> Best { get; } = [];

        public List<int> Count { get; } = [];

        public List<HoldPattern> Keys { get; } = [];

        public List<double> Values { get; } = [];
    }
}
