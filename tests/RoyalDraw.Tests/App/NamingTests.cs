/*
 * Reflection walks the visible types of four assemblies and their visible members, and Check
 * collects the names that break the casing rule. IsVisible and IsVisibleMember decide what counts
 * as a name another assembly can see. A second theory runs Check on sample names, so that the rule
 * itself is known to tell good from bad.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using RoyalDraw.Engine.MonoGame;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core.App;

namespace RoyalDraw.Tests.App;

/// <summary>
/// Every name another assembly can see is written in .NET casing: types, methods, properties, fields,
/// events and enum members start with a capital and carry no underscore. Stored keys and texts are data
/// and are not names, so they are free.
/// </summary>
public sealed class NamingTests
{
    /// <summary>
    /// Naming a type from each assembly also loads it, which the search through the loaded
    /// assemblies depends on.
    /// </summary>
    public static TheoryData<string> Assemblies() =>
    [
        typeof(World).Assembly.GetName().Name!,
        typeof(InputTranslator).Assembly.GetName().Name!,
        typeof(GameApplication).Assembly.GetName().Name!,
        typeof(Launcher).Assembly.GetName().Name!,
    ];

    [Theory]
    [MemberData(nameof(Assemblies))]
    public void Visible_names_are_written_in_dotnet_casing(string assemblyName)
    {
        var assembly = AppDomain.CurrentDomain.GetAssemblies().Single(a => a.GetName().Name == assemblyName);
        var wrong = new List<string>();
        foreach (var type in assembly.GetTypes().Where(IsVisible))
        {
            // Reflection names a generic type with its arity, such as Pool`1, so the part from the
            // backtick on is cut.
            Check(type.Name.Split('`')[0], type.FullName!, wrong);
            // NonPublic is needed to reach protected members; DeclaredOnly leaves inherited ones
            // to the type that declares them.
            const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
            foreach (var member in type.GetMembers(Declared).Where(IsVisibleMember))
            {
                Check(member.Name, type.FullName + "." + member.Name, wrong);
            }
        }

        // Failing after the loops reports all wrong names at once, in a stable order.
        Assert.True(wrong.Count == 0, "Names not in .NET casing:\n" + string.Join("\n", wrong.Order(StringComparer.Ordinal)));
    }

    [Theory]
    [InlineData("pileDeck", false)]
    [InlineData("getWinAmount", false)]
    [InlineData("FOUR_ACES", false)]
    [InlineData("PileDeck", true)]
    [InlineData("GetWinAmount", true)]
    [InlineData("FourAces", true)]
    public void The_check_tells_design_casing_from_dotnet_casing(string name, bool accepted)
    {
        var wrong = new List<string>();
        Check(name, name, wrong);
        Assert.Equal(accepted, wrong.Count == 0);
    }

    private static void Check(string name, string shown, List<string> wrong)
    {
        // The length test must come first, since an empty name has no first character.
        if (name.Length == 0 || !char.IsUpper(name[0]) || name.Contains('_', StringComparison.Ordinal))
        {
            wrong.Add(shown);
        }
    }

    /// <summary>
    /// A nested type is only as visible as the types around it, so the check climbs through the
    /// declaring types.
    /// </summary>
    private static bool IsVisible(Type type) =>
        !type.IsDefined(typeof(CompilerGeneratedAttribute), false)
        && (type.IsPublic || (type.IsNestedPublic && IsVisible(type.DeclaringType!)) || (type.IsNestedFamily && IsVisible(type.DeclaringType!)));

    private static bool IsVisibleMember(MemberInfo member)
    {
        // Nested types are left out as members because GetTypes already lists them on their own.
        if (member.IsDefined(typeof(CompilerGeneratedAttribute), false) || member is Type)
        {
            return false;
        }

        // A dot in a name marks an explicit interface implementation, which callers cannot reach
        // by that name. One visible accessor is enough to make a property visible. The
        // special-name test on fields also drops the value__ field that each enum carries.
        return member switch
        {
            // Accessors, operators and constructors take their names from the language.
            MethodInfo m => !m.IsSpecialName && (m.IsPublic || m.IsFamily || m.IsFamilyOrAssembly) && !m.Name.Contains('.', StringComparison.Ordinal),
            PropertyInfo p => p.GetAccessors(nonPublic: true).Any(a => a.IsPublic || a.IsFamily || a.IsFamilyOrAssembly) && !p.Name.Contains('.', StringComparison.Ordinal),
            FieldInfo f => !f.IsSpecialName && (f.IsPublic || f.IsFamily || f.IsFamilyOrAssembly),
            EventInfo e => e.AddMethod is { } add && (add.IsPublic || add.IsFamily),
            _ => false,
        };
    }
}
