/*
 * Runs the game as a separate process and judges it by exit code, printed text and the folders it
 * leaves. Each test points TMPDIR at a temporary folder of its own, so a leftover benchmark
 * profile shows up there and cannot be confused with another run's. Waits are bounded, and a null
 * result from WaitForExit counts as a failure.
 */
namespace RoyalDraw.Tests.App;

/// <summary>Starts that open a window, as processes of their own: no display, a frame benchmark at every game, a benchmark stopped from outside.</summary>
public sealed class WindowStartTests : IDisposable
{
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(60);

    /// <summary>
    /// xUnit creates an instance for each test case, so no two cases share this folder; Dispose
    /// deletes it with whatever is left inside.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("royaldraw-window-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>The temporary folder of the started game: a benchmark's throwaway profile is made in it.</summary>
    private Dictionary<string, string?> Temp => new() { ["TMPDIR"] = _dir };

    private string[] BenchFolders => Directory.GetDirectories(_dir, "royaldraw-bench-*");

    [Theory]
    [InlineData]
    [InlineData("--play", "keno")]
    [InlineData("--bench-frames", "60")]
    public void Without_a_display_a_start_that_needs_a_window_says_so_in_one_line_and_gives_1(params string[] args)
    {
        // The folder does not exist yet, so finding it afterwards would mean the failed start had
        // created it.
        var data = Path.Combine(_dir, "data");
        using var game = GameProcess.Start(new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null, ["TMPDIR"] = _dir }, [.. args, "--data-dir", data]);

        var (code, output, error) = game.WaitForExit(TimeSpan.FromSeconds(30)) ?? throw new Xunit.Sdk.XunitException("The start without a display ran on until killed.");

        Assert.Equal(1, code);
        Assert.Equal(Launcher.NoDisplayMessage + "\n", error.ReplaceLineEndings("\n"));
        Assert.Equal(string.Empty, output);
        Assert.False(Directory.Exists(data), "A start that cannot open its window leaves no profile behind.");
        Assert.Empty(BenchFolders);
    }

    [Theory]
    [InlineData("JacksOrBetter", "DEAL/DRAW")]
    [InlineData("keno", "START")]
    [InlineData("kenoBonus", "START")]
    [InlineData("slots", "SPIN")]
    [InlineData("freeplay", "DEAL")]
    [InlineData("highorlow", "HIGHER")]
    public void A_frame_benchmark_at_any_game_presses_its_button_ends_and_removes_its_profile(string play, string button)
    {
        using var game = GameProcess.Start(Temp, "--bench-frames", "30", "--play", play);

        var (code, output, error) = game.WaitForExit(Bound) ?? throw new Xunit.Sdk.XunitException($"The benchmark at {play} had not ended after {Bound.TotalSeconds} s.");

        Assert.True(code == 0, error);
        Assert.Contains("Frame rate: median", output, StringComparison.Ordinal);
        var presses = output.ReplaceLineEndings("\n").Split('\n').Single(l => l.StartsWith(button + " presses: ", StringComparison.Ordinal));
        // The 10 is the length of " presses: ", so for SPIN the number starts at index 14 of "SPIN
        // presses: 3".
        Assert.True(int.Parse(presses[(button.Length + 10)..], System.Globalization.CultureInfo.InvariantCulture) >= 1, presses);
        Assert.Empty(BenchFolders);
    }

    [Theory]
    [InlineData("INT")]
    [InlineData("TERM")]
    [InlineData("HUP")]
    public void A_benchmark_stopped_by_a_signal_removes_its_profile(string signal)
    {
        // The frame count is far too high to be reached, so the run ends by the signal and not by
        // itself.
        using var game = GameProcess.Start(Temp, "--bench-frames", "100000000", "--play", "keno");
        var started = false;
        // Polls every 100 ms for up to 30 seconds of waiting. The signal may go out only once the
        // profile exists and its log names the game; sent earlier, the empty folder list at the
        // end would prove nothing.
        for (var i = 0; i < 300 && !started; i++)
        {
            Thread.Sleep(100);
            started = BenchFolders.Any(f => File.Exists(Path.Combine(f, "royaldraw.log")) && File.ReadAllText(Path.Combine(f, "royaldraw.log")).Contains("Starting at keno", StringComparison.Ordinal));
        }

        Assert.True(started, "The benchmark did not come up.");
        game.Signal(signal);

        Assert.NotNull(game.WaitForExit(TimeSpan.FromSeconds(20)));
        Assert.Empty(BenchFolders);
    }
}
