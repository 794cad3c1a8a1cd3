/*
 * Tests the paytable dialog from its stored chart tier to the text it shows. The first tests call
 * ChartTierSetting on a booted lobby's store; the others open the dialog by code, by a tile's
 * chart button or by a tap on the table's paytable, and compare its labels with the catalogue and
 * the chart. Charts may arrive some frames after the opening, so a test runs without a strategy
 * service, waits for the shared one, or holds the answers back in a queue.
 */
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.Strategy;
using RoyalDraw.Game.Table.Paytables;
using RoyalDraw.Tests.InGame;
using RoyalDraw.Tests.Support;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Tests.Lobby;

/// <summary>The paytable dialog: the chart tier it stores, the pays and charts it shows, and the ways to open it.</summary>
[Collection(SharedCharts.Name)]
public sealed class PaytableDialogTests(SharedStrategy strategy)
{
    [Theory]
    [InlineData(ChartTier.Beginner, "beginner")]
    [InlineData(ChartTier.Intermediate, "intermediate")]
    [InlineData(ChartTier.Expert, "expert")]
    public void A_stored_tier_reads_back_as_itself(ChartTier tier, string stored)
    {
        using var lobby = new LobbyGame();
        // Counted after the boot, so that saves made before the write do not pass for the write's
        // own.
        var saves = lobby.Store.SaveCount;

        ChartTierSetting.Write(lobby.Store, tier);

        Assert.Equal(stored, lobby.Store.GetString(ProfileKeys.VideoPokerChartTier));
        Assert.False(lobby.Store.HasUnsavedChanges);
        Assert.True(lobby.Store.SaveCount > saves);
        Assert.Equal(tier, ChartTierSetting.Read(lobby.Store));
    }

    /// <summary>
    /// "Expert" fails on its capital alone, since names are matched by case, and "2" shows that a
    /// number is not taken for an enum value. The guru text carries a line break for the check on
    /// the log message below.
    /// </summary>
    [Theory]
    [InlineData("Expert")]
    [InlineData("")]
    [InlineData("guru\n\0\u202e")]
    [InlineData("2")]
    public void A_value_that_is_no_tier_reads_as_beginner_with_a_warning(string stored)
    {
        using var lobby = new LobbyGame();
        lobby.Store.SetString(ProfileKeys.VideoPokerChartTier, stored);
        // Clears what the boot and the setup logged, so that the single warning found below can
        // only come from Read.
        lobby.Game.Host.LogCapture.Clear();

        Assert.Equal(ChartTier.Beginner, ChartTierSetting.Read(lobby.Store));

        var warning = Assert.Single(lobby.Game.Host.LogCapture.Entries, e => e.Level == LogLevel.Warning);
        Assert.StartsWith("video_poker_chart_tier holds \"", warning.Message, StringComparison.Ordinal);
        // The warning quotes the stored text, so a raw line break in it would spread one entry
        // over several log lines.
        Assert.DoesNotContain('\n', warning.Message);
    }

    [Fact]
    public void No_stored_tier_is_beginner_without_a_word()
    {
        using var lobby = new LobbyGame();
        lobby.Game.Host.LogCapture.Clear();

        // A missing key and a bad value both read as beginner, but only the bad value is worth a
        // warning; a new profile simply has no tier yet.
        Assert.Equal(ChartTier.Beginner, ChartTierSetting.Read(lobby.Store));
        Assert.Equal(0, lobby.Game.Host.LogCapture.Count(LogLevel.Warning));
    }

