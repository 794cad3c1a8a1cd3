/*
 * Runs a booted game through state changes and direct SwitchScene calls, then checks which screen
 * is active under the main canvas and whether an overlay hangs under the loading canvas. Simulated
 * time moves only when a test asks the host for it through Step, RunFrames or RunFor, so the
 * assertions are tied to a frame or a duration. Two tests use Boot, which returns before the first
 * switch is finished, so that they can watch it; the others use BootAndSettle and start from the
 * lobby. Log messages serve as evidence where the object tree alone cannot show that a switch was
 * attempted or skipped.
 */
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core.Scenes;
using RoyalDraw.Game.Core.States;
using RoyalDraw.Tests.Support;

namespace RoyalDraw.Tests.Core;

/// <summary>Screens switched by the game states, and the loading overlay that covers each switch after the first.</summary>
public sealed class ScreenSwitchTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no screen or log entry
    /// carries over. The game is not booted here because the tests differ in how far they boot it.
    /// </summary>
    private readonly BootedGame _game = new();

    public void Dispose() => _game.Dispose();

    private ScreenManager Screens => ScreenManager.Instance!;

    private SceneObject LoadingCanvas => _game.World.Find(SceneNames.LoadingCanvas)!;

    /// <summary>
    /// The search has to include inactive objects because a screen that is switched away from is
    /// deactivated and stays in the tree.
    /// </summary>
    private SceneObject Screen(string name) => _game.World.FindIncludingInactive(name)!;

    [Fact]
    public void The_first_switch_shows_no_overlay_and_puts_the_lobby_up_two_frames_later()
    {
        _game.Boot();

        Assert.Equal(0, LoadingCanvas.ChildCount);
        // The lobby is already built at this point but inactive; the single Step below is what
        // activates it.
        Assert.False(Screen(ScreenNames.MainLobby).ActiveSelf);
        _game.Host.Step();

        Assert.True(Screen(ScreenNames.MainLobby).ActiveInHierarchy);
        Assert.Equal(0, LoadingCanvas.ChildCount);
        // Assert.All passes on an empty sequence, so this holds whether or not a second screen has
        // been built by this frame.
        Assert.All(_game.World.Find(SceneNames.MainCanvas)!.Children.Where(c => c.Name != ScreenNames.MainLobby), s => Assert.False(s.ActiveSelf));
    }

    [Fact]
    public void The_start_builds_the_lobby_then_the_video_poker_lobby_and_a_table_only_when_it_is_first_entered()
    {
        // Reads the children anew on each call, so every assertion sees the build order of that
        // moment.
        string[] Built() => [.. _game.World.Find(SceneNames.MainCanvas)!.Children.Select(c => c.Name)];

        _game.Boot();
        Assert.Equal([ScreenNames.MainLobby], Built());

        _game.Host.RunFrames(3);
        Assert.Equal([ScreenNames.MainLobby, ScreenNames.VideoPokerLobby], Built());

        _game.States.GoToState<FiftyHandVideoPokerState>();
        // No frame has run since GoToState, so the table must exist by the time that call returns.
        // The reference is kept to compare with the one found after the second entry.
        var table = Screen(ScreenNames.VideoPokerTable50);
        // 0.6 s outlasts the half-second overlay, so one switch is over before the next begins.
        _game.Host.RunFor(0.6f);
        Assert.True(table.ActiveInHierarchy);
        _game.States.GoToState<MainState>();
        _game.Host.RunFor(0.6f);
        _game.States.GoToState<FiftyHandVideoPokerState>();
        _game.Host.RunFor(0.6f);

        Assert.Equal([ScreenNames.MainLobby, ScreenNames.VideoPokerLobby, ScreenNames.VideoPokerTable50], Built());
        Assert.Same(table, Screen(ScreenNames.VideoPokerTable50));
        Assert.True(table.ActiveInHierarchy);
    }

    [Fact]
    public void A_later_switch_shows_the_overlay_for_half_a_second()
    {
        _game.BootAndSettle();

        _game.States.GoToState<VideoPokerMenuState>();

        // The overlay is up as soon as GoToState returns, before any frame; the screens themselves
        // change places within the next two frames.
        var overlay = Assert.Single(LoadingCanvas.Children);
        Assert.Equal(LoadingScreenTemplate.Path, overlay.Name);
        Assert.NotNull(overlay.GetComponent<LoadingOverlay>()?.ProgressBar);
        _game.Host.RunFrames(2);
        Assert.True(Screen(ScreenNames.VideoPokerLobby).ActiveInHierarchy);
        Assert.False(Screen(ScreenNames.MainLobby).ActiveSelf);
        Assert.True(_game.Host.LogCapture.Contains("Set the current scene to inactive"));
        Assert.True(_game.Host.LogCapture.Contains("Set the next scene to active " + ScreenNames.VideoPokerLobby));

        // The two frames above count towards the half second: with them, 0.4 s still falls short
        // of it, and a further 0.1 s passes it.
        _game.Host.RunFor(0.4f);
        Assert.Single(LoadingCanvas.Children);
        _game.Host.RunFor(0.1f);
        Assert.Empty(LoadingCanvas.Children);
        Assert.Null(Screens.LoadingOverlay);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pause_or_resume_during_the_overlay_removes_it_on_the_next_frame(bool pause)
    {
        _game.BootAndSettle();
        // The resume case needs a world that is already paused, otherwise SetPaused(false) below
        // would change nothing. It also shows that the overlay appears for a switch made while
        // paused.
        if (!pause)
        {
            _game.World.SetPaused(true);
        }

        _game.States.GoToState<KenoState>();
        _game.Host.Step();
        Assert.Single(LoadingCanvas.Children);

        _game.World.SetPaused(pause);
        _game.Host.Step();

        Assert.Empty(LoadingCanvas.Children);
    }

    [Fact]
    public void Switches_in_quick_succession_leave_one_overlay_that_goes_half_a_second_after_the_last()
    {
        _game.BootAndSettle();

        _game.States.GoToState<VideoPokerMenuState>();
        _game.Host.RunFor(0.3f);
        _game.States.GoToState<FiftyHandVideoPokerState>();
        // The second switch comes 0.3 s after the first. After this step and 0.4 s more, over 0.7
        // s have passed since the first switch but less than 0.5 s since the second, so an overlay
        // still present shows that the later switch sets the end.
        _game.Host.Step();

        Assert.Single(LoadingCanvas.Children);
        _game.Host.RunFor(0.4f);
        Assert.Single(LoadingCanvas.Children);
        _game.Host.RunFor(0.1f);
        Assert.Empty(LoadingCanvas.Children);
        Assert.True(Screen(ScreenNames.VideoPokerTable50).ActiveInHierarchy);
        Assert.False(Screen(ScreenNames.VideoPokerLobby).ActiveSelf);
    }

    [Fact]
    public void Entering_a_state_whose_screen_is_up_changes_no_screen()
    {
        _game.BootAndSettle();
        _game.States.GoToState<KenoState>();
        _game.Host.RunFrames(3);
        // Clearing drops the messages of the switch to keno, so the check below sees only what the
        // repeated request logs.
        _game.Host.LogCapture.Clear();

        // Each keno form has a screen of its own; asking for the screen already up is the case here.
        Screens.SwitchScene(Screen(ScreenNames.KenoScreen));
        _game.Host.RunFrames(3);

        Assert.True(Screen(ScreenNames.KenoScreen).ActiveInHierarchy);
        Assert.False(_game.Host.LogCapture.Contains("Set the current scene to inactive"));
        Assert.Equal(ScreenNames.KenoScreen, Screens.CurrentScene?.Name);
    }

    [Fact]
    public void An_unknown_screen_leaves_the_current_one_up()
    {
        _game.BootAndSettle();
        // The object has no parent, so it is not among the screens under the main canvas. The
        // request is still logged, but the lobby stays current.
        var stray = new SceneObject("NoSuchScreen");

        Screens.SwitchScene(stray);
        _game.Host.RunFrames(3);

        Assert.True(_game.Host.LogCapture.Contains("nextScene NoSuchScreen"));
        Assert.True(Screen(ScreenNames.MainLobby).ActiveInHierarchy);
        Assert.Equal(ScreenNames.MainLobby, Screens.CurrentScene?.Name);
    }

    [Fact]
    public void A_screen_placed_later_is_found_by_name_and_kept()
    {
        _game.BootAndSettle();
        var extra = PlaceholderScreen.Build("ExtraScreen");
        // Deactivated before it is placed, so only the switch can account for it being active
        // later.
        extra.SetActive(false);
        extra.SetParent(_game.World.Find(SceneNames.MainCanvas));

        Screens.SwitchScene(extra);
        _game.Host.RunFrames(3);

        Assert.True(_game.Host.LogCapture.Contains("nextScene ExtraScreen"));
        Assert.True(extra.ActiveInHierarchy);
        Assert.False(Screen(ScreenNames.MainLobby).ActiveSelf);
    }

    [Fact]
    public void Every_state_has_a_screen_to_enter()
    {
        _game.BootAndSettle();

        // ToList takes a snapshot, so the loop does not depend on the component list staying
        // unchanged while states are pushed. States are pushed without being popped, so each must
        // bring up its screen on top of the earlier ones.
        foreach (var state in _game.GameManager.Components.OfType<GameState>().ToList())
        {
            _game.States.PushGameState(state);
            _game.Host.RunFrames(2);

            Assert.NotNull(state.ScreenObject);
            Assert.True(state.ScreenObject!.ActiveInHierarchy, state.GetType().Name);
        }
    }

    [Fact]
    public void Interface_elements_are_made_under_the_screen_canvas()
    {
        _game.BootAndSettle();
        var template = _game.World.Assets.Load<RoyalDraw.Engine.Assets.Template>(LoadingScreenTemplate.Path)!;

        var ui = Screens.CreateUIElement<LoadingOverlay>(template);

        Assert.NotNull(ui);
        Assert.Same(Screens.MainCanvas, ui!.GameObject.Parent);
        ui.SetAmount(40);
        Assert.Equal(40, ui.Amount);
        // Setting the displayed amount must leave Amount alone: it stays 40 although 100 is
        // passed.
        ui.SetDisplayAmount(100, 0.5f);
        Assert.Equal(40, ui.Amount);
    }
}
