using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Game.Social;
using RoyalDraw.Game.Strategy;
using RoyalDraw.Tests.Strategy;
using RoyalDraw.Tests.Support;

namespace RoyalDraw.Tests.Files;

/// <summary>
/// The files of the data folder the game reads besides the remote configuration and the reminders: a link to
/// /dev/zero or a pipe where one is expected is refused at once, with a warning, and the game goes on without it.
/// </summary>
public sealed class DataFileReadTests : IDisposable
{
    private static readonly StrategyRules Rules = SyntheticRules.Create(52, seed: 4, suitBlind: true);

    private readonly string _dir = Directory.CreateTempSubdirectory("royaldraw-files-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Theory]
    [InlineData("credentials", "link to /dev/zero")]
    [InlineData("credentials", "pipe")]
    [InlineData("stored return", "link to /dev/zero")]
    [InlineData("stored return", "pipe")]
    public async Task A_file_that_is_no_regular_file_is_refused_at_once_with_a_warning(string reader, string form)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var path = reader == "credentials" ? Path.Combine(_dir, CredentialStore.FileName) : Path.Combine(_dir, Rules.ClassName + ".json");
        await OddFile.Make(path, form, 0);
        using var capture = Log.BeginCapture();

        var found = await Task.Run(() => reader == "credentials"
            ? new CredentialStore(_dir).ReadToken("http://127.0.0.1:5080") != null
            : new ReturnStore(_dir).TryLoad(Rules, out _)).WaitAsync(TimeSpan.FromSeconds(20));

        Assert.False(found);
        Assert.True(capture.Contains("is not a regular file"));
    }
}
