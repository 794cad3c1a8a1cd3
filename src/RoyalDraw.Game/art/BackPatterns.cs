/*
 * Paints the pattern area of a card back in one of five designs, which CardBacks.Draw picks by
 * number. That method first fills the field with the back's colour and clips the canvas to the
 * rounded field, and the patterns count on both: they may draw past the field's edges, and some
 * let the fill show between their strokes. No state is kept between calls. Mix derives tints and
 * shades from the back's colour, and Star builds the outlines for StarField.
 */
using SkiaSharp;

namespace RoyalDraw.Game.Art;

/// <summary>
/// Five of the back patterns, each drawn over the field already filled with the back's colour and laid
/// out from the field's centre so the back looks the same either way up.
/// </summary>
public static class BackPatterns
{
    public static void DiamondLattice(SKCanvas c, SKRect field, SKColor color)
    {
        const float step = 22f;
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3f, Color = Mix(color, SKColors.White, 0.45f) };
        // A corner's |x| + |y| from the centre is half this sum, so lines out to a full reach
        // cover the corners with room to spare and end outside the field.
        var reach = field.Width + field.Height;
        for (var k = -reach; k <= reach; k += step)
        {
            // Lines x - y = k and x + y = k through the centre's lattice (k measured from the centre).
            c.DrawLine(field.MidX + k - reach, field.MidY - reach, field.MidX + k + reach, field.MidY + reach, paint);
            c.DrawLine(field.MidX + k - reach, field.MidY + reach, field.MidX + k + reach, field.MidY - reach, paint);
        }

