using System.Diagnostics.CodeAnalysis;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.UI;

/// <summary>A button that closes its dialog on the input phase of its trigger, with the tap sound for clicks, presses and releases.</summary>
public class ButtonCloseDialog : ButtonInputListener
{
    /// <summary>The dialog object to close.</summary>
    public SceneObject? DialogToClose { get; set; }

    /// <summary>The input phase the button acts on.</summary>
    public ButtonTrigger Trigger { get; set; } = ButtonTrigger.OnClick;

    public override void OnClick()
    {
        if (IsActiveAndEnabled && Trigger == ButtonTrigger.OnClick)
        {
            EngineEvents.RaiseSound(ButtonAction.TapSound);
            Close();
        }
    }

    public override void OnPress(bool isPressed)
    {
        if (IsActiveAndEnabled && Trigger == (isPressed ? ButtonTrigger.OnPress : ButtonTrigger.OnRelease))
        {
            EngineEvents.RaiseSound(ButtonAction.TapSound);
            Close();
        }
    }

    public override void OnHover(bool isOver)
    {
        if (IsActiveAndEnabled && Trigger == (isOver ? ButtonTrigger.OnMouseOver : ButtonTrigger.OnMouseOut))
        {
            Close();
        }
    }

    private void Close()
    {
        if (DialogManager.Instance is { } manager)
        {
            manager.CloseDialog(DialogToClose);
        }
        else
        {
            Log.Warning("There is no dialog manager to close " + (DialogToClose?.Name ?? "nothing"));
        }
    }
}
