using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;

namespace RoyalDraw.Game.UI;

/// <summary>
/// A handler component that hears the widget button on its object while it is enabled: clicks, presses
/// and releases, and the pointer entering and leaving. The tap handlers say what each input does.
/// </summary>
public abstract class ButtonInputListener : Component, IButtonInputs
{
    private Button? _button;

    public abstract void OnClick();

    public abstract void OnPress(bool isPressed);

    public abstract void OnHover(bool isOver);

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
