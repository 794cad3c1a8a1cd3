/*
 * Builds the daily wheel's two pictures and enters them in the asset registry. Register stores
 * painters as closures, and Face and PointerFlap do the drawing, each on an ArtCanvas of its own.
 * Both work strictly from back to front with one reused SKPaint, so shader, style and stroke width
 * carry over from step to step and have to be reset before the next shape. The angles in Face all
 * derive from the number of values, except the pegs, whose count is fixed.
 */
using System.Globalization;
using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Rendering;
using SkiaSharp;

namespace RoyalDraw.Game.Art;

/// <summary>
/// The daily wheel's pictures: the face of ten coloured wedges with their values, a gold rim with a peg every
/// nine degrees, and the red pointer flap that hangs over the rim. Wedge i is centred i tenths of a turn
/// clockwise from the top, so a wheel turned i × 36° anticlockwise shows wedge i under the pointer.
/// </summary>
public static class DailyWheelArt
{
    public const string WheelFace = "Images/Bonus/DailyWheel";
    public const string PointerPath = "Images/Bonus/DailyWheelPointer";
    public const int FaceSize = 420;

    private static readonly SKColor Gold = new(255, 206, 60);
    private static readonly SKColor DarkGold = new(150, 96, 10);

    /// <summary>
    /// A path that is already registered is skipped, so a later call with other values or colours
    /// does not replace the first face. The lists are captured by the painter as well as read here
    /// for the key.
    /// </summary>
    public static void Register(AssetRegistry assets, IReadOnlyList<int> values, IReadOnlyList<Color> colours)
    {
        ArgumentNullException.ThrowIfNull(assets);
        if (!assets.Contains(WheelFace))
        {
            // The face shows the wedges' values in their colours: the kept copy is the one of these wedges.
            var wedges = string.Join(",", values.Select(v => v.ToString(CultureInfo.InvariantCulture)))
                + ";" + string.Join(",", colours.Select(c => string.Create(CultureInfo.InvariantCulture, $"{c.R:R} {c.G:R} {c.B:R} {c.A:R}")));
            // The key lists values, then colours with all four channels. Invariant culture and the
            // round-trip format make equal wedges give equal text under any system language, while
            // a changed value, order or shade gives a different one.
            assets.RegisterPainting(WheelFace, () => Face(WheelFace, values, colours), wedges);
        }

        if (!assets.Contains(PointerPath))
        {
            assets.RegisterPainting(PointerPath, () => PointerFlap(PointerPath));
        }
    }

    /// <summary>
    /// The two lists run in parallel: colours needs at least as many entries as values, and extra
    /// colours are ignored. With no values the wedge loops do not run and only rim, pegs and hub
    /// are drawn.
    /// </summary>
    public static Picture Face(string name, IReadOnlyList<int> values, IReadOnlyList<Color> colours)
    {
        ArgumentNullException.ThrowIfNull(values);
        ArgumentNullException.ThrowIfNull(colours);
        const float mid = FaceSize / 2f;
        // With a face of 420 the rim radius is 206 and the wedges end at 184, which leaves a
        // 22-pixel gold band for the pegs.
        const float rim = (FaceSize / 2f) - 4f;
        const float inner = rim - 22f;
        using var art = new ArtCanvas(FaceSize, FaceSize);
        var c = art.Canvas;
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(mid, mid), rim, [Gold, DarkGold], null, SKShaderTileMode.Clamp);
        c.DrawCircle(mid, mid, rim, paint);
        paint.Shader = null;

