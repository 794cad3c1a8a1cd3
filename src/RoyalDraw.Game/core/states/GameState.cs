using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core.Scenes;

namespace RoyalDraw.Game.Core.States;

/// <summary>
/// One place of the game (a lobby, a table, keno, a side game). Entering it shows its HUD layout and its
/// screen and, the first time, runs <see cref="Setup"/>. The states sit on "GameManager" for the whole run.
/// </summary>
public abstract class GameState : Component
{
    /// <summary>The HUD layout shown while the state is current.</summary>
    public Template? HudObject { get; set; }

    /// <summary>
    /// Puts a HUD layout on display; given by whoever builds the state. Without it entering the state leaves
    /// the HUD as it is.
    /// </summary>
    public Action<Template?>? SwitchHud { get; set; }

    private SceneObject? _screen;

    /// <summary>The screen shown while the state is current; made by <see cref="ScreenBuilder"/> the first time it is asked for.</summary>
    public SceneObject? ScreenObject
    {
        get => _screen ??= ScreenBuilder?.Invoke();
        set => _screen = value;
    }

    /// <summary>
    /// Makes the screen when the state is first entered (or its screen first asked for), so the start
    /// builds only the screen it shows.
    /// </summary>
    public Func<SceneObject>? ScreenBuilder { get; set; }

    /// <summary>A popped state that is not persistent is destroyed.</summary>
    public bool IsPersistent { get; set; }

    public bool GuiTouchSwallow { get; set; } = true;

    /// <summary>Whether <see cref="Setup"/> has run.</summary>
    public bool IsSetup { get; private set; }

    /// <summary>Raised each time the state has entered, after its screen is switched in.</summary>
    public event Action<GameState>? Entered;

    public virtual void Setup()
    {
    }

    public virtual void OnEnterState()
    {
        SwitchHud?.Invoke(HudObject);
        ScreenManager.Instance?.SwitchScene(ScreenObject);
        if (!IsSetup)
        {
            IsSetup = true;
            Setup();
        }

        Entered?.Invoke(this);
    }

    public virtual void OnExitState()
    {
    }
}
