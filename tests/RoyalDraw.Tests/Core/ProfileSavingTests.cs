/*
 * Checks that a profile saver set through ProfileSaving belongs to the world that is current at
 * that moment, so a save requested under another world logs a message and leaves the first saver's
 * count at one.
 */
using RoyalDraw.Engine.Hosting;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core;

namespace RoyalDraw.Tests.Core;

public sealed class ProfileSavingTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void SavesGoToTheSaverOfTheCurrentGame()
    {
        var saver = new CountingSaver();
        ProfileSaving.Saver = saver;
        ProfileSaving.SaveProfileToPrefs();

        var other = new World();
        other.MakeCurrent();
        try
        {
            ProfileSaving.SaveProfileToPrefs();
        }
        finally
        {
            // Restored even if the save throws, because the asserts and the host's disposal expect
            // its own world.
            _host.World.MakeCurrent();
        }

        Assert.Equal(1, saver.Saves);
        Assert.True(_host.LogCapture.Contains("No profile store is installed; the profile is not saved."));
    }

    private sealed class CountingSaver : IProfileSaver
    {
        public int Saves { get; private set; }

        public void SaveProfileToPrefs() => Saves++;
    }
}
