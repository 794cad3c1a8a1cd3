/*
 * Draws the card pictures of both decks, lays them out on one felt surface and encodes that as a
 * PNG. Render turns the pictures into images keyed by name, owns them, and disposes them once
 * Compose is done. Compose works out the sheet's size first, then moves down it with a running y
 * that the block methods return. The blocks look images up by name, so a dictionary passed to them
 * needs an entry for every name in CardArt.AllNames.
 */
using RoyalDraw.Engine.Rendering;
using SkiaSharp;

namespace RoyalDraw.Game.Art;

/// <summary>
/// One picture of every card on the table felt, to look the artwork over: the faces in suit rows, the
/// wild deuces, jokers and backs, all large, then all again at the 40 px of the fifty-hand table
/// (scaled the way the table's renderer scales, bilinear without mipmaps) beside one hand at 160 px, and
/// the four-colour deck the same way at 40 px and in one hand.
/// </summary>
public static class CardContactSheet
{
    private const int Margin = 24;
    private const int LargeWidth = 120;
    private const int LargeGap = 10;
    private const int SmallWidth = 40;
    private const int SmallGap = 4;
    private const int HandWidth = 160;
    private const int CaptionHeight = 26;

    private static readonly SKColor Felt = new(0, 120, 30);

    /// <summary>
    /// Ace of spades, king of hearts, queen of diamonds, jack of clubs and ten of hearts, so the
    /// hand shows all four suits in either deck.
    /// </summary>
    private static readonly string[] Hand = [CardArt.FaceName(2, 13), CardArt.FaceName(1, 12), CardArt.FaceName(0, 11), CardArt.FaceName(3, 10), CardArt.FaceName(1, 9)];

    /// <summary>The sheet as PNG bytes.</summary>
    public static byte[] Render()
    {
        var pictures = new Dictionary<string, SKImage>(StringComparer.Ordinal);
        var fourColour = new Dictionary<string, SKImage>(StringComparer.Ordinal);
        try
        {
            foreach (var name in CardArt.AllNames)
            {
                pictures[name] = ToImage(CardArt.Draw(name));
            }

            foreach (var name in CardArt.FourColourNames)
            {
                fourColour[name] = ToImage(CardArt.DrawFourColour(name));
            }

            // The jokers and backs have no suit: the four-colour block shows the usual ones.
            var fourColourDeck = new Dictionary<string, SKImage>(pictures, StringComparer.Ordinal);
            foreach (var (name, image) in fourColour)
            {
                fourColourDeck[name] = image;
            }

            return Compose(pictures, fourColourDeck);
        }
        finally
        {
            // Runs even when a drawing throws midway, releasing the images made so far. The merged
            // deck is left out because it only borrows images from these two dictionaries.
            foreach (var image in pictures.Values.Concat(fourColour.Values))
            {
                image.Dispose();
            }
        }
    }

    private static byte[] Compose(Dictionary<string, SKImage> pictures, Dictionary<string, SKImage> fourColour)
    {
        // Multiplying before dividing matters in whole numbers: 120 * 280 / 200 is 168, while 280
        // / 200 alone would round down to 1. The other heights come to 56 and 224.
        var largeHeight = LargeWidth * CardArt.Height / CardArt.Width;
        var smallHeight = SmallWidth * CardArt.Height / CardArt.Width;
        var handHeight = HandWidth * CardArt.Height / CardArt.Width;
        var width = (2 * Margin) + (13 * LargeWidth) + (12 * LargeGap);
        var largeBlock = CaptionHeight + (5 * (largeHeight + LargeGap));
        var smallBlock = CaptionHeight + Math.Max(5 * (smallHeight + SmallGap), handHeight);
        // The sum must match the steps of y below, or the last block is cut off: 48 for margins +
        // 916 for the large block + 2 * (10 + 326) = 1636. The five rows in a block are four suits
        // and one of extras.
        var height = (2 * Margin) + largeBlock + (2 * (LargeGap + smallBlock));

        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var c = surface.Canvas;
        DrawFelt(c, width, height);

        var y = (float)Margin;
        Caption(c, "Faces, wild deuces, jokers and backs", Margin, y);
        y += CaptionHeight;
        var large = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        y = DrawBlock(c, pictures, Margin, y, LargeWidth, largeHeight, LargeGap, large, shadow: 5f);

        y += LargeGap;
        y = DrawSmallBlock(c, pictures, "At 40 px, as the fifty-hand table draws them", y, smallHeight, handHeight);
        y += LargeGap;
        DrawSmallBlock(c, fourColour, "The four-colour deck at 40 px", y, smallHeight, handHeight);

        using var snapshot = surface.Snapshot();
        using var png = snapshot.Encode(SKEncodedImageFormat.Png, 100);
        // The bytes are copied out, so the result outlives the surface, snapshot and encoded data
        // disposed here.
        return png.ToArray();
    }

