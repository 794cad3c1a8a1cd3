/*
 * Wraps a headless host so that widget tests can place buttons and canvases and press on them in
 * world coordinates. The constructor makes the host before the root, because World reads through
 * Host. The pointer helpers turn world points into window pixels with Screen and pass those to the
 * host. Listeners on the buttons write to Events, which a test reads afterwards as one ordered
 * log.
 */
using System.Numerics;
using RoyalDraw.Engine.Hosting;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;

namespace RoyalDraw.Engine.Tests.Support;

/// <summary>A headless world with a full-screen root "ui" and helpers to place widgets and press at world points.</summary>
public sealed class UiFixture : IDisposable
{
    public UiFixture(int width = 1280, int height = 720)
    {
        Host = new HeadlessHost(new HeadlessOptions { ScreenWidth = width, ScreenHeight = height });
        Ui = Scenes.RootBox(World, "ui");
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public SceneObject Ui { get; }

    /// <summary>Every click and hover of the buttons made here, as "click name", "enter name", "exit name".</summary>
    public List<string> Events { get; } = [];

    public Button Button(SceneObject parent, string name, float x, float y, float w = 200, float h = 100)
    {
        var o = Scenes.Box(parent, name, x, y, w, h);
        var image = o.AddComponent<Image>();
        var b = o.AddComponent<Button>();
        // The image sits on the same object as the button and serves as its target graphic.
        b.TargetGraphic = image;
        b.OnClick.AddListener(() => Events.Add($"click {name}"));
        b.OnHoverEnter.AddListener(() => Events.Add($"enter {name}"));
        b.OnHoverExit.AddListener(() => Events.Add($"exit {name}"));
        return b;
    }

    public SceneObject CanvasRoot(string name, int sortOrder)
    {
        var root = Scenes.RootBox(World, name);
        root.AddComponent<Canvas>().SortOrder = sortOrder;
        return root;
    }

    public Vector2 Screen(float worldX, float worldY) => Host.ScreenOf(worldX, worldY);

    public void TapAt(float worldX, float worldY) => Host.Tap(Screen(worldX, worldY));

    public void DragWorld(float x0, float y0, float x1, float y1, int steps = 5) => Host.Drag(Screen(x0, y0), Screen(x1, y1), steps);

    public void MoveTo(float worldX, float worldY)
    {
        // The move is only queued here; the step runs the frame after it, so hover events can be
        // checked on return.
        World.Input.QueuePointerMove(Screen(worldX, worldY));
        Host.Step();
    }

    public void Dispose() => Host.Dispose();
}
