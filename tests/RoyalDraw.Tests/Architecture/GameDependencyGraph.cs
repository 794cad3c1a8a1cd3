using System.Collections.Concurrent;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace RoyalDraw.Tests.Architecture;

/// <summary>One reference behind an edge: the file that makes it and the symbol it names.</summary>
public sealed record DependencyCause(string File, string Symbol);

/// <summary>
/// Which folder of the game uses which, read from the game's own sources bound by the compiler: every name
/// a file uses (a type, a member, an extension method, an attribute, a target-typed <c>new()</c>; through a
/// using directive, an alias or a fully qualified name) counts for the folder of the file that declares the
/// symbol. A using directive alone counts for nothing. The nodes are the top-level folders, with the
/// composition root (<c>core/app</c>) apart from the rest of <c>core</c>.
/// </summary>
public sealed class GameDependencyGraph
{
    public const string CompositionRoot = "core/app";

    private readonly Dictionary<(string From, string To), SortedSet<DependencyCause>> _edges;

    private GameDependencyGraph(string sourceRoot, IReadOnlyList<string> folders, Dictionary<(string From, string To), SortedSet<DependencyCause>> edges)
    {
        SourceRoot = sourceRoot;
        Folders = folders;
        _edges = edges;
    }

    /// <summary>The game's source folder.</summary>
    public string SourceRoot { get; }

    /// <summary>Every node that holds a source file, sorted.</summary>
    public IReadOnlyList<string> Folders { get; }

    /// <summary>Every edge between two different nodes, sorted.</summary>
    public IEnumerable<(string From, string To)> Edges => _edges.Keys.OrderBy(e => e.From, StringComparer.Ordinal).ThenBy(e => e.To, StringComparer.Ordinal);

    public bool HasEdge(string from, string to) => _edges.ContainsKey((from, to));

    /// <summary>The references behind an edge, by file then symbol; none when there is no such edge.</summary>
    public IReadOnlyCollection<DependencyCause> Causes(string from, string to) =>
        _edges.TryGetValue((from, to), out var causes) ? causes : [];

    /// <summary>The node of a file: its top-level folder, or the composition root for <c>core/app</c>.</summary>
    public static string NodeOf(string relativePath)
    {
        var parts = relativePath.Replace('\\', '/').Split('/');
        if (parts.Length < 2)
        {
            return "(root)";
        }

        return parts[0] == "core" && parts.Length > 2 && parts[1] == "app" ? CompositionRoot : parts[0];
    }

