using System.Collections.Concurrent;
using RoyalDraw.Game.Strategy;

namespace RoyalDraw.Tests.Strategy;

/// <summary>The charts of Jacks or Better (the game's table and 9/6 with the 800 royal), built once for the class.</summary>
public sealed class JacksOrBetterCharts
{
    private readonly ConcurrentDictionary<string, Lazy<(VariantStrategy Strategy, StrategyCharts Charts)>> _built = new();

    public (VariantStrategy Strategy, StrategyCharts Charts) Get(string variant) =>
        _built.GetOrAdd(variant, name => new Lazy<(VariantStrategy, StrategyCharts)>(() =>
        {
            var rules = name == "JacksOrBetter800" ? CatalogueStrategyTests.JacksOrBetter800 : StrategyCatalogue.Get(name);
            var strategy = VariantStrategy.Build(rules);
            return (strategy, ChartBuilder.Build(strategy));
        })).Value;
}

public class StrategyChartTests(JacksOrBetterCharts charts) : IClassFixture<JacksOrBetterCharts>
{
    /// <summary>
    /// Every one of the 2,598,960 deals played by the chart through its public choice, valued by the
    /// engine's own analysis of that hand, adds up to exactly the return the chart reports.
    /// </summary>
    [Theory]
    [InlineData("JacksOrBetter", ChartTier.Expert)]
    [InlineData("JacksOrBetter800", ChartTier.Expert)]
    [InlineData("JacksOrBetter", ChartTier.Beginner)]
    public void The_chart_return_is_the_brute_force_sum_over_every_deal(string variant, ChartTier tier)
    {
        var (strategy, built) = charts.Get(variant);
        var chart = built[tier];
        var denominator = strategy.Denominator;
        var total = Int128.Zero;
        var gate = new object();
        Parallel.For(
            0,
            48,
            () => Int128.Zero,
            (first, _, sum) =>
            {
                Span<byte> hand = stackalloc byte[5];
                Span<HoldValue> holds = stackalloc HoldValue[32];
                hand[0] = (byte)first;
                for (var b = first + 1; b < 52; b++)
                {
                    for (var c = b + 1; c < 52; c++)
                    {
                        for (var d = c + 1; d < 52; d++)
                        {
                            for (var e = d + 1; e < 52; e++)
                            {
                                hand[1] = (byte)b;
                                hand[2] = (byte)c;
                                hand[3] = (byte)d;
                                hand[4] = (byte)e;
                                var mask = chart.Choose(hand).Mask;
                                strategy.Analyze(hand, holds);
                                foreach (var hold in holds)
                                {
                                    if (hold.Mask == mask)
                                    {
                                        sum += (Int128)hold.Numerator * (denominator / hold.Denominator);
                                        break;
                                    }
                                }
                            }
                        }
                    }
                }

                return sum;
            },
            sum =>
            {
                lock (gate)
                {
                    total += sum;
                }
            });

        // The chart counts every deal in all 120 orders; without a sequential royal each order is alike.
        Assert.Equal(chart.ReturnDenominator, (Int128)denominator * 2_598_960 * 120);
        Assert.Equal(chart.ReturnNumerator, total * 120);
    }

    [Theory]
    [InlineData("JacksOrBetter")]
    [InlineData("JacksOrBetter800")]
    public void The_expert_chart_keeps_the_best_hold_almost_always_and_costs_little(string variant)
    {
        var (strategy, built) = charts.Get(variant);
        var expert = built.Expert;
        var optimal = strategy.ComputeReturn().Return;

        Assert.True(expert.BestHoldShare >= 0.995, $"best hold kept on {expert.BestHoldShare:P3} of deals");
        Assert.InRange(expert.Cost, 0, 0.0002);
        Assert.Equal(optimal, expert.OptimalReturn, 12);
        Assert.True(expert.Lines.Count <= 40, $"{expert.Lines.Count} lines");
    }

    /// <summary>
    /// The share of deals each line decides, as the chart reports it, is the share its own choice gives
    /// when every dealt class is read hold by hold again; a deal counted on the wrong line shows here
    /// even where the held cards, and so the return, are right.
    /// </summary>
    [Theory]
    [InlineData("JacksOrBetter", ChartTier.Expert)]
    [InlineData("JacksOrBetter", ChartTier.Beginner)]
    public void Every_line_decides_the_share_of_deals_its_chart_reports(string variant, ChartTier tier)
    {
        var (strategy, built) = charts.Get(variant);
        var chart = built[tier];
        var reader = new PatternReader(strategy.Table, strategy.Rules.DeucesWild);
        var deals = new ChartDeals(strategy, CancellationToken.None);
        var decided = new ConcurrentDictionary<ChartLine, long>();
        Parallel.For(
            0,
            deals.Pieces,
            () => (Context: new HoldContext(strategy), Values: new long[32], Patterns: new HoldPattern[32]),
            (piece, _, local) =>
            {
                deals.Visit(piece, local.Context, local.Values, (sorted, weight, values, context) =>
                {
                    reader.Read(sorted, strategy.Table.Types[context.Ranks[31]], local.Patterns);
                    chart.Select(sorted, local.Patterns, out var line);
                    decided.AddOrUpdate(line, weight, (_, sum) => sum + weight);
                });
                return local;
            },
            _ => { });

        foreach (var line in chart.Lines)
        {
            Assert.True(decided.GetValueOrDefault(line) / 2_598_960.0 == line.Frequency, $"line {line.Number} \"{line.Label}\": {line.Frequency} reported, {decided.GetValueOrDefault(line)} deals");
        }
    }

