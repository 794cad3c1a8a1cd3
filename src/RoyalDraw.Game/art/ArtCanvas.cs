using RoyalDraw.Engine.Rendering;
using SkiaSharp;

namespace RoyalDraw.Game.Art;

/// <summary>
/// A SkiaSharp surface to draw one picture on. Skia keeps premultiplied colour; the engine's pictures are
/// straight RGBA with the top row first, so <see cref="ToPicture"/> undoes the premultiplication.
/// </summary>
public sealed class ArtCanvas : IDisposable
{
    private readonly SKBitmap _bitmap;

    public ArtCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        _bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        Canvas = new SKCanvas(_bitmap);
        Canvas.Clear(SKColors.Transparent);
    }

    public int Width { get; }

    public int Height { get; }

    public SKCanvas Canvas { get; }

    /// <summary>The pixels drawn so far, premultiplied as Skia holds them, rows from the top (for effects that work per pixel).</summary>
    public Span<byte> PremultipliedPixels
    {
        get
        {
            Canvas.Flush();
            return _bitmap.GetPixelSpan();
        }
    }

    public int RowBytes => _bitmap.RowBytes;

    public Picture ToPicture(string name)
    {
        Canvas.Flush();
        var src = _bitmap.GetPixelSpan();
        var rgba = new byte[Width * Height * 4];
        for (var y = 0; y < Height; y++)
        {
            Unpremultiply(src.Slice(y * _bitmap.RowBytes, Width * 4), rgba.AsSpan(y * Width * 4, Width * 4));
        }

        return new Picture(name, Width, Height, rgba);
    }

    public void Dispose()
    {
        Canvas.Dispose();
        _bitmap.Dispose();
    }

    /// <summary>Turns premultiplied RGBA into straight RGBA; fully transparent pixels become transparent black.</summary>
    public static void Unpremultiply(ReadOnlySpan<byte> premultiplied, Span<byte> straight)
    {
        for (var i = 0; i + 3 < premultiplied.Length; i += 4)
        {
            var a = premultiplied[i + 3];
            straight[i + 3] = a;
            if (a == 0)
            {
                straight[i] = 0;
                straight[i + 1] = 0;
                straight[i + 2] = 0;
                continue;
            }

            straight[i] = (byte)Math.Min(255, ((premultiplied[i] * 255) + (a / 2)) / a);
            straight[i + 1] = (byte)Math.Min(255, ((premultiplied[i + 1] * 255) + (a / 2)) / a);
            straight[i + 2] = (byte)Math.Min(255, ((premultiplied[i + 2] * 255) + (a / 2)) / a);
        }
    }
}
