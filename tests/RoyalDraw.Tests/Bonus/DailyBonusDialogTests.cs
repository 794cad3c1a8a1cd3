/*
 * Plays the daily bonus dialog in a running lobby, from the spin through the stored wedge to the
 * payout. The tests drive the game with taps and simulated time, then compare three places: the
 * dialog, the coin inventory and the preference store. The store outlives the dialog, so a fresh
 * DailyBonus over it shows what a reopened dialog will find. A wedge must be stored before it can
 * be collected, and collecting removes it.
 */
using RoyalDraw.Engine.Storage;
using RoyalDraw.Game.Bonus;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.UI;
using RoyalDraw.Tests.Lobby;
using RoyalDraw.Tests.Support;

namespace RoyalDraw.Tests.Bonus;

public sealed class DailyBonusDialogTests
{
    private static LobbyGame InLobby(MemoryPreferenceStore store)
    {
        var lobby = new LobbyGame(store);
        lobby.Game.Host.RunFor(1.5f);
        return lobby;
    }

    /// <summary>
    /// Taps the bonuses room and lets the opening run before looking the dialog up, so the lobby
    /// must be in view and no other dialog in the way.
    /// </summary>
    private static DailyBonusDialog Open(BootedGame game)
    {
        game.Host.Tap(MainLobbyScreen.BonusesRoomName);
        game.Host.RunFor(1.1f);
        var dialog = game.World.FindComponent<DailyBonusDialog>();
        Assert.NotNull(dialog);
        return dialog;
    }

    [Fact]
    public void A_spin_stores_its_wedge_at_the_stop_rests_on_it_and_a_reopened_dialog_only_collects_that_result()
    {
        var store = new MemoryPreferenceStore();
        using var lobby = InLobby(store);
        var game = lobby.Game;
        var before = game.Currency.GetCount("coin");
        var dialog = Open(game);
        game.Host.Tap(DailyBonusDialogLayout.SpinButtonName);
        Assert.True(dialog.Spun);
        // The tap starts the spin but draws nothing yet: the store has no wedge until the wheel is
        // told to stop.
        Assert.Null(new DailyBonus(store, () => game.Host.Clock.UtcNow.Ticks).DrawnWedge());

        // The spin stops itself after three seconds; the wedge is stored then, before the wheel comes to rest.
        Assert.True(game.Host.RunUntil(() => store.HasKey(DailyBonus.DrawnWedgeKey), 60 * 5));
        var wedge = new DailyBonus(store, () => game.Host.Clock.UtcNow.Ticks).DrawnWedge()!.Value;
        Assert.True(game.Host.RunUntil(() => dialog.ResultTotal > 0, 60 * 10));
        Assert.Equal(DailyBonusWedges.Values[wedge], dialog.SpinResult);
        Assert.Equal(DailyBonusWedges.Values[wedge] + 100, dialog.ResultTotal);
        var rest = WheelMotion.Normalise(dialog.Wheel!.Wheel!.LocalRotation);
        // Signed distance from the wedge's centre, wrapped to the short way round. Wedge 0 with
        // rest 350 gives 890 % 360 - 180 = -10, so 10 degrees off, not 350. Adding 540 keeps the
        // remainder's operand positive even for wedge 9 at rest 0. Half of a 36 degree wedge is
        // the 18 allowed.
        var offBy = Math.Abs(((rest - (wedge * 36f) + 540f) % 360f) - 180f);
        Assert.True(offBy <= 18f, $"rest {rest} for wedge {wedge}");

        // Closed on the result: nothing is paid, and the next opening shows the same wedge with no spin.
        DialogManager.Instance!.CloseDialog(dialog);
        game.Host.RunFor(1f);
        Assert.Equal(before, game.Currency.GetCount("coin"));
        var again = Open(game);
        Assert.True(again.Spun);
        Assert.False(again.SpinButton!.ActiveSelf);
        Assert.Equal(DailyBonusWedges.Values[wedge], again.SpinResult);
        Assert.True(game.Host.RunUntil(() => again.ButtonsInteractive, 60 * 8));

        game.Host.Tap(DailyBonusDialogLayout.CollectButtonName);
        // The extra 100 is the first streak day; no friends add to it.
        var paid = DailyBonusWedges.Values[wedge] + 100;
        Assert.Equal(before + paid, game.Currency.GetCount("coin"));
        Assert.Equal(before + paid, store.ReadInt64("currency"));
        Assert.False(store.HasKey(DailyBonus.DrawnWedgeKey));
        Assert.False(new DailyBonus(store, () => game.Host.Clock.UtcNow.Ticks).IsAvailable());
    }

    [Fact]
    public void Collect_before_the_count_up_ends_pays_nothing_and_a_collected_day_offers_no_spin()
    {
        var store = new MemoryPreferenceStore();
        using var lobby = InLobby(store);
        var game = lobby.Game;
        var before = game.Currency.GetCount("coin");
        // A wedge stored beforehand makes the dialog open on its result, so no spin is needed.
        // Wedge 3 pays 1000, plus 100 for the first streak day.
        store.SetString(DailyBonus.DrawnWedgeKey, "3");
        var dialog = Open(game);
        dialog.OnCollect();
        Assert.Equal(before, game.Currency.GetCount("coin"));

        Assert.True(game.Host.RunUntil(() => dialog.ButtonsInteractive, 60 * 8));
        // Two calls in a row stand for a double tap: the first uses up the wedge, so the second
        // adds nothing and the total stays at 1100.
        dialog.OnCollect();
        dialog.OnCollect();
        Assert.Equal(before + 1100, game.Currency.GetCount("coin"));
        game.Host.RunFor(1f);

        var next = Open(game);
        // Calls the handler directly, because the refusal must hold in the dialog's logic and not
        // depend on the button being hidden.
        next.OnSpin();
        Assert.False(next.Wheel!.IsSpinning());
        Assert.StartsWith(DailyBonusDialog.WaitText, next.StatusLabel!.Text, StringComparison.Ordinal);
    }
}