    [Fact]
    public void The_tiers_keep_their_lengths_and_lose_return_as_they_shorten()
    {
        var (_, built) = charts.Get("JacksOrBetter");

        Assert.InRange(built.Beginner.Lines.Count, 2, 12);
        Assert.InRange(built.Intermediate.Lines.Count, 2, 25);
        Assert.True(built.Beginner.Return <= built.Intermediate.Return && built.Intermediate.Return <= built.Expert.Return);
        foreach (var chart in new[] { built.Beginner, built.Intermediate, built.Expert })
        {
            // Read from the top, the chart always ends in a line every hand has.
            Assert.Equal("Draw five new cards", chart.Lines[^1].Label);
            Assert.Equal(Enumerable.Range(1, chart.Lines.Count), chart.Lines.Select(l => l.Number));
            Assert.Equal(1.0, chart.Lines.Sum(l => l.Frequency), 9);
        }
    }

    [Fact]
    public void The_beginner_chart_costs_under_half_a_percent_with_its_twelve_lines()
    {
        var beginner = charts.Get("JacksOrBetter").Charts.Beginner;

        Assert.True(beginner.Lines.Count <= 12, $"{beginner.Lines.Count} lines");
        Assert.InRange(beginner.Cost, 0, 0.0045);
    }

    /// <summary>Made hands the beginner chart names in turn on one line keep what pays, and a royal draw still beats a pair.</summary>
    [Theory]
    [InlineData("Jh Jd Js 5c 5d", 0b11111)]
    [InlineData("Jh Jd Js 7c 2d", 0b00111)]
    [InlineData("Jh Jd 5s 5c 2d", 0b01111)]
    [InlineData("2d Jh 9s Jd 5c", 0b01010)]
    [InlineData("Ah Kh Qh Jh Ad", 0b01111)]
    [InlineData("2h 7h 9h Jh Kh", 0b11111)]
    public void The_beginner_chart_keeps_the_paying_cards_of_made_hands(string cards, int mask)
    {
        var chart = charts.Get("JacksOrBetter").Charts.Beginner;
        var hand = StrategyCards.ParseHand(cards, 52);

        var choice = chart.Choose(hand);

        Assert.Equal(mask, choice.Mask);
        Assert.Same(choice.Line, chart.LineOf(hand, choice.Mask));
    }

    [Theory]
    [InlineData("Ah Kh Qh Jh Th", 0b11111, "Pat royal flush")]
    [InlineData("Kh Qh Jh Th 2s", 0b01111, "4 to a royal flush")]
    [InlineData("2c 7d 9h Js Qc", 0b11000, "Unsuited")]
    [InlineData("2c 3d 7h 9s Ts", 0b00000, "Draw five new cards")]
    [InlineData("5c 5d Ah Ks 9s", 0b00011, "Pair")]
    public void The_expert_chart_plays_known_hands(string cards, int mask, string label)
    {
        var chart = charts.Get("JacksOrBetter").Charts.Expert;
        var hand = StrategyCards.ParseHand(cards, 52);

        var choice = chart.Choose(hand);

        Assert.Equal(mask, choice.Mask);
        Assert.StartsWith(label, choice.Line.Label, StringComparison.Ordinal);
        Assert.Same(choice.Line, chart.LineOf(hand, choice.Mask));
    }

    [Theory]
    [InlineData("JacksOrBetter")]
    [InlineData("DeucesWild")]
    public void Deals_grouped_by_their_patterns_keep_the_weight_and_value_of_every_deal(string variant)
    {
        // The order is made over deals merged by the patterns they offer: their weights must still add up
        // to every deal, and their best values to the return of the best play.
        var strategy = variant == "JacksOrBetter" ? charts.Get(variant).Strategy : VariantStrategy.Build(StrategyCatalogue.Get(variant));
        var reader = new PatternReader(strategy.Table, strategy.Rules.DeucesWild);
        var order = ChartOrder.Gather(strategy, new ChartDeals(strategy, CancellationToken.None), reader, CancellationToken.None);

        Assert.Equal(strategy.ComputeReturn().Return, order.BestReturn, 12);
        Assert.InRange(order.Deals, 1, 50_000);
    }

