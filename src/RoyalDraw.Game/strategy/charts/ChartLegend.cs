namespace RoyalDraw.Game.Strategy;

/// <summary>What the words of a variant's charts mean, printed with every chart: read this way, a chart's lines keep exactly the holds it plays.</summary>
internal static class ChartLegend
{
    private static readonly string[] RankNames = ["2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K", "A"];

    /// <summary>Short lines, each one thing, so a panel can show every one whole.</summary>
    /// <param name="reader">The variant's reading of hands.</param>
    /// <param name="shared">Whether the chart ends its sections with wild cards in one line they share.</param>
    public static string[] Lines(PatternReader reader, bool shared = false)
    {
        var lines = new List<string>
        {
            "Read your section from the top: the first line your hand has decides.",
            "Keep only the cards that line names.",
            "Pat: keep all five cards.",
            "\"Or better\": that hand or any above it on the paytable.",
        };
        if (shared)
        {
            lines.Insert(1, $"With {ChartLabels.WildWord(reader)}s, read \"{ChartLabels.SharedSection(reader)}\" after your own section.");
        }

        if (ChartLabels.HasWilds(reader))
        {
            lines.Add($"Every line keeps your {ChartLabels.WildWord(reader)}s too, unless it says it throws them away.");
        }

        if (reader.HighRank <= 12)
        {
            lines.Add($"High card: {string.Join(", ", RankNames[reader.HighRank..])}. Unsuited: not all of one suit.");
        }

        lines.Add("Open straight: two ranks complete it; inside: one.");
        lines.Add("Ways: the straights the cards can still make, the ace high or low.");
        if (reader.DeucesWild)
        {
            lines.Add("Ways leave out A–5 and 2–6: only a deuce fills the 2's place.");
        }

        lines.Add("\"Then\": of those your hand has, keep the first named.");
        if (reader.DeucesWild)
        {
            lines.Add("Of two draws a line allows, keep the one with more ways.");
        }

        lines.Add("Of two holds a line allows alike, keep the higher cards.");
        lines.Add("No line looks at the cards thrown away (penalty cards).");
        return [.. lines];
    }
}
