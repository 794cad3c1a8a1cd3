using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Events;
using RoyalDraw.Game.Core.Prefs;

namespace RoyalDraw.Game.Economy;

/// <summary>Keeps the level item of the "currency" inventory in step with the experience and announces level-ups.</summary>
public class LevelManager : Component
{
    private static readonly Notification<LevelManager, ProtoLevel> LevelUpNotification = new(nameof(LevelUp));

    private Inventory? _inventory;

    /// <summary>The player reached a new level: the manager and the row of the highest level reached.</summary>
    public static event Action<LevelManager, ProtoLevel> LevelUp
    {
        add => LevelUpNotification.Subscribe(value);
        remove => LevelUpNotification.Unsubscribe(value);
    }

    public string LevelingInventoryName { get; set; } = "currency";

    public string XpCurrencyName { get; set; } = "xp";

    public string LevelCurrencyName { get; set; } = "level";

    /// <summary>The experience held, 0 while the manager has no inventory.</summary>
    public long XP => _inventory?.GetCount(XpCurrencyName) ?? 0;

    public long Level => _inventory?.GetCount(LevelCurrencyName) ?? 0;

    /// <summary>
    /// Brings the two items into agreement: a stored level ahead of the experience raises the experience to
    /// the start of that level; experience ahead of the level raises the level. Nothing is announced as a level-up.
    /// </summary>
    public void Normalize()
    {
        if (_inventory == null)
        {
            return;
        }

        var xp = XP;
        var level = Level;
        Log.Info("Start the Level Manager " + xp + " " + level);
        var config = GameConfig.Instance;
        var row = config.GetProtoLevelForXp(xp);
        if (row == null || row.Level == level)
        {
            return;
        }

        if (row.Level < level)
        {
            var start = config.GetProtoLevelForLevel(level);
            if (start != null && start.XpRequirement > xp)
            {
                _inventory.Add(XpCurrencyName, start.XpRequirement - xp);
            }
        }
        else
        {
            _inventory.Add(LevelCurrencyName, row.Level - level);
        }
    }

    internal static void RaiseLevelUp(LevelManager levelManager, ProtoLevel protoLevel) => LevelUpNotification.Raise(levelManager, protoLevel);

    protected override void Start()
    {
        _inventory = GameGlobals.GetManager<PlayerInventories>()?.GetInventory(LevelingInventoryName);
        if (_inventory == null)
        {
            Log.Warning("ZoXpNormalize.Start: inventory '" + LevelingInventoryName + "' is missing.");
            return;
        }

        Normalize();
        EngineEvents.ResourceChanged += OnResourceChanged;
    }

    protected override void OnDestroy() => EngineEvents.ResourceChanged -= OnResourceChanged;

    private void OnResourceChanged(string inventoryName, string itemName, long amount, long delta)
    {
        if (_inventory == null
            || (!string.IsNullOrEmpty(inventoryName) && inventoryName != LevelingInventoryName)
            || itemName != XpCurrencyName)
        {
            return;
        }

        var row = GameConfig.Instance.GetProtoLevelForXp(amount);
        var current = Level;
        if (row == null || current >= row.Level)
        {
            return;
        }

        _inventory.Add(LevelCurrencyName, row.Level - current);
        RaiseLevelUp(this, row);
        World.GetService<IProfileSave>()?.RequestSave();
    }
}
