using RoyalDraw.Engine.Input;
using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Engine.Widgets;

/// <summary>
/// A vertical scroll view: its object is the viewport (children are clipped to it) and
/// <see cref="Content"/> moves up and down under it by drag or wheel. Content hangs from its top edge.
/// </summary>
public sealed class ScrollView : Component, IDragHandler, IScrollHandler
{
    private SceneObject? _content;
    private float _contentHeight;
    private float _dragStartOffset;
    private float _dragStartY;

    /// <summary>Wheel notches to design units.</summary>
    public float WheelStep { get; set; } = 60f;

    public SceneObject? Content
    {
        get => _content;
        set
        {
            _content = value;
            Layout();
        }
    }

    /// <summary>Height of the content in design units; set by whoever fills it. Shorter content pulls the offset back in.</summary>
    public float ContentHeight
    {
        get => _contentHeight;
        set
        {
            _contentHeight = value;
            if (IsAttached && Offset > MaxOffset)
            {
                ScrollTo(MaxOffset);
            }
        }
    }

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

    // The content follows the pointer from where it went down, so the distance moved before the
    // drag threshold was passed is not lost.
    public void OnBeginDrag(PointerEventData e)
    {
        _dragStartOffset = Offset;
        _dragStartY = GameObject.InverseTransformPoint(World.Input.ScreenToWorld(e.PressScreenPosition)).Y;
    }

    public void OnDrag(PointerEventData e) => ScrollTo(_dragStartOffset + (GameObject.InverseTransformPoint(e.WorldPosition).Y - _dragStartY));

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
        if (Content == null || !IsAttached)
        {
            return;
        }

        // The content's top edge sits at the viewport's top edge, pushed up by the offset.
        var top = GameObject.LocalRect.YMax;
        Content.LocalY = top + Offset;
    }
}
