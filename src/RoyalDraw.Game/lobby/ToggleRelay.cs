using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;

namespace RoyalDraw.Game.Lobby;

/// <summary>
/// Hands a toggle's changes to a handler together with the toggle itself, so a group's owner can tell which
/// of its toggles changed. The handler is a method of a component of the layout, so a copy of the layout
/// calls the copy's handler.
/// </summary>
public sealed class ToggleRelay : Component
{
    public Action<Toggle, bool>? Changed { get; set; }

    /// <summary>Puts a relay on the toggle's object and listens to the toggle through it.</summary>
    public static ToggleRelay Attach(Toggle toggle, Action<Toggle, bool> changed)
    {
        ArgumentNullException.ThrowIfNull(toggle);
        var relay = toggle.GameObject.AddComponent<ToggleRelay>();
        relay.Changed = changed;
        toggle.OnValueChanged.AddListener(relay.OnValueChanged);
        return relay;
    }

    public void OnValueChanged(bool isOn)
    {
        if (GetComponent<Toggle>() is { } toggle)
        {
            Changed?.Invoke(toggle, isOn);
        }
    }
}
