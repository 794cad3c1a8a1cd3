/*
 * Runs the analyze command in process and checks its statistics as JSON, as text and in its
 * refusal of bad bankroll arguments. The JSON test mostly compares figures with each other, while
 * the text test looks for fixed values. All tests go through Run, which captures the exit code and
 * both output streams.
 */
using System.Text.Json.Nodes;

namespace RoyalDraw.Tests.Strategy;

/// <summary>The table's variance, its rounds of several hands and the risk of ruin as analyze prints them.</summary>
public class AnalyzeStatisticsCommandTests
{
    [Fact]
    public void Analyze_json_adds_the_variance_the_rounds_and_the_risk_of_ruin_after_the_return()
    {
        var (code, output, _) = Run("analyze", "--variant", "JacksOrBetter", "--json", "--bankroll", "50", "--within", "500");
        Assert.Equal(0, code);
        var node = JsonNode.Parse(output)!.AsObject();
        // Compares the keys in order, so adding, renaming or moving one fails here.
        Assert.Equal(
            ["variant", "name", "deck", "return", "exact", "frequencies", "variance", "varianceExact", "standardDeviation", "handsPerRoyal", "multiHand", "riskOfRuin"],
            node.Select(p => p.Key));
        var variance = (double)node["variance"]!;
        Assert.InRange(variance, 4.5, 5.5);
        Assert.Equal(Math.Sqrt(variance), (double)node["standardDeviation"]!, 1e-12);
        var royal = node["frequencies"]!.AsArray().Single(f => (string)f!["hand"]! == "ROYAL FLUSH")!;
        // The mean wait for a royal is the inverse of its probability, so both figures must come
        // from the same frequencies.
        Assert.Equal(1 / (double)royal["probability"]!, (double)node["handsPerRoyal"]!, 1e-6);
        var rounds = node["multiHand"]!.AsArray();
        Assert.Equal([1, 3, 5, 10, 25, 50], rounds.Select(r => (int)r!["hands"]!));
        // A round of one hand has no other hands to vary with, so its variance is that of the
        // single hand.
        Assert.Equal(variance, (double)rounds[0]!["roundVariance"]!, 1e-9);
        var ruin = node["riskOfRuin"]!;
        // No --goal was given: a bankroll of 50 gets a goal of 100.
        Assert.Equal((50, 100, 500), ((int)ruin["bankroll"]!, (int)ruin["goal"]!, (int)ruin["withinHands"]!));
        Assert.InRange((double)ruin["beforeGoal"]!, 0.5, 1);
        Assert.InRange((double)ruin["within"]!, 0.01, (double)ruin["beforeGoal"]!);
    }

    [Fact]
    public void Analyze_text_ends_with_the_variance_the_rounds_and_the_risk_of_ruin()
    {
        // Only the goal is given, so the 400 bets and 10,000 hands expected below are the
        // command's defaults.
        var (code, output, _) = Run("analyze", "--variant", "JacksOrBetter", "--goal", "1000");
        Assert.Equal(0, code);
        Assert.Contains("Return 0.98373457", output, StringComparison.Ordinal);
        Assert.Contains("Variance 4.92", output, StringComparison.Ordinal);
        Assert.Contains("Royal flush once in 51,481.1 hands", output, StringComparison.Ordinal);
        Assert.Contains("Risk of ruin from 400 bets: ", output, StringComparison.Ordinal);
        Assert.Contains("before reaching 1,000", output, StringComparison.Ordinal);
        Assert.Contains("within 10,000 hands", output, StringComparison.Ordinal);
        // Counts lines whose first five characters parse as a whole number, spaces allowed: the
        // six rows for 1, 3, 5, 10, 25 and 50 hands.
        Assert.Equal(6, output.Split('\n').Count(l => l.Length > 5 && int.TryParse(l[..5], out _)));
    }

    /// <summary>
    /// The first row sets the goal equal to the bankroll, which is already refused; the other two
    /// try zero, just below the smallest accepted value.
    /// </summary>
    [Theory]
    [InlineData("--goal must be above --bankroll.", "--bankroll", "100", "--goal", "100")]
    [InlineData("--bankroll takes 1 to", "--bankroll", "0")]
    [InlineData("--within takes 1 to", "--within", "0")]
    public void A_bankroll_that_cannot_be_worked_out_is_a_usage_error(string message, params string[] args)
    {
        var (code, output, error) = Run(["analyze", "--variant", "JacksOrBetter", .. args]);
        Assert.Equal(2, code);
        Assert.Contains(message, error, StringComparison.Ordinal);
        // A refused command prints its message only to the error stream, so a caller reading the
        // output never gets half a result.
        Assert.Empty(output);
    }

    private static (int Code, string Output, string Error) Run(params string[] args)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        var code = Program.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }
}
