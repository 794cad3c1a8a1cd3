using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using RoyalDraw.Engine.Scene;
using XColor = Microsoft.Xna.Framework.Color;
using XRectangle = Microsoft.Xna.Framework.Rectangle;
using XVector2 = Microsoft.Xna.Framework.Vector2;

namespace RoyalDraw.Engine.MonoGame;

/// <summary>Draws part of a texture over a rectangle of an object's local space, through the object's matrix to window pixels.</summary>
internal static class Quads
{
    public static void Draw(SpriteBatch batch, Texture2D texture, XRectangle source, RectF local, in Matrix3x2 toPixels, XColor color)
    {
        if (local.Width <= 0f || local.Height <= 0f || source.Width <= 0 || source.Height <= 0)
        {
            return;
        }

        // The local x axis and the local downward axis, in pixels per local unit.
        var ux = new Vector2(toPixels.M11, toPixels.M12);
        var down = new Vector2(-toPixels.M21, -toPixels.M22);
        var lengthX = ux.Length();
        var lengthY = down.Length();
        if (lengthX <= 0f || lengthY <= 0f)
        {
            return;
        }

        // A negative scale turns the rectangle over; the sprite is then laid from the other corner, flipped.
        var mirrored = (ux.X * down.Y) - (ux.Y * down.X) < 0f;
        var corner = Vector2.Transform(new Vector2(local.XMin, mirrored ? local.YMin : local.YMax), toPixels);
        var rotation = MathF.Atan2(ux.Y, ux.X);
        var scale = new XVector2(lengthX * local.Width / source.Width, lengthY * local.Height / source.Height);
        batch.Draw(
            texture,
            new XVector2(corner.X, corner.Y),
            source,
            color,
            rotation,
            XVector2.Zero,
            scale,
            mirrored ? SpriteEffects.FlipVertically : SpriteEffects.None,
            0f);
    }

    /// <summary>The smallest whole-pixel rectangle that holds a local rectangle drawn through the matrix.</summary>
    public static XRectangle PixelBounds(RectF local, in Matrix3x2 toPixels)
    {
        var a = Vector2.Transform(new Vector2(local.XMin, local.YMin), toPixels);
        var b = Vector2.Transform(new Vector2(local.XMax, local.YMin), toPixels);
        var c = Vector2.Transform(new Vector2(local.XMin, local.YMax), toPixels);
        var d = Vector2.Transform(new Vector2(local.XMax, local.YMax), toPixels);
        var x0 = (int)MathF.Floor(MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)));
        var y0 = (int)MathF.Floor(MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)));
        var x1 = (int)MathF.Ceiling(MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)));
        var y1 = (int)MathF.Ceiling(MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
        return new XRectangle(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>True when the matrix neither turns nor mirrors: local x runs right and local y up the window.</summary>
    public static bool IsUpright(in Matrix3x2 toPixels) => toPixels.M12 == 0f && toPixels.M21 == 0f && toPixels.M11 > 0f && toPixels.M22 < 0f;

    /// <summary>The pixel rectangle of an upright local rectangle whose edges fall on whole pixels; null otherwise.</summary>
    public static XRectangle? WholePixels(RectF local, in Matrix3x2 toPixels)
    {
        const float Tolerance = 1e-3f;
        if (!IsUpright(toPixels))
        {
            return null;
        }

        var a = Vector2.Transform(new Vector2(local.XMin, local.YMax), toPixels);
        var b = Vector2.Transform(new Vector2(local.XMax, local.YMin), toPixels);
        var (x0, y0, x1, y1) = (MathF.Round(a.X), MathF.Round(a.Y), MathF.Round(b.X), MathF.Round(b.Y));
        var onPixels = MathF.Abs(a.X - x0) < Tolerance && MathF.Abs(a.Y - y0) < Tolerance && MathF.Abs(b.X - x1) < Tolerance && MathF.Abs(b.Y - y1) < Tolerance;
        return onPixels && x1 > x0 && y1 > y0 ? new XRectangle((int)x0, (int)y0, (int)(x1 - x0), (int)(y1 - y0)) : null;
    }

    /// <summary>True when a texture of the given size lands upright and unscaled on whole pixels, so every pixel's centre falls on a texel's centre.</summary>
    public static bool IsTexelForPixel(int textureWidth, int textureHeight, RectF local, in Matrix3x2 toPixels) =>
        WholePixels(local, toPixels) is { } pixels && pixels.Width == textureWidth && pixels.Height == textureHeight;

    /// <summary>The overlap of two rectangles; empty (zero size) when they do not meet.</summary>
    public static XRectangle Intersect(XRectangle a, XRectangle b)
    {
        var x0 = Math.Max(a.Left, b.Left);
        var y0 = Math.Max(a.Top, b.Top);
        var x1 = Math.Min(a.Right, b.Right);
        var y1 = Math.Min(a.Bottom, b.Bottom);
        return x1 <= x0 || y1 <= y0 ? new XRectangle(x0, y0, 0, 0) : new XRectangle(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>An engine colour as the premultiplied vertex colour the batch blends with.</summary>
    public static XColor Premultiplied(float r, float g, float b, float a)
    {
        a = Math.Clamp(a, 0f, 1f);
        return new XColor(Math.Clamp(r, 0f, 1f) * a, Math.Clamp(g, 0f, 1f) * a, Math.Clamp(b, 0f, 1f) * a, a);
    }
}
