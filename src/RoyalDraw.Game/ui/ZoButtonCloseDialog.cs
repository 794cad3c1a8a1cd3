using System.Diagnostics.CodeAnalysis;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.UI;

/// <summary>A button that closes its dialog on the input phase of its trigger, with the tap sound for clicks, presses and releases.</summary>
public class ZoButtonCloseDialog : ButtonInputListener
{
    /// <summary>The dialog object to close.</summary>
    public SceneObject? DialogToClose { get; set; }

    /// <summary>The input phase the button acts on.</summary>
    public ZoButtonTrigger Trigger { get; set; } = ZoButtonTrigger.OnClick;

    public override void OnClick()
    {
        if (IsActiveAndEnabled && Trigger == ZoButtonTrigger.OnClick)
        {
            ZoEngineNotifications.RaiseSound(ZoButtonAction.TapSound);
            Close();
        }
    }

    public override void OnPress(bool isPressed)
    {
        if (IsActiveAndEnabled && Trigger == (isPressed ? ZoButtonTrigger.OnPress : ZoButtonTrigger.OnRelease))
        {
            ZoEngineNotifications.RaiseSound(ZoButtonAction.TapSound);
            Close();
        }
    }

    public override void OnHover(bool isOver)
    {
        if (IsActiveAndEnabled && Trigger == (isOver ? ZoButtonTrigger.OnMouseOver : ZoButtonTrigger.OnMouseOut))
        {
            Close();
        }
    }

    private void Close()
    {
        if (ZoUIManager.Instance is { } manager)
        {
            manager.CloseDialog(DialogToClose);
        }
        else
        {
            Log.Warning("There is no dialog manager to close " + (DialogToClose?.Name ?? "nothing"));
        }
    }
}
