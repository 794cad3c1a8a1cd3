using System.Numerics;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Engine.Input;

/// <summary>
/// Pointer and keyboard input. Hosts queue raw events; at the start of each frame they are routed:
/// the pointer to the topmost hit area under it, keys to the focused widget and to the key state
/// that components read in their updates.
/// </summary>
public sealed partial class InputSystem
{
    private readonly World _world;
    private readonly Queue<RawEvent> _queue = new();
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _downThisFrame = [];
    private readonly HashSet<Key> _upThisFrame = [];
    private readonly List<SceneObject> _rootBuffer = [];
    private readonly PointerEventData _data = new();
    private SceneObject? _pressTarget;
    private SceneObject? _hoverTarget;
    private IDragHandler? _dragHandler;
    private bool _pointerDown;
    private Vector2 _lastScreen;

    internal InputSystem(World world) => _world = world;

    /// <summary>How far, in window pixels, the pointer must move while down before it drags instead of clicking.</summary>
    public float DragThreshold { get; set; } = 10f;

    public Vector2 PointerScreenPosition => _lastScreen;

    public bool PointerHeld => _pointerDown;

    /// <summary>The widget that receives typed text.</summary>
    public IKeyboardFocusHandler? Focused { get; private set; }

    /// <summary>Raised for every key that goes down, before components see it in their updates.</summary>
    public event Action<Key>? KeyPressed;

    public void QueuePointerDown(Vector2 screen) => _queue.Enqueue(new RawEvent(RawKind.Down, screen, Key.None, '\0', 0));

    public void QueuePointerUp(Vector2 screen) => _queue.Enqueue(new RawEvent(RawKind.Up, screen, Key.None, '\0', 0));

    public void QueuePointerMove(Vector2 screen) => _queue.Enqueue(new RawEvent(RawKind.Move, screen, Key.None, '\0', 0));

    public void QueueScroll(Vector2 screen, float delta) => _queue.Enqueue(new RawEvent(RawKind.Scroll, screen, Key.None, '\0', delta));

    public void QueueKeyDown(Key key) => _queue.Enqueue(new RawEvent(RawKind.KeyDown, default, key, '\0', 0));

    public void QueueKeyUp(Key key) => _queue.Enqueue(new RawEvent(RawKind.KeyUp, default, key, '\0', 0));

    public void QueueText(char c) => _queue.Enqueue(new RawEvent(RawKind.Text, default, Key.None, c, 0));

    public bool GetKey(Key key) => _held.Contains(key);

    /// <summary>True in the frame the key went down.</summary>
    public bool GetKeyDown(Key key) => _downThisFrame.Contains(key);

    public bool GetKeyUp(Key key) => _upThisFrame.Contains(key);

    public void SetFocus(IKeyboardFocusHandler? handler)
    {
        if (ReferenceEquals(Focused, handler))
        {
            return;
        }

        var old = Focused;
        Focused = handler;
        old?.OnFocusChanged(false);
        handler?.OnFocusChanged(true);
    }

    /// <summary>The topmost active hit area under a world point, in drawing order.</summary>
    public HitArea? HitTest(Vector2 world)
    {
        HitArea? best = null;
        _world.RootsInDrawOrder(_rootBuffer);
        foreach (var root in _rootBuffer)
        {
            HitTest(root, world, ref best);
        }

        _rootBuffer.Clear();
        return best;
    }

    /// <summary>
    /// Converts window pixels to world units through the main camera; without one, through the
    /// letterboxed design space a camera at the origin would show.
    /// </summary>
    public Vector2 ScreenToWorld(Vector2 screen)
    {
        if (_world.MainCamera is { } cam)
        {
            var w = cam.ScreenToWorldPoint(new Vector3(screen, 0));
            return new Vector2(w.X, w.Y);
        }

        var rect = Camera.Letterbox(_world.Screen.Width, _world.Screen.Height);
        return (screen - rect.Center) / (rect.Height / Camera.DesignHeight);
    }

    public Vector2 WorldToScreen(Vector2 world)
    {
        if (_world.MainCamera is { } cam)
        {
            var s = cam.WorldToScreenPoint(new Vector3(world, 0));
            return new Vector2(s.X, s.Y);
        }

        var rect = Camera.Letterbox(_world.Screen.Width, _world.Screen.Height);
        return (world * (rect.Height / Camera.DesignHeight)) + rect.Center;
    }

    internal void Dispatch()
    {
        while (_queue.TryDequeue(out var e))
        {
            // A failing handler costs its own event, not the rest of the frame.
            try
            {
                Route(e);
            }
            catch (Exception ex)
            {
                Log.Error($"A {e.Kind} input handler failed: {ex}");
            }
        }
    }

    internal void EndFrame()
    {
        _downThisFrame.Clear();
        _upThisFrame.Clear();
    }

    private void Route(RawEvent e)
    {
        switch (e.Kind)
        {
            case RawKind.Down: PointerDown(e.Screen); break;
            case RawKind.Up: PointerUp(e.Screen); break;
            case RawKind.Move: PointerMove(e.Screen); break;
            case RawKind.Scroll: Scroll(e.Screen, e.Amount); break;
            case RawKind.KeyDown:
                if (_held.Add(e.Key))
                {
                    _downThisFrame.Add(e.Key);
                }

                Focused?.OnKey(e.Key);
                KeyPressed?.Invoke(e.Key);
                break;
            case RawKind.KeyUp:
                _held.Remove(e.Key);
                _upThisFrame.Add(e.Key);
                break;
            case RawKind.Text:
                Focused?.OnTextInput(e.Char);
                break;
        }
    }

    private enum RawKind
    {
        Down,
        Up,
        Move,
        Scroll,
        KeyDown,
        KeyUp,
        Text,
    }

    private readonly record struct RawEvent(RawKind Kind, Vector2 Screen, Key Key, char Char, float Amount);
}
