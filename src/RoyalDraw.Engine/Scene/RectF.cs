/*
 * Derives the far edges from the stored corner and size on each read, so the point test and the
 * overlap can both work on edges.
 */
using System.Numerics;

namespace RoyalDraw.Engine.Scene;

/// <summary>An axis-aligned rectangle given by its minimum corner and size (y up).</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float XMin => X;

    public float YMin => Y;

    public float XMax => X + Width;

    public float YMax => Y + Height;

    public Vector2 Center => new(X + (Width / 2f), Y + (Height / 2f));

    /// <summary>
    /// All four edges count as inside, so a point on the border shared by two adjacent rectangles
    /// is in both.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= XMin && p.X <= XMax && p.Y >= YMin && p.Y <= YMax;

    public static RectF FromMinMax(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);

    public RectF Intersect(RectF other)
    {
        var x0 = Math.Max(XMin, other.XMin);
        var y0 = Math.Max(YMin, other.YMin);
        var x1 = Math.Min(XMax, other.XMax);
        var y1 = Math.Min(YMax, other.YMax);
        // Disjoint or merely touching rectangles give zero size, not a negative one: x spans 0 to
        // 10 and 10 to 20 make x0 = x1 = 10, so width and height are both 0.
        return x1 <= x0 || y1 <= y0 ? new RectF(x0, y0, 0, 0) : FromMinMax(x0, y0, x1, y1);
    }
}
