namespace RoyalDraw.Game.Strategy;

/// <summary>
/// Makes the beginner, intermediate and expert charts of one variant (see <see cref="ChartOrder"/> for
/// how) and plays each exactly over all deals.
/// </summary>
public static class ChartBuilder
{
    /// <summary>Told the name of each step as it ends, so a benchmark can time the steps; null in the game.</summary>
    internal static Action<string>? Trace { get; set; }

    /// <summary>
    /// The three charts of a variant. <paramref name="optimalReturn"/> is the return of the best play
    /// when it is known already; otherwise it is computed.
    /// </summary>
    public static StrategyCharts Build(VariantStrategy strategy, double? optimalReturn = null, CancellationToken cancel = default)
    {
        ArgumentNullException.ThrowIfNull(strategy);
        var rules = strategy.Rules;
        static void Step(string name) => Trace?.Invoke(name);

        var reader = new PatternReader(strategy.Table, rules.DeucesWild);
        var deals = new ChartDeals(strategy, cancel);
        var order = ChartOrder.Gather(strategy, deals, reader, cancel);
        Step("gather");
        order.Optimise(cancel);
        Step("optimise");
        var wild = ChartLabels.HasWilds(reader);
        var orders = new Dictionary<ChartTier, int[][]>();
        foreach (var tier in new[] { ChartTier.Expert, ChartTier.Intermediate, ChartTier.Beginner })
        {
            order.Shorten(StrategyCharts.MaxLines(tier, wild), cancel);
            orders[tier] = order.Order();
            Step($"shorten {tier}");
        }

        var optimal = optimalReturn ?? strategy.ComputeReturn(cancel: cancel).Return;
        var charts = new Dictionary<ChartTier, StrategyChart>();
        foreach (var (tier, sections) in orders)
        {
            var chart = Make(rules, tier, reader, order, sections);
            Evaluate(chart, strategy, deals, reader, cancel);
            chart.OptimalReturn = optimal;
            charts[tier] = chart;
            Step($"evaluate {tier}");
        }

        return new StrategyCharts(charts[ChartTier.Beginner], charts[ChartTier.Intermediate], charts[ChartTier.Expert]);
    }

    /// <summary>Lines from runs of one family; sections put in order of their value once the chart is played.</summary>
    private static StrategyChart Make(StrategyRules rules, ChartTier tier, PatternReader reader, ChartOrder order, int[][] sections)
    {
        var positions = new Dictionary<HoldPattern, (int Position, ChartLine Line)>();
        var made = new List<ChartSection>();
        for (var w = sections.Length - 1; w >= 0; w--)
        {
            var list = sections[w];
            if (list.Length == 0)
            {
                continue;
            }

            var lines = new List<ChartLine>();
            var i = 0;
            while (i < list.Length)
            {
                var end = i + 1;
                while (end < list.Length && order.FamilyOf(list[end]) == order.FamilyOf(list[i]))
                {
                    end++;
                }

                var patterns = list[i..end].Select(p => order.Patterns[p]).ToArray();
                var line = new ChartLine(0, ChartLabels.Line(patterns, reader, rules), w, patterns);
                for (var j = i; j < end; j++)
                {
                    positions[order.Patterns[list[j]]] = (j, line);
                }

                lines.Add(line);
                i = end;
            }

            made.Add(new ChartSection(w, ChartLabels.Section(reader, w), [.. lines]));
        }

        return new StrategyChart(rules, tier, reader, [.. made], positions);
    }

    /// <summary>Plays every deal by the chart: its exact return, and the share, value and cost of every line.</summary>
    private static void Evaluate(StrategyChart chart, VariantStrategy strategy, ChartDeals deals, PatternReader reader, CancellationToken cancel)
    {
        var lineIndex = new Dictionary<ChartLine, int>();
        foreach (var line in chart.Lines)
        {
            lineIndex[line] = lineIndex.Count;
        }

        var lineCount = lineIndex.Count;
        var total = Int128.Zero;
        var matched = 0L;
        var frequency = new double[lineCount];
        var value = new double[lineCount];
        var cost = new double[lineCount];
        var gate = new object();
        var scale = (double)deals.Scale;
        Parallel.For(
            0,
            deals.Pieces,
            new ParallelOptions { CancellationToken = cancel },
            () => new Tally(strategy, lineCount),
            (i, _, tally) =>
            {
                deals.Visit(i, tally.Context, tally.Values, (sorted, weight, values, context) =>
                {
                    reader.Read(sorted, strategy.Table.Types[context.Ranks[31]], tally.Patterns);
                    var mask = chart.Select(sorted, tally.Patterns, out var line);
                    var kept = values[mask];
                    var best = long.MinValue;
                    foreach (var v in values)
                    {
                        best = Math.Max(best, v);
                    }

                    tally.Sum += (Int128)kept * weight;
                    if (kept == best)
                    {
                        tally.Matched += weight;
                    }

                    var l = lineIndex[line];
                    tally.Frequency[l] += weight;
                    tally.Value[l] += weight * (kept / scale);
                    tally.Cost[l] += weight * ((best - kept) / scale);
                });
                return tally;
            },
            tally =>
            {
                lock (gate)
                {
                    total += tally.Sum;
                    matched += tally.Matched;
                    for (var l = 0; l < lineCount; l++)
                    {
                        frequency[l] += tally.Frequency[l];
                        value[l] += tally.Value[l];
                        cost[l] += tally.Cost[l];
                    }
                }
            });

        var dealt = (double)deals.Deals;
        chart.ReturnNumerator = total;
        chart.ReturnDenominator = deals.Scale * deals.Deals;
        chart.BestHoldShare = matched / dealt;
        foreach (var (line, l) in lineIndex)
        {
            line.Frequency = frequency[l] / dealt;
            line.AverageValue = frequency[l] > 0 ? value[l] / frequency[l] : 0;
            line.Cost = cost[l] / dealt;
        }

        foreach (var section in chart.Sections)
        {
            section.Frequency = section.Lines.Sum(l => l.Frequency);
            section.AverageValue = section.Frequency > 0 ? section.Lines.Sum(l => l.Frequency * l.AverageValue) / section.Frequency : 0;
        }

        chart.Arrange();
    }

    private sealed class Tally(VariantStrategy strategy, int lines)
    {
        public HoldContext Context { get; } = new(strategy);

        public long[] Values { get; } = new long[32];

        public HoldPattern[] Patterns { get; } = new HoldPattern[32];

        public Int128 Sum { get; set; }

        public long Matched { get; set; }

        public double[] Frequency { get; } = new double[lines];

        public double[] Value { get; } = new double[lines];

        public double[] Cost { get; } = new double[lines];
    }
}
