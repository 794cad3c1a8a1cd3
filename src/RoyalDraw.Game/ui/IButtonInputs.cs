namespace RoyalDraw.Game.UI;

/// <summary>
/// The inputs of a widget button as a handler component's operations. The handlers pass their own methods,
/// so a copy of a layout calls the copied handler, never the original.
/// </summary>
internal interface IButtonInputs
{
    void ButtonClicked();

    void ButtonPressed();

    void ButtonReleased();

    void HoverEntered();

    void HoverExited();
}
