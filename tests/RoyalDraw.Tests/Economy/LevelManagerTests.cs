/*
 * Checks how LevelManager keeps the level item in line with the xp item of the currency inventory.
 * Boot seeds a preference store and settles a game on it, so the correction at start has already
 * happened when it returns; later changes come from adding or removing xp. The tests then read the
 * counts, the LevelUp event and the store, which lags behind the inventory until a save.
 */
using RoyalDraw.Engine.Hosting;
using RoyalDraw.Engine.Storage;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Events;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Core.Scenes;
using RoyalDraw.Game.Economy;
using RoyalDraw.Tests.Support;

namespace RoyalDraw.Tests.Economy;

/// <summary>The level kept in step with the experience: reconciled at start, raised by experience.</summary>
public sealed class LevelManagerTests
{
    /// <summary>
    /// The hook runs before the game is built, which is the only chance for a test to observe the
    /// corrections made during start.
    /// </summary>
    private static BootedGame Boot(long level, long xp, Action? beforeBuild = null)
    {
        var store = new MemoryPreferenceStore();
        store.SetString("user_id", "6f1c2a3b-4d5e-4f60-8a7b-9c0d1e2f3a4b");
        store.WriteInt64("level", level);
        store.WriteInt64("xp", xp);
        store.WriteInt64("currency", 1000);
        return new BootedGame(store, beforeBuild: _ => beforeBuild?.Invoke()).BootAndSettle();
    }

    /// <summary>
    /// The value that lags is raised to fit the other: level 5 with 100 experience gets 160, and
    /// level 2 with 330 becomes level 7. Level 0 becomes 1. Pairs such as 3 and 79 or 8 and 1000
    /// are left as they are.
    /// </summary>
    [Theory]
    [InlineData(5, 100, 5, 160)]
    [InlineData(2, 330, 7, 330)]
    [InlineData(1, 0, 1, 0)]
    [InlineData(3, 79, 3, 79)]
    [InlineData(0, 0, 1, 0)]
    [InlineData(8, 1000, 8, 1000)]
    [InlineData(9, 500, 9, 500)]
    [InlineData(9, 100, 9, 400)]
    public void At_start_level_and_experience_are_brought_into_agreement_without_a_level_up(long level, long xp, long expectedLevel, long expectedXp)
    {
        var levelUps = 0;
        var changes = new List<string>();
        using var booted = Boot(level, xp, () =>
        {
            LevelManager.LevelUp += (_, _) => levelUps++;
            EngineEvents.ResourceChanged += (_, item, amount, _) => changes.Add(item + " " + amount);
        });

        var manager = booted.GameManager.GetComponent<LevelManager>()!;
        Assert.Equal(expectedLevel, manager.Level);
        Assert.Equal(expectedXp, manager.XP);
        Assert.Equal(0, levelUps);
        // The message carries the stored values, experience first, so it is written with what was
        // read and not with the corrected pair.
        Assert.True(booted.Host.LogCapture.Contains($"Start the Level Manager {xp} {level}"));

        // A correction is an ordinary change of its item, announced like any other.
        var expected = new List<string>();
        // No case corrects both values, so the expected list holds one entry at most.
        if (expectedXp != xp)
        {
            expected.Add("xp " + expectedXp);
        }

        if (expectedLevel != level)
        {
            expected.Add("level " + expectedLevel);
        }

        Assert.Equal(expected, changes);
    }

    [Fact]
    public void Reaching_twenty_experience_raises_one_level_up_and_a_save_within_seven_seconds()
    {
        using var game = Boot(1, 19);
        var levelUps = new List<long>();
        LevelManager.LevelUp += (_, row) => levelUps.Add(row.Level);

        // 19 + 1 reaches the 20 that level 2 needs. The level changes within this call, while the
        // store still holds 1 until the save.
        game.Currency.Add("xp", 1);

        Assert.Equal(2L, game.Currency.GetCount("level"));
        Assert.Equal([2L], levelUps);
        Assert.Equal(1L, game.Store.ReadInt64("level"));
        game.Host.RunFor(7.1f);
        Assert.Equal(2L, game.Store.ReadInt64("level"));
        Assert.Equal(20L, game.Store.ReadInt64("xp"));
    }

    [Fact]
    public void A_gain_across_several_levels_raises_one_level_up_for_the_highest()
    {
        using var game = Boot(1, 0);
        var rows = new List<ProtoLevel>();
        LevelManager.LevelUp += (_, row) => rows.Add(row);

        // 170 passes the 160 of level 5 in one go, so a single event reports level 5 and skips
        // those between. 180 raises nothing, and 200 reaches level 6.
        game.Currency.Add("xp", 170);
        game.Currency.Add("xp", 10);
        game.Currency.Add("xp", 20);

        Assert.Equal([5L, 6L], rows.Select(r => r.Level));
        Assert.Equal(200L, rows[^1].XpRequirement);
        Assert.Equal(6L, game.Currency.GetCount("level"));
    }

    [Fact]
    public void Other_items_and_other_inventories_leave_the_level_alone()
    {
        using var game = Boot(1, 0);
        var levelUps = 0;
        LevelManager.LevelUp += (_, _) => levelUps++;
        // The second inventory sits on the same player object and also receives xp, so only its
        // name sets it apart from the currency inventory.
        var doobers = game.World.Find(SceneNames.Player)!.Components.OfType<Inventory>().Single(i => i.GetName() == "doobers");

        game.Currency.Add("coin", 500);
        doobers.Add("xp", 500);

        Assert.Equal(1L, game.Currency.GetCount("level"));
        Assert.Equal(0, levelUps);
    }

    [Fact]
    public void Experience_never_lowers_the_level()
    {
        using var game = Boot(6, 200);

        // Leaves 50 experience, far below the 200 at which level 6 was reached above.
        game.Currency.Remove("xp", 150);

        Assert.Equal(6L, game.Currency.GetCount("level"));
    }

    [Fact]
    public void Without_the_inventory_the_manager_stays_idle()
    {
        using var host = new HeadlessHost();
        var managerObject = host.World.CreateRoot(GameGlobals.GameManagerName);
        managerObject.AddComponent<PlayerInventories>();
        var manager = managerObject.AddComponent<LevelManager>();
        // Start runs in this step, while no currency inventory exists yet.
        host.Step();
        // Has the right name but arrives after the manager's start. Its 100 xp would be enough for
        // level 2, yet no level is written.
        var late = host.World.CreateRoot(SceneNames.Player).AddComponent(new Inventory("currency"));

        late.Add("xp", 100);

        Assert.True(host.LogCapture.Contains("ZoXpNormalize.Start: inventory 'currency' is missing."));
        Assert.Equal(0L, late.GetCount("level"));
        Assert.Equal(0L, manager.Level);
    }
}
