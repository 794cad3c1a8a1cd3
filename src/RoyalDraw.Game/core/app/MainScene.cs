using System.Numerics;
using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Core.Audio;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Core.Scenes;
using RoyalDraw.Game.Core.States;
using RoyalDraw.Game.Economy;
using RoyalDraw.Game.Machines;
using RoyalDraw.Game.Services;
using RoyalDraw.Game.Store;
using RoyalDraw.Game.Support;
using RoyalDraw.Game.Social;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Core.App;

/// <summary>
/// Builds the main scene: the HUD camera, the managers on "GameManager", the player's inventories on
/// "Player", and the canvases in drawing order (screens, HUD, fly-offs, dialogs, loading overlay).
/// </summary>
public static class MainScene
{
    public const string SceneName = "Main";

    public const int MainCanvasOrder = 0;
    public const int HudOrder = 10;
    public const int DooberOrder = 20;
    public const int DialogOrder = 30;
    public const int LoadingOrder = 40;

    /// <summary>
    /// Builds the scene into <paramref name="world"/>, which becomes the current world. The objects are put
    /// together first and join the world at the end, so that every component wakes up with its settings in
    /// place; the components of "GameManager" start in the order added, which the boot relies on (the sound
    /// manager hears <c>GameDidLoad</c>, the level manager starts after the profile is loaded).
    /// </summary>
    public static SceneObject Build(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.MakeCurrent();
        world.SetService(LobbyPieceSet.Create());

        // The other folders read the application's facts and save the profile through these services.
        world.SetService<IAppFacts>(new ApplicationFacts());
        world.SetService<IProfileSave>(new ProfileSave());
        GameResources.Register(world.Assets);

        var camera = new SceneObject(SceneNames.MainCamera);
        camera.AddComponent<Camera>();

        var mainCanvas = CanvasRoot(SceneNames.MainCanvas, MainCanvasOrder);
        var hudPanel = CanvasRoot(SceneNames.HudPanel, HudOrder);
        var dooberCanvas = CanvasRoot(SceneNames.DooberCanvas, DooberOrder);
        var dialogCanvas = CanvasRoot(SceneNames.DialogCanvas, DialogOrder);
        var modal = dialogCanvas.AddChild(SceneNames.ModalLayer);
        modal.Size = new Vector2(Camera.DesignWidth * 1.1f, Camera.DesignHeight * 1.1f);
        modal.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.6f);
        modal.SetActive(false);
        var loadingCanvas = CanvasRoot(SceneNames.LoadingCanvas, LoadingOrder);
        var entities = new SceneObject(SceneNames.Entities);
        entities.AddComponent<EntitiesManager>();

        // The dialog manager sits on the dialog canvas and keeps the HUD layouts, the fly-offs and the dialogs.
        var ui = dialogCanvas.AddComponent<DialogManager>();
        ui.HudCamera = camera.GetComponent<Camera>();
        ui.HudPanel = hudPanel;
        ui.DooberCanvas = dooberCanvas;
        ui.DialogCanvas = dialogCanvas;
        ui.CanvasModalLayer = modal;

        var sceneManager = mainCanvas.AddComponent<ScreenManager>();
        sceneManager.MainCanvas = mainCanvas;
        sceneManager.LoadingCanvas = loadingCanvas;
        MainSceneLayout.RegisterResources(world.Assets);
        var screens = ScreenBuilders(world, mainCanvas, sceneManager);

        var manager = new SceneObject(GameGlobals.GameManagerName);
        var stateManager = manager.AddComponent<GameStateManager>();
        foreach (var placement in MainSceneLayout.States)
        {
            var state = (GameState)Activator.CreateInstance(placement.State)!;
            manager.AddComponent(state);
            var screen = screens[placement.Screen];
            state.ScreenBuilder = () => screen.Value;
            state.HudObject = placement.HudPath == null ? null : world.Assets.Load<Template>(placement.HudPath);

            // Looked up at each entry: the dialog manager installs itself as a service only when it wakes, after this build.
            state.SwitchHud = hud => GameServices.Current.DialogManager?.SwitchHUD(hud);

            // The profile load makes the wallet after the screens are built, so a machine's shell takes it on every entry.
            state.Entered += entered =>
            {
                if (entered.ScreenObject?.GetComponent<MachineShell>() is { } shell)
                {
                    shell.Enter(new MachineContext(world.GetService<Wallet>(), world.GetService<DialogManager>(), stateManager));
                }
            };

            if (placement.State == MainSceneLayout.DefaultState)
            {
                stateManager.DefaultGameState = state;

                // The first screen is shown by the first frame, so it is built with the scene.
                _ = screen.Value;
            }
        }

        manager.AddComponent(new EarlyScreens([.. stateManager.GameObject.Components.OfType<GameState>().Where(s => MainSceneLayout.EarlyStates.Contains(s.GetType()))]));
        manager.AddComponent<PlayerInventories>();
        manager.AddComponent<SoundManager>();
        manager.AddComponent<GameSoundControl>();
        manager.AddComponent<FriendsClient>();
        manager.AddComponent<GiftManager>();
        manager.AddComponent<Support.NotificationManager>();
        manager.AddComponent<LevelUpCelebration>();
        manager.AddComponent<GameApplication>();
        manager.AddComponent<LevelManager>();
        manager.AddComponent<PurchaseManager>();
        manager.AddComponent<AdManager>();
        manager.AddComponent<SupportManager>();

        var player = new SceneObject(SceneNames.Player);
        player.AddComponent(new Inventory(Wallet.CurrencyInventoryName));
        player.AddComponent(new Inventory("doobers"));

        foreach (var root in new[] { camera, mainCanvas, entities, hudPanel, dooberCanvas, dialogCanvas, loadingCanvas, manager, player })
        {
            world.AddRoot(root);
        }

        return manager;
    }

    /// <summary>
    /// One builder a screen, shared by the states that show it: each screen is built once, when it is first
    /// needed, put under the main canvas inactive, and handed to the screen manager.
    /// </summary>
    private static Dictionary<string, Lazy<SceneObject>> ScreenBuilders(World world, SceneObject mainCanvas, ScreenManager sceneManager)
    {
        var screens = new Dictionary<string, Lazy<SceneObject>>(StringComparer.Ordinal);
        foreach (var placement in MainSceneLayout.States)
        {
            var name = placement.Screen;
            if (screens.ContainsKey(name))
            {
                continue;
            }

            screens[name] = new Lazy<SceneObject>(
                () =>
                {
                    var screen = MainSceneLayout.ScreenBuilders.TryGetValue(name, out var build)
                        ? build(world)
                        : PlaceholderScreen.Build(name);
                    screen.SetActive(false);
                    screen.SetParent(mainCanvas);
                    sceneManager.Scenes.Add(screen);
                    return screen;
                },
                LazyThreadSafetyMode.None);
        }

        return screens;
    }

    private static SceneObject CanvasRoot(string name, int order)
    {
        var root = new SceneObject(name) { Size = new Vector2(Camera.DesignWidth, Camera.DesignHeight) };
        root.AddComponent<Canvas>().SortOrder = order;
        return root;
    }
}
