/*
 * Draws the four emblems for the lobby's room tiles, each on its own canvas and returned under the
 * given name. The fan turns the canvas for each card, the heap and the dice repeat a helper with
 * different positions and colours, and the wheel is built up in rings from the rim inward. Ball
 * and Die draw onto the caller's canvas, so the order of the calls decides what overlaps what.
 */
using RoyalDraw.Engine.Rendering;
using SkiaSharp;

namespace RoyalDraw.Game.Art;

/// <summary>The emblems of the lobby's room tiles: fanned cards, keno balls, a prize wheel and dice.</summary>
public static class LobbyEmblems
{
    private static readonly SKColor DarkGold = new(150, 104, 14);

    /// <summary>Five playing cards fanned out, each with a large pip: the video poker emblem.</summary>
    public static Picture CardFan(string name)
    {
        const int w = 240;
        const int h = 190;
        using var art = new ArtCanvas(w, h);
        var c = art.Canvas;
        using var paint = new SKPaint { IsAntialias = true };
        // Suit indexes as SuitShapes takes them; the colour choice below treats 0 and 1 as red and
        // the others as black.
        int[] suits = [2, 1, 2, 0, 3];
        const float cw = 88f;
        const float ch = 124f;
        for (var i = 0; i < suits.Length; i++)
        {
            c.Save();
            // All cards turn about one point near the bottom, (120, 176), by -30, -15, 0, 15 and
            // 30 degrees. Each lies 16 units above that pivot, which spreads the fan. Save and
            // Restore start each card from the unturned canvas; otherwise the angles would add up.
            c.Translate(w / 2f, h - 14f);
            c.RotateDegrees((i - 2) * 15f);
            var card = new SKRect(-cw / 2f, -ch - 16f, cw / 2f, -16f);

            paint.Color = new SKColor(0, 0, 0, 70);
            c.DrawRoundRect(new SKRect(card.Left + 3, card.Top + 4, card.Right + 3, card.Bottom + 4), 9, 9, paint);
            paint.Color = new SKColor(150, 150, 160);
            // A grey card under a white one inset by 1.5 leaves a thin edge, without which the
            // overlapping white cards would merge.
            c.DrawRoundRect(card, 9, 9, paint);
            paint.Color = SKColors.White;
            c.DrawRoundRect(new SKRect(card.Left + 1.5f, card.Top + 1.5f, card.Right - 1.5f, card.Bottom - 1.5f), 8, 8, paint);

            paint.Color = suits[i] is 0 or 1 ? ProceduralArt.SuitRed : ProceduralArt.SuitBlack;
            using (var pip = SuitShapes.ForSuit(suits[i], new SKRect(-24, card.MidY - 26, 24, card.MidY + 22)))
            {
                c.DrawPath(pip, paint);
            }

            // The next card covers the right side of this one, so the small suit goes at the top
            // left, where it stays in view.
            using (var corner = SuitShapes.ForSuit(suits[i], new SKRect(card.Left + 7, card.Top + 8, card.Left + 23, card.Top + 24)))
            {
                c.DrawPath(corner, paint);
            }

            c.Restore();
        }

        return art.ToPicture(name);
    }

    /// <summary>A heap of bright keno balls, each with a white face.</summary>
    public static Picture KenoBalls(string name)
    {
        const int w = 240;
        const int h = 190;
        using var art = new ArtCanvas(w, h);
        var c = art.Canvas;
        (float X, float Y, SKColor Color)[] balls =
        [
            (62, 138, new SKColor(220, 40, 40)), (120, 146, new SKColor(250, 190, 20)), (178, 138, new SKColor(40, 120, 230)),
            (90, 86, new SKColor(40, 170, 70)), (150, 86, new SKColor(160, 60, 200)), (120, 38, new SKColor(250, 120, 20)),
        ];
        // Listed from the bottom row up. Neighbours are about 60 apart with a radius of 34, so
        // they overlap and later balls lie in front.
        foreach (var (x, y, color) in balls)
        {
            Ball(c, x, y, 34, color);
        }

        return art.ToPicture(name);
    }

    /// <summary>A prize wheel with coloured wedges, a studded gold rim, a hub and a pointer: the bonuses emblem.</summary>
    public static Picture PrizeWheel(string name)
    {
        const int s = 200;
        const float mid = s / 2f;
        using var art = new ArtCanvas(s, s);
        var c = art.Canvas;
        using var paint = new SKPaint { IsAntialias = true };
        const float rim = 90f;
        paint.Color = new SKColor(0, 0, 0, 80);
        c.DrawCircle(mid + 3, mid + 5, rim + 6, paint);
        // Back to opaque after the translucent shadow, since the gradient that follows is scaled
        // by the paint's alpha.
        paint.Color = SKColors.White;
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(mid, mid), rim + 6, [new SKColor(255, 232, 140), DarkGold], null, SKShaderTileMode.Clamp);
        c.DrawCircle(mid, mid, rim + 6, paint);
        paint.Shader = null;

        SKColor[] wedges = [new(220, 30, 40), new(255, 255, 255), new(30, 110, 220), new(255, 200, 30), new(40, 170, 70), new(255, 255, 255), new(150, 50, 200), new(255, 140, 20)];
        // Wedges reach a radius of 84 while the gold disc reaches 96, so a 12-unit gold rim stays
        // visible.
        var rect = new SKRect(mid - rim + 6, mid - rim + 6, mid + rim - 6, mid + rim - 6);
        var sweep = 360f / wedges.Length;
        for (var i = 0; i < wedges.Length; i++)
        {
            paint.Color = wedges[i];
            // Eight wedges of 45 degrees, clockwise. Taking off 90 puts the start of the first at
            // the top, so the pointer stands on the line between the last wedge and the first.
            c.DrawArc(rect, (i * sweep) - 90f, sweep, true, paint);
        }

