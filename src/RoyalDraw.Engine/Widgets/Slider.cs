/*
 * Turns presses and drags into a number within a range, and places a handle and a fill to show it.
 * Pointer events go through FollowPointer to Value, and from there to Set, which clamps, rounds,
 * stores, lays out and then notifies. The range and rounding setters run the present value through
 * Set again. Layout does nothing while the component is detached, so Awake runs it once more for
 * parts assigned before.
 */
using RoyalDraw.Engine.Input;
using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Engine.Widgets;

/// <summary>A horizontal slider over its object's width; the handle follows the value.</summary>
public sealed class Slider : Component, IPointerDownHandler, IDragHandler
{
    private float _value;
    private float _minValue;
    private float _maxValue = 1f;
    private bool _wholeNumbers;
    private SceneObject? _handle;
    private SceneObject? _fill;

    // A new range or rounding pulls the value into it, as a value outside the range is never shown.
    public float MinValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            Set(_value, notify: true);
            // Set returns early when the value is unchanged, but the handle still has to move.
            // With value 0.5 in 0 to 1, raising MaxValue to 2 keeps 0.5 and takes NormalizedValue
            // from 0.5 to 0.25.
            Layout();
        }
    }

    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Set(_value, notify: true);
            Layout();
        }
    }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, notify: true);
        }
    }

    /// <summary>
    /// Stops pointer input only; code can still set Value.
    /// </summary>
    public bool Interactable { get; set; } = true;

    public SceneObject? Handle
    {
        get => _handle;
        set
        {
            _handle = value;
            Layout();
        }
    }

    /// <summary>The filled part, scaled in x from 0 to 1 with the value.</summary>
    public SceneObject? Fill
    {
        get => _fill;
        set
        {
            _fill = value;
            Layout();
        }
    }

    public UiEvent<float> OnValueChanged { get; } = new();

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>
    /// An empty or inverted range gives 0, which also avoids dividing by zero.
    /// </summary>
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
        // With XMin -100, width 200 and a pointer at local x 50, t is 0.75, which in a range of 0
        // to 10 gives 7.5. A pointer dragged past either end stays at that end.
        var t = rect.Width <= 0 ? 0f : Math.Clamp((local.X - rect.XMin) / rect.Width, 0f, 1f);
        Value = MinValue + (t * (MaxValue - MinValue));
    }

    private void Set(float value, bool notify)
    {
        // Math.Clamp throws when its lower bound exceeds the upper, which can happen while the two
        // ends are set one after the other, so they are ordered here.
        var v = Math.Clamp(value, Math.Min(MinValue, MaxValue), Math.Max(MinValue, MaxValue));
        if (WholeNumbers)
        {
            // Halves go to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
            v = MathF.Round(v);
        }

        if (v == _value)
        {
            return;
        }

        // Stored before the listeners run, so one that reads Value sees the new number, and one
        // that sets the same number again stops at the check above.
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