        var count = values.Count;
        var sweep = 360f / count;
        var rect = new SKRect(mid - inner, mid - inner, mid + inner, mid + inner);
        using var font = new SKFont(CardText.Typeface, 30f);
        for (var i = 0; i < count; i++)
        {
            // Skia measures angles clockwise from three o'clock, so -90 moves the origin to the
            // top and half a sweep centres the wedge there. With ten wedges, wedge 0 spans -108°
            // to -72° and wedge 3 spans 0° to 36°.
            var start = -90f + (i * sweep) - (sweep / 2f);
            var col = colours[i];
            // Channels are squeezed from 0–1 into 0.06–0.98, so pure black becomes 15 and pure
            // white 250. Alpha is dropped and the wedge is painted opaque.
            paint.Color = new SKColor(Byte(col.R * 0.92f + 0.06f), Byte(col.G * 0.92f + 0.06f), Byte(col.B * 0.92f + 0.06f));
            c.DrawArc(rect, start, sweep, true, paint);
            paint.Color = new SKColor(255, 255, 255, 70);
            using (var shine = new SKPath())
            {
                shine.AddArc(new SKRect(mid - inner + 8, mid - inner + 8, mid + inner - 8, mid + inner - 8), start + 2, sweep - 4);
                paint.Style = SKPaintStyle.Stroke;
                paint.StrokeWidth = 6f;
                c.DrawPath(shine, paint);
                // Back to filling, because the value text and the next wedge's arc use the same
                // paint.
                paint.Style = SKPaintStyle.Fill;
            }

            // The value reads outwards along the wedge's middle.
            c.Save();
            c.Translate(mid, mid);
            c.RotateDegrees(i * sweep);
            var text = values[i].ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
            // Together the two rotations lay the x axis along the wedge's middle, pointing away
            // from the hub; for wedge 0 that is straight up.
            c.RotateDegrees(-90f);
            var width = font.MeasureText(text);
            paint.Color = new SKColor(40, 20, 0);
            // Subtracting the measured width aligns the values at their outer end, 16 pixels
            // inside the wedge edge, whatever their number of digits.
            c.DrawText(text, inner - 16f - width, 11f, font, paint);
            c.Restore();
        }

        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 3f;
        paint.Color = new SKColor(120, 70, 0);
        for (var i = 0; i < count; i++)
        {
            // The same leading-edge angle as the wedge's start, in radians. The lines wait for a
            // second loop so that no later wedge paints over half of a line.
            var a = (-90f + (i * sweep) - (sweep / 2f)) * MathF.PI / 180f;
            c.DrawLine(mid, mid, mid + (inner * MathF.Cos(a)), mid + (inner * MathF.Sin(a)), paint);
        }

        c.DrawCircle(mid, mid, inner, paint);
        paint.Style = SKPaintStyle.Fill;

        // A peg every nine degrees, where the pointer's flap catches.
        for (var i = 0; i < 40; i++)
        {
            // A twentieth of π is 9°, so 40 pegs close the circle. They sit 11 pixels inside the
            // rim, in the middle of the gold band.
            var a = i * MathF.PI / 20f;
            var x = mid + ((rim - 11f) * MathF.Cos(a));
            var y = mid + ((rim - 11f) * MathF.Sin(a));
            paint.Color = new SKColor(90, 50, 0);
            c.DrawCircle(x + 1, y + 1.5f, 5f, paint);
            // White pegs fall at 18°, 54° and so on in steps of 36°, which are the middles of the
            // wedges when there are ten; peg 30, at the top, is one of them.
            paint.Color = i % 4 == 2 ? SKColors.White : new SKColor(255, 248, 210);
            c.DrawCircle(x, y, 4.5f, paint);
        }

        // The hub comes last to cover the point where the dividing lines meet.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(mid - 8, mid - 8), 52, [new SKColor(255, 244, 170), DarkGold], null, SKShaderTileMode.Clamp);
        c.DrawCircle(mid, mid, 46, paint);
        paint.Shader = null;
        paint.Color = new SKColor(200, 20, 30);
        c.DrawCircle(mid, mid, 30, paint);
        paint.Color = new SKColor(255, 230, 120);
        c.DrawCircle(mid - 8, mid - 8, 8, paint);
        return art.ToPicture(name);
    }

    /// <summary>The flap: a red drop hanging from a gold hinge at the top centre of its picture.</summary>
    public static Picture PointerFlap(string name)
    {
        const int w = 64;
        const int h = 96;
        using var art = new ArtCanvas(w, h);
        var c = art.Canvas;
        using var paint = new SKPaint { IsAntialias = true };
        using var path = new SKPath();
        // Drawn from the bottom tip up the right side and back down the left. The control points
        // mirror each other about x = 32 (60 with 4, 58 with 6), so a change to one side needs the
        // same on the other.
        path.MoveTo(w / 2f, h - 4f);
        path.CubicTo(w - 4f, 46f, w - 6f, 14f, w / 2f, 10f);
        path.CubicTo(6f, 14f, 4f, 46f, w / 2f, h - 4f);
        path.Close();
        paint.Color = new SKColor(0, 0, 0, 90);
        c.Save();
        c.Translate(2f, 3f);
        c.DrawPath(path, paint);
        c.Restore();
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, 0), [new SKColor(255, 80, 80), new SKColor(170, 0, 10)], null, SKShaderTileMode.Clamp);
        c.DrawPath(path, paint);
        paint.Shader = null;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 3f;
        paint.Color = new SKColor(90, 0, 0);
        c.DrawPath(path, paint);
        paint.Style = SKPaintStyle.Fill;
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint((w / 2f) - 3, 14), 14, [new SKColor(255, 244, 170), DarkGold], null, SKShaderTileMode.Clamp);
        c.DrawCircle(w / 2f, 18f, 12f, paint);
        return art.ToPicture(name);
    }

    /// <summary>
    /// Turns a 0–1 channel into 0–255, so 0.5 gives 128. Clamping before the cast makes
    /// out-of-range channels saturate instead of wrapping round.
    /// </summary>
    private static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
