using System.Numerics;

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
/// The charts are then played exactly over all deals for their returns.
/// </summary>
internal sealed class ChartOrder
{
    private const double Epsilon = 1e-13;

    /// <summary>The most wild cards five cards can hold: four deuces and a joker.</summary>
    private const int MaxWilds = 5;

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
    private readonly int[] _runnerUp;

    // The hand types some deal of each section is dealt pat, whether or not a chart keeps them.
    private readonly HashSet<int>[] _patTypes;

    // Scratch space for working out moves, one per thread.
    private readonly Stack<Scratch> _idle = new();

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
        _runnerUp = new int[weight.Length];
        _patTypes = [.. Enumerable.Range(0, MaxWilds + 1).Select(_ => new HashSet<int>())];
    }

    /// <summary>The patterns, by id.</summary>
    public IReadOnlyList<HoldPattern> Patterns => _patterns;

    /// <summary>The paying or other hand types some deal with <paramref name="wilds"/> wild cards is dealt as.</summary>
    public IReadOnlySet<int> PatTypes(int wilds) => _patTypes[wilds];

    /// <summary>The deals the order is made over: dealt classes merged where they offer the same patterns.</summary>
    public int Deals => _weight.Length;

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

                    // The deal's holds in the order of their patterns' keys, so deals offering the same patterns match.
                    var masks = local.Masks.AsSpan(0, count);
                    for (var a = 1; a < count; a++)
                    {
                        for (var b = a; b > 0 && local.Patterns[masks[b]].Key < local.Patterns[masks[b - 1]].Key; b--)
                        {
                            (masks[b], masks[b - 1]) = (masks[b - 1], masks[b]);
                        }
                    }

                    piece.Add(local.Patterns, masks, values, weight / total, best, scale);
                });
                return local;
            },
            _ => { });

        // A pattern that is no deal's best hold only stands in for better ones: the chart is made of the
        // others (and each section's catch-all), which leaves far fewer holds to weigh.
        var useful = pieces.SelectMany(p => p.Best).ToHashSet();
        var ids = new Dictionary<HoldPattern, int>();
        foreach (var key in pieces.SelectMany(p => p.Seen).Distinct().Where(k => useful.Contains(k) || IsCatchAll(k)).OrderBy(p => p.Key))
        {
            ids[key] = ids.Count;
        }

        // Deals that offer the same patterns are played alike by every chart: each group of them is one
        // deal of their summed weight, with the weighted means of their values. Every gain and return the
        // order works out is linear in those, so it stays exact, and there are far fewer deals to pass over.
        // The pieces have grouped their deals by all their patterns already; here the groups meet, by the
        // patterns that are weighed.
        var groups = new Dictionary<int[], int>(new IdsComparer());
        var weight = new List<double>();
        var weightedBest = new List<double>();
        var first = new List<int>();
        var pattern = new List<int>();
        var weighted = new List<double>();
        var held = new List<(int Id, double Value)>();
        foreach (var piece in pieces)
        {
            for (var i = 0; i < piece.Weight.Count; i++)
            {
                held.Clear();
                var patterns = piece.Patterns[i];
                for (var j = 0; j < patterns.Length; j++)
                {
                    if (ids.TryGetValue(patterns[j], out var id))
                    {
                        held.Add((id, piece.Weighted[i][j]));
                    }
                }

                var key = held.Select(h => h.Id).ToArray();
                if (!groups.TryGetValue(key, out var g))
                {
                    g = groups[key] = weight.Count;
                    weight.Add(0);
                    weightedBest.Add(0);
                    first.Add(pattern.Count);
                    foreach (var (id, _) in held)
                    {
                        pattern.Add(id);
                        weighted.Add(0);
                    }
                }

                weight[g] += piece.Weight[i];
                weightedBest[g] += piece.WeightedBest[i];
                for (var j = 0; j < held.Count; j++)
                {
                    weighted[first[g] + j] += held[j].Value;
                }
            }
        }

        var classes = weight.Count;
        var start = new int[classes + 1];
        var value = new double[pattern.Count];
        var bestValue = new double[classes];
        for (var c = 0; c < classes; c++)
        {
            start[c] = first[c];
            start[c + 1] = c + 1 < classes ? first[c + 1] : pattern.Count;
            bestValue[c] = weightedBest[c] / weight[c];
            for (var e = start[c]; e < start[c + 1]; e++)
            {
                value[e] = weighted[e] / weight[c];
            }
        }

        var order = new ChartOrder([.. weight], bestValue, start, [.. pattern], value, [.. ids.Keys]);
        foreach (var pat in pieces.SelectMany(p => p.Seen).Where(p => p.Shape == PatternShape.Pat))
        {
            order._patTypes[pat.Wilds].Add(pat.Ranks);
        }

        return order;
    }

    /// <summary>Pattern id lists compared by their contents.</summary>
    private sealed class IdsComparer : IEqualityComparer<int[]>
    {
        public bool Equals(int[]? x, int[]? y) => x.AsSpan().SequenceEqual(y);

        public int GetHashCode(int[] obj)
        {
            var hash = new HashCode();
            foreach (var id in obj)
            {
                hash.Add(id);
            }

            return hash.ToHashCode();
        }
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
            var candidates = _sections.SelectMany(list => Blocks(list, outside: false).ToList()).ToList();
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

            Move(chosen.Block, chosen.To);
            Improve(keepLines: true, cancel);
            total = _sections.Sum(Lines);
        }
    }


    /// <summary>
    /// The cheapest way to save a line with a block, return lost per line saved: dropped, or moved next
    /// to one of its family. <see cref="double.MaxValue"/> when it saves none.
    /// </summary>
    private (double Score, int To) BestShortening(List<int> block)
    {
        var list = _sections[_patterns[block[0]].Wilds];
        var linesNow = Lines(list);
        var family = _family[block[0]];
        if (!SavesALine(list, block, family, linesNow))
        {
            // Weighing the deals is the costly part: a block that saves no line wherever it goes is not weighed.
            return (double.MaxValue, -2);
        }

        var gains = Gains(block, out var present, out var without);
        var best = (Score: double.MaxValue, To: -2);
        for (var j = 0; j <= without.Count; j++)
        {
            var saved = LinesSaved(without, family, j, linesNow);
            if (saved > 0 && (present - gains[j]) / saved < best.Score)
            {
                best = ((present - gains[j]) / saved, j == without.Count ? -1 : j);
            }
        }

        return best;
    }

    /// <summary>The best place for a block by the return it gains, and the gain; with <paramref name="keepLines"/>, no place that adds a line.</summary>
    private (double Gain, int To) BestPlace(List<int> block, bool keepLines)
    {
        var list = _sections[_patterns[block[0]].Wilds];
        var family = _family[block[0]];
        var linesNow = keepLines ? Lines(list) : 0;
        if (keepLines && _position[block[0]] < 0 && !list.Exists(p => _family[p] == family))
        {
            // A pattern off the chart whose family has no line would add one wherever it went.
            return (Epsilon, -2);
        }

        var gains = Gains(block, out var present, out var without);
        var best = (Gain: Epsilon, To: -2);
        for (var j = 0; j <= without.Count; j++)
        {
            // j = the length: left out.
            var gain = gains[j] - present;
            var to = j == without.Count ? -1 : j;
            if (gain > best.Gain && (!keepLines || LinesWith(without, family, to) <= linesNow))
            {
                best = (gain, to);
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
            if (LinesSaved(without, family, j, linesNow) > 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The lines a block of one family saves put at place <paramref name="j"/> of the section without it
    /// (the last place: dropped); only a drop or a place next to one of its family can save any.
    /// </summary>
    private int LinesSaved(List<int> without, int family, int j, int linesNow)
    {
        var to = j == without.Count ? -1 : j;
        var joins = to < 0 || (j > 0 && _family[without[j - 1]] == family) || _family[without[j]] == family;
        return joins ? linesNow - LinesWith(without, family, to) : 0;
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

    /// <summary>
    /// Drops the lines from some place down to the catch-all when the deals they decide do better with
    /// the catch-all: patterns that stand in for one another there are not found one at a time.
    /// </summary>
    private bool DropHarmfulTails()
    {
        var dropped = false;
        foreach (var list in _sections)
        {
            var n = list.Count;
            if (n < 2)
            {
                continue;
            }

            var catchAll = list[^1];
            var bucket = new double[n];
            for (var c = 0; c < _weight.Length; c++)
            {
                var q = _position[_pattern[_selected[c]]];
                if (_patterns[_pattern[_selected[c]]].Wilds != _patterns[catchAll].Wilds || q == n - 1)
                {
                    continue;
                }

                for (var e = _start[c]; e < _start[c + 1]; e++)
                {
                    if (_pattern[e] == catchAll)
                    {
                        bucket[q] += _weight[c] * (_value[_selected[c]] - _value[e]);
                        break;
                    }
                }
            }

            var best = -1;
            var bestLoss = -Epsilon;
            var loss = 0.0;
            for (var i = n - 2; i >= 0; i--)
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
                Reposition();
                SelectAll();
                dropped = true;
            }
        }

        return dropped;
    }

    private bool IsCatchAll(int p) => IsCatchAll(_patterns[p]);

    private static bool IsCatchAll(HoldPattern p) => p.Shape == PatternShape.WildOnly && p.Cards == p.Wilds;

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

    /// <summary>Lines of a section from <paramref name="without"/> with a block of one family put back at <paramref name="to"/> (−1: left out).</summary>
    private int LinesWith(List<int> without, int family, int to)
    {
        var lines = 0;
        var previous = -1;
        for (var i = 0; i <= without.Count; i++)
        {
            if (i == to)
            {
                if (family != previous)
                {
                    lines++;
                }

                previous = family;
            }

            if (i < without.Count)
            {
                var f = _family[without[i]];
                if (f != previous)
                {
                    lines++;
                }

                previous = f;
            }
        }

        return lines;
    }

    /// <summary>
    /// What can move as one, each made from the section as it stands when it is reached: every pattern
    /// (with <paramref name="outside"/>, also those not on the chart), every line of more than one
    /// pattern, and all patterns of a family wherever they stand; never the catch-all.
    /// </summary>
    private IEnumerable<List<int>> Blocks(List<int> list, bool outside)
    {
        var wilds = _patterns[list[^1]].Wilds;
        var singles = outside
            ? Enumerable.Range(0, _patterns.Length).Where(p => _patterns[p].Wilds == wilds && _inverseStart[p + 1] > _inverseStart[p]).ToArray()
            : [.. list];
        foreach (var p in singles)
        {
            if (!IsCatchAll(p) && _patterns[p].Shape != PatternShape.Other)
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
                    if (i - start > 1 && !IsCatchAll(list[i - 1]))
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
            var members = list.Where(p => _family[p] == family && !IsCatchAll(p)).ToList();
            if (members.Count > 1 && Lines(members) < Lines(list) && _position[members[^1]] - _position[members[0]] >= members.Count)
            {
                yield return members;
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
    private double[] Gains(List<int> block, out double present, out List<int> without) =>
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

    /// <summary>A deal's hold by the chart as it stands, and the one it would keep without that line's pattern.</summary>
    private void Select(int c)
    {
        int best = -1, next = -1;
        int bestPosition = int.MaxValue, nextPosition = int.MaxValue;
        for (var e = _start[c]; e < _start[c + 1]; e++)
        {
            var position = _position[_pattern[e]];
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

        _selected[c] = best;
        _runnerUp[c] = next;
    }

    /// <summary>
    /// Moves, adds or drops one pattern or one line at a time wherever that gains return, until nothing
    /// gains; with <paramref name="keepLines"/>, no change may make the chart longer.
    /// </summary>
    private void Improve(bool keepLines, CancellationToken cancel)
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
                    Move(block, to);
                    moved = true;
                }
            }

            moved |= DropHarmfulTails();
            if (!moved)
            {
                return;
            }
        }
    }

    /// <summary>Puts a block at place <paramref name="to"/> of its section without it, or leaves it out (−1).</summary>
    private void Move(List<int> block, int to)
    {
        var list = _sections[_patterns[block[0]].Wilds];
        list.RemoveAll(block.Contains);
        if (to >= 0)
        {
            list.InsertRange(to, block);
        }

        Reposition();
        foreach (var p in block)
        {
            for (var i = _inverseStart[p]; i < _inverseStart[p + 1]; i++)
            {
                Select(_class[_inverse[i]]);
            }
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

        // No deal keeps a dropped pattern, but some had one as their next choice.
        Reposition();
        SelectAll();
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

    /// <summary>
    /// The deals of one piece of work, grouped by the patterns they offer: each group's weight, and its
    /// weighted sums of the best value and of the value of each pattern's hold.
    /// </summary>
    private sealed class Piece
    {
        private readonly Dictionary<ulong, List<int>> _byHash = [];

        public List<double> Weight { get; } = [];

        public List<double> WeightedBest { get; } = [];

        /// <summary>Each group's patterns, in the order of their keys.</summary>
        public List<HoldPattern[]> Patterns { get; } = [];

        public List<double[]> Weighted { get; } = [];

        /// <summary>The patterns that are the best hold of some deal of the piece.</summary>
        public HashSet<HoldPattern> Best { get; } = [];

        /// <summary>Every pattern some deal of the piece offers.</summary>
        public HashSet<HoldPattern> Seen { get; } = [];

        /// <summary>Adds a deal whose holds are <paramref name="masks"/> (one per pattern, in key order), with its weight in deals' share.</summary>
        public void Add(HoldPattern[] patterns, ReadOnlySpan<int> masks, long[] values, double weight, long best, double scale)
        {
            var hash = 14695981039346656037UL;
            foreach (var m in masks)
            {
                hash = (hash ^ (ulong)patterns[m].Key) * 1099511628211UL;
            }

            var group = -1;
            if (_byHash.TryGetValue(hash, out var candidates))
            {
                foreach (var g in candidates)
                {
                    if (Same(Patterns[g], patterns, masks))
                    {
                        group = g;
                        break;
                    }
                }
            }
            else
            {
                _byHash[hash] = candidates = [];
            }

            if (group < 0)
            {
                group = Weight.Count;
                candidates.Add(group);
                var own = new HoldPattern[masks.Length];
                for (var j = 0; j < masks.Length; j++)
                {
                    own[j] = patterns[masks[j]];
                    Seen.Add(own[j]);
                }

                Patterns.Add(own);
                Weighted.Add(new double[masks.Length]);
                Weight.Add(0);
                WeightedBest.Add(0);
            }

            Weight[group] += weight;
            WeightedBest[group] += weight * (best / scale);
            var sums = Weighted[group];
            for (var j = 0; j < masks.Length; j++)
            {
                var v = values[masks[j]];
                sums[j] += weight * (v / scale);
                if (v == best)
                {
                    Best.Add(patterns[masks[j]]);
                }
            }
        }

        private static bool Same(HoldPattern[] own, HoldPattern[] patterns, ReadOnlySpan<int> masks)
        {
            if (own.Length != masks.Length)
            {
                return false;
            }

            for (var j = 0; j < own.Length; j++)
            {
                if (own[j] != patterns[masks[j]])
                {
                    return false;
                }
            }

            return true;
        }
    }
}
