using RoyalDraw.Engine.Input;
using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Engine.Widgets;

/// <summary>An on/off switch; its check graphic shows while it is on. In a group, turning one on turns the others off.</summary>
public sealed class Toggle : Component, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;
    private SceneObject? _checkmark;

    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>Shown while the toggle is on; it takes the toggle's state as soon as it is set.</summary>
    public SceneObject? Checkmark
    {
        get => _checkmark;
        set
        {
            _checkmark = value;
            _checkmark?.SetActive(_isOn);
        }
    }

    public bool Interactable { get; set; } = true;

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            _group?.Unregister(this);
            _group = value;
            _group?.Register(this);
            if (_isOn)
            {
                _group?.NotifyOn(this);
            }
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Changes the state without calling the listeners.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData e)
    {
        if (!Interactable)
        {
            return;
        }

        if (_isOn && _group != null && !_group.AllowSwitchOff)
        {
            return;
        }

        IsOn = !_isOn;
    }

    protected internal override void Awake()
    {
        if (GetComponent<HitArea>() == null)
        {
            AddComponent<HitArea>();
        }

        Checkmark?.SetActive(_isOn);

        // A copy of a toggle whose group lies outside the copied tree joins that group here.
        _group?.Register(this);
    }

    protected internal override void OnDestroy() => _group?.Unregister(this);

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
        {
            return;
        }

        _isOn = value;
        Checkmark?.SetActive(value);
        if (value)
        {
            _group?.NotifyOn(this);
        }

        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }
}
