/*
 * Tests the statistics block of the paytable dialog: it waits, fills its three labels for the
 * variant shown, and keeps the figures when that variant is shown again. The expected texts come
 * from PaytableStatisticsBlock's own formatters, so the dialog test checks the wiring, while the
 * last test checks the rounding with fixed strings.
 */
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.Strategy;
using RoyalDraw.Tests.InGame;
using RoyalDraw.Tests.Support;

namespace RoyalDraw.Tests.Lobby;

/// <summary>The paytable dialog's block beside the return: variance and SD, the royal cycle, the risk of ruin of 400 bets.</summary>
[Collection(SharedCharts.Name)]
public sealed class PaytableStatisticsTests(SharedStrategy strategy)
{
    [Theory]
    [InlineData("JacksOrBetter")]
    [InlineData("BlackJackBonus")]
    public void The_block_waits_then_shows_the_tables_variance_royal_cycle_and_ruin_and_fits(string variant)
    {
        using var lobby = new LobbyGame(beforeBuild: strategy.Use);
        var dialog = lobby.Open<PaytableDialog>();
        dialog.Show(variant);
        // Either state passes, because the figures may already be known when Show returns.
        Assert.True(
            dialog.Statistics != null || dialog.VarianceLabel!.Text == PaytableDialog.BestPlayPendingText,
            "Before the statistics arrive the block shows the waiting mark.");

        Assert.True(Waits.Until(lobby.Game.Host, () => dialog.Statistics != null, 600), "The statistics never arrived.");
        var statistics = dialog.Statistics!;
        Assert.Equal(variant, statistics.Return.ClassName);
        Assert.Equal(PaytableStatisticsBlock.VarianceText(statistics), dialog.VarianceLabel!.Text);
        Assert.Equal(PaytableStatisticsBlock.RoyalText(statistics), dialog.RoyalLabel!.Text);
        // The goal of 800 is twice the 400 bets started with, so this is the chance of losing them
        // all before doubling them.
        Assert.Equal(PaytableStatisticsBlock.RuinText(RiskOfRuin.BeforeGoal(statistics.Pays(), 400, 800)), dialog.RuinLabel!.Text);
        Assert.Empty(DialogFit.Problems(dialog.GameObject, lobby.World.TextMeasurer));

        // Opened again, the known figures show at once.
        dialog.Show(variant);
        // The same object must be there straight after Show, with no frame run in between.
        Assert.Same(statistics, dialog.Statistics);
    }

    /// <summary>
    /// The chance is turned into a percentage and rounded, not cut off: 0.99999 is 99.999% and
    /// reads "100.0%", and 0.00001 is 0.001% and reads "0.0%".
    /// </summary>
    [Theory]
    [InlineData(0.57249, "57.2%")]
    [InlineData(0.99999, "100.0%")]
    [InlineData(0.00001, "0.0%")]
    public void The_ruin_reads_to_one_decimal_place(double chance, string expected)
    {
        Assert.Equal(expected, PaytableStatisticsBlock.RuinText(new RuinChance(chance, 0, 1)));
    }
}
