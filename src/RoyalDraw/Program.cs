using System.CommandLine;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using System.Reflection;

namespace RoyalDraw;

public static class Program
{
    public const int UsageError = 2;
    public const int DefaultFrames = 60;

    /// <summary>The game's version, as --version prints it.</summary>
    public static string Version =>
        typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(Program).Assembly.GetName().Version?.ToString()
        ?? "unknown";

    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    /// <summary>Parses the command line and runs the game; bad options print the usage and give 2.</summary>
    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        var dataDir = new Option<string?>("--data-dir") { Description = "Folder for the profile, the log and the local service files", HelpName = "DIR" };
        var font = new Option<FileInfo>("--font") { Description = "TrueType font to draw the text with", HelpName = "PATH" }.AcceptExistingOnly();
        var screenshot = new Option<string?>("--screenshot") { Description = "Render offscreen, save a 1280x720 PNG after --frames frames and exit", HelpName = "FILE" };
        var headless = new Option<bool>("--headless") { Description = "Run the frame loop without a window for --frames frames and exit" };
        var artSheet = new Option<string?>("--art-sheet") { Description = "Write a PNG contact sheet of every card picture and exit", HelpName = "FILE" };
        var play = new Option<string?>("--play") { Description = "Start at the video poker table of this game (a variant's class name, such as JacksOrBetter)", HelpName = "GAME" };
        var hands = new Option<int>("--hands") { Description = "Hands of the --play table: 1, 3, 5, 10, 25 or 50", HelpName = "N", DefaultValueFactory = _ => 1 };
        var presses = new Option<int>("--presses") { Description = "Press DEAL/DRAW this many times at the --play table, each after the last deal or draw ended", HelpName = "N" };
        var frames = new Option<int>("--frames")
        {
            Description = "Frames to run for --screenshot and --headless",
            HelpName = "N",
            DefaultValueFactory = _ => DefaultFrames,
            CustomParser = ParseFrames,
        };

        var root = new RootCommand("RoyalDraw: video poker and keno with play-money coins.")
        {
            dataDir, font, screenshot, headless, frames, artSheet, play, hands, presses,
        };
        foreach (var version in root.Options.OfType<VersionOption>())
        {
            // The version is the game's own, also when another program (a test runner) hosts it.
            version.Action = new VersionAction();
        }

        Cli.StrategyCommands.AddTo(root);
        root.Validators.Add(r =>
        {
            if (r.GetValue(screenshot) != null && r.GetValue(headless))
            {
                r.AddError("--screenshot and --headless cannot be used together.");
            }

            if (r.GetValue(play) is { } game && !Game.Cards.VariantCatalogue.TryGet(game, out _))
            {
                r.AddError($"--play takes a game's class name, such as JacksOrBetter; there is no \"{game}\".");
            }

            var handsGiven = r.GetResult(hands) is { Implicit: false };
            var pressesGiven = r.GetResult(presses) is { Implicit: false };
            if (handsGiven && !Game.Table.VideoPokerTableLayout.HandCounts.Contains(r.GetValue(hands)))
            {
                r.AddError("--hands takes 1, 3, 5, 10, 25 or 50.");
            }

            if (pressesGiven && r.GetValue(presses) < 0)
            {
                r.AddError("--presses takes a whole number of 0 or more.");
            }

            if ((handsGiven || pressesGiven) && r.GetValue(play) == null)
            {
                r.AddError("--hands and --presses go with --play.");
            }

            if (r.GetValue(artSheet) != null && (r.GetValue(screenshot) != null || r.GetValue(headless)))
            {
                r.AddError("--art-sheet runs on its own, without --screenshot or --headless.");
            }
        });
        root.SetAction(parse => new Launcher(output, error).Launch(new LaunchSettings(
            parse.GetValue(dataDir),
            parse.GetValue(font)?.FullName,
            parse.GetValue(screenshot),
            parse.GetValue(headless),
            parse.GetValue(frames),
            parse.GetValue(artSheet),
            parse.GetValue(play) is { } game ? new TablePlay(game, parse.GetValue(hands), parse.GetValue(presses)) : null)));

        var result = root.Parse(args);
        var config = new InvocationConfiguration { Output = output, Error = error };
        if (result.Errors.Count > 0)
        {
            foreach (var e in result.Errors)
            {
                error.WriteLine(e.Message);
            }

            error.WriteLine();
            root.Parse(["--help"]).Invoke(new InvocationConfiguration { Output = error, Error = error });
            return UsageError;
        }

        return result.Invoke(config);
    }

    private static int ParseFrames(ArgumentResult result)
    {
        if (result.Tokens.Count == 0)
        {
            return DefaultFrames;
        }

        var text = result.Tokens[^1].Value;
        if (!int.TryParse(text, out var n) || n < 1)
        {
            result.AddError($"--frames takes a whole number of 1 or more, not \"{text}\".");
            return DefaultFrames;
        }

        return n;
    }

    private sealed class VersionAction : SynchronousCommandLineAction
    {
        public override int Invoke(ParseResult parseResult)
        {
            parseResult.InvocationConfiguration.Output.WriteLine(Version);
            return 0;
        }
    }
}
