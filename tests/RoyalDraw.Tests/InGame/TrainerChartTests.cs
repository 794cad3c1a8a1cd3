/*
 * Plays video poker hands with the trainer on and checks what its warning says about the strategy
 * chart. The dialog tests first get the charts from the shared strategy service and work out the
 * expected line, then let Dealt stack and deal the hand, hold cards and tap deal again, and
 * WaitForWarning returns the dialog that opens. Other tests call ChartVerdict directly, without a
 * table, or check chart loading and the fit of the dialog's text. A hold is a bit mask throughout:
 * bit p stands for the card at position p.
 */
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.Strategy;
using RoyalDraw.Game.Table.Hint;
using RoyalDraw.Tests.Support;
using RoyalDraw.Game.Core;
using static RoyalDraw.Game.Table.VideoPokerScene;

namespace RoyalDraw.Tests.InGame;

/// <summary>The trainer's warning names the lines of the chart the player chose, once the variant's charts are built.</summary>
[Collection(SharedCharts.Name)]
public sealed class TrainerChartTests(SharedStrategy strategy)
{
    private const string Variant = "JacksOrBetter";

    /// <summary>K♥ Q♥ J♥ 10♥ 2♠, as strategy codes in table order.</summary>
    private static readonly byte[] FourToARoyal = [24, 23, 22, 21, 26];

    [Fact]
    public async Task A_hold_below_the_charts_line_is_told_which_line_comes_first()
    {
        // Awaiting the charts here means they are built before the table below asks for its
        // verdict.
        var chart = (await strategy.Service.GetChartsAsync(Variant)).Expert;
        var royal = Assert.Single(chart.Lines, l => l.Label == "4 to a royal flush");
        // Bits 0 and 1 are K♥ and Q♥, the same two cards that Hold(0, 1) keeps on the table.
        var mine = chart.LineOf(FourToARoyal, 0b00011)!;
        Assert.StartsWith("2 to a royal flush", mine.Label, StringComparison.Ordinal);

        using var table = Dealt(FourToARoyal, ChartTier.Expert);
        table.Hold(0, 1);
        // The deal button now asks for the draw, and the poorer hold makes the trainer step in.
        table.TapDeal();
        var dialog = WaitForWarning(table);

        Assert.Equal("Best hold: K♥ Q♥ J♥ 10♥", dialog.BestHoldLabel!.Text);
        Assert.Equal($"The expert chart says: line {royal.Number}, 4 to a royal flush: K♥ Q♥ J♥ 10♥", dialog.ChartLabel!.Text);
        Assert.Equal($"Chart line {mine.Number}, {mine.Label}? No: line {royal.Number} comes first.", dialog.VerdictLabel!.Text);
        Assert.Equal(TrainerDialogLayout.DisagreeColor, dialog.VerdictLabel.Color);
    }

    [Fact]
    public async Task A_hold_that_follows_the_beginner_chart_but_not_the_best_play_is_told_it_agrees_with_the_chart()
    {
        var charts = await strategy.Service.GetChartsAsync(Variant);
        var analysis = await strategy.Service.GetStrategyAsync(Variant);

        // The first of a fixed run of deals on which the beginner chart keeps other cards than the best play.
        var random = new Random(7);
        byte[] hand;
        ChartChoice choice;
        do
        {
            // Sorting the 52 codes by random keys shuffles them, so the first five are distinct
            // cards. The seeded generator gives the same hands on each run.
            hand = [.. Enumerable.Range(0, 52).OrderBy(_ => random.Next()).Take(5).Select(c => (byte)c)];
            choice = charts.Beginner.Choose(hand);
        }
        while (choice.Mask == analysis.Analyze(hand).Best.Mask);

        using var table = Dealt(hand, ChartTier.Beginner);
        // Turns the chart's mask into positions: 0b01001 becomes 0 and 3.
        table.Hold([.. Enumerable.Range(0, 5).Where(p => (choice.Mask & (1 << p)) != 0)]);
        table.TapDeal();
        var dialog = WaitForWarning(table);

        Assert.Equal("Your hold: " + TrainerDialog.Symbols(hand, choice.Mask), dialog.YourHoldLabel!.Text);
        Assert.Equal($"The beginner chart says: line {choice.Line.Number}, {choice.Line.Label}: {TrainerDialog.Symbols(hand, choice.Mask)}", dialog.ChartLabel!.Text);
        // The warning still opens because the hold is not the best play, while the verdict judges
        // it against the chart alone.
        Assert.Equal("Your hold agrees with the beginner chart.", dialog.VerdictLabel!.Text);
        Assert.Equal(TrainerDialogLayout.AgreeColor, dialog.VerdictLabel.Color);
    }

    [Fact]
    public async Task A_hold_no_line_names_is_not_on_any_chart()
    {
        var charts = await strategy.Service.GetChartsAsync(Variant);
        foreach (var tier in Enum.GetValues<ChartTier>())
        {
            // The lone 2♠ of the four to a royal.
            Assert.Null(charts[tier].LineOf(FourToARoyal, 0b10000));
            // A hold without a line still gets a verdict object, so the dialog has a text to show.
            var verdict = ChartVerdict.Of(charts[tier], FourToARoyal, 0b10000)!;
            Assert.Equal("Your hold is not on the chart.", verdict.Verdict);
            Assert.False(verdict.Agrees);
        }
    }