        for (var i = 0; i < 16; i++)
        {
            var a = i * MathF.PI / 8f;
            paint.Color = i % 2 == 0 ? new SKColor(255, 255, 220) : new SKColor(255, 200, 60);
            // Sixteen studs, 22.5 degrees apart at radius 89, sit on the gold rim. An even count
            // keeps the two colours alternating where the circle closes.
            c.DrawCircle(mid + ((rim - 1) * MathF.Cos(a)), mid + ((rim - 1) * MathF.Sin(a)), 3.5f, paint);
        }

        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(mid - 4, mid - 4), 22, [new SKColor(255, 244, 170), DarkGold], null, SKShaderTileMode.Clamp);
        // The hub follows the wedges because it hides the point where they meet.
        c.DrawCircle(mid, mid, 20, paint);
        paint.Shader = null;

        using var pointer = new SKPath();
        pointer.MoveTo(mid - 14, 2);
        pointer.LineTo(mid + 14, 2);
        // The tip at y = 30 crosses the rim and reaches 14 units into the wedges, whose top edge
        // is at 16.
        pointer.LineTo(mid, 30);
        pointer.Close();
        paint.Color = new SKColor(200, 20, 30);
        c.DrawPath(pointer, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 2;
        paint.Color = new SKColor(255, 240, 200);
        c.DrawPath(pointer, paint);
        return art.ToPicture(name);
    }

    /// <summary>Two tumbling dice and a card: the side games emblem.</summary>
    public static Picture Dice(string name)
    {
        const int w = 240;
        const int h = 190;
        using var art = new ArtCanvas(w, h);
        var c = art.Canvas;
        Die(c, 84, 112, 86, -14f, [4, 0, 2, 6, 8]);
        Die(c, 160, 92, 80, 18f, [0, 4, 8]);
        return art.ToPicture(name);
    }

    private static void Ball(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 70) };
        c.DrawCircle(x + 3, y + 4, r, paint);

        // A shader is still multiplied by the paint's alpha, so the paint goes opaque first.
        paint.Color = SKColors.White;
        // The gradient's centre lies up and to the left, which puts the light there. The pure
        // colour falls at half of 1.4 r, or 0.7 r, from that centre.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(x - (r * 0.35f), y - (r * 0.4f)), r * 1.4f, [Lighten(color), color, Darken(color)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(x, y, r, paint);
        // Must be cleared, or the white face and its outline would be filled with the ball's
        // gradient.
        paint.Shader = null;
        paint.Color = new SKColor(255, 255, 255, 240);
        c.DrawCircle(x, y, r * 0.52f, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 2;
        paint.Color = Darken(color);
        c.DrawCircle(x, y, r * 0.52f, paint);
        paint.Style = SKPaintStyle.Fill;
        paint.Color = new SKColor(255, 255, 255, 150);
        c.DrawOval(new SKRect(x - (r * 0.62f), y - (r * 0.88f), x - (r * 0.08f), y - (r * 0.55f)), paint);
    }

    /// <summary>A die with pips at the given cells of its 3 x 3 grid (0 top-left .. 8 bottom-right).</summary>
    private static void Die(SKCanvas c, float x, float y, float size, float degrees, int[] pips)
    {
        c.Save();
        c.Translate(x, y);
        // Everything after this is drawn round the die's own centre, the shadow included, so its
        // offset turns with the die.
        c.RotateDegrees(degrees);
        var half = size / 2f;
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 80) };
        c.DrawRoundRect(new SKRect(-half + 4, -half + 5, half + 4, half + 5), 14, 14, paint);
        paint.Color = new SKColor(170, 20, 30);
        c.DrawRoundRect(new SKRect(-half, -half, half, half), 14, 14, paint);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, -half), new SKPoint(0, half), [new SKColor(255, 90, 90), new SKColor(200, 24, 34)], null, SKShaderTileMode.Clamp);
        c.DrawRoundRect(new SKRect(-half + 2, -half + 2, half - 2, half - 2), 12, 12, paint);
        paint.Shader = null;
        paint.Color = SKColors.White;
        var step = size * 0.28f;
        foreach (var cell in pips)
        {
            // Column is cell % 3 and row is cell / 3, each less 1 to count from the centre. Cell 2
            // gives (1, -1), the top right; at size 86 that is about 24 units right and 24 up.
            c.DrawCircle(((cell % 3) - 1) * step, ((cell / 3) - 1) * step, size * 0.085f, paint);
        }

        c.Restore();
    }

    /// <summary>
    /// Moves each channel 55 percent of the way to 255 and drops the fraction, so 40 becomes 158.
    /// The result is opaque whatever alpha came in.
    /// </summary>
    private static SKColor Lighten(SKColor c) => new((byte)(c.Red + ((255 - c.Red) * 0.55f)), (byte)(c.Green + ((255 - c.Green) * 0.55f)), (byte)(c.Blue + ((255 - c.Blue) * 0.55f)));

    /// <summary>
    /// Scales each channel to 55 percent, cutting off the fraction: 250 becomes 137. The result is
    /// opaque here too.
    /// </summary>
    private static SKColor Darken(SKColor c) => new((byte)(c.Red * 0.55f), (byte)(c.Green * 0.55f), (byte)(c.Blue * 0.55f));
}
