/*
 * Runs the program's command line inside the test process and checks the exit code, what it wrote
 * to the two consoles and what it left on disk: log, art cache, icons and stored profile. Most
 * tests go through the Run helper, which captures both consoles as text. Files are read after the
 * run has returned, and the profile store is opened only then too. The codes expected are 0 for
 * success, 2 for bad options and 1 for a profile already in use.
 */
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.MonoGame;
using RoyalDraw.Engine.Storage;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.Core.Prefs;
using SkiaSharp;

namespace RoyalDraw.Tests.App;

public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// Only a name: the run or the test creates the folder when it needs it. xUnit makes a new
    /// instance of the class for each test and each theory row, so no two of them share it.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "royaldraw-cli-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Runs after each test and row; the rows that stop at bad options never create the folder,
    /// hence the check.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_dir))
        {
            Directory.Delete(_dir, recursive: true);
        }
    }

    /// <summary>
    /// The rows mix unknown options, values out of range, empty paths and a missing font with
    /// options that exclude each other, such as a screenshot in a headless run, or that need
    /// another, such as --hands without --play.
    /// </summary>
    [Theory]
    [InlineData("--no-such-option")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--font", "/no/such/font.ttf")]
    [InlineData("--screenshot", "a.png", "--headless")]
    [InlineData("--art-sheet", "a.png", "--headless")]
    [InlineData("--art-sheet", "a.png", "--screenshot", "b.png")]
    [InlineData("--play", "NoSuchPoker")]
    [InlineData("--play", "JacksOrBetter", "--hands", "4")]
    [InlineData("--play", "JacksOrBetter", "--presses", "-1")]
    [InlineData("--hands", "3")]
    [InlineData("--presses", "2")]
    [InlineData("--bench-frames", "100", "--headless")]
    [InlineData("--bench-frames", "100", "--screenshot", "a.png")]
    [InlineData("--bench-frames", "100", "--play", "JacksOrBetter", "--presses", "3")]
    [InlineData("--screenshot", "")]
    [InlineData("--screenshot", " ")]
    [InlineData("--write-icons", "icons", "--art-sheet", "a.png")]
    [InlineData("--write-icons", "icons", "--screenshot", "a.png")]
    [InlineData("--write-icons", "")]
    public void Bad_options_print_the_usage_and_give_2(params string[] args)
    {
        var (code, output, error) = Run(args);

        Assert.Equal(2, code);
        Assert.Contains("Usage:", error, StringComparison.Ordinal);
        Assert.Contains("--screenshot", error, StringComparison.Ordinal);
        // The usage belongs on the error console; standard output stays empty so that a script
        // reading it gets no help text.
        Assert.Equal(string.Empty, output);
    }

    /// <summary>Every numeric option, with text, a negative, a zero where none is allowed and a value past its type's range.</summary>
    [Theory]
    [InlineData("--frames", "--frames", "abc", "--headless")]
    [InlineData("--frames", "--frames", "0", "--headless")]
    [InlineData("--frames", "--frames", "-1", "--headless")]
    [InlineData("--frames", "--frames", "1e3", "--headless")]
    [InlineData("--frames", "--frames", "99999999999", "--headless")]
    [InlineData("--presses", "--presses", "abc", "--play", "JacksOrBetter")]
    [InlineData("--presses", "--presses", "-1", "--play", "JacksOrBetter")]
    [InlineData("--presses", "--presses", "99999999999", "--play", "JacksOrBetter")]
    [InlineData("--hands", "--hands", "abc", "--play", "JacksOrBetter")]
    [InlineData("--hands", "--hands", "0", "--play", "JacksOrBetter")]
    [InlineData("--hands", "--hands", "99999999999", "--play", "JacksOrBetter")]
    [InlineData("--bench-frames", "--bench-frames", "abc")]
    [InlineData("--bench-frames", "--bench-frames", "0")]
    [InlineData("--hands", "simulate", "--variant", "JacksOrBetter", "--hands", "abc")]
    [InlineData("--hands", "simulate", "--variant", "JacksOrBetter", "--hands", "1e6")]
    [InlineData("--hands", "simulate", "--variant", "JacksOrBetter", "--hands", "0")]
    [InlineData("--hands", "simulate", "--variant", "JacksOrBetter", "--hands", "99999999999999999999")]

    // Past the documented limit of a trillion hands (the block count of this one overflowed before).
    [InlineData("--hands", "simulate", "--variant", "JacksOrBetter", "--hands", "9223372036854775807")]
    [InlineData("--seed", "simulate", "--variant", "JacksOrBetter", "--seed", "abc")]
    [InlineData("--seed", "simulate", "--variant", "JacksOrBetter", "--seed", "-1")]
    [InlineData("--seed", "simulate", "--variant", "JacksOrBetter", "--seed", "4294967296")]
    public void A_numeric_option_that_does_not_parse_names_the_option_and_gives_2_without_a_stack_trace(string option, params string[] args)
    {
        // The first value of a row is the option the message must name; the rest is the command
        // line. Among the values, 99999999999 is past the int range and 4294967296 is 2^32, one
        // more than a uint holds.
        var (code, output, error) = Run(args);

        Assert.Equal(2, code);
        // The message has to open with the option itself; only blank space may come before it.
        Assert.StartsWith(option, error.TrimStart(), StringComparison.Ordinal);
        Assert.DoesNotContain("Exception", error, StringComparison.Ordinal);
        // Lines of a .NET stack trace begin with these three spaces and "at", so this catches a
        // trace even where the word Exception is missing.
        Assert.DoesNotContain("   at ", error, StringComparison.Ordinal);
        Assert.Equal(string.Empty, output);
    }

    /// <summary>A variant's name in any case, as --play takes it, for the strategy commands too.</summary>
    [Theory]
    [InlineData("simulate", "--hands", "200", "--seed", "3", "--json")]
    [InlineData("analyze")]
    public void A_strategy_command_takes_the_variant_in_any_case(string command, params string[] rest)
    {
        // The exact spelling gives the reference output. The simulation is given a seed, so its
        // three runs can be compared as text.
        var exact = Run([command, "--variant", "JacksOrBetter", .. rest]);
        var lower = Run([command, "--variant", "jacksorbetter", .. rest]);
        var upper = Run([command, "--variant", "JACKSORBETTER", .. rest]);

        // Checked before the outputs are compared, since three runs failing alike would also give
        // equal outputs.
        Assert.Equal(0, exact.Code);
        Assert.Equal(exact.Output, lower.Output);
        Assert.Equal(exact.Output, upper.Output);
        Assert.Equal(0, lower.Code);
        Assert.Equal(0, upper.Code);
    }

    [Fact]
    public void Version_prints_the_version()
    {
        var (code, output, _) = Run("--version");

        Assert.Equal(0, code);
        // Only the start is compared, so more text may follow the number.
        Assert.StartsWith("0.1.0", output, StringComparison.Ordinal);
    }

    [Fact]
    public void Write_icons_lays_out_every_size_as_an_icon_theme_holds_it()
    {
        var (code, _, error) = Run("--write-icons", _dir);

        // The error text is passed as the assertion's message, so a failure shows what the program
        // said.
        Assert.True(code == 0, error);
        foreach (var size in GameIcon.Sizes)
        {
            // A size N is looked for at NxN/apps under the target folder, and the decoded picture
            // must really measure N by N, not just lie in the folder of that name.
            using var icon = SKBitmap.Decode(Path.Combine(_dir, $"{size}x{size}", "apps", Launcher.IconName + ".png"));
            Assert.Equal((size, size), (icon.Width, icon.Height));

            // Opaque felt inside the rim, clear outside the rounded corner.
            Assert.Equal(255, icon.GetPixel(size / 2, size / 8).Alpha);
            Assert.Equal(0, icon.GetPixel(0, 0).Alpha);
        }
    }

    [Fact]
    public void Headless_runs_the_frames_and_logs_into_the_data_folder()
    {
        // This folder does not exist yet; the run has to create it to write its log.
        var data = Path.Combine(_dir, "data");

        var (code, output, _) = Run("--headless", "--frames", "3", "--data-dir", data);

        Assert.Equal(0, code);
        Assert.Contains("Ran 3 frames headless.", output, StringComparison.Ordinal);
        var log = File.ReadAllText(Path.Combine(data, FileLogSink.FileName));
        Assert.Contains("data folder " + data, log, StringComparison.Ordinal);
    }

    [Fact]
    public void A_run_on_a_data_folder_keeps_its_art_there_and_paints_again_a_damaged_picture()
    {
        var data = Path.Combine(_dir, "data");
        // The first run paints the pictures and fills the cache that the second run reads.
        Assert.Equal(0, Run("--headless", "--frames", "3", "--data-dir", data).Code);
        // The folder between the cache and the file is named by the program, so the search goes
        // through all levels. Single also fails if the picture was stored twice.
        var felt = Assert.Single(Directory.GetFiles(Path.Combine(data, "cache", "art"), "Images.UI.Felt.rgba", SearchOption.AllDirectories));
        // The intact bytes, kept to compare with the repainted file at the end.
        var sound = File.ReadAllBytes(felt);

        // The build's folder is also the fonts': the files fontconfig gives the painting are in its name.
        var fonts = RoyalDraw.Engine.Assets.PictureCache.FontKey([FontLocator.RunFcMatch("DejaVu Sans:bold"), FontLocator.RunFcMatch("sans-serif")]);
        Assert.EndsWith("-" + fonts, Path.GetFileName(Path.GetDirectoryName(felt)), StringComparison.Ordinal);

        var damaged = (byte[])sound.Clone();
        // Flipping all bits of the hundredth byte from the end is sure to change it while the file
        // keeps its length, so only a check of the content can notice the damage.
        damaged[^100] ^= 0xFF;
        File.WriteAllBytes(felt, damaged);
        Assert.Equal(0, Run("--headless", "--frames", "3", "--data-dir", data).Code);

        var log = File.ReadAllText(Path.Combine(data, FileLogSink.FileName));
        Assert.Contains("The painted picture Images/UI/Felt in the cache", log, StringComparison.Ordinal);
        // Equal bytes show that the file was written again, and that painting the same picture
        // twice gives the same result.
        Assert.Equal(sound, File.ReadAllBytes(felt));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_console_shows_the_start_line_and_with_verbose_every_line_while_the_log_file_keeps_all(bool verbose)
    {
        var data = Path.Combine(_dir, "data");
        string[] args = ["--headless", "--frames", "3", "--data-dir", data];

        var (code, _, error) = Run(verbose ? [.. args, "--verbose"] : args);

        Assert.Equal(0, code);
        Assert.Contains($"starts; data folder {data}.", error, StringComparison.Ordinal);
        // One assertion serves both rows: the line must be on the console with --verbose and must
        // be missing without it.
        Assert.Equal(verbose, error.Contains("Loading Bundles", StringComparison.Ordinal));
        var log = File.ReadAllText(Path.Combine(data, FileLogSink.FileName));
        Assert.Contains($"NOTE  RoyalDraw {Program.Version} starts; data folder {data}.", log, StringComparison.Ordinal);
        // Not tied to the verbose flag: the file has the INFO line in both rows.
        Assert.Contains("INFO  Loading Bundles", log, StringComparison.Ordinal);
    }

    [Fact]
    public void A_quiet_start_shows_the_start_line_only_and_the_log_shows_the_player_id_shortened()
    {
        var data = Path.Combine(_dir, "data");

        var (code, _, error) = Run("--headless", "--frames", "30", "--data-dir", data);

        Assert.Equal(0, code);
        // Compares the whole console as a list of lines, so any further line fails the test. Line
        // endings are made alike first, so the split works on every platform.
        Assert.Equal([$"RoyalDraw {Program.Version} starts; data folder {data}."], error.ReplaceLineEndings("\n").Split('\n', StringSplitOptions.RemoveEmptyEntries));
        var log = File.ReadAllText(Path.Combine(data, FileLogSink.FileName));
        Assert.Contains("dialogs of the catalogue have no layout yet and will not open", log, StringComparison.Ordinal);
        string id;
        // Opened once the run is over, and closed again as soon as the id is read.
        using (var profile = new SqlitePreferenceStore(data, new Engine.Time.SystemUtcClock()))
        {
            id = profile.GetString(ProfileKeys.UserId);
        }

        // Guards the two checks below: a shorter id would make the slice throw, and one of just
        // eight characters would appear in full in the shortened form.
        Assert.True(id.Length > 8, "The stored id is longer than the log shows.");
        Assert.Contains("House ads ready for " + id[..8] + "…", log, StringComparison.Ordinal);
        Assert.DoesNotContain(id, log, StringComparison.Ordinal);
    }

    [Fact]
    public void Play_starts_at_the_table_and_presses_deal_and_draw()
    {
        var data = Path.Combine(_dir, "data");

        var (code, _, _) = Run("--play", "JacksOrBetter", "--hands", "10", "--presses", "2", "--headless", "--frames", "600", "--data-dir", data);

        Assert.Equal(0, code);
        var log = File.ReadAllText(Path.Combine(data, FileLogSink.FileName));
        // The ten-hand state shows that --hands reached the table and not only --play.
        Assert.Contains("Started in TenHandVideoPokerState", log, StringComparison.Ordinal);
        Assert.Contains("deal button pressed", log, StringComparison.Ordinal);

        // One paid deal: one experience point in the stored profile, and the table's hand count kept.
        using var profile = new SqlitePreferenceStore(data, new Engine.Time.SystemUtcClock());
        Assert.Equal(1, Game.Core.Prefs.Preferences.ReadInt64(profile, Game.Core.Prefs.ProfileKeys.Xp));
        Assert.Equal(10, profile.GetInt(Game.Core.Prefs.ProfileKeys.VideoPokerHandCount));
    }

    [Fact]
    public void A_second_instance_on_the_same_profile_says_so_and_exits()
    {
        var data = Path.Combine(_dir, "data");
        // The test holds the lock itself, in the same process as the run, so the lock must also
        // refuse a second holder within one process.
        using var running = ProfileLock.TryAcquire(data);
        Assert.NotNull(running);

        var (code, output, error) = Run("--headless", "--frames", "3", "--data-dir", data);

        Assert.Equal(1, code);
        Assert.Contains(ProfileLock.AlreadyRunningMessage, error, StringComparison.Ordinal);
        // The closing line about the frames run must be missing: the program gave up before its
        // first frame.
        Assert.DoesNotContain("Ran", output, StringComparison.Ordinal);
    }

    [Fact]
    public void A_line_logged_outside_a_run_never_reaches_that_runs_console()
    {
        var data = Path.Combine(_dir, "data");
        using var output = new StringWriter();
        using var error = new ElsewhereOnStart();

        // Called directly, because the Run helper makes its own error writer and this test needs
        // the one that reacts to the start line.
        Assert.Equal(0, Program.Run(["--headless", "--frames", "3", "--data-dir", data], output, error));

        // Must come before the checks for absence: reading Logged waits for the other thread, and
        // without that wait they could pass just because the warning was not written yet.
        Assert.True(error.Logged, "The other flow's line was written while the run was up.");
        Assert.Contains("starts; data folder", error.ToString(), StringComparison.Ordinal);
        Assert.DoesNotContain(ElsewhereOnStart.Line, error.ToString(), StringComparison.Ordinal);
        Assert.DoesNotContain(ElsewhereOnStart.Line, File.ReadAllText(Path.Combine(data, FileLogSink.FileName)), StringComparison.Ordinal);
    }

    /// <summary>
    /// Each call has its own pair of writers, so the texts of several runs in one test do not mix.
    /// </summary>
    private static (int Code, string Output, string Error) Run(params string[] args)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        var code = Program.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }

    /// <summary>
    /// A console that, as the run's start line reaches it, has a thread outside the run (another test, say)
    /// log a warning. Not waited for here: the console is locked while it writes, and the booting of the run
    /// that follows takes far longer than the warning.
    /// </summary>
    private sealed class ElsewhereOnStart : StringWriter
    {
        public const string Line = "a warning of another run";

        /// <summary>
        /// Null until the start line has been seen; this also keeps a later matching line from
        /// starting a second thread.
        /// </summary>
        private Thread? _other;

        /// <summary>
        /// Waits up to a minute for the thread to end; false if it was never started or is still
        /// running by then.
        /// </summary>
        public bool Logged => _other != null && _other.Join(TimeSpan.FromSeconds(60));

        public override void WriteLine(string? value)
        {
            base.WriteLine(value);
            if (_other == null && value != null && value.Contains("starts; data folder", StringComparison.Ordinal))
            {
                _other = new Thread(() => Log.Warning(Line));
                // UnsafeStart does not hand the run's execution context to the new thread. With
                // Start the thread would inherit the run's AsyncLocal values and could count as
                // part of the run, which would defeat the test.
                _other.UnsafeStart();
            }
        }
    }
}
