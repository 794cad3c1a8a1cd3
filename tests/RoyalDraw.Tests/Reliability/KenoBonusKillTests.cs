using System.Globalization;
using Microsoft.Data.Sqlite;
using RoyalDraw.Engine.Storage;
using RoyalDraw.Engine.Time;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Keno;
using RoyalDraw.Tests.Keno;
using RoyalDraw.Tests.Shared;
using RoyalDraw.Tests.Support;
using Xunit.Abstractions;

namespace RoyalDraw.Tests.Reliability;

/// <summary>
/// The game killed in the middle of the keno free spins loses none of them. The whole game runs without a
/// window in a child process (tests/RoyalDraw.KenoKiller) over a profile on disk, its draws from a seeded
/// twister; it is killed with SIGKILL while the balls of the first free spin fall, and launched again.
/// </summary>
public sealed class KenoBonusKillTests(ITestOutputHelper output) : IDisposable
{
    private const long StartingCoins = 1_000_000;
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    private readonly string _dir = Directory.CreateTempSubdirectory("royaldraw-kenokill-").FullName;

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void A_kill_in_the_first_free_spin_leaves_the_other_spins_to_the_next_launch_and_the_balance_of_an_unbroken_bonus()
    {
        var (seed, marks) = KenoRound.SeedOfThreeSpins();
        var unbroken = new KenoRound(KenoForm.Bonus, coins: StartingCoins, denomination: Game.Core.Config.DefaultAppSpecificConstants.VideoPokerDefaultBet, seed: seed);
        unbroken.Mark(unbroken.Card, marks);
        unbroken.Game.Deal();
        while (unbroken.Game.BonusSpinsActive)
        {
            unbroken.Game.PlayBonusSpin();
        }

        CreateProfile(StartingCoins);
        string[] args = [_dir, seed.ToString(CultureInfo.InvariantCulture), .. marks.Select(n => n.ToString(CultureInfo.InvariantCulture))];

        using (var child = ChildProcess.Start(typeof(RoyalDraw.KenoKiller.Program).Assembly, ["bonus", .. args]))
        {
            Assert.True(child.WaitForLine(line => line == "spins 2", Limit));

            // Its balls have started to fall; the spin lasts some seconds.
            Thread.Sleep(Random.Shared.Next(0, 300));
            child.Kill();
        }

        long killedCoins;
        using (var store = Open())
        {
            // Every draw made is in the history: the start and the free spins played before the kill.
            var spinsPlayed = (store.ReadIntList(ProfileKeys.KenoHitHistory).Count / Game.Keno.Keno.BallCount) - 1;
            var owed = store.ReadIntList(ProfileKeys.KenoBonusSpins);
            Assert.NotEmpty(owed);
            Assert.Equal(KenoGame.BonusStartSpins - spinsPlayed, owed[0]);
            killedCoins = store.ReadInt64(ProfileKeys.Currency);
        }

        SqliteConnection.ClearAllPools();
        string? done;
        // The next launch need not keep time: nothing is killed any more.
        using (var child = ChildProcess.Start(typeof(RoyalDraw.KenoKiller.Program).Assembly, ["bonus-fast", .. args]))
        {
            done = child.WaitForLine(line => line.StartsWith("done ", StringComparison.Ordinal), Limit) ? child.LastLine : null;
        }

        SqliteConnection.ClearAllPools();
        output.WriteLine($"unbroken bonus ends at {unbroken.Coins}; stored at the kill {killedCoins}; after the next launch {done}");
        Assert.Equal("done " + unbroken.Coins.ToString(CultureInfo.InvariantCulture), done);
        using var after = Open();
        Assert.Equal(unbroken.Coins, after.ReadInt64(ProfileKeys.Currency));
        Assert.False(after.HasKey(ProfileKeys.KenoBonusSpins));
    }

    /// <summary>A first launch makes the profile; its balance is then set as a stored profile holds it.</summary>
    private void CreateProfile(long coins)
    {
        using (var console = new StringWriter())
        {
            Assert.Equal(0, Program.Run(["--headless", "--frames", "30", "--data-dir", _dir], console, console));
        }

        SqliteConnection.ClearAllPools();
        using var store = Open();
        store.WriteInt64(ProfileKeys.Currency, coins);
        Assert.True(store.Save());
    }

    private SqlitePreferenceStore Open() => new(_dir, new ManualUtcClock());
}
