using RoyalDraw.Engine.Input;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Engine.Widgets;

/// <summary>
/// A pressable widget: click, press, release and hover events, a target graphic tinted by state and
/// sunk a little while pressed. A button that is not interactable ignores the pointer and shows at half opacity.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerHoverHandler
{
    private bool _interactable = true;
    private bool _pressed;
    private bool _hovered;
    private Graphic? _targetGraphic;

    public UiEvent OnClick { get; } = new();

    public UiEvent OnPress { get; } = new();

    public UiEvent OnRelease { get; } = new();

    public UiEvent OnHoverEnter { get; } = new();

    public UiEvent OnHoverExit { get; } = new();

    public Graphic? TargetGraphic
    {
        get => _targetGraphic;
        set
        {
            _targetGraphic = value;
            ApplyState();
        }
    }

    public Color NormalColor { get; set; } = Color.White;

    public Color HighlightedColor { get; set; } = new(1.08f, 1.08f, 1.08f);

    public Color PressedColor { get; set; } = new(0.8f, 0.8f, 0.8f);

    public Color DisabledColor { get; set; } = new(1f, 1f, 1f, 0.5f);

    /// <summary>How far the button sinks while pressed, in local units.</summary>
    public float PressDepth { get; set; } = 2f;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value)
            {
                _pressed = false;
            }

            ApplyState();
        }
    }

    public bool IsPressed => _pressed;

    /// <summary>Presses the button from code, as a tap would (ignored when not interactable).</summary>
    public void Click()
    {
        if (_interactable && IsActiveAndEnabled)
        {
            OnClick.Invoke();
        }
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (!_interactable)
        {
            return;
        }

        _pressed = true;
        ApplyState();
        OnPress.Invoke();
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (!_pressed)
        {
            return;
        }

        _pressed = false;
        ApplyState();
        OnRelease.Invoke();
    }

    public void OnPointerClick(PointerEventData e) => Click();

    public void OnPointerEnter(PointerEventData e)
    {
        _hovered = true;
        ApplyState();
        if (_interactable)
        {
            OnHoverEnter.Invoke();
        }
    }

    public void OnPointerExit(PointerEventData e)
    {
        _hovered = false;
        ApplyState();
        if (_interactable)
        {
            OnHoverExit.Invoke();
        }
    }

    protected internal override void Awake()
    {
        if (GetComponent<HitArea>() == null)
        {
            AddComponent<HitArea>();
        }

        TargetGraphic ??= GetComponent<Graphic>();
        ApplyState();
    }

    internal override void OnCloned()
    {
        _pressed = false;
        _hovered = false;
    }

    protected internal override void OnDisable()
    {
        _pressed = false;
        _hovered = false;
        ApplyState();
    }

    private void ApplyState()
    {
        if (!IsAttached)
        {
            return;
        }

        var o = GameObject;
        var tint = !_interactable ? DisabledColor : _pressed ? PressedColor : _hovered ? HighlightedColor : NormalColor;
        if (TargetGraphic is { } g)
        {
            g.StateTint = tint with { A = 1f };
        }

        // The whole button, its label included, fades when it cannot be pressed.
        o.StateOpacity = tint.A;
        o.DrawOffset = _pressed ? new System.Numerics.Vector2(0, -PressDepth) : default;
    }
}
