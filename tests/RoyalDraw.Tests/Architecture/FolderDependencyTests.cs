using System.Text;

namespace RoyalDraw.Tests.Architecture;

/// <summary>The game's sources, parsed and bound once for the class, with the allow-list of docs/architecture.md.</summary>
public sealed class GameDependencies
{
    public GameDependencies()
    {
        Graph = GameDependencyGraph.Build(GameDependencyGraph.FindSourceRoot());
        Allowed = DependencyAllowList.FromArchitectureDoc();
        if (Environment.GetEnvironmentVariable(DependencyReport.PathVariable) is { Length: > 0 } path)
        {
            File.WriteAllText(path, DependencyReport.Write(Graph, Allowed));
        }
    }

    public GameDependencyGraph Graph { get; }

    public IReadOnlyList<AllowedEdge> Allowed { get; }

    public bool IsAllowed(string from, string to) => Allowed.Any(a => a.From == from && a.To == to);
}

/// <summary>
/// No cycle between the game's top-level folders, and nobody but the composition root uses <c>core/app</c>,
/// except for the edges docs/architecture.md lists with their reasons.
/// </summary>
public sealed class FolderDependencyTests(GameDependencies dependencies) : IClassFixture<GameDependencies>
{
    private const string Root = GameDependencyGraph.CompositionRoot;

    private GameDependencyGraph Graph => dependencies.Graph;

    [Theory]
    [InlineData("cards", "piles", "cards/Card.Scene.cs", "Pile")]
    [InlineData("strategy", "cards", "strategy/StrategyCatalogue.cs", "PokerHandType")] // through an alias
    [InlineData("social", "ui", "social/FriendsClient.cs", "DialogManager")] // a qualified name, no using
    [InlineData("displays", "core", "displays/BetDenomination.cs", "Preferences.WriteInt64")] // an extension method
    [InlineData(Root, "table", "core/app/LevelUpCelebration.cs", "VideoPokerScene")]
    public void The_map_sees_the_references_a_file_makes(string from, string to, string file, string symbol)
    {
        // Without these the scan bound nothing, and the checks below would pass on an empty graph.
        Assert.Contains(new DependencyCause(file, symbol), Graph.Causes(from, to));
    }

    [Fact]
    public void The_top_level_folders_form_no_cycle_but_the_documented_ones()
    {
        // Edges into the composition root are the next test's; the rest must leave no cycle once the
        // documented edges are set aside.
        var edges = Graph.Edges.Where(e => e.To != Root && e.From != Root && !dependencies.IsAllowed(e.From, e.To)).ToList();
        var cycles = DependencyReport.Cycles(Graph.Folders.Where(f => f != Root), edges);

        var message = new StringBuilder();
        foreach (var cycle in cycles)
        {
            message.Append("These folders reach one another: ").AppendJoin(", ", cycle).Append(". Its edges:\n");
            foreach (var (from, to) in DependencyReport.EdgesWithin(cycle, edges))
            {
                message.Append("  ").Append(from).Append(" -> ").Append(to).Append('\n').Append(DependencyReport.DescribeCauses(Graph, from, to));
            }
        }

        Assert.True(cycles.Count == 0, "Cut one edge of each cycle, or list it in docs/architecture.md's folder-dependencies block with its reason.\n" + message);
    }

    [Fact]
    public void Only_the_composition_root_uses_core_app_but_the_documented_folders()
    {
        var message = new StringBuilder();
        foreach (var (from, to) in Graph.Edges.Where(e => e.To == Root && !dependencies.IsAllowed(e.From, e.To)))
        {
            message.Append(from).Append(" -> ").Append(to).Append('\n').Append(DependencyReport.DescribeCauses(Graph, from, to));
        }

        Assert.True(message.Length == 0, $"{Root} puts the game together and nobody reaches back into it; hand the part in through the world's services or move it out.\n" + message);
    }

    [Fact]
    public void Every_documented_edge_still_exists()
    {
        // An edge cut for good leaves the list too, so the list stays the plan of what is left to cut.
        var gone = dependencies.Allowed.Where(a => !Graph.HasEdge(a.From, a.To)).Select(a => $"{a.From} -> {a.To}").ToList();

        Assert.True(gone.Count == 0, "These edges of docs/architecture.md's folder-dependencies block are gone; remove their lines:\n" + string.Join("\n", gone));
    }

    [Theory]
    [InlineData("no block at all")]
    [InlineData("```folder-dependencies\ncards -> piles: why\n")]
    [InlineData("```folder-dependencies\ncards -> piles\n```\n")]
    [InlineData("```folder-dependencies\ncards piles: why\n```\n")]
    public void A_list_that_is_not_one_closed_block_of_reasoned_edges_is_refused(string markdown)
    {
        Assert.Throws<FormatException>(() => DependencyAllowList.Parse(markdown));
    }

    [Fact]
    public void The_list_is_read_with_its_reasons_and_comments_skipped()
    {
        var list = DependencyAllowList.Parse("text\n```folder-dependencies\n# a comment\n\ncards -> piles: a Card knows its pile\nlobby -> core/app: to be removed (the profile save)\n```\nmore ```folder-dependencies\n");

        Assert.Equal([new AllowedEdge("cards", "piles", "a Card knows its pile"), new AllowedEdge("lobby", "core/app", "to be removed (the profile save)")], list);
        Assert.Equal([false, true], list.Select(a => a.IsTemporary));
    }
}
