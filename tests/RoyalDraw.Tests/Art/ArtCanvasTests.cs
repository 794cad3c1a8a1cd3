/*
 * Checks the pixel bytes that ArtCanvas hands over as a picture: four bytes a pixel in the order
 * red, green, blue, alpha, with colour not multiplied by alpha and rows running from top to
 * bottom. Each test draws on a tiny canvas with SkiaSharp and reads the bytes from ToPicture.
 */
using RoyalDraw.Game.Art;
using SkiaSharp;

namespace RoyalDraw.Tests.Art;

public sealed class ArtCanvasTests
{
    [Theory]
    [InlineData(255, 0, 0, 255)]
    [InlineData(255, 0, 0, 128)]
    [InlineData(40, 200, 90, 64)]
    [InlineData(255, 255, 255, 10)]
    public void Pictures_hold_straight_colour_whatever_the_alpha(byte r, byte g, byte b, byte a)
    {
        using var art = new ArtCanvas(4, 4);
        art.Canvas.Clear(new SKColor(r, g, b, a));

        var p = art.ToPicture("Test").Pixels;

        // Premultiplied storage loses precision at low alpha; straight colour comes back within that step.
        var tolerance = (255 / a) + 1;
        // With integer division the tolerance is 2 at alpha 128 and 26 at alpha 10. Alpha itself
        // is not scaled, so it must match exactly.
        Assert.InRange(p[0], r - tolerance, r + tolerance);
        Assert.InRange(p[1], g - tolerance, g + tolerance);
        Assert.InRange(p[2], b - tolerance, b + tolerance);
        Assert.Equal(a, p[3]);
    }

    [Fact]
    public void Clear_pixels_are_transparent_black()
    {
        using var art = new ArtCanvas(2, 2);
        Assert.All(art.ToPicture("Empty").Pixels, v => Assert.Equal(0, v));
    }

    [Fact]
    public void Rows_run_from_the_top()
    {
        using var art = new ArtCanvas(3, 4);
        using var red = new SKPaint { Color = SKColors.Red };
        art.Canvas.DrawRect(0, 0, 3, 1, red);

        var p = art.ToPicture("Stripe");

        Assert.Equal(255, p.Pixels[0]);
        Assert.Equal(255, p.Pixels[3]);
        var lastRow = 3 * 3 * 4;
        // Index 36 is where the fourth row starts, after 3 rows of 3 pixels of 4 bytes; adding 3
        // gives the alpha of its first pixel.
        Assert.Equal(0, p.Pixels[lastRow + 3]);
    }
}
