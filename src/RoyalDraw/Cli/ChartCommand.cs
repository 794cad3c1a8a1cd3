/*
 * Prints a strategy chart for one variant and tier, or applies the chart to a single hand. Both
 * methods build the variant's strategy, let ChartBuilder make the charts and pick the one for the
 * tier, then write JSON or text and return exit code 0. Print walks the chart's sections and their
 * lines, while PrintHand asks the chart to choose and shows the deciding line with the cards it
 * keeps.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using RoyalDraw.Game.Strategy;

namespace RoyalDraw.Cli;

/// <summary>
/// <c>analyze --variant X --chart</c>: a variant's strategy chart with its exact return, the cost of every
/// line and what its words mean; with <c>--hand</c>, the line that decides the hand and the hold it names.
/// </summary>
internal static class ChartCommand
{
    /// <summary>
    /// Shows what a player following the chart would hold, which is the chart's choice and not a
    /// ranking of all holds by value. The hand must already be parsed for the deck of these rules.
    /// </summary>
    public static int PrintHand(StrategyRules rules, ChartTier tier, byte[] hand, TextWriter output, bool json)
    {
        var chart = ChartBuilder.Build(VariantStrategy.Build(rules))[tier];
        var choice = chart.Choose(hand);
        // Bit p of the mask stands for the card at position p. A mask of 5, binary 101, keeps the
        // first and third cards, and they come out in dealt order.
        var held = Enumerable.Range(0, hand.Length).Where(p => (choice.Mask & (1 << p)) != 0).Select(p => StrategyCards.Format(hand[p])).ToArray();
        if (json)
        {
            var node = new JsonObject
            {
                ["variant"] = chart.ClassName,
                ["tier"] = tier.ToString().ToLowerInvariant(),
                ["hand"] = new JsonArray([.. hand.Select(c => (JsonNode)StrategyCards.Format(c))]),
                ["line"] = choice.Line.Number,
                ["text"] = choice.Line.Label,
                ["hold"] = new JsonArray([.. held.Select(c => (JsonNode)c)]),
            };
            output.WriteLine(node.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
            return 0;
        }

        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{chart.DisplayName}, {tier.ToString().ToLowerInvariant()} chart: line {choice.Line.Number}, {choice.Line.Label}"));
        // An empty hold is a valid choice, so it gets its own wording; joining no cards would
        // leave a bare "Hold:" that looks like missing data.
        output.WriteLine(held.Length == 0 ? "Hold: nothing (draw five new cards)" : $"Hold: {string.Join(' ', held)}");
        return 0;
    }

    /// <summary>
    /// Writes the whole chart. Line numbers come from the chart itself, so they match the number
    /// PrintHand reports for the same rules and tier.
    /// </summary>
    public static int Print(StrategyRules rules, ChartTier tier, TextWriter output, bool json)
    {
        var strategy = VariantStrategy.Build(rules);
        var chart = ChartBuilder.Build(strategy)[tier];
        var c = CultureInfo.InvariantCulture;
        if (json)
        {
            // Returns, costs and shares go out unscaled here, while the text below multiplies them
            // by 100: a cost of 0.0005 in JSON reads as 0.0500% in the text.
            var node = new JsonObject
            {
                ["variant"] = chart.ClassName,
                ["name"] = chart.DisplayName,
                ["tier"] = tier.ToString().ToLowerInvariant(),
                ["return"] = chart.Return,
                ["exact"] = $"{chart.ReturnNumerator}/{chart.ReturnDenominator}",
                ["optimal"] = chart.OptimalReturn,
                ["cost"] = chart.Cost,
                ["bestHoldShare"] = chart.BestHoldShare,
                ["legend"] = new JsonArray([.. chart.Legend.Select(l => (JsonNode)l)]),
                ["sections"] = new JsonArray(chart.Sections.Select(s => (JsonNode)new JsonObject
                {
                    ["wilds"] = s.Wilds,
                    ["title"] = s.Title,
                    ["frequency"] = s.Frequency,
                    ["value"] = s.AverageValue,
                    ["lines"] = new JsonArray(s.Lines.Select(l => (JsonNode)new JsonObject
                    {
                        ["line"] = l.Number,
                        ["hold"] = l.Label,
                        ["frequency"] = l.Frequency,
                        ["value"] = l.AverageValue,
                        ["cost"] = l.Cost,
                    }).ToArray()),
                }).ToArray()),
            };
            output.WriteLine(node.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
            return 0;
        }

        output.WriteLine(string.Create(c, $"{chart.DisplayName} ({chart.ClassName}), {tier.ToString().ToLowerInvariant()} chart, {chart.Lines.Count} lines"));
        output.WriteLine(string.Create(c, $"Return by the chart {chart.Return * 100:F4}%, best play {chart.OptimalReturn * 100:F4}%, cost {chart.Cost * 100:F4}%"));
        output.WriteLine(string.Create(c, $"Keeps a best hold on {chart.BestHoldShare * 100:F2}% of deals"));
        foreach (var section in chart.Sections)
        {
            output.WriteLine();
            // A section without a title gets no heading, but its blank line and column headings
            // are still printed.
            if (section.Title.Length > 0)
            {
                output.WriteLine(string.Create(c, $"{section.Title} ({section.Frequency * 100:F2}% of deals, value {section.AverageValue:F4})"));
            }

            // The Deals and Cost headings are one character wider than the numbers in the rows
            // below (8 against 7, 9 against 8), because each of those numbers is followed by a
            // percent sign.
            output.WriteLine(string.Create(c, $"{"#",3}  {"Hold",-52} {"Deals",8} {"Value",8} {"Cost",9}"));
            foreach (var line in section.Lines)
            {
                output.WriteLine(string.Create(c, $"{line.Number,3}  {line.Label,-52} {line.Frequency * 100,7:F3}% {line.AverageValue,8:F4} {line.Cost * 100,8:F5}%"));
            }
        }

        output.WriteLine();
        output.WriteLine("How to read the chart");
        foreach (var line in chart.Legend)
        {
            output.WriteLine("  " + line);
        }

        return 0;
    }
}
