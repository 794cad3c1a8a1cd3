/*
 * Turns the command line into one start of the game. Main hands the console's writers to Run,
 * which declares the options, parses the arguments and either reports errors or invokes the chosen
 * action. Checks sit at three levels: the font option has its own validator, the whole numbers
 * have a parser that reports instead of throwing, and a validator on the root command judges
 * options in combination, with CheckStart for the start targets. The root's action runs only when
 * no check added an error; it gathers the values into a LaunchSettings for Launcher. Variant,
 * HandCount and IsTable read the raw --play and --hands text for that action, filling in the
 * defaults a benchmark needs.
 */
using System.CommandLine;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Reflection;
using RoyalDraw.Engine.MonoGame;
using RoyalDraw.Game.Core.App;
using RoyalDraw.Game.Keno;
using RoyalDraw.Game.SideGames;

namespace RoyalDraw;

public static class Program
{
    /// <summary>
    /// The exit code for each parse error, whether or not the usage text is printed with it.
    /// </summary>
    public const int UsageError = 2;
    /// <summary>
    /// Serves twice for --frames: as the value when the option is absent, and as the parser's
    /// fallback once it has reported an error.
    /// </summary>
    public const int DefaultFrames = 60;

    /// <summary>The table a frame benchmark plays when --play does not say, and its hands when --hands does not.</summary>
    public const string BenchVariant = "JacksOrBetter";

    /// <summary>
    /// Applies only where IsTable holds, so a benchmark of keno or a side game gets no hand count
    /// at all.
    /// </summary>
    public const int BenchHands = 50;

    /// <summary>The game's version, as --version prints it.</summary>
    public static string Version =>
        typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(Program).Assembly.GetName().Version?.ToString()
        ?? "unknown";

    /// <summary>The version the player sees in the settings: major, minor and patch, without the source revision.</summary>
    public static string ShortVersion => typeof(Program).Assembly.GetName().Version?.ToString(3) ?? "0";

    /// <summary>
    /// Run takes its writers as parameters, so a caller other than Main can capture what is
    /// printed.
    /// </summary>
    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    /// <summary>Parses the command line and runs the game; bad options print the usage and give 2.</summary>
    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        var dataDir = new Option<string?>("--data-dir") { Description = "Folder for the profile, the log and the local service files", HelpName = "DIR" };
        var font = new Option<string?>("--font") { Description = "TrueType font to draw the text with", HelpName = "PATH" };
        // Messages about files that exist but are no usable font. After the parse, Run compares
        // each error's text with this set to decide whether the usage is worth printing.
        var fontProblems = new HashSet<string>(StringComparer.Ordinal);
        font.Validators.Add(r =>
        {
            // Checked in every mode: the rasteriser reads a font's bytes unchecked.
            if (r.GetValueOrDefault<string?>() is { } path && FontFileCheck.Problem(path) is { } problem)
            {
                // A path that names no file is a mistake in the command line and gets the usage; a file that is no font does not.
                if (File.Exists(path))
                {
                    // Must be the same text that goes to AddError below, since the lookup after
                    // the parse is by message.
                    fontProblems.Add(problem);
                }

                r.AddError(problem);
            }
        });
        var screenshot = new Option<string?>("--screenshot") { Description = "Render offscreen, save a 1280x720 PNG after --frames frames and exit", HelpName = "FILE" };
        var headless = new Option<bool>("--headless") { Description = "Run the frame loop without a window for --frames frames and exit" };
        var artSheet = new Option<string?>("--art-sheet") { Description = "Write a PNG contact sheet of every card picture and exit", HelpName = "FILE" };
        var writeIcons = new Option<string?>("--write-icons") { Description = "Write the game's icon at every size an icon theme holds, as DIR/48x48/apps/royaldraw.png and so on, and exit", HelpName = "DIR" };
        // An absent option takes 60 from the factory; a given one goes through the parser, so
        // "--frames 1" passes and "--frames 0" is a usage error.
        var frames = new Option<int>("--frames")
        {
            Description = "Frames to run for --screenshot and --headless",
            HelpName = "N",
            DefaultValueFactory = _ => DefaultFrames,
            CustomParser = WholeNumber("--frames", 1, DefaultFrames),
        };

