using System.Numerics;
using RoyalDraw.Engine.Input;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Tweening;

namespace RoyalDraw.Game.UI;

/// <summary>
/// The root component of every dialog layout: its identifier, how it treats taps outside it, its hit zone,
/// its open and close transitions and the callback that runs when it is closed. The dialog kinds of the
/// catalogue derive from it.
/// </summary>
public class Dialog : Component, IPointerClickHandler, IDragHandler
{
    /// <summary>Sent with the open event; the prefix of the dialog's exit animation name.</summary>
    public string DialogIdentifier { get; set; } = "DefaultDialog";

    /// <summary>Shows the modal layer behind the dialog.</summary>
    public bool IsModal { get; set; } = true;

    /// <summary>A drag before a tap outside cancels the tap-to-dismiss.</summary>
    public bool LetTouchFallThrough { get; set; }

    /// <summary>A tap outside plays the dialog's exit animation.</summary>
    public bool AnimateOnFocusOutside { get; set; }

    /// <summary>A tap outside closes the dialog.</summary>
    public bool DismissOnFocusOutside { get; set; }

    /// <summary>Size of the dialog's hit area in design units.</summary>
    public Vector2 HitZone { get; set; } = Vector2.One;

    public Vector2 HitZoneOffset { get; set; }

    /// <summary>Uses <see cref="OpenEaseType"/> and <see cref="OpenDuration"/> instead of the manager's open settings.</summary>
    public bool OverrideDefaultOpenTransitionSettings { get; set; }

    public Ease OpenEaseType { get; set; } = Ease.Linear;

    /// <summary>Seconds of the open animation when overriding; 0 shows the dialog at once, overriding or not.</summary>
    public float OpenDuration { get; set; } = 0.5f;

    public UIScreenAnchor OpenStartScreenAnchor { get; set; } = UIScreenAnchor.Default;

    public UIScreenAnchor OpenEndScreenAnchor { get; set; } = UIScreenAnchor.Default;

    public UITransitionStyle OpenTransitionStyle { get; set; } = UITransitionStyle.Default;

    /// <summary>Uses <see cref="CloseDuration"/> instead of the manager's close duration.</summary>
    public bool OverrideDefaultCloseTransitionSettings { get; set; }

    /// <summary>Carried with the layout; the close ease is always the manager's.</summary>
    public Ease CloseEaseType { get; set; } = Ease.Linear;

    public float CloseDuration { get; set; } = 0.5f;

    public UIScreenAnchor CloseEndScreenAnchor { get; set; } = UIScreenAnchor.Default;

    public UITransitionStyle CloseTransitionStyle { get; set; } = UITransitionStyle.Default;

    /// <summary>Called when the dialog is closed, at once, while its exit animation plays.</summary>
    public Action? CloseDelegate { get; set; }

    /// <summary>The container the manager made around the dialog when it spawned it.</summary>
    public SceneObject? DialogContainer { get; set; }

    /// <summary>True from the moment the dialog is closed until it is gone.</summary>
    public bool IsBeingClosed { get; internal set; }

    /// <summary>The running open animation, stopped when the dialog closes before it ends.</summary>
    internal Tween? OpenAnimation { get; set; }

    // A tap or a drag on the dialog itself stops here, so it never reaches the container's
    // tap-outside handling; buttons inside the dialog take their own taps first.
    public void OnPointerClick(PointerEventData e)
    {
    }

    public void OnBeginDrag(PointerEventData e)
    {
    }

    public void OnDrag(PointerEventData e)
    {
    }

    public void OnEndDrag(PointerEventData e)
    {
    }
}
