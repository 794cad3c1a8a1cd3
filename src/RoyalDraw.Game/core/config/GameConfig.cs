
namespace RoyalDraw.Game.Core.Config;

/// <summary>
/// The registry of static game data: the level table that turns experience into levels, the prototypes of
/// the awardable items and the sound table. Everything is built in code; nothing changes after creation.
/// </summary>
public sealed class GameConfig
{
    // Key 5 is missing on purpose: lookups walk the rows in order and never look at the keys.
    private static readonly OrderedDictionary<int, ProtoLevel> Levels = new()
    {
        [0] = new() { Level = 1, XpRequirement = 0, UnlockType = 1, BetLevelUnlock = 0 },
        [1] = new() { Level = 1, XpRequirement = 0, UnlockType = 1, BetLevelUnlock = 1 },
        [2] = new() { Level = 1, XpRequirement = 0, UnlockType = 1, BetLevelUnlock = 2 },
        [3] = new() { Level = 2, XpRequirement = 20, UnlockType = 1, BetLevelUnlock = 3 },
        [4] = new() { Level = 3, XpRequirement = 40, UnlockType = 2, XpMultiple = 2 },
        [6] = new() { Level = 4, XpRequirement = 80, UnlockType = 3, Reward = 100 },
        [7] = new() { Level = 5, XpRequirement = 160, UnlockType = 1, BetLevelUnlock = 4 },
        [8] = new() { Level = 6, XpRequirement = 200, UnlockType = 1, BetLevelUnlock = 5 },
        [9] = new() { Level = 7, XpRequirement = 320, UnlockType = 1 },
        [10] = new() { Level = 8, XpRequirement = 400, UnlockType = 4 },
    };

    private readonly Dictionary<Type, object> _searches = [];

    /// <summary>Builds the data and becomes the current world's configuration.</summary>
    public GameConfig()
    {
        WorldLocal.Set(this);
        ProtoDB = new ProtoDatabase();
        ProtoDB.Datas["coin"] = new ProtoInventoryItem { Icon = "Images/Lobby/coin-icon" };
        ProtoDB.Datas["xp"] = new ProtoInventoryItem { Icon = "diamond" };
    }

    /// <summary>The configuration of the current world, built on first use.</summary>
    public static GameConfig Instance => WorldLocal.GetOrCreate(static () => new GameConfig());

    /// <summary>The level table by key, in table order; shared by every configuration.</summary>
    public static IReadOnlyDictionary<int, ProtoLevel> LevelTable => Levels;

    public ProtoDatabase ProtoDB { get; }

    /// <summary>The prototypes by id.</summary>
    public Dictionary<string, ProtoData> Datas => ProtoDB.Datas;

    /// <summary>Every prototype of kind <typeparamref name="T"/> (or a subclass) by id; computed once per kind.</summary>
    public IReadOnlyDictionary<string, T> GetDataByType<T>()
        where T : ProtoData
    {
        if (_searches.TryGetValue(typeof(T), out var found))
        {
            return (IReadOnlyDictionary<string, T>)found;
        }

        var byId = new Dictionary<string, T>(StringComparer.Ordinal);
        foreach (var (id, proto) in Datas)
        {
            if (proto is T t)
            {
                byId[id] = t;
            }
        }

        _searches[typeof(T)] = byId;
        return byId;
    }

    /// <summary>The prototype stored under <paramref name="id"/> when it is of kind <typeparamref name="T"/>.</summary>
    public T? GetDataByTypeAndId<T>(string? id)
        where T : ProtoData =>
        id != null && Datas.TryGetValue(id, out var proto) ? proto as T : null;

    /// <summary>
    /// The level row for an experience total: the last row before the first row that needs more. Several
    /// rows share level 1 at 0 experience, so experience 0 yields the last of them.
    /// </summary>
    public ProtoLevel? GetProtoLevelForXp(long xp) => LastRowUpTo(row => row.XpRequirement, xp);

    /// <summary>The row of a level: the last row before the first row of a higher level; nothing below level 1.</summary>
    public ProtoLevel? GetProtoLevelForLevel(long level) => LastRowUpTo(row => row.Level, level);

    /// <summary>The last row, in table order, before the first whose key passes the limit.</summary>
    private ProtoLevel? LastRowUpTo(Func<ProtoLevel, long> key, long limit)
    {
        ProtoLevel? passed = null;
        foreach (var row in Levels.Values)
        {
            if (key(row) > limit)
            {
                break;
            }

            passed = row;
        }

        return passed;
    }

    /// <summary>The level rows in table order.</summary>
    public IReadOnlyList<ProtoLevel> GetLevels() => Levels.Values;

    /// <summary>
    /// A new sound table on every call. The tap plays once: no source is ever stopped, so a looping tap
    /// would keep its source for the rest of the run, and sixteen taps would silence the game.
    /// </summary>
    public Dictionary<string, ProtoSound> GetSounds() => new(StringComparer.Ordinal)
    {
        ["sndForest"] = new() { SoundFile = "amb_loops_forest.wav", Loop = true, Type = ProtoSound.Music, Volume = 1f },
        ["sndTap"] = new() { SoundFile = "menu_tap_generic.wav", Loop = false, Type = ProtoSound.Fx, Volume = 1f },
        ["sndDooberXP"] = new() { SoundFile = "doober_collect.wav", Loop = false, Type = ProtoSound.Fx, Volume = 1f },
    };

    /// <summary>Named settings of the configuration; every name reads "test".</summary>
    public string GetSetting(string name) => "test";
}