        var play = new Option<string?>("--play") { Description = "Start at the table of a video-poker variant, by its class name (JacksOrBetter), at keno (keno, keno4card, keno4x, kenoBonus) or at a side game (freeplay, highorlow, slots); any case", HelpName = "GAME" };
        // Stays text here: CheckStart reports a bad count with LaunchShortcut's own message, and
        // HandCount converts a good one for the launch.
        var hands = new Option<string?>("--hands") { Description = "With --play at a video-poker variant: the hands per deal (1, 3, 5, 10, 25 or 50)", HelpName = "N" };

        // Zero is allowed, and an absent option also reads as 0. The checks therefore ask whether
        // the option was typed, not what its value is.
        var presses = new Option<int>("--presses")
        {
            Description = "With --play: press the game's play button N times, each once the last play has ended: DEAL/DRAW at a table; START at keno (quick-picking a card without marks first); SPIN at slots (the room's first machine); DEAL at freeplay (SHUFFLE once the pile is empty); HIGHER at highorlow (a new game once the pile is empty)",
            HelpName = "N",
            CustomParser = WholeNumber("--presses", 0, 0),
        };

        var hint = new Option<bool>("--hint") { Description = "With --play at a video-poker variant: press HINT once the presses are made and a hand waits for the draw" };

        // The fallback of 0 does not mean "no benchmark": the validator and the action both test
        // whether the option was typed, and the action turns its absence into null.
        var benchFrames = new Option<int>("--bench-frames")
        {
            CustomParser = WholeNumber("--bench-frames", 1, 0),
            Description = "Measure N frames of a game (--play, default JacksOrBetter; at a table --hands, default 50) in a window, uncapped, pressing its play button throughout, on a throwaway profile; print frame times and allocations",
            HelpName = "N",
        };

        var verbose = new Option<bool>("--verbose") { Description = "Print every line of the log on the console, not only the start line, warnings and errors" };

        // For pictures of the lobby, its dialogs and its rooms in a given state.
        var show = new Option<string?>("--show")
        {
            Description = "Start at a view of the lobby, a dialog or a room, for a picture of it (give a dialog --frames 120): " + string.Join(", ", LaunchShortcut.Views),
            HelpName = "VIEW",
        };

        var root = new RootCommand("RoyalDraw: video poker and keno with play-money coins.")
        {
            dataDir, font, screenshot, headless, frames, artSheet, writeIcons, play, hands, presses, hint, verbose, show, benchFrames,
        };
        // RootCommand adds its version option by itself, so it has to be found among the options
        // by type.
        foreach (var version in root.Options.OfType<VersionOption>())
        {
            // The version is the game's own, also when another program (a test runner) hosts it.
            version.Action = new VersionAction();
        }

