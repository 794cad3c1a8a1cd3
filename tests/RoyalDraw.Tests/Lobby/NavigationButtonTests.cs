/*
 * Checks that the navigation components push the right game state or raise the right event when
 * their click methods are called directly, without taps. The push tests boot the whole game, and
 * Press adds the component for a case name to a fresh object and calls its handler. The other
 * tests run on a bare HeadlessHost, where a push finds no game states and events are recorded in
 * the order they arrive.
 */
using RoyalDraw.Engine.Hosting;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core.Events;
using RoyalDraw.Game.Core.States;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.Table;
using RoyalDraw.Tests.Support;

namespace RoyalDraw.Tests.Lobby;

/// <summary>The navigation buttons: the pushes they make and the events they raise.</summary>
public sealed class NavigationButtonTests
{
    /// <summary>
    /// The first two keys are component class names, while FreePlay and HighOrLow stand for two
    /// methods of the one ADeckOfCardsMenuUI. Press sends a key it does not list to OnHighOrLow, so
    /// a new row here needs its own case there.
    /// </summary>
    public static TheoryData<string, Type> Pushes => new()
    {
        { nameof(CardRoomButton), typeof(VideoPokerMenuState) },
        { nameof(MenuBackButton), typeof(MainState) },
        { "FreePlay", typeof(FreePlayState) },
        { "HighOrLow", typeof(HighOrLowState) },
    };

    [Theory]
    [MemberData(nameof(Pushes))]
    public void Each_button_pushes_its_state_from_the_game_manager(string button, Type expected)
    {
        using var game = new BootedGame().BootAndSettle();
        var holder = game.World.CreateRoot("Buttons");

        Press(holder, button);

        Assert.IsType(expected, game.States.CurrentState());
        // The state must sit on the game manager's object, not on the Buttons holder that the
        // press came from.
        Assert.Same(game.GameManager, game.States.CurrentState()!.GameObject);
    }

    [Fact]
    public void Without_game_states_a_push_is_skipped_with_a_warning()
    {
        using var host = new HeadlessHost();
        var holder = host.World.CreateRoot("Buttons");

        Press(holder, nameof(MenuBackButton));

        Assert.True(host.LogCapture.Contains("There are no game states to enter MainState with."));
    }

    [Fact]
    public void The_menu_buttons_raise_their_events()
    {
        using var host = new HeadlessHost();
        var holder = host.World.CreateRoot("Buttons");
        var heard = new List<string>();
        void VideoPokerMenu() => heard.Add("VideoPokerMenu");
        void Menu() => heard.Add("Menu");
        void MenuDialog() => heard.Add("MenuDialog");
        GameEvents.VideoPokerMenuEventHandler += VideoPokerMenu;
        GameEvents.MenuEventHandler += Menu;
        EngineEvents.UIOpenMenuDialog += MenuDialog;

        holder.AddComponent<VideoPokerMenuButton>().OnMenuClick();
        holder.AddComponent<MainMenuButton>().OnClick();
        holder.AddComponent<MenuButton>().OpenMenu();

        // The comparison covers order and count, so each call must raise its own event once and
        // before the next call is made.
        Assert.Equal(["VideoPokerMenu", "Menu", "MenuDialog"], heard);
    }

    private static void Press(SceneObject holder, string button)
    {
        switch (button)
        {
            case nameof(CardRoomButton):
                holder.AddComponent<CardRoomButton>().OnVideoPokerMenu();
                break;
            case nameof(MenuBackButton):
                holder.AddComponent<MenuBackButton>().OnMenu();
                break;
            case "FreePlay":
                holder.AddComponent<ADeckOfCardsMenuUI>().OnFreePlay();
                break;
            default:
                holder.AddComponent<ADeckOfCardsMenuUI>().OnHighOrLow();
                break;
        }
    }
}
