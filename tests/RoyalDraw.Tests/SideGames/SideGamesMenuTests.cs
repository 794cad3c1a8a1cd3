/*
 * Plays the side games through the booted game, with taps and key presses sent to its host. The
 * menu test goes in by way of the lobby, while the other two switch state directly and then look
 * up the scene component. After entering a game the tests run three frames before they inspect it.
 */
using RoyalDraw.Engine.Input;
using RoyalDraw.Game.Core.States;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.SideGames;
using RoyalDraw.Tests.Support;

namespace RoyalDraw.Tests.SideGames;

public class SideGamesMenuTests
{
    [Theory]
    [InlineData(SideGamesMenuLayout.FreePlayButtonName, typeof(FreePlayState))]
    [InlineData(SideGamesMenuLayout.HighOrLowButtonName, typeof(HighOrLowState))]
    [InlineData(SideGamesMenuLayout.SlotsButtonName, typeof(SlotsMenuState))]
    public void The_side_games_room_opens_its_menu_and_each_button_enters_its_game(string button, Type state)
    {
        using var game = new BootedGame().BootAndSettle();

        game.Host.Tap(MainLobbyScreen.SideGamesRoomName);
        // The lookup also finds inactive objects, so finding the menu proves nothing by itself;
        // ActiveSelf shows that the tap opened it.
        Assert.True(game.World.FindIncludingInactive(SideGamesMenuLayout.Name)!.ActiveSelf);
        game.Host.Tap(button);
        game.Host.RunFrames(3);

        Assert.IsType(state, game.States.CurrentState());
    }

    [Fact]
    public void In_high_or_low_the_up_key_guesses_and_a_new_best_is_stored_and_shown_at_once()
    {
        using var game = new BootedGame().BootAndSettle();
        game.States.GoToState<HighOrLowState>();
        game.Host.RunFrames(3);
        var scene = game.World.FindComponent<HighOrLowScene>()!;

        // Guess until the first win; a fresh profile has no best, so that win stores 1.
        var guard = 0;
        // Losses and ties leave the streak at 0, so the loop stops at the first win with exactly
        // 1. It also ends when the cards run out or after 60 tries, and then the streak check
        // below fails instead of the test hanging.
        while (scene.Game.Streak == 0 && !scene.Game.IsOver && guard++ < 60)
        {
            // Guesses lower from an eight upwards and higher below it, the likelier side in both
            // cases, so a win should come early whatever the deal.
            game.Host.PressAndRelease(scene.Game.Rows.Waste[^1].CardRank >= Game.Cards.Card.Rank.Eight ? Key.Down : Key.Up);
        }

        Assert.Equal(1, scene.Game.Streak);
        Assert.Equal(1, game.Store.GetInt("top_high_low_streak"));
        Assert.Equal("Best 1", scene.TopStreakText!.Text);
        Assert.Equal("Streak 1", scene.StreakText!.Text);
        Assert.Equal("WIN", scene.GameOverMessage!.Text);
    }

    [Fact]
    public void In_free_play_space_deals_until_the_pile_is_empty_and_the_shuffle_button_brings_52_back_face_down()
    {
        using var game = new BootedGame().BootAndSettle();
        game.States.GoToState<FreePlayState>();
        game.Host.RunFrames(3);
        var scene = game.World.FindComponent<FreePlayScene>()!;

        // One press more than there are cards: the 53rd meets an empty pile and must change
        // nothing.
        for (var i = 0; i < 53; i++)
        {
            game.Host.PressAndRelease(Key.Space);
        }

        Assert.Equal((0, 52), (scene.DrawPile!.Count(), scene.WastePile!.Count()));
        // Dealt cards must also hang under the waste pile's object in the scene tree, not just be
        // listed in the pile.
        Assert.All(scene.WastePile.Cards, c => Assert.Same(scene.WastePile.GameObject, c.GameObject.Parent));

        game.Host.Tap(FreePlayScreen.ShuffleButtonName);

        Assert.Equal((52, 0), (scene.DrawPile.Count(), scene.WastePile.Count()));
        Assert.All(scene.DrawPile.Cards, c => Assert.False(c.FrontVisible));
    }
}