        Cli.StrategyCommands.AddTo(root);
        // Runs during the parse. The checks are mostly independent, so one command line can
        // collect several messages: "--screenshot a.png --headless --hint" is told both that the
        // first two clash and that --hint needs --play.
        root.Validators.Add(r =>
        {
            // An absent option is null and passes; only a name that was given but is blank is
            // refused.
            if (r.GetValue(screenshot) is { } shot && string.IsNullOrWhiteSpace(shot))
            {
                r.AddError("--screenshot takes the name of the PNG file to write.");
            }

            if (r.GetValue(screenshot) != null && r.GetValue(headless))
            {
                r.AddError("--screenshot and --headless cannot be used together.");
            }

            if (r.GetValue(artSheet) != null && (r.GetValue(screenshot) != null || r.GetValue(headless) || r.GetValue(play) != null || r.GetValue(show) != null))
            {
                r.AddError("--art-sheet runs on its own, without --screenshot, --headless, --play or --show.");
            }

            // The clash between --art-sheet and --write-icons is tested only here, so giving both
            // yields one message instead of two.
            if (r.GetValue(writeIcons) is { } icons && (string.IsNullOrWhiteSpace(icons) || r.GetValue(artSheet) != null || r.GetValue(screenshot) != null || r.GetValue(headless) || r.GetValue(play) != null || r.GetValue(show) != null))
            {
                r.AddError("--write-icons takes a folder and runs on its own, without --art-sheet, --screenshot, --headless, --play or --show.");
            }

            CheckStart(r, r.GetValue(play), r.GetValue(hands), r.GetValue(show));
            // Implicit is false only for an option the user typed, so "--presses 0" without --play
            // is refused although 0 is also the value of an absent option.
            if (r.GetResult(presses) is { Implicit: false } && r.GetValue(play) == null)
            {
                r.AddError("--presses goes with --play.");
            }

            // The second branch is reached only with a --play value. A name that is neither keno
            // nor a side game counts as a table in IsTable, so a misspelt variant gets
            // CheckStart's message and not a misleading one about --hint as well.
            if (r.GetValue(hint) && r.GetValue(play) == null)
            {
                r.AddError("--hint goes with --play.");
            }
            else if (r.GetValue(hint) && !IsTable(r.GetValue(play)))
            {
                r.AddError("--hint goes with a video-poker variant, not with keno or a side game.");
            }

            // --play and --hands stay allowed because they choose what is measured. --presses is
            // refused because the action sets the number of presses itself for a benchmark.
            if (r.GetResult(benchFrames) is { Implicit: false })
            {
                if (r.GetValue(screenshot) != null || r.GetValue(headless) || r.GetValue(artSheet) != null || r.GetValue(writeIcons) != null || r.GetValue(show) != null || r.GetResult(presses) is { Implicit: false } || r.GetValue(hint))
                {
                    r.AddError("--bench-frames runs a window of its own, without --screenshot, --headless, --art-sheet, --write-icons, --show, --presses or --hint.");
                }
            }
        });
        root.SetAction(parse =>
        {
            // Null means a normal start; the defaults below depend on it.
            int? bench = parse.GetResult(benchFrames) is { Implicit: false } ? parse.GetValue(benchFrames) : null;
            // The arguments are positional, so their order must follow LaunchSettings. With
            // "--bench-frames 600" alone, the variant becomes JacksOrBetter, the hands 50 and the
            // presses int.MaxValue, so pressing does not run out before the frames do. Adding
            // "--play keno" gives keno's own game name and null hands. The font path is made
            // absolute here, against the folder the program was started in.
            return new Launcher(output, error).Launch(new LaunchSettings(
                parse.GetValue(dataDir),
                parse.GetValue(font) is { } fontPath ? Path.GetFullPath(fontPath) : null,
                parse.GetValue(screenshot),
                parse.GetValue(headless),
                parse.GetValue(frames),
                parse.GetValue(artSheet),
                Variant(parse.GetValue(play)) ?? (bench is null ? null : BenchVariant),
                HandCount(parse.GetValue(hands)) ?? (bench is not null && IsTable(parse.GetValue(play)) ? BenchHands : null),
                parse.GetValue(show),
                bench is null ? parse.GetValue(presses) : int.MaxValue,
                parse.GetValue(hint),
                parse.GetValue(verbose),
                bench,
                parse.GetValue(writeIcons)));
        });

        // Parsing already runs the validators and custom parsers, so every usage error is known
        // before anything is launched.
        var result = root.Parse(args);
        var config = new InvocationConfiguration { Output = output, Error = error };
        if (result.Errors.Count > 0)
        {
            foreach (var e in result.Errors)
            {
                error.WriteLine(e.Message);
            }

            // A font that cannot be used is no mistake in the command line: its one line says all.
            if (result.Errors.All(e => fontProblems.Contains(e.Message)))
            {
                // Reached only if all errors are font messages; one other mistake beside them
                // brings the usage back. The exit code is the same either way.
                return UsageError;
            }

            error.WriteLine();
            // Borrows the help action to print the usage, with both writers set to the error
            // stream so that standard output stays empty. Its own result is dropped, as the run
            // has still failed.
            root.Parse(["--help"]).Invoke(new InvocationConfiguration { Output = error, Error = error });
            return UsageError;
        }

