using System.Globalization;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Storage;
using RoyalDraw.Engine.Tests.Support;
using RoyalDraw.Tests.Shared;
using Killer = RoyalDraw.StoreKiller.Program;

namespace RoyalDraw.Engine.Tests.Storage;

/// <summary>A process killed while it writes and saves its profile leaves the last saved state, whole.</summary>
public sealed class DurabilityTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    [Fact]
    public void A_writer_killed_mid_save_leaves_one_consistent_saved_state()
    {
        using var cap = Log.BeginCapture();
        using var dir = new TempDir();
        var random = new Random(20260601);
        var reached = 0;

        // Each round continues from what the last kill left, so a reopened file is also written again.
        for (var round = 0; round < 3; round++)
        {
            int lastPrinted;
            using (var child = ChildProcess.Start(typeof(RoyalDraw.StoreKiller.Program).Assembly, "write", dir.Path))
            {
                var target = reached + 15;
                Assert.True(
                    child.WaitForLine(line => int.Parse(line, CultureInfo.InvariantCulture) >= target, Limit),
                    "the writer printed no save up to " + target + " (last: " + child.LastLine + ")");

                // Land the kill at a different point of the write-save loop each round.
                Thread.Sleep(random.Next(0, 15));
                child.Kill();
                child.DrainLines();
                lastPrinted = int.Parse(child.LastLine!, CultureInfo.InvariantCulture);
            }

            using var store = new SqlitePreferenceStore(dir.Path);
            Assert.Null(store.MovedAsidePath);
            var n = store.GetInt("n", -1);

            // The save after the last printed value may have committed before the kill, never more.
            Assert.InRange(n, lastPrinted, lastPrinted + 1);
            for (var i = 0; i < Killer.KeyCount; i++)
            {
                Assert.Equal(n, store.GetInt("k" + i.ToString(CultureInfo.InvariantCulture), -1));
            }

            Assert.Equal("value " + n.ToString(CultureInfo.InvariantCulture), store.GetString("text"));
            reached = n;
        }

        Assert.Equal(0, cap.Count(LogLevel.Error));
        Assert.Equal(0, cap.Count(LogLevel.Warning));
    }
}
