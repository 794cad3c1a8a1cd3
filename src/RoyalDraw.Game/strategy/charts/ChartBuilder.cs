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
        Step($"gather, {order.Deals} groups of deals");
        order.Optimise(cancel);
        Step("optimise");
        var wild = ChartLabels.HasWilds(reader);
        var charts = new Dictionary<ChartTier, StrategyChart>();
        var finest = order.Snapshot();
        (List<int>[] Sections, int[] Locked)? previous = null;
        foreach (var tier in new[] { ChartTier.Expert, ChartTier.Intermediate, ChartTier.Beginner })
        {
            // A short chart is shortened from the tier above it, and again from the finest chart: which
            // line goes first decides what is left, and either start can end the better.
            var lines = StrategyCharts.MaxLines(tier, wild) + LinesShared(tier, order);
            var starts = previous is { } above ? new[] { above, finest } : [finest];
            (List<int>[] Sections, int[] Locked, double Return)? best = null;
            for (var split = 0; split <= MaxSplits; split++)
            {
                best = null;
                foreach (var start in starts)
                {
                    order.Restore(start);
                    order.Shorten(lines, cancel);
                    order.KeepMadeHands(lines, belowDraws: tier == ChartTier.Expert, cancel);
                    var value = order.TableReturn();
                    if (best is not { } kept || (order.Sections.Sum(order.Lines) <= lines && value > kept.Return + ChartOrder.Epsilon))
                    {
                        var (sections, locked) = order.Snapshot();
                        best = (sections, locked, value);
                    }
                }

                // Without wild cards, a line the card cannot show is cut where it grows too long, and the
                // tier is shortened again from there, with what follows on a line of its own.
                order.Restore((best!.Value.Sections, best.Value.Locked));
                if (wild || split == MaxSplits || !SplitLongLines(rules, reader, order))
                {
                    break;
                }

                starts = [(best.Value.Sections, best.Value.Locked)];

                Step($"split {tier}");
            }

            order.Restore((best!.Value.Sections, best.Value.Locked));
            if (tier != ChartTier.Expert)
            {
                // The expert chart is close to the best play already: only the short ones trade lines, and
                // a trade may not bring in a line longer than the card shows.
                var tooLong = TooLong(rules, reader, order);
                order.SwapLines(lines, finest.Sections, () => TooLong(rules, reader, order).IsSubsetOf(tooLong), cancel);
            }

            order.OrderDrawsByWays();
            previous = order.Snapshot();

            // Lines are read off now: a shorter tier may yet keep more made hands on lines of their own.
            charts[tier] = Make(rules, tier, reader, order, order.Order(), LinesShared(tier, order) > 0);
            Step($"shorten {tier}");
        }

        var optimal = optimalReturn ?? strategy.ComputeReturn(cancel: cancel).Return;
        Evaluate([.. charts.Values], strategy, deals, reader, order, cancel);
        foreach (var chart in charts.Values)
        {
            chart.OptimalReturn = optimal;
        }

        Step("evaluate");

        return new StrategyCharts(charts[ChartTier.Beginner], charts[ChartTier.Intermediate], charts[ChartTier.Expert]);
    }

    /// <summary>
    /// The lines a short chart saves by ending every section with wild cards in the one line "Keep the
    /// deuces only": each of those sections keeps its own last line while the chart is ordered, and the
    /// card prints them as one.
    /// </summary>
    private static int LinesShared(ChartTier tier, ChartOrder order) => tier == ChartTier.Expert ? 0 : Math.Max(0, order.Sections.Length - 2);

    /// <summary>The most times a tier is made again after a line naming made hands in turn came out too long.</summary>
    private const int MaxSplits = 8;

    /// <summary>
    /// Cuts every line longer than the card shows where its text first grows too long: a line naming
    /// made hands in turn (its kinds ranked where a deal they decide offers two of their holds) no longer
    /// joins the next kind there, and a line of one family names no more patterns than fit; false when
    /// every line fits.
    /// </summary>
    private static bool SplitLongLines(StrategyRules rules, PatternReader reader, ChartOrder order)
    {
        var sections = order.Order();
        var split = false;
        for (var w = 0; w < sections.Length; w++)
        {
            foreach (var line in sections[w].Length == 0 ? [] : Lines(rules, reader, order, w, sections[w], positions: null))
            {
                if (line.Alternatives.Count == 0)
                {
                    split |= CapLongLine(rules, reader, order, w, line);
                    continue;
                }

                foreach (var kind in line.Alternatives.Where(k => order.OffersTwo(k.Patterns)))
                {
                    ChartWording.Rank(kind, reader, rules, order.PatTypes(w));
                }

                ChartWording.Reword(line, reader, rules, order.PatTypes(w));
                if (line.Label.Length <= ChartLabels.LongestLine)
                {
                    continue;
                }

                var cut = 1;
                while (cut + 1 < line.Alternatives.Count && ChartLabels.Text(line.Words with { Alternatives = line.Words.Alternatives.Take(cut + 1).ToList() }, reader, rules, order.PatTypes(w)).Length <= ChartLabels.LongestLine)
                {
                    cut++;
                }

                order.Separate(line.Alternatives[cut - 1].Patterns[0], line.Alternatives[cut].Patterns[0]);
                split = true;
            }
        }

        return split;
    }

    /// <summary>
    /// Lets a line of one family that is longer than the card shows (ranked where a deal it decides
    /// offers two of its holds) name only as many of its patterns as fit, the rest going on as another
    /// line; false when it fits.
    /// </summary>
    private static bool CapLongLine(StrategyRules rules, PatternReader reader, ChartOrder order, int w, ChartLine line)
    {
        var ranked = order.OffersTwo(line.Patterns);
        if (ranked)
        {
            ChartWording.Rank(line, reader, rules, order.PatTypes(w));
        }

        if (line.Label.Length <= ChartLabels.LongestLine || line.Patterns.Count < 2)
        {
            return false;
        }

        var fit = line.Patterns.Count - 1;
        while (fit > 1)
        {
            var patterns = line.Patterns.Take(fit).ToArray();
            var shorter = new ChartLine(0, ChartLabels.Words(patterns, reader, rules) with { Exceptions = line.Words.Exceptions }, "", w, patterns);
            ChartWording.Rank(shorter, reader, rules, order.PatTypes(w));
            if (shorter.Label.Length <= ChartLabels.LongestLine)
            {
                break;
            }

            fit--;
        }

        order.Cap(line.Patterns[0], fit);
        return true;
    }

    /// <summary>The line texts of the order as it stands longer than the card shows, their holds ranked wherever they can be.</summary>
    private static HashSet<string> TooLong(StrategyRules rules, PatternReader reader, ChartOrder order)
    {
        var sections = order.Order();
        var tooLong = new HashSet<string>();
        for (var w = 0; w < sections.Length; w++)
        {
            foreach (var line in sections[w].Length == 0 ? [] : Lines(rules, reader, order, w, sections[w], positions: null))
            {
                ChartWording.Rank(line, reader, rules, order.PatTypes(w));
                var text = line.Label;

                if (text.Length > ChartLabels.LongestLine)
                {
                    tooLong.Add(text);
                }
            }
        }

        return tooLong;
    }

    /// <summary>
    /// Lines from runs of one family; sections put in order of their value once the chart is played.
    /// Where <paramref name="shared"/>, the sections with wild cards give up their last lines, keeping
    /// only those cards, to one line of their own section that serves them all.
    /// </summary>
    private static StrategyChart Make(StrategyRules rules, ChartTier tier, PatternReader reader, ChartOrder order, int[][] sections, bool shared)
    {
        var positions = new Dictionary<HoldPattern, (int Position, ChartLine Line)>();
        var made = new List<ChartSection>();
        var catchAlls = new List<(HoldPattern Pattern, int Position)>();
        for (var w = sections.Length - 1; w >= 0; w--)
        {
            var list = sections[w];
            if (list.Length == 0)
            {
                continue;
            }

            var lines = Lines(rules, reader, order, w, list, positions);
            if (shared && w > 0)
            {
                catchAlls.Add((order.Patterns[list[^1]], list.Length - 1));
                lines.RemoveAt(lines.Count - 1);
            }

            if (lines.Count > 0)
            {
                made.Add(new ChartSection(w, ChartLabels.Section(reader, w), [.. lines]));
            }
        }

        if (catchAlls.Count > 0)
        {
            var fewest = catchAlls.Min(c => c.Pattern.Wilds);
            var words = new LineWords(WordsKind.KeepWilds, fewest, fewest) { EveryWildSection = true };
            var line = new ChartLine(0, words, ChartLabels.Text(words, reader, rules), ChartSection.EveryWildSection, [.. catchAlls.Select(c => c.Pattern)]);
            foreach (var (pattern, position) in catchAlls)
            {
                positions[pattern] = (position, line);
            }

            made.Add(new ChartSection(ChartSection.EveryWildSection, ChartLabels.SharedSection(reader), [line]));
        }

        return new StrategyChart(rules, tier, reader, [.. made], positions);
    }

    /// <summary>
    /// A section's lines, each saying what it leaves out: runs of one family, and runs of made hands from
    /// the biggest down as one line naming them in turn; every pattern's place and line noted in
    /// <paramref name="positions"/>.
    /// </summary>
    private static List<ChartLine> Lines(StrategyRules rules, PatternReader reader, ChartOrder order, int w, int[] list, Dictionary<HoldPattern, (int Position, ChartLine Line)>? positions)
    {
        // Every run of one family is worded as a line of its own first: the kinds a line names in turn
        // read, and leave out, exactly as they would one below the other.
        var runs = new List<(int Start, int End, ChartLine Line)>();
        var i = 0;
        while (i < list.Length)
        {
            var end = i + 1;
            while (end < list.Length && order.FamilyOf(list[end]) == order.FamilyOf(list[i]) && end - i < order.CapOf(order.FamilyOf(list[i])))
            {
                end++;
            }

            var patterns = list[i..end].Select(p => order.Patterns[p]).ToArray();
            var words = ChartLabels.Words(patterns, reader, rules);
            runs.Add((i, end, new ChartLine(0, words, ChartLabels.Text(words, reader, rules, order.PatTypes(w)), w, patterns)));
            i = end;
        }

        ChartWording.SayWhatIsLeftOut([.. runs.Select(r => r.Line)], reader, rules, order.Examples, order.PatTypes(w));
        var lines = new List<ChartLine>();
        var r = 0;
        while (r < runs.Count)
        {
            var last = r + 1;
            while (last < runs.Count && order.FamilyOf(list[runs[last - 1].Start]) != order.FamilyOf(list[runs[last].Start]) && order.Joins(order.FamilyOf(list[runs[last - 1].Start]), order.FamilyOf(list[runs[last].Start])))
            {
                last++;
            }

            var line = last == r + 1 ? runs[r].Line : ChartWording.InTurn([.. runs[r..last].Select(x => x.Line)], reader, rules, order.PatTypes(w));
            for (var j = runs[r].Start; positions != null && j < runs[last - 1].End; j++)
            {
                positions[order.Patterns[list[j]]] = (j, line);
            }

            lines.Add(line);
            r = last;
        }

        return lines;
    }

    /// <summary>
    /// Plays every deal by each chart, the deal's hold values worked out once for all of them: each
    /// chart's exact return, and the share, value and cost of every line.
    /// </summary>
    private static void Evaluate(StrategyChart[] charts, VariantStrategy strategy, ChartDeals deals, PatternReader reader, ChartOrder order, CancellationToken cancel)
    {
        var lineIndex = charts.Select(chart => chart.Lines.Select((line, l) => (line, l)).ToDictionary(x => x.line, x => x.l)).ToArray();

        // Whether a line's words must rank its choices is asked of each set of words it has: the line's
        // own, or each kind it names in turn.
        var units = charts.Select(chart => chart.Lines.SelectMany(line => line.Units).ToArray()).ToArray();
        var firstUnit = charts.Select(chart => chart.Lines.Select(line => chart.Lines.TakeWhile(l => l != line).Sum(l => l.Units.Count)).ToArray()).ToArray();
        var totals = charts.Select((chart, t) => new Tally(chart.Lines.Count, units[t].Length)).ToArray();
        var scale = (double)deals.Scale;

        // Each piece of work sums into its own tallies, added up in the order of the pieces afterwards, so
        // the figures come out the same to the last bit whichever thread ran which piece.
        var pieces = new Tally[deals.Pieces][];
        var selections = ChartSelection.For(charts, order.Table);
        Parallel.For(
            0,
            deals.Pieces,
            new ParallelOptions { CancellationToken = cancel },
            () => (Context: new HoldContext(strategy), Values: new long[32], Patterns: new HoldPattern[32]),
            (i, _, local) =>
            {
                var tallies = pieces[i] = [.. charts.Select((chart, t) => new Tally(chart.Lines.Count, units[t].Length))];
                var plays = selections is null ? null : order.Table.Plays!.Start(i);
                deals.Visit(i, local.Context, local.Values, (sorted, weight, values, context) =>
                {
                    // The patterns each class offers were kept when the deals were gathered; read only where they could not be.
                    ReadOnlySpan<short> ids = default;
                    ReadOnlySpan<byte> masks = default;
                    if (plays is not null)
                    {
                        ids = plays.Next(out masks);
                    }
                    else
                    {
                        reader.Read(sorted, strategy.Table.Types[context.Ranks[31]], local.Patterns);
                    }

                    var wilds = reader.WildCount(sorted);
                    var best = long.MinValue;
                    foreach (var v in values)
                    {
                        best = Math.Max(best, v);
                    }

                    for (var t = 0; t < charts.Length; t++)
                    {
                        var tally = tallies[t];

                        // The line that keeps the hold and, of a line naming kinds in turn, the kind that
                        // kept it (only that kind decided the deal).
                        int mask, l, u;
                        if (plays is not null)
                        {
                            var pick = selections![t].Pick(ids, sorted);
                            (mask, l, u) = (masks[pick], selections[t].LineOf(ids[pick]), selections[t].UnitOf(ids[pick]));
                        }
                        else
                        {
                            mask = charts[t].Select(sorted, local.Patterns, out var chosen);
                            l = lineIndex[t][chosen];
                            u = 0;
                            while (u < chosen.Units.Count - 1 && !chosen.Units[u].Patterns.Contains(local.Patterns[mask]))
                            {
                                u++;
                            }
                        }

                        var kept = values[mask];
                        tally.Sum += (Int128)kept * weight;
                        if (kept == best)
                        {
                            tally.Matched += weight;
                        }

                        tally.Frequency[l] += weight;
                        var unit = firstUnit[t][l] + u;
                        if (!tally.Ranked[unit] && (plays is not null ? selections![t].OffersTwo(ids, l, u) : ChartWording.OffersTwo(charts[t].Lines[l].Units[u], local.Patterns)))
                        {
                            tally.Ranked[unit] = true;
                        }

                        tally.Value[l] += weight * (kept / scale);
                        tally.WildFrequency[wilds] += weight;
                        tally.WildValue[wilds] += weight * (kept / scale);
                        tally.Cost[l] += weight * ((best - kept) / scale);
                    }
                });
                return local;
            },
            _ => { });
        foreach (var tallies in pieces)
        {
            for (var t = 0; t < charts.Length; t++)
            {
                totals[t].Add(tallies[t]);
            }
        }

        var dealt = (double)deals.Deals;
        for (var t = 0; t < charts.Length; t++)
        {
            var (chart, total) = (charts[t], totals[t]);
            chart.ReturnNumerator = total.Sum;
            chart.ReturnDenominator = deals.Scale * deals.Deals;
            chart.BestHoldShare = total.Matched / dealt;
            foreach (var (line, l) in lineIndex[t])
            {
                line.Frequency = total.Frequency[l] / dealt;
                line.AverageValue = total.Frequency[l] > 0 ? total.Value[l] / total.Frequency[l] : 0;
                line.Cost = total.Cost[l] / dealt;
            }

            for (var u = 0; u < units[t].Length; u++)
            {
                if (total.Ranked[u])
                {
                    ChartWording.Rank(units[t][u], reader, strategy.Rules, order.PatTypes(units[t][u].Wilds));
                }
            }

            foreach (var line in chart.Lines.Where(line => line.Alternatives.Count > 0))
            {
                ChartWording.Reword(line, reader, strategy.Rules, order.PatTypes(line.Wilds));
            }

            foreach (var section in chart.Sections)
            {
                // A section stands for every hand with its wild cards, also those its lines leave to the line they share.
                var w = section.Wilds;
                section.Frequency = w >= 0 ? total.WildFrequency[w] / dealt : section.Lines.Sum(l => l.Frequency);
                var value = w >= 0 ? total.WildValue[w] / dealt : section.Lines.Sum(l => l.Frequency * l.AverageValue);
                section.AverageValue = section.Frequency > 0 ? value / section.Frequency : 0;
            }

            chart.Arrange();
        }
    }

    /// <summary>One chart's sums over the deals played so far.</summary>
    private sealed class Tally(int lines, int units)
    {
        public Int128 Sum { get; set; }

        public long Matched { get; set; }

        public double[] Frequency { get; } = new double[lines];

        public double[] Value { get; } = new double[lines];

        public double[] Cost { get; } = new double[lines];

        /// <summary>The deals, and the value kept on them, by their wild cards.</summary>
        public double[] WildFrequency { get; } = new double[ChartDealTable.MaxWilds + 1];

        public double[] WildValue { get; } = new double[ChartDealTable.MaxWilds + 1];

        /// <summary>Sets of words (a line's, or a kind's it names in turn) some deal offers two of their patterns on, so they must rank them.</summary>
        public bool[] Ranked { get; } = new bool[units];

        public void Add(Tally other)
        {
            Sum += other.Sum;
            Matched += other.Matched;
            for (var l = 0; l < Frequency.Length; l++)
            {
                Frequency[l] += other.Frequency[l];
                Value[l] += other.Value[l];
                Cost[l] += other.Cost[l];
            }

            for (var u = 0; u < Ranked.Length; u++)
            {
                Ranked[u] |= other.Ranked[u];
            }

            for (var w = 0; w < WildFrequency.Length; w++)
            {
                WildFrequency[w] += other.WildFrequency[w];
                WildValue[w] += other.WildValue[w];
            }
        }
    }
}
