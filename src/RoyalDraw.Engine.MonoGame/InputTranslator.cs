using Microsoft.Xna.Framework.Input;
using RoyalDraw.Engine.Input;

namespace RoyalDraw.Engine.MonoGame;

/// <summary>
/// Turns the platform's mouse and keyboard into the engine's queued events once a frame: pointer moves,
/// left-button presses, wheel notches and key transitions, in window pixels with y up. Button and key
/// transitions reported by the window as they happen are delivered first, in their order, each once, so a
/// press and release inside one frame is still a click; without such reports the frame's state is sampled.
/// </summary>
internal sealed class InputTranslator
{
    private const float WheelNotch = 120f;

    private static readonly Dictionary<Keys, int> KeyIndex = BuildKeyIndex();

    private readonly bool[] _keyWasDown = new bool[KeyMap.Pairs.Length];
    private readonly Queue<Transition> _transitions = new();
    private readonly Lock _gate = new();
    private bool _hasMouse;
    private int _lastX;
    private int _lastY;
    private bool _leftWasDown;
    private int _lastWheel;

    /// <summary>Set when every left-button transition arrives through <see cref="ButtonDown"/> and <see cref="ButtonUp"/>.</summary>
    public bool ButtonsFromEvents { get; set; }

    /// <summary>Set when every key transition arrives through <see cref="KeyDown"/> and <see cref="KeyUp"/>.</summary>
    public bool KeysFromEvents { get; set; }

    /// <summary>The left button went down at this window point (rows from the top). Safe to call from any thread.</summary>
    public void ButtonDown(int x, int y) => Add(new Transition(TransitionKind.ButtonDown, x, y, default));

    public void ButtonUp(int x, int y) => Add(new Transition(TransitionKind.ButtonUp, x, y, default));

    /// <summary>A key went down; a repeat of a key already down is not a new press.</summary>
    public void KeyDown(Keys key) => Add(new Transition(TransitionKind.KeyDown, 0, 0, key));

    public void KeyUp(Keys key) => Add(new Transition(TransitionKind.KeyUp, 0, 0, key));

    public void Translate(InputSystem input, MouseState mouse, KeyboardState keyboard, int windowHeight, bool windowActive)
    {
        if (!_hasMouse)
        {
            _hasMouse = true;
            _lastX = mouse.X;
            _lastY = mouse.Y;
            _lastWheel = mouse.ScrollWheelValue;
        }

        DeliverTransitions(input, windowHeight, windowActive);

        var screen = DesignMapping.WindowToEngineScreen(mouse.X, mouse.Y, windowHeight);
        MoveTo(input, mouse.X, mouse.Y, windowHeight);

        if (!ButtonsFromEvents || !windowActive)
        {
            SetButton(input, screen, windowActive && !ButtonsFromEvents && mouse.LeftButton == ButtonState.Pressed);
        }

        var wheel = mouse.ScrollWheelValue;
        if (wheel != _lastWheel)
        {
            input.QueueScroll(screen, (wheel - _lastWheel) / WheelNotch);
            _lastWheel = wheel;
        }

        if (!KeysFromEvents || !windowActive)
        {
            for (var i = 0; i < KeyMap.Pairs.Length; i++)
            {
                SetKey(input, i, windowActive && !KeysFromEvents && keyboard.IsKeyDown(KeyMap.Pairs[i].Platform));
            }
        }
    }

    private static Dictionary<Keys, int> BuildKeyIndex()
    {
        var index = new Dictionary<Keys, int>();
        for (var i = 0; i < KeyMap.Pairs.Length; i++)
        {
            index.TryAdd(KeyMap.Pairs[i].Platform, i);
        }

        return index;
    }

    private void Add(Transition transition)
    {
        lock (_gate)
        {
            _transitions.Enqueue(transition);
        }
    }

    private void DeliverTransitions(InputSystem input, int windowHeight, bool windowActive)
    {
        lock (_gate)
        {
            while (_transitions.TryDequeue(out var t))
            {
                switch (t.Kind)
                {
                    case TransitionKind.ButtonDown or TransitionKind.ButtonUp:
                        // The pointer is where the button changed, so the press lands on what was under it then.
                        MoveTo(input, t.X, t.Y, windowHeight);
                        SetButton(input, DesignMapping.WindowToEngineScreen(t.X, t.Y, windowHeight), windowActive && t.Kind == TransitionKind.ButtonDown);
                        break;
                    case TransitionKind.KeyDown or TransitionKind.KeyUp when KeyIndex.TryGetValue(t.Key, out var i):
                        SetKey(input, i, windowActive && t.Kind == TransitionKind.KeyDown);
                        break;
                }
            }
        }
    }

    private void MoveTo(InputSystem input, int x, int y, int windowHeight)
    {
        if (x == _lastX && y == _lastY)
        {
            return;
        }

        _lastX = x;
        _lastY = y;
        input.QueuePointerMove(DesignMapping.WindowToEngineScreen(x, y, windowHeight));
    }

    private void SetButton(InputSystem input, System.Numerics.Vector2 screen, bool down)
    {
        if (down && !_leftWasDown)
        {
            input.QueuePointerDown(screen);
        }
        else if (!down && _leftWasDown)
        {
            input.QueuePointerUp(screen);
        }

        _leftWasDown = down;
    }

    private void SetKey(InputSystem input, int index, bool down)
    {
        if (down && !_keyWasDown[index])
        {
            input.QueueKeyDown(KeyMap.Pairs[index].Engine);
        }
        else if (!down && _keyWasDown[index])
        {
            input.QueueKeyUp(KeyMap.Pairs[index].Engine);
        }

        _keyWasDown[index] = down;
    }

    private enum TransitionKind
    {
        ButtonDown,
        ButtonUp,
        KeyDown,
        KeyUp,
    }

    private readonly record struct Transition(TransitionKind Kind, int X, int Y, Keys Key);
}
