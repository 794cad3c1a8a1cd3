using System.Diagnostics.CodeAnalysis;

namespace RoyalDraw.Engine.Storage;

/// <summary>The kind of value a preference key holds.</summary>
[SuppressMessage("Naming", "CA1720", Justification = "The kinds are named by the stored type tags 'int', 'float' and 'string'.")]
public enum PreferenceKind
{
    Int,
    Float,
    String,
}
