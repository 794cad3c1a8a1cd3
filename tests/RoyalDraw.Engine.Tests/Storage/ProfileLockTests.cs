/*
 * Checks that ProfileLock.TryAcquire gives a data folder to one holder at a time and returns null
 * to others. One test contends within this process; the other starts a child process that prints
 * "locked" or "busy", so the two sides are ordered by its output.
 */
using RoyalDraw.Engine.Storage;
using RoyalDraw.Engine.Tests.Support;
using RoyalDraw.Tests.Shared;

namespace RoyalDraw.Engine.Tests.Storage;

/// <summary>One process owns a data folder at a time, and the OS frees it however that process ends.</summary>
public sealed class ProfileLockTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    [Fact]
    public void A_second_holder_is_refused_until_the_first_lets_go()
    {
        using var dir = new TempDir();
        // This subfolder does not exist yet, so the first acquire must also cope with a missing
        // folder.
        var dataDir = Path.Combine(dir.Path, "created");
        var first = ProfileLock.TryAcquire(dataDir);
        Assert.NotNull(first);
        Assert.Null(ProfileLock.TryAcquire(dataDir));

        // The first lock is still held here, which shows that a lock covers its own folder only.
        using (var other = new TempDir())
        {
            using var elsewhere = ProfileLock.TryAcquire(other.Path);
            Assert.NotNull(elsewhere);
        }

        first.Dispose();
        using var again = ProfileLock.TryAcquire(dataDir);
        Assert.NotNull(again);
    }

    [Fact]
    public void Another_process_holding_the_lock_refuses_this_one_and_its_death_frees_it()
    {
        using var dir = new TempDir();
        using (var child = ChildProcess.Start(typeof(RoyalDraw.StoreKiller.Program).Assembly, "lock", dir.Path))
        {
            // Waiting for the line matters: trying the lock before the child reports would race
            // its start-up.
            Assert.True(child.WaitForLine(line => line is "locked" or "busy", Limit), "the child never reported");
            Assert.Equal("locked", child.LastLine);
            Assert.Null(ProfileLock.TryAcquire(dir.Path));
            // Killing gives the child no chance to release the lock itself, so the acquire below
            // succeeds only if the system frees it.
            child.Kill();
        }

        using var mine = ProfileLock.TryAcquire(dir.Path);
        Assert.NotNull(mine);

        // And the other way round: a second process is told the profile is taken.
        using var second = ChildProcess.Start(typeof(RoyalDraw.StoreKiller.Program).Assembly, "lock", dir.Path);
        Assert.True(second.WaitForLine(line => line is "locked" or "busy", Limit), "the child never reported");
        Assert.Equal("busy", second.LastLine);
    }
}
