/*
 * Keeps no record of what is bound: each call makes new delegates from the handler's methods, and
 * removal relies on delegates with the same target and method being equal.
 */
using RoyalDraw.Engine.Widgets;

namespace RoyalDraw.Game.UI;

/// <summary>Adds and removes a handler's operations as listeners of a widget button's events.</summary>
internal static class ButtonInputs
{
    public static void Bind(Button button, IButtonInputs handler)
    {
        // Clears this handler's earlier listeners so a repeated Bind does not double them; on a
        // first Bind there are none to remove.
        Unbind(button, handler);
        button.OnClick.AddListener(handler.ButtonClicked);
        button.OnPress.AddListener(handler.ButtonPressed);
        button.OnRelease.AddListener(handler.ButtonReleased);
        button.OnHoverEnter.AddListener(handler.HoverEntered);
        button.OnHoverExit.AddListener(handler.HoverExited);
    }

    public static void Unbind(Button button, IButtonInputs handler)
    {
        button.OnClick.RemoveListener(handler.ButtonClicked);
        button.OnPress.RemoveListener(handler.ButtonPressed);
        button.OnRelease.RemoveListener(handler.ButtonReleased);
        button.OnHoverEnter.RemoveListener(handler.HoverEntered);
        button.OnHoverExit.RemoveListener(handler.HoverExited);
    }
}
