using RoyalDraw.Engine.Rendering;
using SkiaSharp;

namespace RoyalDraw.Game.Art;

/// <summary>The pictures of the interface, drawn by code: table felt, buttons, coin, dialog panel and suit symbols.</summary>
public static class ProceduralArt
{
    /// <summary>Size of the button picture; it is drawn nine-sliced with <see cref="ButtonSlice"/> so any button size keeps its corners.</summary>
    public const int ButtonSize = 96;

    public const int ButtonSlice = 30;

    public const int PanelSize = 128;

    public const int PanelSlice = 36;

    public const int CoinSize = 128;

    public const int SuitSize = 128;

    /// <summary>Hearts and diamonds.</summary>
    public static readonly SKColor SuitRed = new(200, 20, 30);

    /// <summary>Spades and clubs.</summary>
    public static readonly SKColor SuitBlack = new(22, 22, 28);

    /// <summary>
    /// Table felt: the colour, a little lighter in the middle and falling off toward the edges, with a faint
    /// fixed grain so large areas do not look flat.
    /// </summary>
    public static Picture Felt(string name, SKColor color, int width = 1280, int height = 720, int seed = 7)
    {
        using var art = new ArtCanvas(width, height);
        var centre = new SKPoint(width / 2f, height / 2f);
        var radius = MathF.Sqrt((width * width) + (height * height)) / 2f;
        using (var paint = new SKPaint { IsAntialias = true })
        {
            paint.Shader = SKShader.CreateRadialGradient(
                centre,
                radius,
                [Scale(color, 1.1f), color, Scale(color, 0.78f), Scale(color, 0.52f)],
                [0f, 0.45f, 0.8f, 1f],
                SKShaderTileMode.Clamp);
            art.Canvas.DrawRect(0, 0, width, height, paint);
        }

        AddGrain(art, seed, 5);
        return art.ToPicture(name);
    }