    [Fact]
    public async Task A_hold_worth_just_what_the_charts_hold_is_agrees_with_the_chart()
    {
        var charts = await strategy.Service.GetChartsAsync(Variant);
        var analysis = await strategy.Service.GetStrategyAsync(Variant);

        // The first of a fixed run of deals with another hold worth exactly the chart's (a jack of one suit or of another).
        var random = new Random(11);
        while (true)
        {
            byte[] hand = [.. Enumerable.Range(0, 52).OrderBy(_ => random.Next()).Take(5).Select(c => (byte)c)];
            var choice = charts.Beginner.Choose(hand);
            var holds = analysis.Analyze(hand);
            var chartValue = holds[choice.Mask];
            // Two fractions are equal when their cross products are: 1/2 and 2/4 give 1 × 4 = 2 ×
            // 2. Int128 keeps the products exact where a long could overflow, and no rounding can
            // make unequal holds look alike.
            var twin = holds.Holds.FirstOrDefault(h => h.Mask != choice.Mask && (Int128)h.Numerator * chartValue.Denominator == (Int128)chartValue.Numerator * h.Denominator);
            // With no match FirstOrDefault gives a default value whose denominator is zero, which
            // no real fraction has, so the next hand is tried.
            if (twin.Denominator == 0)
            {
                continue;
            }

            // Passing the analysed holds lets the verdict compare values as well as cards.
            var verdict = ChartVerdict.Of(charts.Beginner, hand, twin.Mask, holds)!;
            Assert.True(verdict.Agrees, verdict.Verdict);
            Assert.Equal("Your hold is worth just what the beginner chart's hold is.", verdict.Verdict);

            // Without the values the chart only knows its own cards.
            Assert.False(ChartVerdict.Of(charts.Beginner, hand, twin.Mask)!.Agrees);
            return;
        }
    }

    [Fact]
    public void A_table_loaded_with_the_trainer_on_builds_its_charts_before_any_warning()
    {
        // The last argument runs each action it is handed at once, on the calling thread.
        var service = new StrategyService(StrategyCatalogue.Get, null, action => action());
        // The flag is written in the set-up rather than after construction, as Dealt does it,
        // because the trainer has to be on while the table loads.
        using var table = new TableGame(variant: "DeucesWild", setUp: world =>
        {
            StrategyServices.Use(world, service);
            Preferences.Store.WriteFlag(ProfileKeys.VideoPokerTrainerOn, true);
        });

        Assert.True(Waits.Until(table.Host, () => service.TryGetCharts("DeucesWild", out _), 60), "The charts were not built when the table loaded.");
        // No hand has been dealt yet, so it was loading the table, not a warning, that built the
        // charts.
        Assert.Equal(TableGame.Seen.Laid, table.Shows);
    }

    [Fact]
    public void The_warning_fits_its_panel_with_the_charts_lines_and_without_them()
    {
        using var lobby = new Lobby.LobbyGame();
        var dialog = lobby.Open<TrainerDialog>();
        dialog.Show("K♥ Q♥ J♥ 10♥", "K♥ Q♥ J♥ 10♥ A♥", 1234.56);

        // Without a verdict the chart label is switched off, and the rest of the dialog must still
        // fit.
        dialog.ShowChart(null);
        Assert.False(dialog.ChartLabel!.GameObject.ActiveSelf);
        Assert.Empty(Lobby.DialogFit.Problems(dialog.GameObject, lobby.World.TextMeasurer));

        // Long texts, with seven card groups in one line, put the panel's width and wrapping to
        // the test.
        dialog.ShowChart(new ChartVerdict(
            "The intermediate chart says: line 13, 3 to a royal flush: KQJ, QJ10, AQJ, AKJ, AKQ, KJ10, KQ10: K♥ Q♥ J♥",
            "Chart line 28, 2 to a royal flush: KQ, KJ, QJ? No: line 13 comes first.",
            false));
        Assert.True(dialog.VerdictLabel!.GameObject.ActiveSelf);
        Assert.Empty(Lobby.DialogFit.Problems(dialog.GameObject, lobby.World.TextMeasurer));
    }

    /// <summary>
    /// Steps frames until the dialog is open, then runs 1.1 seconds more before handing it over.
    /// Single also fails the test if two warnings are open at once.
    /// </summary>
    private static TrainerDialog WaitForWarning(TableGame table)
    {
        Assert.True(Waits.Until(table.Host, () => table.Ui.OpenDialogs.Any(d => d is TrainerDialog)), "The trainer did not warn.");
        table.Host.RunFor(1.1f);
        return (TrainerDialog)table.Ui.OpenDialogs.Single(d => d is TrainerDialog);
    }

    /// <summary>
    /// Returns a table with the given five cards dealt and the draw on offer, so the caller only
    /// has to hold and tap deal. The caller disposes of it.
    /// </summary>
    private TableGame Dealt(byte[] hand, ChartTier tier)
    {
        var table = new TableGame(variant: Variant, random: new TopDrawSource(), setUp: strategy.Use);
        // The trainer flag and the tier go into the table's store before the deal, so the hand is
        // played under them.
        table.Store.WriteFlag(ProfileKeys.VideoPokerTrainerOn, true);
        ChartTierSetting.Write(table.Store, tier);
        // The full mask 0b11111 names all five cards, and splitting at the spaces gives one symbol
        // per card.
        table.StackFirstHand(TrainerDialog.Symbols(hand, 0b11111).Split(' '));
        table.TapDeal();
        Assert.Equal(TableGame.Seen.DrawOffered, table.Shows);
        return table;
    }
}
