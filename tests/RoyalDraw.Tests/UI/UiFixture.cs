using System.Numerics;
using RoyalDraw.Engine.Hosting;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core.Scenes;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Tests.UI;

/// <summary>A headless world with the interface canvases, a camera and a dialog manager, as the main scene has them.</summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture(int width = 1280, int height = 720)
    {
        Host = new HeadlessHost(new HeadlessOptions { ScreenWidth = width, ScreenHeight = height });
        var w = Host.World;
        Camera = w.CreateRoot(SceneNames.MainCamera).AddComponent<Camera>();
        Screen = Canvas(w, "ScreenCanvas", 0);
        HudPanel = Canvas(w, "HudPanel", 5);
        DooberCanvas = Canvas(w, "CanvasDoober", 8);
        DialogCanvas = Canvas(w, "DialogCanvas", 10);
        ModalLayer = DialogCanvas.AddChild("ModalLayer");
        ModalLayer.Size = DialogCanvas.Size;
        ModalLayer.SetActive(false);
        Manager = w.CreateRoot("UIManager").AddComponent<DialogManager>();
        Manager.HudPanel = HudPanel;
        Manager.DooberCanvas = DooberCanvas;
        Manager.DialogCanvas = DialogCanvas;
        Manager.CanvasModalLayer = ModalLayer;
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public Camera Camera { get; }

    public SceneObject Screen { get; }

    public SceneObject HudPanel { get; }

    public SceneObject DooberCanvas { get; }

    public SceneObject DialogCanvas { get; }

    public SceneObject ModalLayer { get; }

    public DialogManager Manager { get; }

    /// <summary>Registers a dialog layout of kind <typeparamref name="T"/>: a 400 x 300 panel whose hit zone is its size.</summary>
    public void RegisterDialog<T>(string path, Action<T>? configure = null)
        where T : Dialog, new()
    {
        World.Assets.RegisterTemplate(path, () =>
        {
            var root = new SceneObject(path);
            root.Size = new Vector2(400, 300);
            var dialog = root.AddComponent<T>();
            dialog.HitZone = root.Size;
            configure?.Invoke(dialog);
            return root;
        });
    }

    /// <summary>Runs frames for a little more than <paramref name="seconds"/>, so tweens of that length have surely ended.</summary>
    public void RunPast(float seconds) => Host.RunFor(seconds + 0.05f);

    public void Dispose() => Host.Dispose();

    private static SceneObject Canvas(World w, string name, int order)
    {
        var root = w.CreateRoot(name);
        root.AddComponent<Canvas>().SortOrder = order;
        root.Size = new Vector2(1280, 720);
        return root;
    }
}
