using RoyalDraw.Engine.Scene;
using SceneWorld = RoyalDraw.Engine.Scene.World;

namespace RoyalDraw.Game.Economy;

/// <summary>The manager through which the game finds the player's inventories, which sit on the object "Player".</summary>
public class PlayerInventories : Component
{
    /// <summary>The name of the object that carries the inventories.</summary>
    public const string PlayerObjectName = "Player";

    private SceneObject? _player;

    /// <summary>The "Player" object, looked up by name on first use and again once the kept one is gone.</summary>
    public SceneObject? PlayerObject
    {
        get
        {
            if (_player == null || _player.IsDestroyed || _player.World == null)
            {
                var world = (IsAttached ? GameObject.World : null) ?? SceneWorld.Current;
                _player = world?.Find(PlayerObjectName);
            }

            return _player;
        }
    }

    /// <summary>The first inventory on the player whose name is exactly <paramref name="name"/>.</summary>
    public Inventory? GetInventory(string name)
    {
        var player = PlayerObject;
        if (player == null)
        {
            return null;
        }

        foreach (var component in player.Components)
        {
            if (component is Inventory inventory && !inventory.IsDestroyed && string.Equals(inventory.GetName(), name, StringComparison.Ordinal))
            {
                return inventory;
            }
        }

        return null;
    }
}
