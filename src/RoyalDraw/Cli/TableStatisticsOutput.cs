using System.Globalization;
using System.Text.Json.Nodes;
using RoyalDraw.Game.Strategy;

namespace RoyalDraw.Cli;

/// <summary>
/// What <c>analyze --variant X</c> adds to the return: the variance and standard deviation of a hand,
/// the hands per royal, the variance of a round of several hands, and the risk of ruin of a bankroll.
/// </summary>
internal static class TableStatisticsOutput
{
    /// <summary>The hands a chance of ruin "within" is counted over when none is given.</summary>
    public const int DefaultWithinHands = 10_000;

    /// <summary>The new fields of the JSON, added after the old ones.</summary>
    public static void AddTo(JsonObject node, TableStatistics statistics, Ruin ruin)
    {
        var (numerator, denominator) = statistics.VarianceExact;
        node["variance"] = statistics.Variance;
        node["varianceExact"] = $"{numerator}/{denominator}";
        node["standardDeviation"] = statistics.StandardDeviation;
        node["handsPerRoyal"] = double.IsInfinity(statistics.HandsPerRoyal) ? null : statistics.HandsPerRoyal;
        node["multiHand"] = new JsonArray(TableStatistics.HandCounts.Select(n => (JsonNode)new JsonObject
        {
            ["hands"] = n,
            ["roundVariance"] = statistics.RoundVariance(n),
            ["handVariance"] = statistics.HandVariance(n),
        }).ToArray());
        node["riskOfRuin"] = new JsonObject
        {
            ["bankroll"] = ruin.Bankroll,
            ["goal"] = ruin.Goal,
            ["beforeGoal"] = ruin.BeforeGoal.Probability,
            ["beforeGoalErrorBound"] = ruin.BeforeGoal.ErrorBound,
            ["beforeGoalMeanHands"] = ruin.BeforeGoal.ExpectedHands,
            ["withinHands"] = ruin.Hands,
            ["within"] = ruin.Within.Probability,
            ["withinErrorBound"] = ruin.Within.ErrorBound,
        };
    }

    /// <summary>The new lines of the text, after the frequencies.</summary>
    public static void Print(TextWriter output, TableStatistics statistics, Ruin ruin)
    {
        var c = CultureInfo.InvariantCulture;
        output.WriteLine();
        output.WriteLine(string.Create(c, $"Variance {statistics.Variance:F6}, standard deviation {statistics.StandardDeviation:F6} (bets per hand)"));
        output.WriteLine(double.IsInfinity(statistics.HandsPerRoyal)
            ? "Royal flush never"
            : string.Create(c, $"Royal flush once in {statistics.HandsPerRoyal:N1} hands"));
        output.WriteLine();
        output.WriteLine(string.Create(c, $"{"Hands",5} {"Round variance",16} {"Per hand",12} {"Round SD",10}"));
        foreach (var n in TableStatistics.HandCounts)
        {
            var round = statistics.RoundVariance(n);
            output.WriteLine(string.Create(c, $"{n,5} {round,16:F4} {statistics.HandVariance(n),12:F4} {Math.Sqrt(round),10:F4}"));
        }

        output.WriteLine();
        output.WriteLine(string.Create(c, $"Risk of ruin from {ruin.Bankroll:N0} bets: {ruin.BeforeGoal.Probability * 100:F4}% before reaching {ruin.Goal:N0} (error under {ruin.BeforeGoal.ErrorBound:G2}, {ruin.BeforeGoal.ExpectedHands:N0} hands on average)"));
        output.WriteLine(string.Create(c, $"Risk of ruin from {ruin.Bankroll:N0} bets within {ruin.Hands:N0} hands: {ruin.Within.Probability * 100:F4}% (error under {ruin.Within.ErrorBound:G2})"));
    }

    /// <summary>The chances of ruin of one bankroll: before a goal, and within a number of hands.</summary>
    public sealed record Ruin(int Bankroll, int Goal, int Hands, RuinChance BeforeGoal, RuinChance Within)
    {
        public static Ruin Of(TableStatistics statistics, int bankroll, int? goal, int hands)
        {
            var pays = statistics.Pays();
            var target = goal ?? (2 * bankroll);
            return new Ruin(bankroll, target, hands, RiskOfRuin.BeforeGoal(pays, bankroll, target), RiskOfRuin.Within(pays, bankroll, hands));
        }
    }
}
