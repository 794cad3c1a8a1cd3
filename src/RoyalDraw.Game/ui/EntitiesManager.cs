using System.Numerics;
using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core;
using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.UI;

/// <summary>Holds the world-space marker objects (where a reward arose) and the entity zones.</summary>
public class EntitiesManager : Component
{
    private readonly Dictionary<string, EntityZone> _zones = new(StringComparer.Ordinal);

    /// <summary>The first entities manager of the current world.</summary>
    public static EntitiesManager? Instance => WorldLocal.Get<EntitiesManager>();

    public IReadOnlyDictionary<string, EntityZone> Zones => _zones;

    /// <summary>An empty marker object under the manager at <paramref name="coordinate"/> (local).</summary>
    public SceneObject CreateMarkerObject(Vector3 coordinate)
    {
        Log.Info("gameCoord " + coordinate);
        var marker = GameObject.AddChild("Marker");
        marker.LocalPosition = coordinate;
        return marker;
    }

    /// <summary>A copy of <paramref name="template"/> under the manager, its scale multiplied by <paramref name="scale"/>, at a world position.</summary>
    public SceneObject CreateEntity(Template template, Vector3 position, float scale = 1f)
    {
        ArgumentNullException.ThrowIfNull(template);
        var entity = template.Instantiate(GameObject);
        entity.LocalScale *= scale;
        entity.WorldPosition = position;
        return entity;
    }

    /// <summary>Enters the zone under its key and hangs it under the manager at the origin with scale 1.</summary>
    public void AddZone(EntityZone zone)
    {
        ArgumentNullException.ThrowIfNull(zone);
        _zones[zone.ZoneKey] = zone;
        zone.GameObject.SetParent(GameObject);
        zone.GameObject.LocalScale = Vector3.One;
        zone.GameObject.LocalPosition = Vector3.Zero;
    }

    protected override void Awake()
    {
        if (Instance == null)
        {
            WorldLocal.Set(this);
        }
        else if (!ReferenceEquals(Instance, this))
        {
            Log.Error("More than one instance of entities manager detected!");
        }

        EngineEvents.GameDidLoad += OnGameDidLoad;
    }

    protected override void OnDestroy()
    {
        EngineEvents.GameDidLoad -= OnGameDidLoad;
        if (ReferenceEquals(Instance, this))
        {
            WorldLocal.Set<EntitiesManager>(null);
        }
    }

    private void OnGameDidLoad()
    {
    }
}
