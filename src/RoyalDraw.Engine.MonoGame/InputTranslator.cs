using Microsoft.Xna.Framework.Input;
using RoyalDraw.Engine.Input;

namespace RoyalDraw.Engine.MonoGame;

/// <summary>
/// Turns the platform's mouse and keyboard state into the engine's queued events once a frame: pointer
/// moves, left-button presses, wheel notches and key transitions, in window pixels with y up.
/// </summary>
internal sealed class InputTranslator
{
    private const float WheelNotch = 120f;

    private readonly bool[] _keyWasDown = new bool[KeyMap.Pairs.Length];
    private bool _hasMouse;
    private int _lastX;
    private int _lastY;
    private bool _leftWasDown;
    private int _lastWheel;

    public void Translate(InputSystem input, MouseState mouse, KeyboardState keyboard, int windowHeight, bool windowActive)
    {
        var screen = DesignMapping.WindowToEngineScreen(mouse.X, mouse.Y, windowHeight);
        if (!_hasMouse)
        {
            _hasMouse = true;
            _lastWheel = mouse.ScrollWheelValue;
        }
        else if (mouse.X != _lastX || mouse.Y != _lastY)
        {
            input.QueuePointerMove(screen);
        }

        _lastX = mouse.X;
        _lastY = mouse.Y;

        var leftDown = windowActive && mouse.LeftButton == ButtonState.Pressed;
        if (leftDown && !_leftWasDown)
        {
            input.QueuePointerDown(screen);
        }
        else if (!leftDown && _leftWasDown)
        {
            input.QueuePointerUp(screen);
        }

        _leftWasDown = leftDown;

        var wheel = mouse.ScrollWheelValue;
        if (wheel != _lastWheel)
        {
            input.QueueScroll(screen, (wheel - _lastWheel) / WheelNotch);
            _lastWheel = wheel;
        }

        for (var i = 0; i < KeyMap.Pairs.Length; i++)
        {
            var (platform, engine) = KeyMap.Pairs[i];
            var down = windowActive && keyboard.IsKeyDown(platform);
            if (down && !_keyWasDown[i])
            {
                input.QueueKeyDown(engine);
            }
            else if (!down && _keyWasDown[i])
            {
                input.QueueKeyUp(engine);
            }

            _keyWasDown[i] = down;
        }
    }
}
