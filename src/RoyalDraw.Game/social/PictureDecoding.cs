using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Game.Art;
using SkiaSharp;

namespace RoyalDraw.Game.Social;

/// <summary>Turns the PNG bytes of a friend picture into a picture, or null when they are not a small image.</summary>
public static class PictureDecoding
{
    public const int MaxSide = 512;

    public static Picture? Decode(string name, byte[] bytes)
    {
        try
        {
            using var decoded = SKBitmap.Decode(bytes);
            if (decoded == null || decoded.Width is <= 0 or > MaxSide || decoded.Height is <= 0 or > MaxSide)
            {
                Log.Warning("A friend picture is not a usable image.");
                return null;
            }

            using var art = new ArtCanvas(decoded.Width, decoded.Height);
            art.Canvas.DrawBitmap(decoded, 0f, 0f);
            return art.ToPicture(name);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
