/*
 * Draws a scroll card back straight onto the caller's canvas. Draw builds one S-shaped path around
 * the origin, stamps it over a grid centred on the field, then paints the medallion on top, so the
 * order matters. The grid runs past the field's edges and no clip is set here, so a caller that
 * needs clean edges must clip first.
 */
using SkiaSharp;

namespace RoyalDraw.Game.Art;

/// <summary>
/// The classic scroll back: rows of S-shaped double spirals, every other one mirrored, around an oval
/// medallion in the middle.
/// </summary>
public static class ScrollPattern
{
    /// <summary>
    /// Distance between neighbouring scroll centres; the scroll's own shape scales with it as well.
    /// </summary>
    private const float Tile = 30f;

    public static void Draw(SKCanvas c, SKRect field, SKColor color)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 2.2f,
            StrokeCap = SKStrokeCap.Round,
            Color = BackPatterns.Mix(color, SKColors.White, 0.55f),
        };
        using var scroll = SScroll(Tile);
        // Counts the tiles on either side of the middle, plus one spare to cover the edge. A field
        // 200 wide gives 4 + 1 = 5, so i runs from -5 to 5 and centres reach 150 from the middle,
        // past the half width of 100.
        var columns = (int)MathF.Ceiling(field.Width / Tile / 2f) + 1;
        var rows = (int)MathF.Ceiling(field.Height / Tile / 2f) + 1;
        for (var j = -rows; j <= rows; j++)
        {
            for (var i = -columns; i <= columns; i++)
            {
                var cx = field.MidX + (i * Tile);
                var cy = field.MidY + (j * Tile);
                c.Save();
                c.Translate(cx, cy);
                // Odd squares of the checkerboard are mirrored about their own centre, as the
                // canvas has already been moved there. The low bit also works for negative sums:
                // -3 & 1 is 1.
                if (((i + j) & 1) != 0)
                {
                    c.Scale(-1f, 1f);
                }

                c.DrawPath(scroll, paint);
                c.Restore();
            }
        }

        DrawMedallion(c, field, color, paint.Color);
    }

    /// <summary>Two spirals, one the other turned half round about the tile's centre, joined through it.</summary>
    private static SKPath SScroll(float tile)
    {
        // The caller owns the returned path and must dispose it.
        var path = new SKPath();
        var quarter = tile * 0.25f;
        var spiral = Spiral(-quarter, -quarter * 0.6f, tile * 0.2f);
        path.AddPoly(spiral, close: false);
        var turned = spiral.Select(p => new SKPoint(-p.X, -p.Y)).ToArray();
        path.AddPoly(turned, close: false);
        path.MoveTo(spiral[^1]);
        // Joins the spirals' outer ends. For a tile of 30 it runs from (-1.5, -4.5) to (1.5, 4.5);
        // the control points are opposite each other too, so the curve crosses the centre exactly.
        path.CubicTo(spiral[^1].X + (quarter * 0.8f), spiral[^1].Y - (quarter * 0.4f), turned[^1].X - (quarter * 0.8f), turned[^1].Y + (quarter * 0.4f), turned[^1].X, turned[^1].Y);
        return path;
    }

    /// <summary>An Archimedean spiral from its centre out to the given radius over one and three quarter turns.</summary>
    private static SKPoint[] Spiral(float cx, float cy, float radius)
    {
        const int steps = 40;
        const float turns = 1.75f;
        var points = new SKPoint[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            // Starts at 90 degrees and adds 630, ending at 720, so the last point lies directly
            // right of the centre. SScroll's joining curve relies on that.
            var angle = (t * turns * 2f * MathF.PI) + (MathF.PI / 2f);
            var r = radius * t;
            points[i] = new SKPoint(cx + (r * MathF.Cos(angle)), cy + (r * MathF.Sin(angle)));
        }

        return points;
    }

    /// <summary>
    /// Expects a field more than 30 high and about 23 wide, or the fixed inset of 6 leaves the
    /// inner oval no size.
    /// </summary>
    private static void DrawMedallion(SKCanvas c, SKRect field, SKColor color, SKColor line)
    {
        var oval = new SKRect(field.MidX - (field.Width * 0.26f), field.MidY - (field.Height * 0.2f), field.MidX + (field.Width * 0.26f), field.MidY + (field.Height * 0.2f));
        using var paint = new SKPaint { IsAntialias = true, Color = BackPatterns.Mix(color, SKColors.Black, 0.3f) };
        c.DrawOval(oval, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 3f;
        paint.Color = SKColors.White;
        c.DrawOval(oval, paint);
        oval.Inflate(-6f, -6f);
        paint.StrokeWidth = 1.5f;
        paint.Color = line;
        c.DrawOval(oval, paint);

        // A four-petalled rosette in the middle of the medallion.
        paint.Style = SKPaintStyle.Fill;
        paint.Color = line;
        // Petals are circles of 0.7 of this distance, so neighbours, 1.41 apart, almost touch at
        // 1.4. The white disc then covers their inner ends.
        var petal = field.Width * 0.07f;
        for (var k = 0; k < 4; k++)
        {
            var a = k * MathF.PI / 2f;
            var px = field.MidX + (MathF.Cos(a) * petal);
            var py = field.MidY + (MathF.Sin(a) * petal);
            c.DrawOval(new SKRect(px - (petal * 0.7f), py - (petal * 0.7f), px + (petal * 0.7f), py + (petal * 0.7f)), paint);
        }

        paint.Color = SKColors.White;
        c.DrawCircle(field.MidX, field.MidY, petal * 0.55f, paint);
    }
}
