using FontStashSharp;

namespace RoyalDraw.Engine.MonoGame;

/// <summary>
/// The bold and regular faces as FontStashSharp font systems. Sizes are rounded to a few steps so an
/// animated scale does not fill the glyph atlas with every fraction of a pixel; the rest is drawn as a scale.
/// </summary>
public sealed class FontSet : IDisposable
{
    /// <summary>
    /// The side of each glyph atlas. A face's atlas is a texture that software GL keeps whole in memory
    /// (4 MB at this size, 16 MB at 2048): every label of the lobby fills about a tenth of one, and a full
    /// atlas is followed by another of the same size. It must still hold the largest glyph,
    /// <see cref="MaxPixelSize"/> pixels tall.
    /// </summary>
    internal const int AtlasSide = 1024;

    /// <summary>The largest size a glyph is rasterised at; larger text is drawn as a scale of it.</summary>
    internal const int MaxPixelSize = 512;

    private readonly FontSystem _bold;
    private readonly FontSystem _regular;

    public FontSet(FontFiles files)
    {
        Files = files;
        var settings = new FontSystemSettings { TextureWidth = AtlasSide, TextureHeight = AtlasSide };
        _bold = new FontSystem(settings);
        _bold.AddFont(FontFileCheck.Read(files.Bold));
        if (files.Regular == files.Bold)
        {
            _regular = _bold;
        }
        else
        {
            _regular = new FontSystem(settings);
            _regular.AddFont(FontFileCheck.Read(files.Regular));
        }
    }

    public FontFiles Files { get; }

    /// <summary>The font to draw <paramref name="pixelSize"/> pixels with, and the scale that makes up the rounding.</summary>
    public SpriteFontBase Get(float pixelSize, bool bold, out float scale)
    {
        var size = Quantize(pixelSize);
        scale = pixelSize / size;
        return (bold ? _bold : _regular).GetFont(size);
    }

    public void Dispose()
    {
        _bold.Dispose();
        if (!ReferenceEquals(_regular, _bold))
        {
            _regular.Dispose();
        }
    }

    internal static int Quantize(float pixelSize)
    {
        var px = Math.Max(1f, pixelSize);
        if (px <= 24f)
        {
            return (int)MathF.Round(px);
        }

        if (px <= 64f)
        {
            return 2 * (int)MathF.Round(px / 2f);
        }

        return Math.Min(MaxPixelSize, 4 * (int)MathF.Round(px / 4f));
    }
}
