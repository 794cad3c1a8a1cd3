using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Core;

namespace RoyalDraw.Game.UI;

/// <summary>
/// A button that runs <see cref="PerformAction"/> on the input phase of its <see cref="trigger"/>, with the
/// tap sound for clicks, presses and releases. It listens to the widget button on its object while it is
/// enabled; a disabled action ignores every input.
/// </summary>
public class ZoButtonAction : Component, IButtonInputs
{
    public const string TapSound = "sndTap";

    private Button? _button;

    public ZoButtonTrigger trigger { get; set; } = ZoButtonTrigger.OnClick;

    public void OnClick()
    {
        if (IsActiveAndEnabled && trigger == ZoButtonTrigger.OnClick)
        {
            ZoEngineNotifications.RaiseSound(TapSound);
            PerformAction();
        }
    }

    public void OnPress(bool isPressed)
    {
        if (IsActiveAndEnabled && trigger == (isPressed ? ZoButtonTrigger.OnPress : ZoButtonTrigger.OnRelease))
        {
            ZoEngineNotifications.RaiseSound(TapSound);
            PerformAction();
        }
    }

    public void OnHover(bool isOver)
    {
        if (IsActiveAndEnabled && trigger == (isOver ? ZoButtonTrigger.OnMouseOver : ZoButtonTrigger.OnMouseOut))
        {
            PerformAction();
        }
    }

    /// <summary>What the button does; the base does nothing.</summary>
    public virtual void PerformAction()
    {
    }

    void IButtonInputs.ButtonClicked() => OnClick();

    void IButtonInputs.ButtonPressed() => OnPress(true);

    void IButtonInputs.ButtonReleased() => OnPress(false);

    void IButtonInputs.HoverEntered() => OnHover(true);

    void IButtonInputs.HoverExited() => OnHover(false);

    protected override void OnEnable() => Listen();

    // A button added after this component is picked up before the first frame.
    protected override void Start() => Listen();

    protected override void OnDisable()
    {
        if (_button != null)
        {
            ButtonInputs.Unbind(_button, this);
            _button = null;
        }
    }

    private void Listen()
    {
        var button = GetComponent<Button>();
        if (button != null && !ReferenceEquals(button, _button))
        {
            ButtonInputs.Bind(button, this);
            _button = button;
        }
    }
}
