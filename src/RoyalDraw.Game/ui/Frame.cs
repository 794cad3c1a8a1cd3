using System.Numerics;

namespace RoyalDraw.Game.UI;

/// <summary>
/// Where a control sits in its parent: its centre and its size, in the parent's units. Controls keep the
/// default centre pivot, so a frame is given by its centre, unlike an engine <c>RectF</c>, which is given by
/// its lower corner.
/// </summary>
public readonly record struct Frame(float X, float Y, float Width, float Height)
{
    public Vector2 Centre => new(X, Y);

    public Vector2 Size => new(Width, Height);

    /// <summary>A frame of a given size centred on (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public static Frame At(float x, float y, Vector2 size) => new(x, y, size.X, size.Y);
}