    /// <summary>The captioned block of every card at 40 px beside one hand at 160 px; returns the y below.</summary>
    private static float DrawSmallBlock(SKCanvas c, Dictionary<string, SKImage> pictures, string caption, float top, int smallHeight, int handHeight)
    {
        var y = top;
        Caption(c, caption, Margin, y);
        var handLeft = Margin + (13 * (SmallWidth + SmallGap)) + 60f;
        Caption(c, "One hand at 160 px", handLeft, y);
        y += CaptionHeight;
        // Without mipmaps, shrinking 200 px to 40 blends only the nearest few source pixels, so
        // fine detail can drop out, and this block makes that visible.
        var tableScaling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None);
        var large = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        var below = DrawBlock(c, pictures, Margin, y, SmallWidth, smallHeight, SmallGap, tableScaling, shadow: 2f);

        for (var i = 0; i < Hand.Length; i++)
        {
            DrawCard(c, pictures[Hand[i]], new SKRect(handLeft + (i * (HandWidth + 12)), y, handLeft + (i * (HandWidth + 12)) + HandWidth, y + handHeight), large, 6f);
        }

        // The next block starts below the taller side: five small rows take 300 px, the hand 224.
        return Math.Max(below, y + handHeight);
    }

    /// <summary>Four suit rows of thirteen, then the wild deuces, jokers and backs in one row; returns the y below.</summary>
    private static float DrawBlock(SKCanvas c, Dictionary<string, SKImage> pictures, float left, float top, int w, int h, int gap, SKSamplingOptions sampling, float shadow)
    {
        var y = top;
        for (var suit = 0; suit < 4; suit++)
        {
            for (var rank = 1; rank <= 13; rank++)
            {
                var x = left + ((rank - 1) * (w + gap));
                DrawCard(c, pictures[CardArt.FaceName(suit, rank)], new SKRect(x, y, x + w, y + h), sampling, shadow);
            }

            y += h + gap;
        }

        // The order must stay wild deuces, jokers, backs, because the gap test below finds the
        // groups by counting: with 4, 2 and 6 pictures the wider gaps fall before indexes 4 and 6.
        var extras = CardArt.WildNames.Concat(CardArt.JokerNames).Concat(CardArt.BackNames).ToArray();
        var at = left;
        for (var i = 0; i < extras.Length; i++)
        {
            // A wider gap between the groups.
            if (i == CardArt.WildNames.Count || i == CardArt.WildNames.Count + CardArt.JokerNames.Count)
            {
                at += gap * 2;
            }

            DrawCard(c, pictures[extras[i]], new SKRect(at, y, at + w, y + h), sampling, shadow);
            at += w + gap;
        }

        return y + h + gap;
    }

    private static void DrawCard(SKCanvas c, SKImage image, SKRect dest, SKSamplingOptions sampling, float shadow)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // Offset and blur grow with the shadow value: 5 gives a shift of 2 px right and 3 px down
        // with a blur of 3.
        paint.ImageFilter = SKImageFilter.CreateDropShadow(shadow * 0.4f, shadow * 0.6f, shadow * 0.6f, shadow * 0.6f, new SKColor(0, 0, 0, 120));
        c.DrawImage(image, dest, sampling, paint);
    }

    private static void DrawFelt(SKCanvas c, int width, int height)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // The radius is half the sheet's diagonal, so the darkest stop is reached just at the
        // corners.
        paint.Shader = SKShader.CreateRadialGradient(
            new SKPoint(width / 2f, height / 2f),
            MathF.Sqrt((width * width) + (height * height)) / 2f,
            [BackPatterns.Mix(Felt, SKColors.White, 0.08f), Felt, BackPatterns.Mix(Felt, SKColors.Black, 0.45f)],
            [0f, 0.6f, 1f],
            SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, width, height, paint);
    }

    private static void Caption(SKCanvas c, string text, float x, float top)
    {
        using var font = new SKFont(CardText.Typeface, 16f);
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 220) };
        // DrawText takes the baseline, not the top, so 17 px down puts the 16 px text inside its
        // 26 px strip.
        c.DrawText(text, x, top + 17f, SKTextAlign.Left, font, paint);
    }

    /// <summary>
    /// Picture pixels are straight RGBA, so they are declared Unpremul; calling them premultiplied
    /// would give wrong colours on the half-transparent edges. The pixels are copied, so the image
    /// does not depend on the picture afterwards, and a null result becomes an exception naming the
    /// picture.
    /// </summary>
    private static SKImage ToImage(Picture picture) =>
        SKImage.FromPixelCopy(new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul), picture.Pixels)
        ?? throw new InvalidOperationException($"The picture {picture.Name} could not be copied for the contact sheet.");
}
