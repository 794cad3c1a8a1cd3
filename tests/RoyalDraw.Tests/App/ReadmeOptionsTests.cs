/*
 * Holds three sources to the same command-line options: the README's tables, the text the program
 * prints for `--help`, and the names the game's own classes give. The README is cut into sections
 * and rows by regular expressions, while the help comes from running the program in process and
 * folding its wrapped lines into one description per option. Both are read lazily, once for the
 * class, and each test compares sorted, distinct names, so order and repeats never matter but a
 * missing or extra name fails.
 */
using System.Text.RegularExpressions;
using RoyalDraw.Game.Core.App;
using RoyalDraw.Game.Keno;
using RoyalDraw.Game.SideGames;
using RoyalDraw.Game.Cards;
using RoyalDraw.Tests.Architecture;

namespace RoyalDraw.Tests.App;

/// <summary>The README's command-line options against what --help prints and what the game takes, both ways.</summary>
public sealed partial class ReadmeOptionsTests
{
    /// <summary>
    /// Line endings become "\n" because the row patterns and the search for the next heading count
    /// on it.
    /// </summary>
    private static readonly Lazy<string> Readme = new(() => File.ReadAllText(Path.Combine(GameDependencyGraph.RepositoryRoot(), "README.md")).ReplaceLineEndings("\n"));

    private static readonly Lazy<IReadOnlyDictionary<string, string>> Help = new(ReadHelp);

    [Fact]
    public void The_readme_lists_every_option_the_help_lists_and_no_other()
    {
        Assert.Equal(Sorted(Help.Value.Keys), Sorted(ReadmeOptionRows().Keys));
    }

    [Fact]
    public void The_readme_and_the_help_name_every_show_view_the_game_has_and_no_other()
    {
        var views = Sorted(LaunchShortcut.Views);

        // The section starts at the table's header row, so skipping two lines drops the header and
        // the rule below it; the first line without a leading bar ends the table.
        var viewTable = Section(Readme.Value, "| `--show` view |").Split('\n').Skip(2).TakeWhile(l => l.StartsWith('|'));
        Assert.Equal(views, Sorted(viewTable.Select(row => FirstCode().Match(row).Groups[1].Value)));

        var helpList = Help.Value["--show"];
        // The views are what follows the last colon, split at commas, so the description must end
        // with the list.
        Assert.Equal(views, Sorted(helpList[(helpList.LastIndexOf(':') + 1)..].Split(',', StringSplitOptions.TrimEntries)));
    }

    [Fact]
    public void The_readme_and_the_help_name_every_play_target_beside_the_variants()
    {
        var targets = Sorted(KenoForm.Named.Select(f => f.GameName).Concat(SideGameShortcuts.Names));

        // A variant is named by its class, and both give a few for example; every other name must be a target.
        var readmeNames = Codes().Matches(ReadmeOptionRows()["--play"]).Select(m => m.Groups[1].Value);
        Assert.Equal(targets, Sorted(readmeNames.Where(n => !IsVariant(n))));
        Assert.Contains(readmeNames, IsVariant);

        var helpNames = Parenthesised().Matches(Help.Value["--play"]).SelectMany(m => m.Groups[1].Value.Split(',', StringSplitOptions.TrimEntries));
        Assert.Equal(targets, Sorted(helpNames.Where(n => !IsVariant(n))));
        Assert.Contains(helpNames, IsVariant);
    }

    private static bool IsVariant(string name) => VariantCatalogue.ClassNames.Contains(name, StringComparer.Ordinal);

    /// <summary>The rows of the README's option table, from the option's name to the row's text.</summary>
    private static Dictionary<string, string> ReadmeOptionRows()
    {
        var table = Section(Readme.Value, "## Command-line options");
        // Section runs to the end of the README, so the table is cut at the next level-two
        // heading, which has to exist.
        table = table[..table.IndexOf("\n## ", StringComparison.Ordinal)];
        return OptionRow().Matches(table).ToDictionary(m => m.Groups[1].Value, m => m.Groups[2].Value, StringComparer.Ordinal);
    }

    /// <summary>Each option of the usage, by its long name, with its description joined from the lines it wraps over.</summary>
    private static Dictionary<string, string> ReadHelp()
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        Assert.Equal(0, Program.Run(["--help"], output, error));
        var text = output.ToString().ReplaceLineEndings("\n");
        var options = text[text.IndexOf("Options:\n", StringComparison.Ordinal)..];
        // A "Commands:" part is optional; without it the options run to the end of the help.
        var end = options.IndexOf("\nCommands:", StringComparison.Ordinal);
        options = end < 0 ? options : options[..end];

        var found = new Dictionary<string, string>(StringComparer.Ordinal);
        string? current = null;
        foreach (var line in options.Split('\n').Skip(1))
        {
            // A wrapped line must not begin with a long option, or it would be taken for a new
            // entry instead of joining the current one.
            if (HelpOptionLine().Match(line) is { Success: true } m)
            {
                current = m.Groups[1].Value;
                found[current] = m.Groups[2].Value.Trim();
            }
            else if (current != null && line.Trim().Length > 0)
            {
                found[current] += " " + line.Trim();
            }
        }

        Assert.NotEmpty(found);
        return found;
    }

    private static string Section(string text, string heading)
    {
        var start = text.IndexOf(heading, StringComparison.Ordinal);
        Assert.True(start >= 0, "The README has no \"" + heading + "\".");
        return text[start..];
    }

    /// <summary>
    /// Ordinal order on both sides makes Assert.Equal compare the names as sets.
    /// </summary>
    private static string[] Sorted(IEnumerable<string> names) => [.. names.Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal)];

    /// <summary>
    /// The rest of the code span is skipped, so "| `--data-dir &lt;DIR&gt;` | text |" gives
    /// "--data-dir" and "text".
    /// </summary>
    [GeneratedRegex(@"^\| `(--[a-z-]+)[^`]*` \| (.*) \|$", RegexOptions.Multiline)]
    private static partial Regex OptionRow();

    /// <summary>
    /// Short forms before the long name are passed over: "  -h, --help  Show this" gives "--help"
    /// and "Show this".
    /// </summary>
    [GeneratedRegex(@"^\s+(?:-{1,2}[\w?-]+, )*(--[a-z-]+)(?: <[A-Z]+>)?\s+(.*)$")]
    private static partial Regex HelpOptionLine();

    [GeneratedRegex(@"^\| `([^`]+)`")]
    private static partial Regex FirstCode();

    [GeneratedRegex(@"`([A-Za-z0-9]+)`")]
    private static partial Regex Codes();

    [GeneratedRegex(@"\(([^()]+)\)")]
    private static partial Regex Parenthesised();
}