        // Runs whichever action the parse selected, such as the launch, the help or the version,
        // and passes on its exit code.
        return result.Invoke(config);
    }

    /// <summary>A start at a table needs a variant the game has and a hand count the lobby offers.</summary>
    private static void CheckStart(CommandResult r, string? play, string? hands, string? show)
    {
        // Keno is looked up first because its names are not left to TryResolveVariant; only a name
        // that both refuse is an error.
        var keno = play != null && KenoForm.Find(play) != null;
        if (play != null && !keno && !LaunchShortcut.TryResolveVariant(play, out _, out var variantError))
        {
            r.AddError(variantError + " Keno is keno, keno4card, keno4x or kenoBonus.");
        }

        // One rule for every start: hands are a table's, whatever else the target takes.
        if (keno && hands != null)
        {
            r.AddError("--hands goes with a video-poker variant, not with keno.");
        }
        else if (play != null && hands != null && SideGameShortcuts.Resolve(play) != null)
        {
            r.AddError("--hands goes with a video-poker variant, not with a side game.");
        }

        if (hands != null)
        {
            // Without --play the count itself is not examined, so a lone "--hands 7" gets one
            // message. With "--play keno --hands 7" both the keno rule and the bad count are
            // reported.
            if (play == null)
            {
                r.AddError("--hands goes with --play.");
            }
            else if (!LaunchShortcut.TryParseHandCount(hands, out _, out var handsError))
            {
                r.AddError(handsError);
            }
        }

        // The view's name is checked only when --play is absent, so a clash is not followed by a
        // second message about the view.
        if (show != null && play != null)
        {
            r.AddError("--show and --play cannot be used together.");
        }
        else if (show != null && !LaunchShortcut.Views.Contains(show))
        {
            r.AddError($"--show takes one of {string.Join(", ", LaunchShortcut.Views)}, not \"{show}\".");
        }
    }

    /// <summary>True for a start at a video-poker table: no --play (a benchmark's default table) or a variant's name.</summary>
    private static bool IsTable(string? play) =>
        play == null || (KenoForm.Find(play) == null && SideGameShortcuts.Resolve(play) == null);

    /// <summary>
    /// Gives the name the game uses instead of the text as typed, trying keno before the other
    /// games. Null stands for no --play; a name that resolves to nothing would also give null, but
    /// CheckStart has refused it before the action reads this.
    /// </summary>
    private static string? Variant(string? play) =>
        play == null ? null : KenoForm.Find(play)?.GameName ?? (LaunchShortcut.TryResolveVariant(play, out var className, out _) ? className : null);

    /// <summary>
    /// Null leaves the choice to the caller, which puts in the benchmark's count where one applies.
    /// </summary>
    private static int? HandCount(string? hands) =>
        hands != null && LaunchShortcut.TryParseHandCount(hands, out var n, out _) ? n : null;

    /// <summary>
    /// A parser of a whole number of at least <paramref name="min"/>: text that is no number, or one past what
    /// an int holds, is a usage error that names the option, never an exception when the value is read.
    /// </summary>
    private static Func<ArgumentResult, int> WholeNumber(string option, int min, int fallback) => result =>
    {
        if (result.Tokens.Count == 0)
        {
            return fallback;
        }

        var text = result.Tokens[^1].Value;
        // NumberStyles.None accepts digits only, so "-5", "+5", " 5" and "1,000" all fail, as does
        // 3000000000, which is past int.MaxValue. "0" parses, and is then refused where min is 1.
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < min)
        {
            result.AddError($"{option} takes a whole number of {min} or more, not \"{text}\".");
            // A parser must return something, but the error added above keeps the action from
            // running, so this value starts nothing.
            return fallback;
        }

        return n;
    };

    /// <summary>
    /// Writes through the invocation's configuration, so the version reaches the writer given to
    /// Run and not necessarily the console.
    /// </summary>
    private sealed class VersionAction : SynchronousCommandLineAction
    {
        public override int Invoke(ParseResult parseResult)
        {
            parseResult.InvocationConfiguration.Output.WriteLine(Version);
            return 0;
        }
    }
}
