using RoyalDraw.Game.Strategy;

namespace RoyalDraw.Tests.Strategy;

/// <summary>
/// Every chart of every variant played over every dealt class twice: by the chart, and by a literal
/// reading of its words (<see cref="LiteralReader"/>: the first line of the hand's section whose words
/// allow some hold). The two must keep the same hold, or holds worth exactly the same, on every deal, so
/// the return the chart prints is the return of play by its words; and no tier may throw a dealt paying
/// hand (a royal, a straight flush, four of a kind, five of a kind, four deuces, down to the least pair
/// that pays) away for a hold worth less than keeping it pat; nor may a chart print a line too long for
/// the card.
/// </summary>
public class ChartWordsTests
{
    public static TheoryData<string> Variants => [.. StrategyCatalogue.All.Select(r => r.ClassName)];

    [Theory]
    [MemberData(nameof(Variants))]
    public void Every_tier_plays_as_its_words_read_and_keeps_made_hands(string variant)
    {
        var strategy = VariantStrategy.Build(StrategyCatalogue.Get(variant));
        var built = ChartBuilder.Build(strategy);
        var played = Play(strategy, built);

        foreach (var tier in Enum.GetValues<ChartTier>())
        {
            var (literalSum, misreadings, broken) = played[tier];
            Assert.True(misreadings.Count == 0, $"{variant} {tier}: the words read otherwise on {string.Join("; ", misreadings)}");
            Assert.True(broken.Count == 0, $"{variant} {tier}: a paying pat hand is thrown away for less on {string.Join("; ", broken)}");
            Assert.Equal(built[tier].ReturnNumerator, literalSum);
            var tooLong = built[tier].Lines.Where(l => l.Label.Length > ChartLabels.LongestLine).Select(l => l.Label).ToList();
            Assert.True(tooLong.Count == 0, $"{variant} {tier}: lines too long for the card: {string.Join("; ", tooLong)}");
        }
    }

    /// <summary>For each tier: the return of literal play (over the chart's denominator), the deals read otherwise, and the made hands broken.</summary>
    internal static Dictionary<ChartTier, (Int128 LiteralSum, List<string> Misreadings, List<string> Broken)> Play(VariantStrategy strategy, StrategyCharts built)
    {
        var reader = new PatternReader(strategy.Table, strategy.Rules.DeucesWild);
        var literal = LiteralReader.For(reader);
        var deals = new ChartDeals(strategy, CancellationToken.None);
        var tiers = Enum.GetValues<ChartTier>();
        var results = tiers.ToDictionary(t => t, _ => (LiteralSum: Int128.Zero, Misreadings: new List<string>(), Broken: new List<string>()));
        var gate = new object();
        var sections = tiers.Select(t => Enumerable.Range(0, 6).Select(w => built[t].LinesFor(w).ToArray()).ToArray()).ToArray();
        Parallel.For(
            0,
            deals.Pieces,
            () => (Context: new HoldContext(strategy), Values: new long[32], Patterns: new HoldPattern[32]),
            (piece, _, local) =>
            {
                var sums = new Int128[tiers.Length];
                var holds = new List<int>();
                var misread = new List<(ChartTier, string)>();
                var broken = new List<(ChartTier, string)>();
                deals.Visit(piece, local.Context, local.Values, (sorted, weight, values, context) =>
                {
                    var fullType = strategy.Table.Types[context.Ranks[31]];
                    reader.Read(sorted, fullType, local.Patterns);
                    var wilds = reader.WildCount(sorted);
                    var paysPat = strategy.Rules.PayoutOf(fullType) > 0;
                    for (var t = 0; t < tiers.Length; t++)
                    {
                        var chart = built[tiers[t]];
                        var mask = chart.Select(sorted, local.Patterns, out var line);
                        holds.Clear();
                        ChartLine? read = null;
                        foreach (var candidate in sections[t][wilds])
                        {
                            literal.Holds(candidate.Words, sorted, holds);
                            if (holds.Count > 0)
                            {
                                read = candidate;
                                break;
                            }
                        }

                        if (holds.Count == 0 || !holds.Contains(mask) || holds.Any(h => values[h] != values[mask]))
                        {
                            misread.Add((tiers[t], $"{StrategyCards.Format(sorted)}: chart line {line.Number} \"{line.Label}\", words line {read?.Number} \"{read?.Label}\" allow {holds.Count} holds"));
                        }
                        else
                        {
                            sums[t] += (Int128)values[holds[0]] * weight;
                        }

                        if (paysPat && values[mask] < values[31])
                        {
                            broken.Add((tiers[t], $"{StrategyCards.Format(sorted)}: line {line.Number} \"{line.Label}\""));
                        }
                    }
                });

                lock (gate)
                {
                    for (var t = 0; t < tiers.Length; t++)
                    {
                        var r = results[tiers[t]];
                        results[tiers[t]] = (r.LiteralSum + sums[t], r.Misreadings, r.Broken);
                    }

                    foreach (var (tier, text) in misread)
                    {
                        if (results[tier].Misreadings.Count < 5)
                        {
                            results[tier].Misreadings.Add(text);
                        }
                    }

                    foreach (var (tier, text) in broken)
                    {
                        if (results[tier].Broken.Count < 5)
                        {
                            results[tier].Broken.Add(text);
                        }
                    }
                }

                return local;
            },
            _ => { });
        return results;
    }
}
