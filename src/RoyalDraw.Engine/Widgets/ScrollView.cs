using RoyalDraw.Engine.Input;
using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Engine.Widgets;

/// <summary>
/// A vertical scroll view: its object is the viewport (children are clipped to it) and
/// <see cref="Content"/> moves up and down under it by drag or wheel. Content hangs from its top edge.
/// </summary>
public sealed class ScrollView : Component, IDragHandler, IScrollHandler
{
    /// <summary>Wheel notches to design units.</summary>
    public float WheelStep { get; set; } = 60f;

    public SceneObject? Content { get; set; }

    /// <summary>Height of the content in design units; set by whoever fills it.</summary>
    public float ContentHeight { get; set; }

    /// <summary>How far the content is scrolled down from the top, in design units.</summary>
    public float Offset { get; private set; }

    public float MaxOffset => Math.Max(0f, ContentHeight - GameObject.Height);

    public UiEvent<float> OnScrolled { get; } = new();

    public void ScrollTo(float offset)
    {
        Offset = Math.Clamp(offset, 0f, MaxOffset);
        Layout();
        OnScrolled.Invoke(Offset);
    }

    public void OnBeginDrag(PointerEventData e)
    {
    }

    public void OnDrag(PointerEventData e) => ScrollTo(Offset + (e.WorldDelta.Y / Math.Max(0.0001f, GameObject.LossyScale.Y)));

    public void OnEndDrag(PointerEventData e)
    {
    }

    public void OnScroll(PointerEventData e) => ScrollTo(Offset - (e.ScrollDelta * WheelStep));

    protected internal override void Awake()
    {
        GameObject.ClipChildren = true;
        if (GetComponent<HitArea>() == null)
        {
            AddComponent<HitArea>();
        }

        Layout();
    }

    private void Layout()
    {
        if (Content == null)
        {
            return;
        }

        // The content's top edge sits at the viewport's top edge, pushed up by the offset.
        var top = GameObject.LocalRect.YMax;
        Content.LocalY = top + Offset;
    }
}
