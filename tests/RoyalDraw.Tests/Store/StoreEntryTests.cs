/*
 * Checks that two different buttons, one at the table and one in the lobby, lead to the same store
 * dialog, in one game that moves from the table to the lobby.
 */
using RoyalDraw.Game.Core.States;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.Store;
using RoyalDraw.Game.Table;
using RoyalDraw.Tests.Support;

namespace RoyalDraw.Tests.Store;

public sealed class StoreEntryTests
{
    [Fact]
    public void The_tables_buy_credits_and_the_lobbys_plus_both_open_the_store()
    {
        using var table = new TableGame(hands: 1, denomination: 5, credits: 1);
        StoreDialogs.HookEngineEvents();

        // The recorded services stand in for the dialog manager at boot; the lobby's HUD needs the real one.
        Game.Services.GameServices.Current.DialogManager = table.Ui;
        // A dialog can still be listed while it closes, so those are left out.
        bool StoreOpen() => table.Ui.OpenDialogs.OfType<PurchaseDialog>().Any(d => !d.IsBeingClosed);

        Assert.False(StoreOpen());
        table.Host.Tap(TableControlsBuilder.BuyCreditsButtonName);
        table.Host.RunFor(1.2f);
        Assert.True(StoreOpen());

        // The table's store must be gone first, or the final check would pass without the lobby's
        // button doing anything.
        table.Ui.CloseAllDialogs();
        table.Host.RunFor(1.2f);
        table.Game.States.GoToState<MainState>();
        table.Host.RunFor(1f);
        Assert.IsType<MainState>(table.Game.States.CurrentState());
        Assert.False(StoreOpen());

        table.Host.Tap(MainLobbyHud.BuyCreditsButtonName);
        table.Host.RunFor(1.2f);
        Assert.True(StoreOpen());
    }
}