    /// <summary>Parses and binds every source file of the game under <paramref name="sourceRoot"/>.</summary>
    public static GameDependencyGraph Build(string sourceRoot)
    {
        var files = Directory.EnumerateFiles(sourceRoot, "*.cs", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(sourceRoot, f).Replace('\\', '/'))
            .Where(f => !f.StartsWith("obj/", StringComparison.Ordinal) && !f.StartsWith("bin/", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .ToArray();
        var options = new CSharpParseOptions(LanguageVersion.Preview);
        var trees = files.AsParallel().AsOrdered()
            .Select(f => CSharpSyntaxTree.ParseText(File.ReadAllText(Path.Combine(sourceRoot, f)), options, path: f))
            .ToList();

        // The SDK's implicit usings, which the game's project turns on.
        trees.Add(CSharpSyntaxTree.ParseText(
            "global using System; global using System.Collections.Generic; global using System.IO; global using System.Linq; "
            + "global using System.Net.Http; global using System.Threading; global using System.Threading.Tasks;",
            options,
            path: "(implicit usings)"));

        var compilation = CSharpCompilation.Create(
            "RoyalDraw.Game",
            trees,
            References(),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable, allowUnsafe: true));

        var edges = new ConcurrentDictionary<(string From, string To), ConcurrentDictionary<DependencyCause, byte>>();
        Parallel.ForEach(trees.Where(t => t.FilePath.EndsWith(".cs", StringComparison.Ordinal)), tree =>
        {
            var from = NodeOf(tree.FilePath);
            var model = compilation.GetSemanticModel(tree);
            foreach (var node in tree.GetRoot().DescendantNodes())
            {
                if (node is not (SimpleNameSyntax or ImplicitObjectCreationExpressionSyntax) || InDirectiveOrNamespaceName(node))
                {
                    continue;
                }

                var info = model.GetSymbolInfo(node);
                if (Declared(info.Symbol ?? info.CandidateSymbols.FirstOrDefault()) is not { } target)
                {
                    continue;
                }

                var to = NodeOf(target.File);
                if (to != from)
                {
                    edges.GetOrAdd((from, to), _ => new()).TryAdd(new DependencyCause(tree.FilePath, target.Name), 0);
                }
            }
        });

        var folders = files.Select(NodeOf).Distinct().Order(StringComparer.Ordinal).ToArray();
        var sorted = edges.ToDictionary(
            e => e.Key,
            e => new SortedSet<DependencyCause>(e.Value.Keys, Comparer<DependencyCause>.Create((a, b) =>
                string.CompareOrdinal(a.File, b.File) is var c and not 0 ? c : string.CompareOrdinal(a.Symbol, b.Symbol))));
        return new GameDependencyGraph(sourceRoot, folders, sorted);
    }

    /// <summary>The game's source folder, found above the test's output folder.</summary>
    public static string FindSourceRoot() => Path.Combine(RepositoryRoot(), "src", "RoyalDraw.Game");

    /// <summary>The folder that holds the solution, above the test's output folder.</summary>
    public static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "RoyalDraw.sln")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("No RoyalDraw.sln above " + AppContext.BaseDirectory);
    }

    /// <summary>The runtime's assemblies and every assembly beside the tests, but the game's own (its sources are compiled here).</summary>
    private static List<MetadataReference> References()
    {
        var paths = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator).ToList();
        var names = paths.Select(Path.GetFileName).ToHashSet(StringComparer.OrdinalIgnoreCase);
        foreach (var dll in Directory.EnumerateFiles(AppContext.BaseDirectory, "*.dll"))
        {
            if (names.Add(Path.GetFileName(dll)))
            {
                paths.Add(dll);
            }
        }

        return [.. paths
            .Where(p => !string.Equals(Path.GetFileName(p), "RoyalDraw.Game.dll", StringComparison.OrdinalIgnoreCase))
            .Where(IsManagedAssembly)
            .Select(p => MetadataReference.CreateFromFile(p))];
    }

    private static bool IsManagedAssembly(string path)
    {
        try
        {
            System.Reflection.AssemblyName.GetAssemblyName(path);
            return true;
        }
        catch (BadImageFormatException)
        {
            return false;
        }
    }

    /// <summary>Names in a using directive or a namespace's own name are no use of anything.</summary>
    private static bool InDirectiveOrNamespaceName(SyntaxNode node)
    {
        for (var n = node.Parent; n != null; n = n.Parent)
        {
            switch (n)
            {
                case UsingDirectiveSyntax:
                    return true;
                case BaseNamespaceDeclarationSyntax ns:
                    return ns.Name.Span.Contains(node.Span);
                case MemberDeclarationSyntax or StatementSyntax:
                    return false;
            }
        }

        return false;
    }

    /// <summary>The game's source file that declares a used symbol and the symbol's name; null for what the game does not declare.</summary>
    private static (string File, string Name)? Declared(ISymbol? symbol)
    {
        switch (symbol)
        {
            case null or INamespaceSymbol or ILocalSymbol or IParameterSymbol or ITypeParameterSymbol or IRangeVariableSymbol or ILabelSymbol or IDiscardSymbol:
                return null;
            case IAliasSymbol alias:
                return Declared(alias.Target);
            case IMethodSymbol { ReducedFrom: { } extension }:
                return Declared(extension);
        }

        symbol = symbol.OriginalDefinition;
        var location = symbol.Locations.FirstOrDefault(l => l.IsInSource && l.SourceTree?.FilePath.EndsWith(".cs", StringComparison.Ordinal) == true);
        if (location == null)
        {
            return null;
        }

        var name = symbol switch
        {
            INamedTypeSymbol type => type.Name,
            IMethodSymbol { MethodKind: MethodKind.Constructor } ctor => ctor.ContainingType.Name,
            _ when symbol.ContainingType is { } owner => owner.Name + "." + symbol.Name,
            _ => symbol.Name,
        };
        return (location.SourceTree!.FilePath, name);
    }
}
