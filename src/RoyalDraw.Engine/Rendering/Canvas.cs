using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Engine.Rendering;

/// <summary>Marks a root of the drawing order; roots are drawn (and hit) by ascending sort order.</summary>
public sealed class Canvas : Component
{
    public int SortOrder { get; set; }
}
