using System.Collections;
using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Scene;
using SceneWorld = RoyalDraw.Engine.Scene.World;

namespace RoyalDraw.Game.Core.Scenes;

/// <summary>
/// Switches the screens of the main scene: one is active, the others wait deactivated. Every switch after
/// the first one at boot covers the change with the loading overlay for half a second.
/// </summary>
public sealed class ScreenManager : Component
{
    /// <summary>How long the loading overlay stays up.</summary>
    public const float OverlaySeconds = 0.5f;

    private readonly Dictionary<string, GameScreen> _screenTable = new(StringComparer.Ordinal);
    private bool _firstSwitchDone;
    private float _overlayTimer;

    /// <summary>The screen manager of the current world, found in the scene on first use and kept.</summary>
    public static ScreenManager? Instance
    {
        get
        {
            var world = SceneWorld.Current;
            if (world == null)
            {
                return null;
            }

            var kept = world.GetService<ScreenManager>();
            if (kept != null && !kept.IsDestroyed)
            {
                return kept;
            }

            var found = world.FindComponent<ScreenManager>(includeInactive: true);
            world.SetService(found);
            return found;
        }
    }

    /// <summary>Parent of the screens and of created interface elements.</summary>
    public SceneObject? MainCanvas { get; set; }

    /// <summary>Parent of the loading overlay.</summary>
    public SceneObject? LoadingCanvas { get; set; }

    /// <summary>The screens placed in the main scene.</summary>
    public List<SceneObject> Scenes { get; } = [];

    public GameScreen? CurrentScene { get; private set; }

    /// <summary>The loading overlay while it is up.</summary>
    public SceneObject? LoadingOverlay { get; private set; }

    /// <summary>Starts the switch to <paramref name="screen"/>; it completes two frames later.</summary>
    public void SwitchScene(SceneObject? screen) => StartRoutine(Switching(screen));

    /// <summary>A copy of <paramref name="template"/> under <see cref="MainCanvas"/>.</summary>
    public SceneObject CreateUIElement(Template template)
    {
        ArgumentNullException.ThrowIfNull(template);
        return template.Instantiate(MainCanvas);
    }

    public T? CreateUIElement<T>(Template template)
        where T : class => CreateUIElement(template).GetComponent<T>();

    protected override void Awake()
    {
        World.SetService(this);
        if (MainCanvas == null)
        {
            Log.Warning("Main Panel must be set!");
        }
    }

    protected override void Start()
    {
        foreach (var screen in Scenes)
        {
            if (screen.ActiveSelf)
            {
                screen.SetActive(false);
            }

            var component = screen.GetComponent<GameScreen>();
            if (component != null)
            {
                _screenTable[screen.Name] = component;
            }
        }
    }

    protected override void Update()
    {
        if (LoadingOverlay == null)
        {
            return;
        }

        _overlayTimer -= World.Time.DeltaTime;

        // The timer counts down in float frame steps; a hair above zero after its last frame counts as run out.
        if (_overlayTimer <= 1e-4f)
        {
            LoadingOverlay.Destroy();
            LoadingOverlay = null;
        }
    }

    protected override void OnApplicationPause(bool paused) => _overlayTimer = 0f;

    private IEnumerator Switching(SceneObject? screen)
    {
        if (_firstSwitchDone)
        {
            ShowOverlay();
        }

        _firstSwitchDone = true;
        yield return null;

        var next = FindScreen(screen);
        if (next == null)
        {
            yield break;
        }

        if (CurrentScene != null && !ReferenceEquals(CurrentScene, next))
        {
            Log.Info("Set the current scene to inactive");
            CurrentScene.GameObject.SetActive(false);
        }

        Log.Info("Set the next scene to active " + next.Name);
        CurrentScene = next;
        next.GameObject.SetActive(true);
        yield return null;
    }

    private void ShowOverlay()
    {
        // A switch that follows another within the half second replaces its overlay, so none is left behind.
        LoadingOverlay?.Destroy();
        LoadingOverlay = AssetManager.Load<Template>(LoadingScreenTemplate.Path)?.Instantiate(LoadingCanvas);
        LoadingOverlay?.GetComponent<LoadingOverlay>()?.SetDisplayAmount(100, OverlaySeconds);
        _overlayTimer = OverlaySeconds;
    }

    private GameScreen? FindScreen(SceneObject? screen)
    {
        if (screen == null)
        {
            Log.Warning("nextScene (none)");
            return null;
        }

        if (_screenTable.TryGetValue(screen.Name, out var known) && !known.IsDestroyed)
        {
            return known;
        }

        Log.Info("nextScene " + screen.Name);
        var found = World.FindIncludingInactive(screen.Name)?.GetComponent<GameScreen>();
        if (found != null)
        {
            _screenTable[screen.Name] = found;
        }

        return found;
    }
}