        paint.Style = SKPaintStyle.Fill;
        paint.Color = SKColors.White;
        for (var y = field.MidY - (step * 20); y <= field.Bottom + step; y += step)
        {
            for (var x = field.MidX - (step * 20); x <= field.Right + step; x += step)
            {
                // Crossings lie on the centre's grid and on its half-offset copy.
                c.DrawCircle(x, y, 2.2f, paint);
                c.DrawCircle(x + (step / 2f), y + (step / 2f), 2.2f, paint);
            }
        }
    }

    /// <summary>
    /// Pairs a wide dark stripe with a thin light line half a period further right. The period is
    /// measured along x, so at 45 degrees the dark stripes repeat every 18 / sqrt(2), about 12.7
    /// px.
    /// </summary>
    public static void Stripes(SKCanvas c, SKRect field, SKColor color)
    {
        const float period = 18f;
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke };
        var reach = field.Width + field.Height;
        for (var k = -reach; k <= reach; k += period)
        {
            paint.StrokeWidth = 7f;
            paint.Color = Mix(color, SKColors.Black, 0.3f);
            c.DrawLine(field.MidX + k - reach, field.MidY + reach, field.MidX + k + reach, field.MidY - reach, paint);
            paint.StrokeWidth = 1.6f;
            paint.Color = Mix(color, SKColors.White, 0.6f);
            var off = period / 2f;
            c.DrawLine(field.MidX + k + off - reach, field.MidY + reach, field.MidX + k + off + reach, field.MidY - reach, paint);
        }
    }

    public static void Checker(SKCanvas c, SKRect field, SKColor color)
    {
        const float cell = 20f;
        using var paint = new SKPaint { IsAntialias = true, Color = Mix(color, SKColors.White, 0.35f) };
        var columns = (int)MathF.Ceiling(field.Width / cell / 2f) + 1;
        var rows = (int)MathF.Ceiling(field.Height / cell / 2f) + 1;
        for (var j = -rows; j < rows; j++)
        {
            for (var i = -columns; i < columns; i++)
            {
                // Cells meet at the centre, so a half turn sends (i, j) to (-i - 1, -j - 1), whose
                // sum has the same parity, and the board stays symmetric.
                if (((i + j) & 1) == 0)
                {
                    c.DrawRect(field.MidX + (i * cell), field.MidY + (j * cell), cell, cell, paint);
                }
            }
        }

        paint.Color = Mix(color, SKColors.Black, 0.25f);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 1f;
        for (var i = -columns; i <= columns; i++)
        {
            c.DrawLine(field.MidX + (i * cell), field.Top, field.MidX + (i * cell), field.Bottom, paint);
        }

        for (var j = -rows; j <= rows; j++)
        {
            c.DrawLine(field.Left, field.MidY + (j * cell), field.Right, field.MidY + (j * cell), paint);
        }
    }

    public static void Rings(SKCanvas c, SKRect field, SKColor color)
    {
        const float step = 12f;
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = step / 2f };
        var outer = MathF.Sqrt((field.Width * field.Width) + (field.Height * field.Height)) / 2f;
        var n = 0;
        // Running one step past the half diagonal covers the corners. Radii go 6, 18, 30 and so
        // on; every third ring is thin and light, the others 4.8 px wide and dark.
        for (var r = step / 2f; r < outer + step; r += step, n++)
        {
            paint.Color = n % 3 == 2 ? Mix(color, SKColors.White, 0.75f) : Mix(color, SKColors.Black, 0.22f);
            paint.StrokeWidth = n % 3 == 2 ? 2.5f : step / 2.5f;
            c.DrawCircle(field.MidX, field.MidY, r, paint);
        }

        paint.Style = SKPaintStyle.Fill;
        paint.Color = SKColors.White;
        c.DrawCircle(field.MidX, field.MidY, 4f, paint);
    }

    /// <summary>Gold and white stars on a night-blue glow, each star mirrored through the centre.</summary>
    public static void StarField(SKCanvas c, SKRect field, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(
            new SKPoint(field.MidX, field.MidY),
            field.Height * 0.6f,
            [Mix(color, SKColors.White, 0.25f), color, Mix(color, SKColors.Black, 0.55f)],
            [0f, 0.5f, 1f],
            SKShaderTileMode.Clamp);
        c.DrawRect(field, paint);
        // A shader takes the place of the paint's colour, so it must go before the stars are
        // coloured.
        paint.Shader = null;

        // The fixed start gives the same sky on each call. It must not be zero, because shifts and
        // xors would then yield only zeros.
        var state = 0x2545F491u;
        float Next()
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            // The low 24 bits fit a float exactly, so the result is at least 0 and strictly below
            // 1.
            return (state & 0xFFFFFF) / (float)0x1000000;
        }

        for (var i = 0; i < 34; i++)
        {
            // A star takes five numbers in order: x, y, two for size and one for colour. An added
            // or reordered draw changes the stars after it.
            var x = field.Left + (Next() * field.Width);
            // Random places cover the upper half only; the mirrored point fills the lower, making
            // 68 stars.
            var y = field.Top + (Next() * field.Height / 2f);
            // The product of two draws favours small stars: sizes run from 2 to under 10 and
            // average about 4.
            var size = 2f + (Next() * Next() * 8f);
            paint.Color = Next() < 0.55f ? new SKColor(255, 214, 90) : new SKColor(240, 240, 255);
            foreach (var (px, py) in new[] { (x, y), ((2 * field.MidX) - x, (2 * field.MidY) - y) })
            {
                using var star = Star(px, py, size, size * 0.42f);
                c.DrawPath(star, paint);
            }
        }

        paint.Color = new SKColor(255, 214, 90);
        using var big = Star(field.MidX, field.MidY, field.Width * 0.2f, field.Width * 0.085f);
        c.DrawPath(big, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 1.5f;
        paint.Color = new SKColor(255, 250, 220);
        c.DrawCircle(field.MidX, field.MidY, field.Width * 0.27f, paint);
    }

    /// <summary>
    /// Blends channel by channel, from a at t = 0 to b at t = 1: red 28 mixed with white at 0.45
    /// gives 130. Keep t within 0 to 1 so channels stay in byte range. The result is opaque
    /// whatever the inputs' alpha.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)MathF.Round(a.Red + ((b.Red - a.Red) * t)),
        (byte)MathF.Round(a.Green + ((b.Green - a.Green) * t)),
        (byte)MathF.Round(a.Blue + ((b.Blue - a.Blue) * t)));

    /// <summary>A five-pointed star, point up, about (cx, cy): the backs', the coin's and the level badge's.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner)
    {
        var p = new SKPath();
        for (var i = 0; i < 10; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            // Steps of 36 degrees starting straight up, which is negative because y grows
            // downward. The caller owns the finished path and disposes it.
            var angle = (-MathF.PI / 2f) + (i * MathF.PI / 5f);
            var point = new SKPoint(cx + (r * MathF.Cos(angle)), cy + (r * MathF.Sin(angle)));
            if (i == 0)
            {
                p.MoveTo(point);
            }
            else
            {
                p.LineTo(point);
            }
        }

        p.Close();
        return p;
    }
}
