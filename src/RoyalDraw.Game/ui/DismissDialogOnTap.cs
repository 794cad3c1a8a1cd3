using RoyalDraw.Engine.Input;
using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Game.UI;

/// <summary>
/// On a dialog's container: a tap outside the dialog closes it. A strict one ignores the first tap after a
/// drag, so a swipe that ends outside the dialog does not dismiss it.
/// </summary>
public class DismissDialogOnTap : Component, IPointerClickHandler, IDragHandler
{
    /// <summary>The dialog object to close.</summary>
    public SceneObject? Dialog { get; set; }

    public bool IsStrict { get; set; }

    /// <summary>Set by a drag, cleared by the next tap.</summary>
    public bool WasDragged { get; private set; }

    public void OnDrag() => WasDragged = true;

    public void OnClick()
    {
        if (Dialog != null && !(IsStrict && WasDragged))
        {
            DialogManager.Instance?.CloseDialog(Dialog);
        }

        WasDragged = false;
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData e) => OnClick();

    void IDragHandler.OnBeginDrag(PointerEventData e) => OnDrag();

    void IDragHandler.OnDrag(PointerEventData e) => OnDrag();

    void IDragHandler.OnEndDrag(PointerEventData e)
    {
    }
}
