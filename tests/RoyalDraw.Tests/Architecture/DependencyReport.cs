/*
 * Finds groups of folders that depend on one another and writes the dependency graph as a Markdown
 * report. Write takes the edges and their causes from a GameDependencyGraph, runs Cycles over the
 * folders other than the composition root, and uses DescribeCauses for the references behind an
 * edge. FolderDependencyTests calls Cycles, EdgesWithin and DescribeCauses as well, so a change to
 * them alters test results and failure messages, not just the report. No state is kept between
 * calls.
 */
using System.Globalization;
using System.Text;

namespace RoyalDraw.Tests.Architecture;

/// <summary>
/// The folder graph as text for whoever cuts its cycles: every edge with its number of references, the
/// cycles, and the files and symbols behind every edge into the composition root and every edge on a cycle.
/// Written when the tests run with <c>ROYALDRAW_DEPENDENCY_REPORT</c> set to a file path.
/// </summary>
public static class DependencyReport
{
    public const string PathVariable = "ROYALDRAW_DEPENDENCY_REPORT";

    /// <summary>The folders that reach one another, in groups of two or more: the strongly connected components.</summary>
    public static List<List<string>> Cycles(IEnumerable<string> nodes, IEnumerable<(string From, string To)> edges)
    {
        var next = nodes.ToDictionary(n => n, _ => new List<string>(), StringComparer.Ordinal);
        foreach (var (from, to) in edges)
        {
            // Edges touching a folder outside the given nodes are dropped, since the walk looks up
            // each target in this map.
            if (next.ContainsKey(from) && next.ContainsKey(to))
            {
                next[from].Add(to);
            }
        }

        // Tarjan's components, small enough here to recurse.
        var index = new Dictionary<string, int>(StringComparer.Ordinal);
        // The lowest index known to be reachable from a folder through folders still on the stack.
        var low = new Dictionary<string, int>(StringComparer.Ordinal);
        var stack = new Stack<string>();
        var onStack = new HashSet<string>(StringComparer.Ordinal);
        var components = new List<List<string>>();
        void Visit(string v)
        {
            // Count is read before the folder is added, so the first one visited gets 0.
            index[v] = low[v] = index.Count;
            stack.Push(v);
            onStack.Add(v);
            foreach (var w in next[v])
            {
                if (!index.ContainsKey(w))
                {
                    Visit(w);
                    low[v] = Math.Min(low[v], low[w]);
                }
                else if (onStack.Contains(w))
                {
                    // A folder already off the stack belongs to a finished group; counting its
                    // index would hide where this group starts.
                    low[v] = Math.Min(low[v], index[w]);
                }
            }

            // Nothing below reached an earlier folder, so everything above v on the stack is its
            // group. With a -> b, b -> a and b -> c, c (index 2) is popped alone, b's low falls to
            // 0, and a then pops b and itself.
            if (low[v] == index[v])
            {
                var component = new List<string>();
                string w;
                do
                {
                    w = stack.Pop();
                    onStack.Remove(w);
                    component.Add(w);
                }
                while (w != v);
                // A folder alone is no cycle.
                if (component.Count > 1)
                {
                    components.Add([.. component.Order(StringComparer.Ordinal)]);
                }
            }
        }

        // Starting in ordinal order keeps the order of the groups the same from run to run.
        foreach (var v in next.Keys.Order(StringComparer.Ordinal))
        {
            if (!index.ContainsKey(v))
            {
                Visit(v);
            }
        }

        return components;
    }

    /// <summary>The edges between members of one component.</summary>
    public static IEnumerable<(string From, string To)> EdgesWithin(IReadOnlyCollection<string> component, IEnumerable<(string From, string To)> edges) =>
        edges.Where(e => component.Contains(e.From) && component.Contains(e.To));

    /// <summary>The files and symbols behind one edge, a file a line.</summary>
    public static string DescribeCauses(GameDependencyGraph graph, string from, string to, string indent = "    ")
    {
        var text = new StringBuilder();
        // Causes come sorted by file and symbol, and grouping keeps that order; an edge that does
        // not exist gives an empty text.
        foreach (var file in graph.Causes(from, to).GroupBy(c => c.File))
        {
            text.Append(indent).Append(file.Key).Append(": ").AppendJoin(", ", file.Select(c => c.Symbol)).Append('\n');
        }

        return text.ToString();
    }

    /// <summary>
    /// Builds the whole report in memory and returns it; GameDependencies writes it to the file.
    /// </summary>
    public static string Write(GameDependencyGraph graph, IReadOnlyList<AllowedEdge> allowed)
    {
        var c = CultureInfo.InvariantCulture;
        var text = new StringBuilder();
        text.Append("# Folder dependencies of the game\n\n");
        text.Append(c, $"Folders: {string.Join(", ", graph.Folders)}.\n\n");
        text.Append("## Every edge (references)\n\n");
        foreach (var group in graph.Edges.GroupBy(e => e.From))
        {
            text.Append(c, $"- `{group.Key}` → ").AppendJoin(", ", group.Select(e => string.Create(c, $"`{e.To}` ({graph.Causes(e.From, e.To).Count})"))).Append('\n');
        }

        var intoRoot = graph.Edges.Where(e => e.To == GameDependencyGraph.CompositionRoot).ToList();
        text.Append(c, $"\n## Edges into `{GameDependencyGraph.CompositionRoot}` ({intoRoot.Count})\n");
        foreach (var (from, to) in intoRoot)
        {
            text.Append(c, $"\n### `{from}` → `{to}` ({graph.Causes(from, to).Count} references)\n\n```\n").Append(DescribeCauses(graph, from, to, string.Empty)).Append("```\n");
        }

        // The composition root is left out on both sides, because edges into it have their own
        // section above. Allowed edges stay in, so this lists cycles that the test, which sets
        // them aside, accepts.
        var rest = graph.Edges.Where(e => e.To != GameDependencyGraph.CompositionRoot && e.From != GameDependencyGraph.CompositionRoot).ToList();
        var nodes = graph.Folders.Where(f => f != GameDependencyGraph.CompositionRoot);
        var cycles = Cycles(nodes, rest);
        text.Append(c, $"\n## Cycles among the other folders ({cycles.Count})\n");
        foreach (var cycle in cycles)
        {
            text.Append(c, $"\n{string.Join(", ", cycle.Select(n => $"`{n}`"))} reach one another.\n");
        }

        var allowedEdges = allowed.Where(a => a.To != GameDependencyGraph.CompositionRoot).ToList();
        // The heading's claim is not checked here; FolderDependencyTests does that by removing the
        // allowed edges and requiring that no cycle remains.
        text.Append(c, $"\n## Back-edges on the allow-list ({allowedEdges.Count}): cut these and the folders form no cycle\n");
        foreach (var edge in allowedEdges)
        {
            text.Append(c, $"\n### `{edge.From}` → `{edge.To}` ({graph.Causes(edge.From, edge.To).Count} references): {edge.Reason}\n\n```\n")
                .Append(DescribeCauses(graph, edge.From, edge.To, string.Empty)).Append("```\n");
        }

        return text.ToString();
    }
}
