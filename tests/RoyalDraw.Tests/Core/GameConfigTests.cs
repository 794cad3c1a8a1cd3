/*
 * Checks the configuration of the current world: the level table searched by experience or by
 * level, the prototypes found by type and id, and the sound table. GameConfig.Instance depends on
 * which world is current, so each test runs with a host of its own and changes to Datas stay in
 * that test's world.
 */
using RoyalDraw.Engine.Hosting;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core.Config;

namespace RoyalDraw.Tests.Core;

public sealed class GameConfigTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The cases sit on both sides of each step. The row sought is the last one whose requirement
    /// does not exceed the experience: 39 still gives key 3, which needs 20, and 40 gives key 4.
    /// Keys 0 to 2 all need 0, so the last of them wins.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 1)]
    [InlineData(19, 2, 1)]
    [InlineData(20, 3, 2)]
    [InlineData(39, 3, 2)]
    [InlineData(40, 4, 3)]
    [InlineData(79, 4, 3)]
    [InlineData(80, 6, 4)]
    [InlineData(159, 6, 4)]
    [InlineData(160, 7, 5)]
    [InlineData(199, 7, 5)]
    [InlineData(200, 8, 6)]
    [InlineData(319, 8, 6)]
    [InlineData(320, 9, 7)]
    [InlineData(399, 9, 7)]
    [InlineData(400, 10, 8)]
    [InlineData(1000000, 10, 8)]
    [InlineData(long.MaxValue, 10, 8)]
    public void ExperienceFindsTheLastRowItReaches(long xp, int key, long level)
    {
        var row = GameConfig.Instance.GetProtoLevelForXp(xp);

        // The row comes from the shared table itself and is not a copy.
        Assert.Same(GameConfig.LevelTable[key], row);
        Assert.Equal(level, row!.Level);
    }

    [Fact]
    public void NoExperienceIsTheThirdLevelOneRow()
    {
        var row = GameConfig.Instance.GetProtoLevelForXp(0)!;

        Assert.Equal(1, row.Level);
        // Three rows have level 1, so the level alone would not show which of them was found.
        Assert.Equal(2, row.BetLevelUnlock);
    }

    [Fact]
    public void NegativeExperienceFindsNoRow() => Assert.Null(GameConfig.Instance.GetProtoLevelForXp(-1));

    /// <summary>
    /// Level 1 stands in keys 0, 1 and 2, and the last is taken. Level 4 is at key 6, since there
    /// is no key 5, and levels above 8 stay on the top row.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(3, 4)]
    [InlineData(4, 6)]
    [InlineData(5, 7)]
    [InlineData(7, 9)]
    [InlineData(8, 10)]
    [InlineData(9, 10)]
    [InlineData(long.MaxValue, 10)]
    public void LevelFindsTheLastRowOfThatLevel(long level, int key) =>
        Assert.Same(GameConfig.LevelTable[key], GameConfig.Instance.GetProtoLevelForLevel(level));

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void NoRowBelowLevelOne(long level) => Assert.Null(GameConfig.Instance.GetProtoLevelForLevel(level));

    [Fact]
    public void TheTableSkipsKeyFiveAndKeepsItsOrder()
    {
        // Keys and positions part after the gap: key 6 is the sixth row, with level 4 and a
        // requirement of 80.
        Assert.Equal([0, 1, 2, 3, 4, 6, 7, 8, 9, 10], GameConfig.LevelTable.Keys);
        Assert.Equal([1L, 1, 1, 2, 3, 4, 5, 6, 7, 8], GameConfig.Instance.GetLevels().Select(r => r.Level));
        Assert.Equal([0L, 0, 0, 20, 40, 80, 160, 200, 320, 400], GameConfig.Instance.GetLevels().Select(r => r.XpRequirement));

        var level3 = GameConfig.LevelTable[4];
        Assert.Equal((2L, 2L), (level3.UnlockType, level3.XpMultiple));
        var level4 = GameConfig.LevelTable[6];
        Assert.Equal((3L, 100L), (level4.UnlockType, level4.Reward));
        Assert.Equal(4, GameConfig.LevelTable[10].UnlockType);
    }

    [Fact]
    public void ItemPrototypesAreFoundByKindAndId()
    {
        var config = GameConfig.Instance;

        Assert.Equal("Images/Lobby/coin-icon", config.GetDataByTypeAndId<ProtoInventoryItem>("coin")?.Icon);
        Assert.Equal("diamond", config.GetDataByTypeAndId<ProtoInventoryItem>("xp")?.Icon);
        Assert.Null(config.GetDataByTypeAndId<ProtoInventoryItem>("doobers"));
        // The id exists but under another type, so both type and id have to match.
        Assert.Null(config.GetDataByTypeAndId<ProtoSound>("coin"));
        Assert.Null(config.GetDataByTypeAndId<ProtoInventoryItem>(null));

        var items = config.GetDataByType<ProtoInventoryItem>();
        // Sorted first, because the order of the items is not part of what is checked.
        Assert.Equal(["coin", "xp"], items.Keys.Order());
        // Asking for the base type finds both items as well, so the search goes by assignable
        // type. Levels live in their own table and are not found here.
        Assert.Equal(2, config.GetDataByType<ProtoData>().Count);
        Assert.Empty(config.GetDataByType<ProtoLevel>());
    }

    [Fact]
    public void SearchesAreKeptFromTheFirstCall()
    {
        var config = GameConfig.Instance;
        var first = config.GetDataByType<ProtoInventoryItem>();
        // Added after the first search by type, so the kept result does not contain it, whereas
        // the search by type and id does see it. New data has to be in Datas before the first
        // search by type if that search is to find it.
        config.Datas["gem"] = new ProtoInventoryItem { Icon = "gem" };

        Assert.Same(first, config.GetDataByType<ProtoInventoryItem>());
        Assert.False(first.ContainsKey("gem"));
        Assert.NotNull(config.GetDataByTypeAndId<ProtoInventoryItem>("gem"));
    }

    [Fact]
    public void EverySoundRequestGetsItsOwnTable()
    {
        var config = GameConfig.Instance;
        var a = config.GetSounds();
        var b = config.GetSounds();

        Assert.NotSame(a, b);
        // Separate tables with equal contents: the entries compare by value, which the comparisons
        // with new ProtoSound objects also rely on.
        Assert.Equal(a, b);
        Assert.Equal(new ProtoSound { SoundFile = "amb_loops_forest.wav", Loop = true, Volume = 1f, Type = ProtoSound.Music }, a["sndForest"]);
        Assert.Equal(new ProtoSound { SoundFile = "menu_tap_generic.wav", Loop = false, Volume = 1f, Type = ProtoSound.Fx }, a["sndTap"]);

        // Changing one caller's table must not reach the next caller.
        a.Remove("sndTap");
        Assert.True(config.GetSounds().ContainsKey("sndTap"));
    }

    [Fact]
    public void EverySettingReadsTest() => Assert.Equal("test", GameConfig.Instance.GetSetting("DooberToEntityPath"));

    [Fact]
    public void EachWorldHasItsOwnConfiguration()
    {
        var mine = GameConfig.Instance;
        Assert.Same(mine, GameConfig.Instance);
        // This marks the first world's configuration, so its absence below shows that the data is
        // not shared.
        mine.Datas["gem"] = new ProtoInventoryItem();

        var other = new World();
        other.MakeCurrent();
        try
        {
            Assert.NotSame(mine, GameConfig.Instance);
            Assert.Null(GameConfig.Instance.GetDataByTypeAndId<ProtoInventoryItem>("gem"));

            // A configuration made by hand becomes its world's instance.
            var made = new GameConfig();
            Assert.Same(made, GameConfig.Instance);
        }
        finally
        {
            // The host's world is made current again even after a failed assertion; the last check
            // then finds the first configuration unchanged in its place.
            _host.World.MakeCurrent();
        }

        Assert.Same(mine, GameConfig.Instance);
    }
}
