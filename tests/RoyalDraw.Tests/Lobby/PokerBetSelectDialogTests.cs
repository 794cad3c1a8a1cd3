/*
 * Tests the bet dialog that the lobby's bet control opens: the amounts it offers, the one it
 * lights, and how a choice reaches the store and the bar. The store, the button names and the
 * denominations count in coins of one cent, while labels read in dollars, so 25 and "$0.25" are
 * the same bet. Most tests get a table and a control from Lobby, call OnChangeBetButton and then
 * look at the buttons of the opened dialog.
 */
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Lobby;

namespace RoyalDraw.Tests.Lobby;

public sealed class PokerBetSelectDialogTests
{
    /// <summary>
    /// The dialog catalogue is loaded before the control is used, since the control's dialog comes
    /// from it. The caller owns the returned table and has to dispose it, which the tests do with a
    /// using on the discarded name.
    /// </summary>
    private static (TableFixture Table, VideoPokerLobbyBetControl Control) Lobby(long coins)
    {
        var table = new TableFixture(coins);
        table.Ui.Manager.LoadDialogCatalogue();
        var control = table.Ui.Screen.AddChild("BetControl").AddComponent<VideoPokerLobbyBetControl>();
        table.Ui.Host.Step();
        return (table, control);
    }

    private static Button AmountButton(TableFixture table, long coins) =>
        table.Ui.World.Find(PokerBetSelectDialogLayout.AmountButtonPrefix + coins)!.GetComponent<Button>()!;

    [Fact]
    public void The_layout_offers_five_cents_to_five_dollars()
    {
        using var table = new TableFixture();
        table.Ui.Manager.LoadDialogCatalogue();

        var layout = table.Ui.Manager.GetDialogLayout(PokerBetSelectDialogLayout.Path);

        Assert.True(layout?.Carries<PokerBetSelectDialog>());
        var labels = layout!.Sample.GetComponent<PokerBetSelectDialog>()!.AmountButtons.Select(PokerBetSelectDialog.LabelOf);
        Assert.Equal(["$0.05", "$0.10", "$0.25", "$0.50", "$1.00", "$5.00"], labels);
    }

    /// <summary>
    /// A bet can be chosen when the balance covers it once, equality included: 20 coins cover 5 and
    /// 10 but not 25, 4 coins cover nothing, and 500 coins still cover the bet of 500.
    /// </summary>
    [Theory]
    [InlineData(20, new long[] { 5, 10 })]
    [InlineData(5, new long[] { 5 })]
    [InlineData(4, new long[0])]
    [InlineData(500, new long[] { 5, 10, 25, 50, 100, 500 })]
    public void Only_the_bets_the_player_can_afford_once_can_be_chosen(long coins, long[] offered)
    {
        var (table, control) = Lobby(coins);
        using var _ = table;
        control.OnChangeBetButton();
        table.Ui.Host.Step();

        // A bet that is too high keeps its button and only stops being interactable; a missing
        // button would make AmountButton throw.
        var clickable = PokerBetSelectDialogLayout.Denominations.Where(d => AmountButton(table, d).Interactable);

        Assert.Equal(offered, clickable);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(25)]
    [InlineData(500)]
    public void The_dialog_lights_the_current_bet_and_only_that_one(long bet)
    {
        var (table, control) = Lobby(10000);
        using var _ = table;
        // The store is the only way the bet reaches the dialog here, so it is written before the
        // dialog opens.
        table.Store.WriteInt64(ProfileKeys.VideoPokerBet, bet);
        control.OnChangeBetButton();
        table.Ui.Host.Step();

        var dialog = table.Ui.World.Find(PokerBetSelectDialogLayout.AmountButtonPrefix + bet)!.GetComponentInParent<PokerBetSelectDialog>()!;
        Assert.Same(AmountButton(table, bet), dialog.CurrentBetButton);
        // Goes through all denominations by label colour, so a second lit button would turn up as
        // an extra entry.
        var lit = PokerBetSelectDialogLayout.Denominations.Where(d => LabelColour(table, d) == PokerBetSelectDialog.CurrentBetText);
        Assert.Equal([bet], lit);
    }

    private static Engine.Rendering.Color LabelColour(TableFixture table, long coins) =>
        AmountButton(table, coins).GameObject.GetComponentInChildren<Label>(includeInactive: true)!.Color;

    [Fact]
    public void Choosing_a_bet_stores_and_saves_it_closes_the_dialog_and_shows_the_new_bet()
    {
        var (table, control) = Lobby(10000);
        using var _ = table;
        // Credit is the balance counted in bets: 10000 coins at the starting bet of 5 give 2000.
        // After the change to 25 they give 400, while the cash stays at $100.00.
        Assert.Equal(("$0.05", "CREDIT 2000"), (table.Bar.BetAmountLabel.Text, table.CreditText));
        control.OnChangeBetButton();
        table.Ui.RunPast(1f);
        // Taken after the dialog has opened, so that only a save made by the choice itself raises
        // the count.
        var saves = table.Store.SaveCount;

        table.Ui.Host.Tap(PokerBetSelectDialogLayout.AmountButtonPrefix + 25);

        Assert.Equal(25, table.Store.ReadInt64(ProfileKeys.VideoPokerBet));
        Assert.True(table.Store.SaveCount > saves && !table.Store.HasUnsavedChanges);
        Assert.Equal(0, table.Ui.Manager.ActiveDialogCount);
        Assert.Equal(("$0.25", "CREDIT 400", "CASH $100.00"), (table.Bar.BetAmountLabel.Text, table.CreditText, table.CashText));
    }

    [Fact]
    public void A_label_that_is_no_amount_changes_nothing()
    {
        var (table, control) = Lobby(10000);
        using var _ = table;
        using var log = Log.BeginCapture();
        control.OnChangeBetButton();
        var dialog = table.Ui.World.FindComponent<PokerBetSelectDialog>()!;

        // The first label holds no number, and the second is a number but only a tenth of a cent,
        // which no whole number of coins can express. Both leave the bet at 5 and the dialog open.
        dialog.SetBet("$free");
        dialog.SetBet("$0.001");

        Assert.Equal(5, table.Store.ReadInt64(ProfileKeys.VideoPokerBet));
        Assert.Equal(1, table.Ui.Manager.ActiveDialogCount);
        Assert.True(log.Contains("is not an amount of money"));
    }

    /// <summary>
    /// The dollar sign, the zero before the point and surrounding spaces are all optional, and the
    /// result is in dollars, not coins. The amounts are doubles because an attribute cannot hold a
    /// decimal; the cast turns 0.05 into exactly 0.05.
    /// </summary>
    [Theory]
    [InlineData("$0.25", 0.25)]
    [InlineData("$1.00", 1)]
    [InlineData(" $5 ", 5)]
    [InlineData("$.05", 0.05)]
    [InlineData("10", 10)]
    public void A_button_label_reads_as_dollars(string label, double dollars) =>
        Assert.Equal((decimal)dollars, PokerBetSelectDialog.ValueOf(label));

    /// <summary>
    /// Text that gives no amount yields null rather than zero or an exception, and a negative
    /// amount counts as none.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("$")]
    [InlineData("FIVE")]
    [InlineData("$-1")]
    public void A_label_without_an_amount_has_no_value(string label) => Assert.Null(PokerBetSelectDialog.ValueOf(label));
}
