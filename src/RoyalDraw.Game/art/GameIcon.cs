using SkiaSharp;

namespace RoyalDraw.Game.Art;

/// <summary>
/// The game's desktop icon, painted like the rest of the art: two cards, a spade over a heart,
/// on a rounded square of table felt in a gold rim. Drawn in vectors at each size, so the small ones stay sharp.
/// </summary>
public static class GameIcon
{
    /// <summary>The sizes the desktop's icon theme looks for, in pixels a side.</summary>
    public static IReadOnlyList<int> Sizes { get; } = [16, 24, 32, 48, 64, 128, 256, 512];

    private static readonly SKColor FeltLight = new(18, 150, 58);
    private static readonly SKColor FeltDark = new(0, 84, 24);
    private static readonly SKColor Ink = new(24, 24, 28);
    private static readonly SKColor Red = new(204, 20, 32);

    /// <summary>The icon as PNG bytes, <paramref name="size"/> pixels a side.</summary>
    public static byte[] Render(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 16);
        using var surface = SKSurface.Create(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        var c = surface.Canvas;
        c.Clear(SKColors.Transparent);

        // Every measure below is on a 256-unit square.
        c.Scale(size / 256f);
        DrawFelt(c);
        DrawCard(c, -14f, new SKPoint(104, 132), 1, Red);
        DrawCard(c, 12f, new SKPoint(150, 128), 2, Ink);

        using var snapshot = surface.Snapshot();
        using var png = snapshot.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    private static void DrawFelt(SKCanvas c)
    {
        var square = new SKRect(8, 8, 248, 248);
        using var felt = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(112, 96), 180, [FeltLight, FeltDark], SKShaderTileMode.Clamp),
        };
        c.DrawRoundRect(square, 44, 44, felt);

        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, Color = CardPainter.Gold };
        square.Inflate(-5, -5);
        c.DrawRoundRect(square, 39, 39, rim);
    }

    /// <summary>A card 104 × 148 units centred on <paramref name="centre"/>, turned by <paramref name="degrees"/>, with one large pip.</summary>
    private static void DrawCard(SKCanvas c, float degrees, SKPoint centre, int suit, SKColor ink)
    {
        c.Save();
        c.Translate(centre.X, centre.Y);
        c.RotateDegrees(degrees);
        var card = new SKRect(-52, -74, 52, 74);

        using var shadow = new SKPaint
        {
            IsAntialias = true,
            Color = new SKColor(0, 0, 0, 110),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5),
        };
        c.DrawRoundRect(SKRect.Create(card.Left + 4, card.Top + 6, card.Width, card.Height), 12, 12, shadow);

        using var face = new SKPaint { IsAntialias = true, Color = SKColors.White };
        c.DrawRoundRect(card, 12, 12, face);
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = CardPainter.Rim };
        c.DrawRoundRect(card, 12, 12, edge);

        using var pip = CardPainter.SuitPath(suit, new SKRect(-34, -40, 34, 36));
        using var fill = new SKPaint { IsAntialias = true, Color = ink };
        c.DrawPath(pip, fill);
        c.Restore();
    }
}
