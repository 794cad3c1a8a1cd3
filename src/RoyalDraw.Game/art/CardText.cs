using System.Collections.Concurrent;
using SkiaSharp;

namespace RoyalDraw.Game.Art;

/// <summary>
/// Card lettering as outlines: the bold font's glyphs are turned into paths and fitted by their ink,
/// so an index letter is exactly as tall as asked whatever the font's own spacing, and "10" can be set
/// tight enough to fit the corner.
/// </summary>
public static class CardText
{
    private static readonly ConcurrentDictionary<(string Text, float Gap), SKPath> UnitOutlines = new();

    private static readonly Lazy<SKTypeface> Bold = new(LoadBold, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The bold face every card letter is set in; the default typeface when the system has no DejaVu Sans.</summary>
    public static SKTypeface Typeface => Bold.Value;

    /// <summary>
    /// The text as one path whose capital letters run from y = 0 to <paramref name="capHeight"/> and whose ink
    /// starts at x = 0; glyphs sit <paramref name="gap"/> (a fraction of the cap height) apart, ink to ink.
    /// Tails (the Q's) reach below the cap height.
    /// </summary>
    public static SKPath Outline(string text, float capHeight, float gap = 0.08f)
    {
        var path = new SKPath(UnitOutlines.GetOrAdd((text, gap), key => Build(key.Text, key.Gap)));
        path.Transform(SKMatrix.CreateScale(capHeight, capHeight));
        return path;
    }

    /// <summary>The outline with capitals one unit tall.</summary>
    private static SKPath Build(string text, float gap)
    {
        using var font = new SKFont(Typeface, 100f);
        var cap = font.Metrics.CapHeight;
        if (cap <= 0)
        {
            cap = 72f;
        }

        var path = new SKPath();
        var x = 0f;
        foreach (var ch in text)
        {
            using var glyph = font.GetTextPath(ch.ToString(), new SKPoint(0, 0));
            if (glyph.IsEmpty)
            {
                x += font.Size * 0.3f;
                continue;
            }

            var ink = glyph.TightBounds;
            glyph.Transform(SKMatrix.CreateTranslation(x - ink.Left, cap));
            path.AddPath(glyph);
            x += ink.Width + (gap * cap);
        }

        var k = 1f / cap;
        path.Transform(SKMatrix.CreateScale(k, k));
        return path;
    }

    /// <summary>
    /// The text centred on <paramref name="centreX"/> with its capitals from <paramref name="top"/> down by
    /// <paramref name="capHeight"/>, narrowed (not shortened) when it would be wider than <paramref name="maxWidth"/>.
    /// </summary>
    public static SKPath Fitted(string text, float centreX, float top, float capHeight, float maxWidth, float gap = 0.08f)
    {
        var path = Outline(text, capHeight, gap);
        var width = path.TightBounds.Width;
        var squeeze = width > maxWidth ? maxWidth / width : 1f;
        path.Transform(SKMatrix.CreateScale(squeeze, 1f).PostConcat(SKMatrix.CreateTranslation(centreX - (width * squeeze / 2f), top)));
        return path;
    }

    private static SKTypeface LoadBold() =>
        SKTypeface.FromFamilyName("DejaVu Sans", SKFontStyle.Bold) ?? SKTypeface.Default;
}
