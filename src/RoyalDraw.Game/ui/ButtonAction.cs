using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.UI;

/// <summary>
/// A button that runs <see cref="PerformAction"/> on the input phase of its <see cref="Trigger"/>, with the
/// tap sound for clicks, presses and releases. It listens to the widget button on its object while it is
/// enabled; a disabled action ignores every input.
/// </summary>
public class ButtonAction : ButtonInputListener
{
    public const string TapSound = "sndTap";

    public ButtonTrigger Trigger { get; set; } = ButtonTrigger.OnClick;

    public override void OnClick()
    {
        if (IsActiveAndEnabled && Trigger == ButtonTrigger.OnClick)
        {
            EngineEvents.RaiseSound(TapSound);
            PerformAction();
        }
    }

    public override void OnPress(bool isPressed)
    {
        if (IsActiveAndEnabled && Trigger == (isPressed ? ButtonTrigger.OnPress : ButtonTrigger.OnRelease))
        {
            EngineEvents.RaiseSound(TapSound);
            PerformAction();
        }
    }

    public override void OnHover(bool isOver)
    {
        if (IsActiveAndEnabled && Trigger == (isOver ? ButtonTrigger.OnMouseOver : ButtonTrigger.OnMouseOut))
        {
            PerformAction();
        }
    }

    /// <summary>What the button does; the base does nothing.</summary>
    public virtual void PerformAction()
    {
    }
}
