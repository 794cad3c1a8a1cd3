using RoyalDraw.Engine.Input;
using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Engine.Widgets;

/// <summary>A horizontal slider over its object's width; the handle follows the value.</summary>
public sealed class Slider : Component, IPointerDownHandler, IDragHandler
{
    private float _value;

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers { get; set; }

    public bool Interactable { get; set; } = true;

    public SceneObject? Handle { get; set; }

    /// <summary>The filled part, scaled in x from 0 to 1 with the value.</summary>
    public SceneObject? Fill { get; set; }

    public UiEvent<float> OnValueChanged { get; } = new();

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public float NormalizedValue => MaxValue <= MinValue ? 0f : (_value - MinValue) / (MaxValue - MinValue);

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public void OnPointerDown(PointerEventData e) => FollowPointer(e);

    public void OnBeginDrag(PointerEventData e) => FollowPointer(e);

    public void OnDrag(PointerEventData e) => FollowPointer(e);

    public void OnEndDrag(PointerEventData e)
    {
    }

    protected internal override void Awake()
    {
        if (GetComponent<HitArea>() == null)
        {
            AddComponent<HitArea>();
        }

        Layout();
    }

    private void FollowPointer(PointerEventData e)
    {
        if (!Interactable)
        {
            return;
        }

        var local = GameObject.InverseTransformPoint(e.WorldPosition);
        var rect = GameObject.LocalRect;
        var t = rect.Width <= 0 ? 0f : Math.Clamp((local.X - rect.XMin) / rect.Width, 0f, 1f);
        Value = MinValue + (t * (MaxValue - MinValue));
    }

    private void Set(float value, bool notify)
    {
        var v = Math.Clamp(value, Math.Min(MinValue, MaxValue), Math.Max(MinValue, MaxValue));
        if (WholeNumbers)
        {
            v = MathF.Round(v);
        }

        if (v == _value)
        {
            return;
        }

        _value = v;
        Layout();
        if (notify)
        {
            OnValueChanged.Invoke(v);
        }
    }

    private void Layout()
    {
        if (!IsAttached)
        {
            return;
        }

        var rect = GameObject.LocalRect;
        if (Handle != null)
        {
            Handle.LocalX = rect.XMin + (NormalizedValue * rect.Width);
        }

        if (Fill != null)
        {
            Fill.LocalScale = Fill.LocalScale with { X = NormalizedValue };
        }
    }
}
