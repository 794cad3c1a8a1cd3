/*
 * Runs the hourly bonus button in a booted lobby: the tap, the flying coin pieces, a quit straight
 * after, and the change of face after a rating. Coins and the next time are stored at the tap, so
 * the pieces are only a display of money already paid. Tests that need a second session dispose
 * the first game and boot another over the same store, which carries the session's results across.
 */
using RoyalDraw.Engine.Storage;
using RoyalDraw.Game.Bonus;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Core.States;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.Support;
using RoyalDraw.Game.UI;
using RoyalDraw.Tests.Support;

namespace RoyalDraw.Tests.Bonus;

public sealed class HourlyBonusSceneTests
{
    /// <summary>
    /// Boots the game, then pushes the lobby state and gives it time to open before any tap.
    /// Passing a store continues an earlier session.
    /// </summary>
    private static BootedGame InLobby(MemoryPreferenceStore? store = null)
    {
        var game = new BootedGame(store).BootAndSettle();
        LobbyNavigation.Push<MainState>();
        game.Host.RunFor(1.5f);
        return game;
    }

    [Fact]
    public void Collecting_pays_5000_at_the_tap_as_ten_pieces_that_fly_to_the_coin_readout()
    {
        using var game = InLobby();
        var before = game.Currency.GetCount("coin");
        Assert.Equal("COLLECT", game.World.Find(BonusButtonLayout.NormalFaceName)!.Find(BonusButtonLayout.CountdownName)!.GetComponent<Engine.Widgets.Label>()!.Text);

        game.Host.Tap(BonusButtonLayout.NormalFaceName);

        Assert.Equal(before + 5000, game.Currency.GetCount("coin"));
        // The store already agrees with the inventory while the pieces are still in the air, so
        // quitting now loses nothing.
        Assert.Equal(before + 5000, game.Store.ReadInt64("currency"));
        var pieces = game.World.FindComponents<RewardPiece>();
        Assert.Equal(10, pieces.Count);
        // 5000 coins split into ten pieces of 500.
        Assert.All(pieces, p => Assert.Equal(500, p.Amount));

        Assert.True(game.Host.RunUntil(() => game.World.FindComponents<RewardPiece>().Count == 0, 60 * 3));
        var label = game.World.Find(BonusButtonLayout.NormalFaceName)!.Find(BonusButtonLayout.CountdownName)!.GetComponent<Engine.Widgets.Label>()!;
        // The countdown started from two hours at the tap, so up to three seconds of flight are
        // allowed for.
        Assert.Contains(label.Text, new[] { "01:59:59", "01:59:58", "01:59:57" });
        // Checked again after the landing: arriving pieces must not credit their amounts a second
        // time.
        Assert.Equal(before + 5000, game.Currency.GetCount("coin"));
    }

    [Fact]
    public void Quitting_one_frame_after_the_tap_keeps_all_5000_coins_and_the_new_time()
    {
        var store = new MemoryPreferenceStore();
        long paid;
        // The block disposes the first game before the next one boots, leaving the store as the
        // sole link between them.
        using (var game = InLobby(store))
        {
            paid = game.Currency.GetCount("coin") + 5000;
            game.Host.Tap(BonusButtonLayout.NormalFaceName);
            game.Host.Step();
        }

        using var next = new BootedGame(store).BootAndSettle();
        Assert.Equal(paid, next.Currency.GetCount("coin"));
        Assert.False(new HourlyBonus(store, () => next.Host.Clock.UtcNow.Ticks).IsReady);
    }

    [Fact]
    public void Rating_from_the_rate_us_face_turns_the_button_to_its_next_face_while_the_lobby_stays_open()
    {
        var store = new MemoryPreferenceStore();
        using (var first = InLobby(store))
        {
            // Collecting here leaves the bonus waiting. RATE US needs that, an unrated player and
            // at least a second session.
            first.Host.Tap(BonusButtonLayout.NormalFaceName);
            first.Host.Step();
        }

        using var support = new SupportDesk.SupportGame(store);
        var game = support.Game;
        LobbyNavigation.Push<MainState>();
        game.Host.RunFor(1.5f);
        Assert.True(game.World.Find(BonusButtonLayout.RatingFaceName)!.ActiveInHierarchy, "The second session's waiting bonus shows RATE US.");

        game.Host.Tap(BonusButtonLayout.RatingFaceName);
        game.Host.RunFor(1.2f);
        game.Host.Tap(ReviewDialogLayouts.StarPrefix + 5);
        game.Host.Tap(ReviewDialogLayouts.SubmitButtonName);
        game.Host.RunFor(1.2f);
        DialogManager.Instance!.CloseAllDialogs();
        game.Host.RunFor(1f);

        // The lookup has to include inactive objects, since the face is expected to be switched
        // off by now.
        Assert.False(game.World.FindIncludingInactive(BonusButtonLayout.RatingFaceName)!.ActiveInHierarchy, "RATE US stays after the rating.");
        // The first collection stored a speed-up cool-down of "0", which counts as over, so a
        // rated player with a waiting bonus is offered the speed-up.
        Assert.True(game.World.FindIncludingInactive(BonusButtonLayout.SpeedUpFaceName)!.ActiveInHierarchy, "The speed-up face does not follow the rating.");
    }
}
