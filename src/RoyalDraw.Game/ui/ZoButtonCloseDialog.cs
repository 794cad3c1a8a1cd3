using System.Diagnostics.CodeAnalysis;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.UI;

/// <summary>A button that closes its dialog on the input phase of its trigger, with the tap sound for clicks, presses and releases.</summary>
[SuppressMessage("Naming", "CA1708", Justification = "The trigger kind and the trigger field keep the game's own names.")]
public class ZoButtonCloseDialog : ButtonInputListener
{
    /// <summary>The input phase the button acts on; the same phases as <see cref="ZoButtonTrigger"/>.</summary>
    public enum Trigger
    {
        OnClick = 0,
        OnMouseOver = 1,
        OnMouseOut = 2,
        OnPress = 3,
        OnRelease = 4,
    }

    /// <summary>The dialog object to close.</summary>
    public SceneObject? dialogToClose { get; set; }

    public Trigger trigger { get; set; } = Trigger.OnClick;

    public override void OnClick()
    {
        if (IsActiveAndEnabled && trigger == Trigger.OnClick)
        {
            ZoEngineNotifications.RaiseSound(ZoButtonAction.TapSound);
            Close();
        }
    }

    public override void OnPress(bool isPressed)
    {
        if (IsActiveAndEnabled && trigger == (isPressed ? Trigger.OnPress : Trigger.OnRelease))
        {
            ZoEngineNotifications.RaiseSound(ZoButtonAction.TapSound);
            Close();
        }
    }

    public override void OnHover(bool isOver)
    {
        if (IsActiveAndEnabled && trigger == (isOver ? Trigger.OnMouseOver : Trigger.OnMouseOut))
        {
            Close();
        }
    }

    private void Close()
    {
        if (ZoUIManager.Instance is { } manager)
        {
            manager.CloseDialog(dialogToClose);
        }
        else
        {
            Log.Warning("There is no dialog manager to close " + (dialogToClose?.Name ?? "nothing"));
        }
    }
}
