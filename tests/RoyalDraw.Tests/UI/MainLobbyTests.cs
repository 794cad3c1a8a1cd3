/*
 * Boots the whole game headless and drives the lobby by tapping objects by name, then reads the
 * outcome from the state machine, the open dialogs, the log and the labels. The constructor hands
 * the real dialog manager to the game services before booting, and the tests start from the
 * settled lobby. Frames or seconds are run between a tap and a check wherever the screen change or
 * dialog animation needs time to finish. The last test builds the main scene on a host of its own
 * instead.
 */
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Core.App;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Core.Scenes;
using RoyalDraw.Game.Core.States;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.Services;
using RoyalDraw.Game.UI;
using RoyalDraw.Tests.Support;

namespace RoyalDraw.Tests.UI;

/// <summary>The main lobby as a player meets it: the whole game booted headless with the real dialog manager.</summary>
public sealed class MainLobbyTests : IDisposable
{
    private readonly BootedGame _game;

    public MainLobbyTests()
    {
        // Order matters here: BootedGame must exist before DialogManager.Instance is read, and the
        // services must hold that manager before the boot runs, or the states entered while
        // booting would not work with the real one.
        _game = new BootedGame();
        GameServices.Current.DialogManager = DialogManager.Instance;
        _game.BootAndSettle();
    }

    private DialogManager Ui => DialogManager.Instance!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheLobbyShowsItsRoomsUnderATitleBarWithTheBalance()
    {
        Assert.True(_game.World.Find(MainLobbyScreen.VideoPokerRoomName)?.ActiveInHierarchy);
        Assert.Equal(MainLobbyHud.RootName, Ui.Hud.CurrentHud?.Name);
        Assert.Same(_game.World.Find(SceneNames.HudPanel), Ui.Hud.CurrentHud!.GameObject.Parent);
        Assert.Equal("10,000", Label(MainLobbyHud.CoinAmountName));
        Assert.Equal("1", Label(MainLobbyHud.LevelName));
        Assert.Equal("0", Label(MainLobbyHud.XpAmountName));

        _game.Wallet.Credit(250, "a win");
        // The amount is read after 0.6 seconds, not straight after the credit, to give the label
        // time to arrive at 10,000 + 250.
        _game.Host.RunFor(0.6f);
        Assert.Equal("10,250", Label(MainLobbyHud.CoinAmountName));
    }

    [Fact]
    public void TheCatalogueHoldsTheMessageDialog()
    {
        Assert.Contains(GameDialogs.AwardMessageDialogPath, Ui.CustomDialogs.Select(d => d.Path));
        // A catalogue entry without a layout is reported at Info level, so AdminDialog must appear
        // there, while ZoDialog must not have caused an Error entry.
        Assert.Contains(_game.Host.LogCapture.Entries, e => e.Level == LogLevel.Info && e.Message.Contains("no layout yet", StringComparison.Ordinal) && e.Message.Contains("AdminDialog", StringComparison.Ordinal));
        Assert.DoesNotContain(_game.Host.LogCapture.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("ZoDialog", StringComparison.Ordinal));
    }

    [Fact]
    public void TheVideoPokerRoomLeadsToTheVideoPokerLobby()
    {
        _game.Host.Tap(MainLobbyScreen.VideoPokerRoomName);

        Assert.IsType<VideoPokerMenuState>(_game.States.CurrentState());
        // The state changes with the tap itself, but the old screen is given three frames to
        // switch off. The lookup includes inactive objects because the lobby is expected to be one
        // by then.
        _game.Host.RunFrames(3);
        Assert.False(_game.World.FindIncludingInactive(ScreenNames.MainLobby)!.ActiveSelf);
    }

    [Fact]
    public void TheBonusesRoomOpensTheDailyWheelAndItClosesWithItsCross()
    {
        _game.Host.Tap(MainLobbyScreen.BonusesRoomName);

        Assert.IsType<Game.Bonus.DailyBonusDialog>(Assert.Single(Ui.OpenDialogs));
        Assert.IsType<MainState>(_game.States.CurrentState());

        // The lobby behind the wheel takes no taps.
        _game.Host.RunFor(1.1f);
        // The same tap leads to VideoPokerMenuState when no dialog is open, so staying in
        // MainState shows that the wheel's layer took it.
        _game.Host.Tap(MainLobbyScreen.VideoPokerRoomName);
        Assert.IsType<MainState>(_game.States.CurrentState());

        _game.Host.Tap(Controls.CloseButtonName);
        // Closing takes time: the dialog leaves the open list, and the modal layer switches off,
        // within these 1.1 seconds.
        _game.Host.RunFor(1.1f);
        Assert.Empty(Ui.OpenDialogs);
        Assert.False(_game.World.FindIncludingInactive(SceneNames.ModalLayer)!.ActiveSelf);
    }

    [Fact]
    public void TheKenoRoomOpensKeno()
    {
        _game.Host.Tap(MainLobbyScreen.KenoRoomName);

        Assert.IsType<KenoState>(_game.States.CurrentState());
        _game.Host.RunFrames(3);
        Assert.True(_game.World.FindIncludingInactive(ScreenNames.KenoScreen)!.ActiveInHierarchy);
        Assert.Empty(Ui.OpenDialogs);
    }

    [Fact]
    public void TheNoticeAlsoClosesWithItsCornerButton()
    {
        _game.Host.Tap(MainLobbyScreen.BonusesRoomName);
        _game.Host.RunFor(1.1f);

        _game.Host.Tap(Controls.CloseButtonName);

        // No time is run after the tap, so the dialog is still listed as open but already marked
        // as closing.
        Assert.True(Assert.Single(Ui.OpenDialogs).IsBeingClosed);
    }

    [Fact]
    public void InTheRealSceneTheDialogManagerServesTheBootAndTheStates()
    {
        // This host is separate from the game booted in the constructor. Its preferences are set
        // to a memory store before the scene is built, so that the scene finds them in place, and
        // the services are left for the scene to fill, which the first assertion checks.
        using var host = new RoyalDraw.Engine.Hosting.HeadlessHost();
        Preferences.Use(host.World, new RoyalDraw.Engine.Storage.MemoryPreferenceStore());
        MainScene.Build(host.World);

        host.RunFrames(4);

        Assert.Same(DialogManager.Instance, GameServices.Current.DialogManager);
        Assert.NotNull(DialogManager.Instance!.GetDialogLayout(GameDialogs.AwardMessageDialogPath));
        Assert.Equal(MainLobbyHud.RootName, DialogManager.Instance.Hud.CurrentHud?.Name);
        Assert.True(host.World.Find(MainLobbyHud.CoinAmountName)?.ActiveInHierarchy);
    }

    /// <summary>
    /// A missing object or label fails the test with a null reference here, before any text is
    /// compared.
    /// </summary>
    private string Label(string name) => _game.World.Find(name)!.GetComponent<Label>()!.Text;
}
