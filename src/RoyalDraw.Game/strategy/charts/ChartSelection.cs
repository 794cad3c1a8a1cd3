namespace RoyalDraw.Game.Strategy;

/// <summary>
/// The hold a chart keeps of a dealt class, read from the entries the gathering kept (<see
/// cref="ChartDealPlays"/>) by the ids of their patterns instead of from the 32 holds' patterns: the
/// entry of the chart's first pattern the class offers. The same hold <see cref="StrategyChart.Select"/>
/// names, since each entry keeps the hold a chart keeps for its pattern, and every pattern on the chart
/// is one the deal table weighs.
/// </summary>
internal sealed class ChartSelection
{
    private readonly StrategyChart _chart;

    // By pattern id: its place in its section (int.MaxValue off the chart), its line's index in the chart
    // and, on a line naming kinds in turn, the kind it is of (0 on any other line).
    private readonly int[] _position;
    private readonly int[] _line;
    private readonly int[] _unit;

    // By line: whether it has two patterns or more, so that a class may offer two of them.
    private readonly bool[] _several;

    private ChartSelection(StrategyChart chart, int[] position, int[] line, int[] unit, bool[] several)
    {
        _chart = chart;
        _position = position;
        _line = line;
        _unit = unit;
        _several = several;
    }

    /// <summary>
    /// The selections of the charts, lines by their index in each chart's lines; null when the table kept
    /// no entries, or a chart holds a pattern the table does not weigh, so that the patterns must be read.
    /// </summary>
    public static ChartSelection[]? For(StrategyChart[] charts, ChartDealTable table)
    {
        if (table.Plays is null)
        {
            return null;
        }

        var ids = new Dictionary<HoldPattern, int>();
        for (var id = 0; id < table.Patterns.Length; id++)
        {
            ids[table.Patterns[id]] = id;
        }

        var selections = new ChartSelection[charts.Length];
        for (var t = 0; t < charts.Length; t++)
        {
            var chart = charts[t];
            var lines = chart.Lines.Select((line, l) => (line, l)).ToDictionary(x => x.line, x => x.l);
            var position = new int[table.Patterns.Length];
            var lineOf = new int[table.Patterns.Length];
            Array.Fill(position, int.MaxValue);
            Array.Fill(lineOf, -1);
            foreach (var (pattern, (at, line)) in chart.Positions)
            {
                if (pattern.Shape == PatternShape.Other || !ids.TryGetValue(pattern, out var id))
                {
                    return null;
                }

                position[id] = at;
                lineOf[id] = lines[line];
            }

            var several = new bool[chart.Lines.Count];
            var unitOf = new int[table.Patterns.Length];
            foreach (var (line, l) in lines)
            {
                if (line.Patterns.Distinct().Count() != line.Patterns.Count)
                {
                    return null;
                }

                several[l] = line.Patterns.Count >= 2;

                // A pattern in no kind of its line counts with the last kind, as the chart reads it.
                foreach (var pattern in line.Patterns)
                {
                    if (ids.TryGetValue(pattern, out var id))
                    {
                        var u = line.Units.Count - 1;
                        for (var k = 0; k < line.Units.Count - 1; k++)
                        {
                            if (line.Units[k].Patterns.Contains(pattern))
                            {
                                u = k;
                                break;
                            }
                        }

                        unitOf[id] = u;
                    }
                }
            }

            selections[t] = new ChartSelection(chart, position, lineOf, unitOf, several);
        }

        return selections;
    }

    /// <summary>The entry the chart keeps of a class whose entries have these pattern ids.</summary>
    public int Pick(ReadOnlySpan<short> ids, ReadOnlySpan<byte> sorted)
    {
        var pick = -1;
        var best = int.MaxValue;
        for (var j = 0; j < ids.Length; j++)
        {
            var id = ids[j];
            if (id >= 0 && _position[id] < best)
            {
                best = _position[id];
                pick = j;
            }
        }

        if (pick < 0)
        {
            // Every section ends with keeping only its wild cards, which every hand of it can do.
            throw new InvalidOperationException($"No line of the {_chart.Tier} chart of {_chart.ClassName} matches {StrategyCards.Format(sorted)}.");
        }

        return pick;
    }

    /// <summary>The index of the line of a pattern on the chart.</summary>
    public int LineOf(int id) => _line[id];

    /// <summary>The kind a pattern is of on its line when the line names kinds in turn; 0 on any other line.</summary>
    public int UnitOf(int id) => _unit[id];

    /// <summary>
    /// Whether a class with these entries offers two patterns of the line's words <paramref name="unit"/>
    /// (the line's own, or the kind it names in turn), as <see cref="ChartWording.OffersTwo"/> tells.
    /// </summary>
    public bool OffersTwo(ReadOnlySpan<short> ids, int line, int unit)
    {
        if (!_several[line])
        {
            return false;
        }

        var count = 0;
        foreach (var id in ids)
        {
            if (id >= 0 && _line[id] == line && _unit[id] == unit && ++count == 2)
            {
                return true;
            }
        }

        return false;
    }
}
