/*
 * Each test runs the whole program in-process through Program.Run, headless and with a data folder
 * of its own, then judges it from outside. Refused starts are judged by exit code 2, the error
 * text and the absence of the data folder. Accepted starts are judged by what the run left in that
 * folder: the log file and the preference store, opened again after the run has ended.
 */
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Storage;

namespace RoyalDraw.Tests.App;

/// <summary>--play starts at a table through the lobby's own selection; bad values are refused with the valid ones listed.</summary>
public sealed class PlayOptionTests : IDisposable
{
    /// <summary>
    /// Only the name is made here, not the folder, so that a refused start can be shown to have
    /// created nothing.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "royaldraw-play-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Refused starts leave no folder, and deleting a missing one would throw.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_dir))
        {
            Directory.Delete(_dir, recursive: true);
        }
    }

    /// <summary>
    /// The cases cover unknown names, hand counts outside the list or not numeric, and options that
    /// do not go together. HighOrLow with --hands 1 is refused although 1 is a valid count, because
    /// the kind of game decides before the number can matter.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--play", "NoSuchPoker" }, "There is no video-poker variant \"NoSuchPoker\"", "JacksOrBetter, TensOrBetter")]
    [InlineData(new[] { "--play", "JacksOrBetter", "--hands", "7" }, "--hands takes 1, 3, 5, 10, 25, 50 hands, not \"7\".", null)]
    [InlineData(new[] { "--play", "JacksOrBetter", "--hands", "ten" }, "not \"ten\"", "1, 3, 5, 10, 25, 50")]
    [InlineData(new[] { "--hands", "5" }, "--hands goes with --play.", null)]
    [InlineData(new[] { "--play", "keno4card", "--hands", "5" }, "--hands goes with a video-poker variant, not with keno.", null)]
    [InlineData(new[] { "--play", "slots", "--hands", "5" }, "--hands goes with a video-poker variant, not with a side game.", null)]
    [InlineData(new[] { "--play", "HighOrLow", "--hands", "1" }, "--hands goes with a video-poker variant, not with a side game.", null)]
    [InlineData(new[] { "--play", "keno", "--hint" }, "--hint goes with a video-poker variant, not with keno or a side game.", null)]
    [InlineData(new[] { "--play", "freeplay", "--presses", "1", "--hint" }, "--hint goes with a video-poker variant, not with keno or a side game.", null)]
    [InlineData(new[] { "--play", "keno5x" }, "Keno is keno, keno4card, keno4x or kenoBonus.", null)]
    [InlineData(new[] { "--show", "table" }, "--show takes one of lobby, lobby-end, customize, settings, out-of-coins", null)]
    [InlineData(new[] { "--play", "JacksOrBetter", "--show", "lobby" }, "--show and --play cannot be used together.", null)]
    public void Bad_start_values_give_2_and_say_which_ones_are_valid(string[] args, string message, string? listed)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();

        // The headless switch and the data folder are added to each case, so the arguments under
        // test come first.
        var code = RoyalDraw.Program.Run([.. args, "--headless", "--data-dir", _dir], output, error);

        Assert.Equal(2, code);
        Assert.Contains(message, error.ToString(), StringComparison.Ordinal);
        if (listed != null)
        {
            Assert.Contains(listed, error.ToString(), StringComparison.Ordinal);
        }

        // Checks that refusal comes before the profile is opened: a start that made the folder and
        // then failed would still return 2, but would not pass here.
        Assert.False(Directory.Exists(_dir), "A refused start must not touch the profile.");
    }

    /// <summary>
    /// The second case gives no --hands and a lower-case name: the stored count is then 1, and the
    /// variant is still found.
    /// </summary>
    [Theory]
    [InlineData("DeucesWild", "25", 25, "TwentyHandVideoPokerState")]
    [InlineData("jacksorbetter", null, 1, "VideoPokerState")]
    public void A_play_start_stores_the_hand_count_and_enters_that_table(string variant, string? hands, int stored, string state)
    {
        string[] args = ["--headless", "--frames", "12", "--data-dir", _dir, "--play", variant];
        if (hands != null)
        {
            args = [.. args, "--hands", hands];
        }

        using var output = new StringWriter();
        using var error = new StringWriter();
        Assert.Equal(0, RoyalDraw.Program.Run(args, output, error));

        // The store is closed at the end of this block, and in the tests below at the end of the
        // method. Either way that is before Dispose deletes the folder, which an open database
        // file could prevent on Windows.
        using (var store = new SqlitePreferenceStore(_dir))
        {
            Assert.Equal(stored, store.GetInt("video_poker_hand_count"));
        }

        var log = File.ReadAllText(Path.Combine(_dir, FileLogSink.FileName));
        // The log uses the catalogue's spelling, so jacksorbetter has to be turned into
        // JacksOrBetter before it is searched for. Single also fails if the name matches no
        // variant or more than one.
        var className = RoyalDraw.Game.Cards.VariantCatalogue.ClassNames.Single(n => string.Equals(n, variant, StringComparison.OrdinalIgnoreCase));
        Assert.Contains("Starting at the table of " + className, log, StringComparison.Ordinal);
        Assert.Contains("Set the next scene to active VideoPokerTable", log, StringComparison.Ordinal);
        // The text before the state and the line break after it pin down the whole name, so
        // TwentyHandVideoPokerState cannot pass for VideoPokerState. Line endings are made alike
        // first, so the match holds on Windows too.
        Assert.Contains("Started in " + state + "\n", log.ReplaceLineEndings("\n"), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("keno", "KenoScreen")]
    [InlineData("KENO4CARD", "Keno4CardScreen")]
    [InlineData("keno4x", "Keno4XScreen")]
    [InlineData("kenobonus", "KenoBonusScreen")]
    public void A_keno_start_opens_that_keno_screen_and_presses_start(string form, string screen)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        // One press within 120 frames has to be enough to start a game and have its result stored;
        // the mixed casing of the forms shows that they are matched without regard to case.
        Assert.Equal(0, RoyalDraw.Program.Run(["--headless", "--frames", "120", "--data-dir", _dir, "--play", form, "--presses", "1"], output, error));

        var log = File.ReadAllText(Path.Combine(_dir, FileLogSink.FileName));
        Assert.Contains("Set the next scene to active " + screen, log, StringComparison.Ordinal);
        using var store = new SqlitePreferenceStore(_dir);
        // The profile was empty before the run, so the 20 entries of the hit history come from
        // this start and show that the press took effect.
        Assert.Equal(20, Game.Core.Prefs.Preferences.ReadIntList(store, "keno_hit_history").Count);
    }

    [Theory]
    [InlineData("slots", "SPIN")]
    [InlineData("FreePlay", "DEAL")]
    [InlineData("highorlow", "HIGHER")]
    public void A_side_game_start_presses_its_play_button_the_presses_given(string game, string button)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        // The 900 frames leave room for three presses; if the run ended sooner, the count of
        // logged presses below would fall short.
        Assert.Equal(0, RoyalDraw.Program.Run(["--headless", "--frames", "900", "--data-dir", _dir, "--play", game, "--presses", "3"], output, error));

        var log = File.ReadAllLines(Path.Combine(_dir, FileLogSink.FileName));
        // The space before the button name keeps a longer word with the same ending from matching.
        var presses = log.Where(l => l.Contains($" {button} pressed", StringComparison.Ordinal)).ToArray();
        Assert.Equal(3, presses.Length);
        using var store = new SqlitePreferenceStore(_dir);
        // The slots are checked through the stored experience and the scene, the two card games
        // through the numbers in their press lines.
        if (button == "SPIN")
        {
            // A spin is charged with one experience point, at the first machine of the room.
            Assert.Equal(3, Game.Core.Prefs.Preferences.ReadInt64(store, Game.Core.Prefs.ProfileKeys.Xp));
            Assert.Contains(log, l => l.EndsWith("Set the next scene to active SlotsScreen", StringComparison.Ordinal));
        }
        else
        {
            // Each press takes a card from the pile on screen.
            var left = presses.Select(l => int.Parse(l.Split("; ")[1].Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture)).ToArray();
            // The number is the first word after the first semicolon of each press line. Only the
            // steps are fixed, not the pile size: a first value of 51 must be followed by 50 and
            // 49, so a press that took no card, or two, fails.
            Assert.Equal([left[0], left[0] - 1, left[0] - 2], left);
        }
    }
}