    [Fact]
    public void A_hold_of_no_chart_pattern_has_no_line()
    {
        var chart = charts.Get("JacksOrBetter").Charts.Expert;

        // Keeping a pair and a stray card is nothing a chart names.
        Assert.Null(chart.LineOf(StrategyCards.ParseHand("5c 5d Ah Ks 9s", 52), 0b10011));
    }

    [Fact]
    public void Deuces_wild_sections_come_out_in_the_order_of_their_values()
    {
        var chart = ChartBuilder.Build(VariantStrategy.Build(StrategyCatalogue.Get("DeucesWild"))).Expert;

        Assert.Equal([4, 3, 2, 1, 0], chart.Sections.Select(s => s.Wilds));
        Assert.Equal(chart.Sections.Select(s => s.AverageValue).OrderDescending(), chart.Sections.Select(s => s.AverageValue));
        Assert.Equal(["Four deuces", "Three deuces", "Two deuces", "One deuce", "No deuce"], chart.Sections.Select(s => s.Title));
        Assert.All(chart.Sections, s => Assert.True(s.Lines[^1].Patterns[^1] == HoldPattern.WildsOnly(s.Wilds)));
        Assert.True(chart.Lines.Count <= 45);

        // A hand with two deuces is read in its own section.
        var choice = chart.Choose(StrategyCards.ParseHand("2c 2d 7h 9s Kd", 52));
        Assert.Equal(2, choice.Line.Wilds);
        Assert.Equal(0b00011, choice.Mask & 0b00011);
    }

    [Fact]
    public void Short_deuces_wild_charts_end_their_deuce_sections_in_one_shared_line()
    {
        var built = charts.Get("DeucesWild").Charts;

        foreach (var chart in new[] { built.Beginner, built.Intermediate })
        {
            var shared = Assert.Single(chart.Sections, s => s.Wilds == ChartSection.EveryWildSection);
            Assert.Equal("Any deuces", shared.Title);
            var line = Assert.Single(shared.Lines);
            Assert.Equal("Keep the deuces only", line.Label);

            // It follows the last section with deuces, and every hand with deuces reads it after its own lines.
            var sections = chart.Sections.ToList();
            Assert.Equal(sections.FindLastIndex(s => s.Wilds > 0) + 1, sections.IndexOf(shared));
            Assert.All(Enumerable.Range(1, 4), w => Assert.Same(line, chart.LinesFor(w)[^1]));
            Assert.DoesNotContain(line, chart.LinesFor(0));
            Assert.Contains("With deuces, read \"Any deuces\" after your own section.", chart.Legend);

            // A section still stands for every hand with its deuces.
            Assert.Equal(built.Expert.Sections.Single(s => s.Wilds == 2).Frequency, chart.Sections.Single(s => s.Wilds == 2).Frequency, 12);
        }

        var four = built.Beginner.Choose(StrategyCards.ParseHand("2c 2d 2h 2s 9s", 52));
        Assert.Equal("Keep the deuces only", four.Line.Label);
        Assert.Equal(0b01111, four.Mask);

        // The expert chart keeps each section's own last line.
        Assert.DoesNotContain(built.Expert.Sections, s => s.Wilds == ChartSection.EveryWildSection);
        Assert.DoesNotContain(built.Expert.Legend, l => l.Contains("Any deuces", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0b0_0000_0000_1111, false, 2)]
    [InlineData(0b0_0000_0111_1000, false, 2)]
    [InlineData(0b1_0000_0000_0111, false, 1)]
    [InlineData(0b1_1110_0000_0000, false, 1)]
    [InlineData(0b0_0000_0010_1000, false, 3)]
    [InlineData(0b1_0000_0001_0000, false, 0)]
    [InlineData(0b0_0000_0000_1110, false, 3)]
    [InlineData(0b0_0000_0000_1110, true, 1)]
    [InlineData(0b1_0000_0000_0110, true, 0)]
    [InlineData(0b0_0000_0111_1000, true, 2)]
    public void Ways_count_the_straights_that_hold_the_ranks(int ranks, bool deucesWild, int ways)
    {
        // 2-3-4-5 goes to A-5 and 2-6; 5-6-7-8 to 4-8 and 5-9; A-2-3-4 only to the wheel; J-Q-K-A only to 10-A.
        // Where deuces are wild only a wild card fills the deuce's place: 3-4-5 goes to 3-7 only, A-3-4 nowhere.
        Assert.Equal(ways, PatternReader.Ways((ushort)ranks, deucesWild));
    }
}
