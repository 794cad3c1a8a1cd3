/*
 * Starts the program twice on one data folder and reads the stored profile after each run. The
 * session count must rise from 1 to 2 while the user id stays the same, which shows that the
 * second launch loaded the first one's profile and did not make a new one.
 */
using RoyalDraw.Engine.Storage;
using RoyalDraw.Game.Core.Prefs;

namespace RoyalDraw.Tests.App;

/// <summary>The executable keeps the profile in the data folder from one launch to the next.</summary>
public sealed class LaunchProfileTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "royaldraw-launch-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir))
        {
            Directory.Delete(_dir, recursive: true);
        }
    }

    [Fact]
    public void Two_headless_launches_share_one_profile_and_count_two_sessions()
    {
        Assert.Equal(0, Launch());
        string firstId;
        // The block closes the store before the second launch opens the same folder.
        using (var store = new SqlitePreferenceStore(_dir))
        {
            firstId = store.GetString("user_id");
            Assert.Equal(1, store.GetInt("session"));
        }

        Assert.Equal(0, Launch());

        using var reopened = new SqlitePreferenceStore(_dir);
        Assert.Equal(2, reopened.GetInt("session"));
        Assert.Equal(firstId, reopened.GetString("user_id"));
        // The currency, level and music values were not set by this test; they are what two
        // launches without play leave behind.
        Assert.Equal(10000L, reopened.ReadInt64("currency"));
        Assert.Equal(1L, reopened.ReadInt64("level"));
        Assert.True(reopened.ReadFlag("game_music"));
    }

    private int Launch()
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        return RoyalDraw.Program.Run(["--headless", "--frames", "5", "--data-dir", _dir], output, error);
    }
}
