using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Game.Art;
using SkiaSharp;

namespace RoyalDraw.Game.Services;

/// <summary>Shrinks a frame to a report's screenshot sizes as PNG, and reads a thumbnail back into a picture.</summary>
public static class BugReportImages
{
    public const int LargeSide = 2048;
    public const int SmallSide = 512;
    public const int ThumbnailSide = 256;

    /// <summary>The frame as PNG, scaled down (never up) to fit <paramref name="maxSide"/> on both sides, opaque.</summary>
    public static byte[] EncodePng(Picture frame, int maxSide)
    {
        ArgumentNullException.ThrowIfNull(frame);
        var scale = Math.Min(1f, Math.Min(maxSide / (float)frame.Width, maxSide / (float)frame.Height));
        var width = Math.Max(1, (int)MathF.Round(frame.Width * scale));
        var height = Math.Max(1, (int)MathF.Round(frame.Height * scale));
        var info = new SKImageInfo(frame.Width, frame.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var source = new SKBitmap(info);
        var pixels = (byte[])frame.Pixels.Clone();
        for (var i = 3; i < pixels.Length; i += 4)
        {
            pixels[i] = 255;
        }

        System.Runtime.InteropServices.Marshal.Copy(pixels, 0, source.GetPixels(), pixels.Length);
        using var scaled = source.Resize(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear))
            ?? throw new InvalidOperationException("The frame could not be scaled.");
        using var image = SKImage.FromBitmap(scaled);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>The picture of a Base64 PNG thumbnail, or null (with one warning) when it is not one.</summary>
    public static Picture? DecodeThumbnail(string? base64)
    {
        if (string.IsNullOrEmpty(base64) || base64.Length > 4 * 1024 * 1024)
        {
            Log.Warning("The bug report has no usable thumbnail.");
            return null;
        }

        try
        {
            using var decoded = SKBitmap.Decode(Convert.FromBase64String(base64));
            if (decoded == null || decoded.Width is <= 0 or > LargeSide || decoded.Height is <= 0 or > LargeSide)
            {
                Log.Warning("The bug report's thumbnail is not an image.");
                return null;
            }

            using var art = new ArtCanvas(decoded.Width, decoded.Height);
            art.Canvas.DrawBitmap(decoded, 0f, 0f);
            return art.ToPicture("BugReportThumbnail");
        }
        catch (Exception ex) when (ex is FormatException or ArgumentException)
        {
            // Skia throws when it finds no codec for the bytes.
            Log.Warning("The bug report's thumbnail is not Base64 image data.");
            return null;
        }
    }
}
