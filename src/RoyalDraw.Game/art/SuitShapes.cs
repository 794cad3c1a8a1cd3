/*
 * Builds the suit outlines in a unit square with y pointing down, then scales and moves them into
 * the caller's rectangle through Fit. Heart and diamond are single contours, while spade and club
 * are merged from simpler pieces by Union, sharing the foot made by Stem. ForSuit picks the
 * builder from a suit number. Each call creates a new path that the caller owns and should
 * dispose.
 */
using SkiaSharp;

namespace RoyalDraw.Game.Art;

/// <summary>
/// The four suit symbols as vector paths fitted into a rectangle, so pips, corner indexes and icons are
/// drawn sharp at any size without depending on a font's symbols.
/// </summary>
public static class SuitShapes
{
    /// <summary>
    /// Starts at the notch between the lobes, goes round the left lobe to the point at the bottom,
    /// and returns up the right side in mirror image.
    /// </summary>
    public static SKPath Heart(SKRect bounds)
    {
        var p = new SKPath();
        p.MoveTo(0.5f, 0.28f);
        p.CubicTo(0.5f, 0.12f, 0.38f, 0f, 0.25f, 0f);
        p.CubicTo(0.1f, 0f, 0f, 0.12f, 0f, 0.3f);
        p.CubicTo(0f, 0.56f, 0.3f, 0.72f, 0.5f, 1f);
        p.CubicTo(0.7f, 0.72f, 1f, 0.56f, 1f, 0.3f);
        p.CubicTo(1f, 0.12f, 0.9f, 0f, 0.75f, 0f);
        p.CubicTo(0.62f, 0f, 0.5f, 0.12f, 0.5f, 0.28f);
        p.Close();
        return Fit(p, bounds);
    }

    /// <summary>
    /// Spans only 0.1 to 0.9 of the width but the full height: in a 100-wide rectangle the corners
    /// sit at 10 and 90. The control points lie inside the straight edges, which makes the sides
    /// curve slightly inwards.
    /// </summary>
    public static SKPath Diamond(SKRect bounds)
    {
        var p = new SKPath();
        p.MoveTo(0.5f, 0f);
        p.QuadTo(0.68f, 0.28f, 0.9f, 0.5f);
        p.QuadTo(0.68f, 0.72f, 0.5f, 1f);
        p.QuadTo(0.32f, 0.72f, 0.1f, 0.5f);
        p.QuadTo(0.32f, 0.28f, 0.5f, 0f);
        p.Close();
        return Fit(p, bounds);
    }

    public static SKPath Spade(SKRect bounds)
    {
        using var leaf = new SKPath();
        leaf.MoveTo(0.5f, 0f);
        leaf.CubicTo(0.3f, 0.24f, 0f, 0.4f, 0f, 0.6f);
        leaf.CubicTo(0f, 0.76f, 0.12f, 0.86f, 0.27f, 0.86f);
        leaf.CubicTo(0.38f, 0.86f, 0.46f, 0.8f, 0.5f, 0.7f);
        leaf.CubicTo(0.54f, 0.8f, 0.62f, 0.86f, 0.73f, 0.86f);
        leaf.CubicTo(0.88f, 0.86f, 1f, 0.76f, 1f, 0.6f);
        leaf.CubicTo(1f, 0.4f, 0.7f, 0.24f, 0.5f, 0f);
        leaf.Close();
        // The stem's tip at y 0.64 lies above the leaf's lower notch at 0.7, so the pieces overlap
        // and merge into one outline.
        using var stem = Stem();
        return Fit(Union(leaf, stem), bounds);
    }

    public static SKPath Club(SKRect bounds)
    {
        using var leaves = new SKPath();
        leaves.AddCircle(0.5f, 0.25f, 0.225f);
        using var left = new SKPath();
        left.AddCircle(0.245f, 0.6f, 0.225f);
        using var right = new SKPath();
        right.AddCircle(0.755f, 0.6f, 0.225f);
        // The lower circles end at x 0.47 and start at 0.53; this triangle bridges the gap between
        // them below the top leaf.
        using var middle = new SKPath();
        middle.MoveTo(0.5f, 0.3f);
        middle.LineTo(0.64f, 0.62f);
        middle.LineTo(0.36f, 0.62f);
        middle.Close();
        using var stem = Stem();
        using var a = Union(leaves, left);
        using var b = Union(a, right);
        using var c = Union(b, middle);
        return Fit(Union(c, stem), bounds);
    }

    /// <summary>The path of a suit by its number in the card model: diamond 0, heart 1, spade 2, club 3.</summary>
    public static SKPath ForSuit(int suit, SKRect bounds) => suit switch
    {
        0 => Diamond(bounds),
        1 => Heart(bounds),
        2 => Spade(bounds),
        3 => Club(bounds),
        _ => throw new ArgumentOutOfRangeException(nameof(suit), suit, "Suits are 0 to 3."),
    };

    private static SKPath Stem()
    {
        var p = new SKPath();
        p.MoveTo(0.5f, 0.64f);
        p.CubicTo(0.5f, 0.82f, 0.45f, 0.94f, 0.3f, 1f);
        p.LineTo(0.7f, 1f);
        p.CubicTo(0.55f, 0.94f, 0.5f, 0.82f, 0.5f, 0.64f);
        p.Close();
        return p;
    }

    /// <summary>
    /// Op leaves both inputs as they are and returns a new path, or null on failure, which becomes
    /// an exception here. Callers therefore still dispose their inputs.
    /// </summary>
    private static SKPath Union(SKPath a, SKPath b) => a.Op(b, SKPathOp.Union) ?? throw new InvalidOperationException("The suit outline could not be joined.");

    /// <summary>Maps a path drawn in the unit square (y down) onto the rectangle.</summary>
    private static SKPath Fit(SKPath unit, SKRect bounds)
    {
        // Scale comes first, then the shift: with Left 10 and Width 40, x 0.5 becomes 0.5 * 40 +
        // 10 = 30. The path is changed in place and returned, so callers must not dispose it
        // beforehand.
        unit.Transform(SKMatrix.CreateScale(bounds.Width, bounds.Height).PostConcat(SKMatrix.CreateTranslation(bounds.Left, bounds.Top)));
        return unit;
    }
}
