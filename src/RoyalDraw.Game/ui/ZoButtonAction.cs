using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.UI;

/// <summary>
/// A button that runs <see cref="PerformAction"/> on the input phase of its <see cref="Trigger"/>, with the
/// tap sound for clicks, presses and releases. It listens to the widget button on its object while it is
/// enabled; a disabled action ignores every input.
/// </summary>
public class ZoButtonAction : ButtonInputListener
{
    public const string TapSound = "sndTap";

    public ZoButtonTrigger Trigger { get; set; } = ZoButtonTrigger.OnClick;

    public override void OnClick()
    {
        if (IsActiveAndEnabled && Trigger == ZoButtonTrigger.OnClick)
        {
            ZoEngineNotifications.RaiseSound(TapSound);
            PerformAction();
        }
    }

    public override void OnPress(bool isPressed)
    {
        if (IsActiveAndEnabled && Trigger == (isPressed ? ZoButtonTrigger.OnPress : ZoButtonTrigger.OnRelease))
        {
            ZoEngineNotifications.RaiseSound(TapSound);
            PerformAction();
        }
    }

    public override void OnHover(bool isOver)
    {
        if (IsActiveAndEnabled && Trigger == (isOver ? ZoButtonTrigger.OnMouseOver : ZoButtonTrigger.OnMouseOut))
        {
            PerformAction();
        }
    }

    /// <summary>What the button does; the base does nothing.</summary>
    public virtual void PerformAction()
    {
    }
}
