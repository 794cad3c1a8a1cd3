/*
 * Checks the remote settings read from a file at three levels: parsing the text, reading one file
 * with its limits, and the service that follows the file while the game runs. Parse and Read
 * return the values or null with a problem text. The service is driven by host steps through
 * Waits.Until, so its changes are seen only while the host runs. Each test has its own folder and
 * host.
 */
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Hosting;
using RoyalDraw.Game.Services;
using RoyalDraw.Tests.InGame;
using RoyalDraw.Tests.Support;

namespace RoyalDraw.Tests.SupportDesk;

public sealed class FileRemoteSettingsTests : IDisposable
{
    /// <summary>
    /// The random part gives each test its own folder, so tests running side by side don't meet.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "royaldraw-remote-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost _host = new();

    public FileRemoteSettingsTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private string FilePath => Path.Combine(_folder, RemoteConfigFile.FileName);

    /// <summary>
    /// A nested object comes back as its raw JSON text, a number as its digits, and the later of
    /// two equal keys wins. A missing key shows as nothing between the bars.
    /// </summary>
    [Theory]
    [InlineData("{ \"a\": \"text\", \"b\": { \"x\": 1 }, \"c\": 5 }", "text|{ \"x\": 1 }|5")]
    [InlineData("{ \"a\": \"one\", \"a\": \"two\" }", "two||")]
    public void The_file_maps_keys_to_text(string json, string expected)
    {
        var values = RemoteConfigFile.Parse(json, out _)!;
        Assert.Equal(expected, string.Join("|", new[] { "a", "b", "c" }.Select(k => values.GetValueOrDefault(k) ?? string.Empty)));
    }

    [Theory]
    [InlineData("[1]")]
    [InlineData("{ \"a\": ")]
    [InlineData("")]
    public void A_damaged_file_gives_no_values(string json)
    {
        Assert.Null(RemoteConfigFile.Parse(json, out var problem));
        Assert.NotNull(problem);
    }

    [Theory]
    [InlineData("link to /dev/zero", "is not a regular file")]
    [InlineData("pipe", "is not a regular file")]
    [InlineData("too long", "is larger than 262144 bytes")]
    public async Task A_file_that_is_no_regular_file_or_too_long_gives_no_values_at_once(string form, string problem)
    {
        if (OperatingSystem.IsWindows() && form != "too long")
        {
            return;
        }

        await OddFile.Make(FilePath, form, RemoteConfigFile.MaxFileBytes + 1);
        string? reason = "unread";

        // Opening a pipe or reading an endless device could block, so the read runs on another
        // thread and the test gives up after 20 seconds.
        var values = await Task.Run(() => RemoteConfigFile.Read(FilePath, out reason)).WaitAsync(TimeSpan.FromSeconds(20));

        Assert.Null(values);
        Assert.Equal($"The remote configuration {FilePath} {problem}; no remote values are used.", reason);
    }

    [Fact]
    public void Values_are_read_at_start_and_again_when_the_file_changes_and_a_damaged_file_is_one_warning()
    {
        File.WriteAllText(FilePath, "{ \"user_support_awards\": \"first\" }");
        using var settings = new FileRemoteSettings(_folder, _host.World);
        var updates = 0;
        settings.Updated += () => updates++;
        settings.Start();
        Assert.True(Waits.Until(_host, () => settings.GetString("user_support_awards") == "first"));

        PutInPlace("{ \"user_support_awards\": \"second\" }");
        Assert.True(Waits.Until(_host, () => settings.GetString("user_support_awards") == "second"));
        // One update for the read at start and one for the changed file.
        Assert.Equal(2, updates);

        _host.LogCapture.Clear();
        PutInPlace(new string(' ', RemoteConfigFile.MaxFileBytes + 1));
        Assert.True(Waits.Until(_host, () => _host.LogCapture.Contains("larger than")));
        Assert.Null(settings.GetString("user_support_awards"));
        // A new write time makes the same bad file look changed again. The wait below can't
        // succeed and only lets a second pass, after which there must still be a single warning.
        File.SetLastWriteTimeUtc(FilePath, new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        Waits.Until(_host, () => false, seconds: 1);
        Assert.Equal(1, _host.LogCapture.Count(LogLevel.Warning));
    }

    // Whole, as an editor saves, so no read sees the file half written.
    private void PutInPlace(string text)
    {
        var whole = FilePath + ".new";
        File.WriteAllText(whole, text);
        File.Move(whole, FilePath, overwrite: true);
    }
}
