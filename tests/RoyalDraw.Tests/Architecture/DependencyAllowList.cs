using System.Text.RegularExpressions;

namespace RoyalDraw.Tests.Architecture;

/// <summary>An edge between game folders that is allowed for now or by design, with why.</summary>
public sealed record AllowedEdge(string From, string To, string Reason)
{
    /// <summary>Marks an edge that stays only until the knot is cut.</summary>
    public const string ToBeRemoved = "to be removed";

    public bool IsTemporary => Reason.StartsWith(ToBeRemoved, StringComparison.Ordinal);
}

/// <summary>
/// The allowed edges, read from the one list docs/architecture.md keeps in its
/// <c>```folder-dependencies</c> block: one <c>from -> to: reason</c> a line, <c>#</c> starting a comment.
/// </summary>
public static partial class DependencyAllowList
{
    public const string BlockName = "folder-dependencies";

    /// <summary>The list in docs/architecture.md.</summary>
    public static IReadOnlyList<AllowedEdge> FromArchitectureDoc() =>
        Parse(File.ReadAllText(Path.Combine(GameDependencyGraph.RepositoryRoot(), "docs", "architecture.md")));

    /// <summary>The entries of the document's one block; a line that is no entry, or an entry without a reason, is an error.</summary>
    public static IReadOnlyList<AllowedEdge> Parse(string markdown)
    {
        var lines = markdown.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        var start = Array.FindIndex(lines, l => l.Trim() == "```" + BlockName);
        if (start < 0)
        {
            throw new FormatException($"No ```{BlockName} block in the document.");
        }

        var entries = new List<AllowedEdge>();
        for (var i = start + 1; ; i++)
        {
            if (i == lines.Length)
            {
                throw new FormatException($"The ```{BlockName} block is not closed.");
            }

            var line = lines[i].Trim();
            if (line == "```")
            {
                return entries;
            }

            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }

            var match = Entry().Match(line);
            if (!match.Success)
            {
                throw new FormatException($"Line {i + 1} of the ```{BlockName} block is not \"from -> to: reason\": {line}");
            }

            entries.Add(new AllowedEdge(match.Groups["from"].Value, match.Groups["to"].Value, match.Groups["reason"].Value.Trim()));
        }
    }

    [GeneratedRegex(@"^(?<from>[a-z/]+)\s*->\s*(?<to>[a-z/]+)\s*:\s*(?<reason>\S.*)$")]
    private static partial Regex Entry();
}
