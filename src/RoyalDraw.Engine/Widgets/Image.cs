using RoyalDraw.Engine.Rendering;

namespace RoyalDraw.Engine.Widgets;

/// <summary>A picture (or a plain colour when there is none) stretched over the object's rectangle and tinted by its colour.</summary>
public sealed class Image : Graphic
{
    public Picture? Sprite { get; set; }

    /// <summary>Keeps the picture's aspect inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>When above 0, the picture's borders of this many pixels keep their size (nine-slice).</summary>
    public float SliceBorder { get; set; }
}
