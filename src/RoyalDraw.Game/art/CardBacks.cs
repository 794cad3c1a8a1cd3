using RoyalDraw.Engine.Rendering;
using SkiaSharp;

namespace RoyalDraw.Game.Art;

/// <summary>
/// The selectable card backs: a pattern in its own colour inside a white border, with a fine white line
/// framing the pattern. Numbered from 1; <see cref="CardArt.DefaultBack"/> is the one a new player sees.
/// </summary>
public static class CardBacks
{
    public const int Count = 6;

    // Wide enough to stay three pixels of white on the 32-pixel cards of the 50-hand table, so a back
    // keeps its edge on a felt of its own colour (a blue back on the blue felt).
    private const float Border = CardPainter.Width * 0.1f;

    /// <summary>Pattern and colour by back number 1 to 6.</summary>
    private static readonly (string Pattern, SKColor Color)[] Backs =
    [
        ("diamond lattice", new SKColor(28, 78, 170)),
        ("stripes", new SKColor(178, 26, 40)),
        ("checker", new SKColor(18, 118, 60)),
        ("concentric rings", new SKColor(214, 118, 16)),
        ("star field", new SKColor(52, 30, 120)),
        ("classic scroll", new SKColor(0, 106, 114)),
    ];

    /// <summary>What back number <paramref name="number"/> shows, for the settings' list of backs.</summary>
    public static string PatternOf(int number) => Backs[Check(number) - 1].Pattern;

    public static SKColor ColorOf(int number) => Backs[Check(number) - 1].Color;

    public static Picture Draw(int number, string name)
    {
        var color = ColorOf(number);
        using var art = new ArtCanvas(CardArt.Width, CardArt.Height);
        var c = art.Canvas;
        CardPainter.DrawBlank(c, SKColors.White);

        var field = CardPainter.Bounds;
        field.Inflate(-Border, -Border);
        var radius = CardPainter.CornerRadius - Border + 2f;
        c.Save();
        using (var round = new SKRoundRect(field, radius, radius))
        {
            c.ClipRoundRect(round, SKClipOperation.Intersect, antialias: true);
        }

        using (var paint = new SKPaint { IsAntialias = true, Color = color })
        {
            c.DrawRect(field, paint);
        }

        switch (number)
        {
            case 1:
                BackPatterns.DiamondLattice(c, field, color);
                break;
            case 2:
                BackPatterns.Stripes(c, field, color);
                break;
            case 3:
                BackPatterns.Checker(c, field, color);
                break;
            case 4:
                BackPatterns.Rings(c, field, color);
                break;
            case 5:
                BackPatterns.StarField(c, field, color);
                break;
            default:
                ScrollPattern.Draw(c, field, color);
                break;
        }

        c.Restore();
        using (var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2f, Color = new SKColor(255, 255, 255, 230) })
        {
            var inner = field;
            inner.Inflate(-5f, -5f);
            c.DrawRoundRect(inner, radius - 4f, radius - 4f, line);
        }

        return art.ToPicture(name);
    }

    private static int Check(int number) =>
        number is >= 1 and <= Count ? number : throw new ArgumentOutOfRangeException(nameof(number), number, $"Backs are numbered 1 to {Count}.");
}