    [Fact]
    public void The_pays_of_every_variant_fit_the_dialog_best_pay_first()
    {
        using var lobby = new LobbyGame();
        var dialog = lobby.Open<PaytableDialog>();

        foreach (var variant in VariantCatalogue.All)
        {
            dialog.Show(variant.ClassName);
            lobby.Game.Host.Step();

            // Each child of PaysBox is one pay row. The same dialog is reused for the whole
            // catalogue, so the count fails both when a row that pays nothing is listed and when
            // rows of the variant shown before are left behind.
            var pays = dialog.PaysBox!.Children.Select(r => r.FindChild("Pay")!.GetComponent<Label>()!.Text).ToList();
            Assert.Equal(variant.Rows.Count(r => r.Payout > 0), pays.Count);
            // The top payout comes first and has its digits grouped, so 4000 would read "4,000"
            // whatever the machine's own culture is.
            Assert.Equal(variant.Rows.Max(r => r.Payout).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), pays[0]);
            Assert.Equal(variant.DisplayName.ToUpperInvariant(), dialog.TitleLabel!.Text);

            // Without a strategy service the chart's place says so, and the rest still fits.
            Assert.Equal(PaytableDialog.NoServiceText, dialog.StatusLabel!.Text);
            Assert.Empty(DialogFit.Problems(dialog.GameObject, lobby.World.TextMeasurer).Select(p => variant.ClassName + ": " + p));
        }
    }

    [Fact]
    public void A_tiles_chart_button_opens_its_variant_and_each_tier_shows_its_chart_stores_the_tier_and_fits()
    {
        using var lobby = new LobbyGame(beforeBuild: strategy.Use);
        lobby.EnterLobby();
        var button = lobby.World.Find(VariantTileBuilder.ChartButtonName)!;
        // A tile is named after its variant's class, so the button's parent tells which variant
        // the tap has to open.
        var className = button.Parent!.Name;

        lobby.Tap(VariantTileBuilder.ChartButtonName);
        lobby.Settle();

        var dialog = lobby.Dialog<PaytableDialog>();
        Assert.Equal(className, dialog.ClassName);
        Assert.Equal(ChartTier.Beginner, dialog.Tier);
        // The charts may be on their way or already there at this point; what must not happen is a
        // dialog that has neither a chart nor a pending request.
        Assert.True(dialog.IsPending || dialog.Chart != null);
        Assert.True(Waits.Until(lobby.Game.Host, () => dialog.Chart != null, 120), "The charts never arrived.");
        Assert.False(dialog.StatusLabel!.GameObject.ActiveSelf);

        // The dialog starts at beginner, so that tier comes last and each of the three taps is a
        // real change.
        foreach (var tier in new[] { ChartTier.Expert, ChartTier.Intermediate, ChartTier.Beginner })
        {
            lobby.Tap(ChartTierSetting.NameOf(tier));
            lobby.Game.Host.Step();

            // One step after the tap the chart of the new tier must be in place, with no second
            // wait for the service.
            var chart = dialog.Chart!;
            Assert.Equal(tier, chart.Tier);
            Assert.Equal(ChartTierSetting.NameOf(tier), lobby.Store.GetString(ProfileKeys.VideoPokerChartTier));
            Assert.Equal(PaytableDialog.ReturnLine(chart), dialog.ChartReturnLabel!.Text);
            var lines = dialog.ChartBox!.FindChild(PaytableDialogLayout.ChartLinesName)!;
            // Lines without a Number child give null, which OfType drops, so only numbered lines
            // are compared: a line numbered 3 must read "3.".
            var numbers = lines.Children.Select(r => r.FindChild("Number")?.GetComponent<Label>()?.Text).OfType<string>();
            Assert.Equal(chart.Lines.Select(l => l.Number + "."), numbers);
            Assert.Empty(DialogFit.Problems(dialog.GameObject, lobby.World.TextMeasurer));
        }

        // The next opening starts at the tier chosen last.
        lobby.Tap(Game.UI.Controls.CloseButtonName);
        lobby.Settle();
        // The last tap stored beginner, so the store is changed behind the dialog's back. A dialog
        // that remembered its tier instead of reading the store would open at beginner and fail
        // below.
        lobby.Store.SetString(ProfileKeys.VideoPokerChartTier, "intermediate");
        lobby.Tap(VariantTileBuilder.ChartButtonName);
        lobby.Settle();
        Assert.Equal(ChartTier.Intermediate, lobby.Dialog<PaytableDialog>().Chart!.Tier);
    }

    [Fact]
    public void While_the_charts_are_made_the_strategy_panel_says_so_and_its_mark_turns_until_the_answer()
    {
        // The service's answers are held back until the test lets them through, as a slow first build would.
        var held = new System.Collections.Concurrent.ConcurrentQueue<Action>();
        // The function that should make the charts throws for any name, so the answer will be a
        // failure, and held.Enqueue receives that answer instead of letting it through. The queue
        // is a concurrent one, so it may be filled from another thread than the test's.
        using var lobby = new LobbyGame(beforeBuild: world => StrategyServices.Use(world, new StrategyService(
            name => throw new InvalidOperationException("The charts of " + name + " are not made here."), null, held.Enqueue)));
        lobby.EnterLobby();
        lobby.Tap(VariantTileBuilder.ChartButtonName);
        lobby.Settle();

        var dialog = lobby.Dialog<PaytableDialog>();
        Assert.True(dialog.IsPending);
        var status = dialog.StatusLabel!;
        Assert.True(status.GameObject.ActiveInHierarchy);
        Assert.StartsWith(PaytableDialog.PendingText, status.Text, StringComparison.Ordinal);
        Assert.Equal(PaytableDialog.PendingNote, dialog.ChartReturnLabel!.Text);
        var first = status.Text;
        // The turning mark is part of the label's text, so after a second of frames the string
        // itself must differ.
        lobby.Game.Host.RunFor(1f);
        Assert.NotEqual(first, status.Text);
        Assert.Empty(DialogFit.Problems(dialog.GameObject, lobby.World.TextMeasurer));

        // The answer (here a failure) replaces the wait and its note.
        bool LetAnswersThrough()
        {
            // Checked again each time the wait polls, so an answer that reaches the queue late is
            // still passed on. Answers are posted to the world rather than called here, and the
            // wait ends once the dialog is no longer pending.
            while (held.TryDequeue(out var answer))
            {
                lobby.World.Post(answer);
            }

            return !dialog.IsPending;
        }

        Assert.True(Waits.Until(lobby.Game.Host, LetAnswersThrough, 600), "The service never answered.");
        Assert.DoesNotContain(PaytableDialog.PendingText, status.Text, StringComparison.Ordinal);
        Assert.Equal(string.Empty, dialog.ChartReturnLabel!.Text);
    }

    [Fact]
    public void A_tap_on_the_tables_paytable_opens_the_dialog_for_the_tables_variant_once()
    {
        using var table = new TableGame(variant: "DeucesWild");
        // The name to tap is taken from the object that carries the tap component, so the test
        // does not depend on how the paytable is named.
        var paytable = table.World.FindComponent<TapOpenPaytableDialog>()!.GameObject.Name;

        table.Host.Tap(paytable);
        table.Host.RunFor(1.1f);

        var dialog = Assert.Single(table.Ui.OpenDialogs.OfType<PaytableDialog>());
        Assert.Equal("DeucesWild", dialog.ClassName);

        // Another request over the open dialog opens no second one.
        table.Scene.OnPaytableTapped();
        Assert.Single(table.Ui.OpenDialogs.OfType<PaytableDialog>());
    }
}
