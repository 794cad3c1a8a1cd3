using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Game.Economy;

/// <summary>The root of a HUD layout: its resource readouts, found by resource name. <see cref="HudCurrencyBinding"/> feeds them.</summary>
public class Hud : Component
{
    /// <summary>The readouts of this HUD; when the layout leaves it empty, the readouts below the HUD are taken.</summary>
    public List<HudResourceDisplay> ResourceDisplays { get; } = [];

    /// <summary>The first readout whose resource name is <paramref name="name"/>, or null.</summary>
    public HudResourceDisplay? GetHudDisplayForResourceName(string name)
    {
        if (ResourceDisplays.Count == 0 && IsAttached)
        {
            ResourceDisplays.AddRange(GameObject.GetComponentsInChildren<HudResourceDisplay>(includeInactive: true));
        }

        foreach (var display in ResourceDisplays)
        {
            if (display.ResourceName == name)
            {
                return display;
            }
        }

        return null;
    }
}
