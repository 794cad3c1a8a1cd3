using System.Collections.Concurrent;
using RoyalDraw.Game.Strategy;

namespace RoyalDraw.Tests.Strategy;

/// <summary>The charts of the wild and joker variants, each built once for the class when a test asks for it.</summary>
public sealed class WildCharts
{
    private readonly ConcurrentDictionary<string, Lazy<StrategyCharts>> _built = new();

    public StrategyCharts Get(string variant) =>
        _built.GetOrAdd(variant, name => new Lazy<StrategyCharts>(() => ChartBuilder.Build(VariantStrategy.Build(StrategyCatalogue.Get(name))))).Value;
}

public class WildExpertChartTests(WildCharts charts) : IClassFixture<WildCharts>
{
    public static TheoryData<string> WildVariants =>
        [.. StrategyCatalogue.All.Where(r => r.DeucesWild || r.DeckSize > 52).Select(r => r.ClassName)];

    [Theory]
    [MemberData(nameof(WildVariants))]
    public void The_expert_chart_costs_at_most_five_hundredths_of_a_percent(string variant)
    {
        var expert = charts.Get(variant).Expert;

        Assert.InRange(expert.Cost, 0, 0.0005);
    }

    /// <summary>A made hand the chart holds goes no higher than it must: the draws worth more stay above it.</summary>
    [Theory]
    [InlineData("JokersWildAcesOrBetter", "2d Td Jd Qd Ad", 0b11110, "4 to a royal flush")]
    [InlineData("JokersWildAcesOrBetter", "2d 4d 7d 9d Jd", 0b11111, "Pat")]
    [InlineData("JokersWildAcesOrBetter", "9d Td Jd Qd Kd", 0b11111, "Pat")]
    [InlineData("JokersWild", "2d Td Jd Qd Ad", 0b11110, "4 to a royal flush")]
    public void A_dealt_flush_gives_way_to_four_to_a_royal_and_a_straight_flush_does_not(string variant, string cards, int mask, string label)
    {
        var expert = charts.Get(variant).Expert;
        var hand = StrategyCards.ParseHand(cards, StrategyCatalogue.Get(variant).DeckSize);

        var choice = expert.Choose(hand);

        Assert.Equal(mask, choice.Mask);
        Assert.StartsWith(label, choice.Line.Label, StringComparison.Ordinal);
    }
}
