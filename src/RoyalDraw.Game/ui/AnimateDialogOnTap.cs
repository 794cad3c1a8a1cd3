using RoyalDraw.Engine.Input;
using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Game.UI;

/// <summary>
/// On a dialog's container: a tap outside plays the dialog's exit animation. It switches itself off when it
/// starts, so a tap outside such a dialog only lands on the container and does nothing.
/// </summary>
public class AnimateDialogOnTap : Component, IPointerClickHandler
{
    public Dialog? Dialog { get; set; }

    public void OnClick()
    {
        if (Dialog is { IsAttached: true } dialog && dialog.GetComponent<IDialogAnimation>() is { } animation)
        {
            animation.Play(dialog.DialogIdentifier + "_Out");
        }
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData e) => OnClick();

    protected override void Start() => Enabled = false;
}
