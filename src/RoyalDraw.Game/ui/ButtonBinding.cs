/*
 * Holds at most one button at a time: Bind moves the five listeners from the previous button to
 * the new one, and Unbind takes them off.
 */
using RoyalDraw.Engine.Widgets;

namespace RoyalDraw.Game.UI;

/// <summary>Connects a widget button's click, press, release and hover events to a handler's operations, and disconnects them.</summary>
internal sealed class ButtonBinding(Action click, Action<bool> press, Action<bool> hover)
{
    private readonly Action _click = click;
    /// <summary>
    /// Kept in a field so that Unbind hands RemoveListener the very delegate Bind added; a lambda
    /// written afresh there would not equal it.
    /// </summary>
    private readonly Action _pressed = () => press(true);
    private readonly Action _released = () => press(false);
    private readonly Action _entered = () => hover(true);
    private readonly Action _exited = () => hover(false);
    private Button? _button;

    public bool IsBound => _button != null;

    public void Bind(Button? button)
    {
        // Rebinding the held button, or null while unbound, changes nothing, so listeners are not
        // added twice.
        if (ReferenceEquals(button, _button))
        {
            return;
        }

        // Runs before the null check, so Bind(null) releases the held button.
        Unbind();
        if (button == null)
        {
            return;
        }

        _button = button;
        button.OnClick.AddListener(_click);
        button.OnPress.AddListener(_pressed);
        button.OnRelease.AddListener(_released);
        button.OnHoverEnter.AddListener(_entered);
        button.OnHoverExit.AddListener(_exited);
    }

    public void Unbind()
    {
        if (_button == null)
        {
            return;
        }

        _button.OnClick.RemoveListener(_click);
        _button.OnPress.RemoveListener(_pressed);
        _button.OnRelease.RemoveListener(_released);
        _button.OnHoverEnter.RemoveListener(_entered);
        _button.OnHoverExit.RemoveListener(_exited);
        _button = null;
    }
}
