/*
 * Boots the whole game headless and wraps it so that lobby tests can tap objects by name, open
 * dialogs and read widgets. The constructor passes the store and the beforeBuild hook to a
 * BootedGame, fills in the dialog services and only then boots. Tests drive the wrapped host from
 * there, letting frames run after a tap or an opening, and dispose the wrapper, which disposes the
 * game.
 */
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Storage;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Core.Scenes;
using RoyalDraw.Game.Core.States;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.Services;
using RoyalDraw.Game.UI;
using RoyalDraw.Tests.Support;

namespace RoyalDraw.Tests.Lobby;

/// <summary>The whole game booted headless with the real dialog manager and the dialogs that open on their events, for playing the lobby.</summary>
internal sealed class LobbyGame : IDisposable
{
    public LobbyGame(MemoryPreferenceStore? store = null, Action<World>? beforeBuild = null)
    {
        Game = new BootedGame(store, beforeBuild: beforeBuild);
        // The dialog manager and the startup dialogs go into the services before BootAndSettle, so
        // that the boot finds them in place.
        var services = GameServices.Current;
        services.DialogManager = DialogManager.Instance;
        services.StartupDialogs = new GameStartupDialogs();
        Game.BootAndSettle();
    }

    public BootedGame Game { get; }

    public World World => Game.World;

    public MemoryPreferenceStore Store => Game.Store;

    public DialogManager Ui => DialogManager.Instance!;

    public VideoPokerMainMenuUI Launcher => World.FindComponent<VideoPokerMainMenuUI>(includeInactive: true)!;

    public GameState? Current => Game.States.CurrentState();

    /// <summary>Taps the main lobby's video poker room and lets the switch finish.</summary>
    public LobbyGame EnterLobby()
    {
        Game.Host.Tap(MainLobbyScreen.VideoPokerRoomName);
        Game.Host.RunFrames(3);
        return this;
    }

    public void Tap(string name) => Game.Host.Tap(name);

    /// <summary>Lets a dialog's open animation end.</summary>
    public void Settle() => Game.Host.RunFor(1.1f);

    public T Open<T>()
        where T : Dialog
    {
        var dialog = Ui.OpenCustomDialog<T>();
        Assert.NotNull(dialog);
        Game.Host.Step();
        Settle();
        return dialog;
    }

    /// <summary>
    /// Fails unless exactly one open dialog is not closing and its type is exactly T; a dialog
    /// still on its way out is not counted.
    /// </summary>
    public T Dialog<T>()
        where T : Dialog => Assert.IsType<T>(Assert.Single(Ui.OpenDialogs, d => !d.IsBeingClosed));

    public Toggle Toggle(string name) => World.Find(name)!.GetComponent<Toggle>()!;

    public string Text(string name) => World.Find(name)!.GetComponent<Label>()!.Text;

    public Camera Camera => World.Find(SceneNames.MainCamera)!.GetComponent<Camera>()!;

    public void Dispose() => Game.Dispose();
}