    /// <summary>A rounded button face: top-to-bottom gradient, a soft gloss on the upper half and a 2 px darker rim.</summary>
    public static Picture Button(ButtonStyle style, string? name = null)
    {
        const float size = ButtonSize;
        const float radius = 22f;
        const float rim = 2f;
        using var art = new ArtCanvas(ButtonSize, ButtonSize);
        var c = art.Canvas;
        using var paint = new SKPaint { IsAntialias = true };

        paint.Color = style.Rim;
        c.DrawRoundRect(new SKRect(0, 0, size, size), radius, radius, paint);

        var face = new SKRect(rim, rim, size - rim, size - rim);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, face.Top), new SKPoint(0, face.Bottom), [style.Top, style.Bottom], null, SKShaderTileMode.Clamp);
        c.DrawRoundRect(face, radius - rim, radius - rim, paint);

        var gloss = new SKRect(face.Left + 3, face.Top + 2, face.Right - 3, face.MidY);
        paint.Shader = SKShader.CreateLinearGradient(
            new SKPoint(0, gloss.Top),
            new SKPoint(0, gloss.Bottom),
            [new SKColor(255, 255, 255, 110), new SKColor(255, 255, 255, 0)],
            null,
            SKShaderTileMode.Clamp);
        c.DrawRoundRect(gloss, radius - 6, radius - 6, paint);
        return art.ToPicture(name ?? "Button" + style.Name);
    }

    /// <summary>A gold coin: dark rim, radial gold face, an inner ring and a raised star.</summary>
    public static Picture Coin(string name = "Coin")
    {
        const float s = CoinSize;
        const float mid = s / 2f;
        using var art = new ArtCanvas(CoinSize, CoinSize);
        var c = art.Canvas;
        using var paint = new SKPaint { IsAntialias = true };

        paint.Color = new SKColor(140, 90, 0);
        c.DrawCircle(mid, mid, mid - 1, paint);
        paint.Shader = SKShader.CreateRadialGradient(
            new SKPoint(mid * 0.8f, mid * 0.7f),
            mid,
            [new SKColor(255, 242, 150), new SKColor(245, 196, 40), new SKColor(205, 140, 10)],
            [0f, 0.6f, 1f],
            SKShaderTileMode.Clamp);
        c.DrawCircle(mid, mid, mid - 6, paint);
        paint.Shader = null;

        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 3f;
        paint.Color = new SKColor(176, 118, 0);
        c.DrawCircle(mid, mid, mid * 0.74f, paint);

        using var star = BackPatterns.Star(mid, mid, mid * 0.52f, mid * 0.22f);
        paint.Style = SKPaintStyle.Fill;
        paint.Color = new SKColor(255, 236, 140);
        c.DrawPath(star, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 2.5f;
        paint.Color = new SKColor(170, 110, 0);
        c.DrawPath(star, paint);
        return art.ToPicture(name);
    }

    /// <summary>A dialog panel: deep blue body with a gentle gradient, a gold rim and a faint inner line.</summary>
    public static Picture Panel(string name = "Panel")
    {
        const float s = PanelSize;
        const float radius = 26f;
        using var art = new ArtCanvas(PanelSize, PanelSize);
        var c = art.Canvas;
        using var paint = new SKPaint { IsAntialias = true };

        paint.Color = new SKColor(214, 170, 48);
        c.DrawRoundRect(new SKRect(0, 0, s, s), radius, radius, paint);
        var body = new SKRect(4, 4, s - 4, s - 4);
        paint.Shader = SKShader.CreateLinearGradient(
            new SKPoint(0, body.Top),
            new SKPoint(0, body.Bottom),
            [new SKColor(34, 52, 116), new SKColor(12, 20, 56)],
            null,
            SKShaderTileMode.Clamp);
        c.DrawRoundRect(body, radius - 4, radius - 4, paint);
        paint.Shader = null;

        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 1.5f;
        paint.Color = new SKColor(255, 255, 255, 60);
        c.DrawRoundRect(new SKRect(9, 9, s - 9, s - 9), radius - 9, radius - 9, paint);
        return art.ToPicture(name);
    }

    /// <summary>A suit symbol (diamond 0, heart 1, spade 2, club 3) in its colour on a clear square.</summary>
    public static Picture Suit(int suit, string name)
    {
        using var art = new ArtCanvas(SuitSize, SuitSize);
        const float inset = SuitSize * 0.06f;
        using var path = SuitShapes.ForSuit(suit, new SKRect(inset, inset, SuitSize - inset, SuitSize - inset));
        using var paint = new SKPaint { IsAntialias = true, Color = suit is 0 or 1 ? SuitRed : SuitBlack };
        art.Canvas.DrawPath(path, paint);
        return art.ToPicture(name);
    }

    private static SKColor Scale(SKColor c, float k) => new(
        (byte)Math.Clamp((int)MathF.Round(c.Red * k), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.Green * k), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.Blue * k), 0, 255),
        c.Alpha);

    /// <summary>
    /// Shifts the brightness of each 2x2 cell by a small fixed pseudo-random amount (the same every start):
    /// a felt-like grain that stays faint and keeps screenshots of the table small.
    /// </summary>
    private static void AddGrain(ArtCanvas art, int seed, int amplitude)
    {
        var pixels = art.PremultipliedPixels;
        var cellsPerRow = (art.Width + 1) / 2;
        var rowOfCells = new int[cellsPerRow];
        var state = (uint)seed | 1u;
        for (var y = 0; y < art.Height; y++)
        {
            if (y % 2 == 0)
            {
                for (var i = 0; i < cellsPerRow; i++)
                {
                    state ^= state << 13;
                    state ^= state >> 17;
                    state ^= state << 5;
                    rowOfCells[i] = (int)(state % (uint)((2 * amplitude) + 1)) - amplitude;
                }
            }

            var row = pixels.Slice(y * art.RowBytes, art.Width * 4);
            for (var x = 0; x < art.Width; x++)
            {
                var delta = rowOfCells[x / 2];
                var a = row[(x * 4) + 3];
                for (var k = 0; k < 3; k++)
                {
                    row[(x * 4) + k] = (byte)Math.Clamp(row[(x * 4) + k] + delta, 0, a);
                }
            }
        }
    }
}
