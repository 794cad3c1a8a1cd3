/*
 * Draws a round PNG avatar from a player's id and name. Paint layers a coloured disc, a
 * translucent rim and the initials on a transparent square, then encodes the result. Nothing is
 * kept between calls, and the id alone picks the colour, so a changed name alters only the
 * letters.
 */
using SkiaSharp;

namespace RoyalDraw.FriendsServer;

/// <summary>A player's picture: their initials in white on a disc whose colour comes from their id.</summary>
public static class AvatarPainter
{
    public const int Size = 128;

    /// <summary>
    /// Indexed by id modulo the length, so reordering or resizing this list changes the colours of
    /// existing players.
    /// </summary>
    private static readonly SKColor[] Discs =
    [
        new(0xC6, 0x28, 0x28), new(0x1E, 0x88, 0xE5), new(0x2E, 0x7D, 0x32), new(0x8E, 0x24, 0xAA),
        new(0xEF, 0x6C, 0x00), new(0x00, 0x83, 0x8F), new(0xAD, 0x14, 0x57), new(0x5D, 0x40, 0x37),
    ];

    public static string InitialsOf(string name)
    {
        var words = (name ?? string.Empty).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // The first two words count: "ann lee roy" gives "AL".
        var letters = words.Take(2).Select(w => char.ToUpperInvariant(w[0]));
        var initials = new string(letters.ToArray());
        return initials.Length == 0 ? "?" : initials;
    }

    public static byte[] Paint(long playerId, string name)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        // With 8 colours, id 13 takes index 5. The id must not be negative, as the remainder would
        // then be too.
        using (var disc = new SKPaint { Color = Discs[(int)(playerId % Discs.Length)], IsAntialias = true })
        {
            canvas.DrawCircle(Size / 2f, Size / 2f, (Size / 2f) - 2f, disc);
        }

        using (var rim = new SKPaint { Color = new SKColor(255, 255, 255, 200), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4f })
        {
            // A 4-pixel stroke centred on radius 60 covers 58 to 62, ending flush with the disc.
            canvas.DrawCircle(Size / 2f, Size / 2f, (Size / 2f) - 4f, rim);
        }

        var initials = InitialsOf(name);
        using var typeface = SKTypeface.FromFamilyName("DejaVu Sans", SKFontStyle.Bold);
        using var font = new SKFont(typeface, initials.Length > 1 ? 52f : 64f);
        using var text = new SKPaint { Color = SKColors.White, IsAntialias = true };
        font.MeasureText(initials, out var bounds, text);
        // Text is drawn from its baseline, so the middle of the measured bounds is subtracted to
        // centre the glyphs. Bounds from -38 to 0 have MidY -19, which puts the baseline at 83.
        canvas.DrawText(initials, (Size / 2f) - bounds.MidX, (Size / 2f) - bounds.MidY, SKTextAlign.Left, font, text);

        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
