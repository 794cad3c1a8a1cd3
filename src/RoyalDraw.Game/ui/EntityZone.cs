using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Game.UI;

/// <summary>A named zone of entities; it enters itself with the entities manager when it is created.</summary>
public class EntityZone : Component
{
    public string ZoneKey { get; set; } = string.Empty;

    protected override void Awake()
    {
        if (EntitiesManager.Instance is { } manager)
        {
            manager.AddZone(this);
        }
        else
        {
            Log.Warning($"The entity zone {ZoneKey} found no entities manager.");
        }
    }
}
