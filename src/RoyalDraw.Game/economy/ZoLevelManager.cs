using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core;

namespace RoyalDraw.Game.Economy;

/// <summary>Keeps the level item of the "currency" inventory in step with the experience and announces level-ups.</summary>
public class ZoLevelManager : Component
{
    private static readonly Notification<ZoLevelManager, ProtoLevel> LevelUpNotification = new(nameof(LevelUp));

    /// <summary>The player reached a new level: the manager and the row of the highest level reached.</summary>
    public static event Action<ZoLevelManager, ProtoLevel> LevelUp
    {
        add => LevelUpNotification.Subscribe(value);
        remove => LevelUpNotification.Unsubscribe(value);
    }

    internal static void RaiseLevelUp(ZoLevelManager levelManager, ProtoLevel protoLevel) => LevelUpNotification.Raise(levelManager, protoLevel);
}
