using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Game.Art;
using SkiaSharp;

namespace RoyalDraw.Game.Lobby;

/// <summary>
/// The pictures of the customise dialog, each drawn for the size it is shown at: the colour swatch, its rim
/// and the frame round a chosen item. The button faces drawn for one size are <see cref="ButtonFaces"/>.
/// </summary>
public static class LobbyPictures
{
    /// <summary>Pixels per design unit of the pictures drawn for one size: sharp in a window twice the design size.</summary>
    private const float Unit = 2f;

    private const float Radius = 14f;

    /// <summary>A white rounded plate of the given size, tinted by a swatch's colour; a soft sheen keeps it from looking flat.</summary>
    public static string Swatch(AssetRegistry assets, float width, float height) => Sized(assets, "Swatch", width, height, static (art, w, h) =>
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        var rect = new SKRect(3 * Unit, 3 * Unit, w - (3 * Unit), h - (3 * Unit));
        art.Canvas.DrawRoundRect(rect, Radius * Unit, Radius * Unit, paint);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom), [new SKColor(255, 255, 255, 0), new SKColor(0, 0, 0, 60)], null, SKShaderTileMode.Clamp);
        art.Canvas.DrawRoundRect(rect, Radius * Unit, Radius * Unit, paint);
    });

    /// <summary>A thin gold rim with a clear middle, laid over a swatch of the same size.</summary>
    public static string SwatchRim(AssetRegistry assets, float width, float height) => Sized(assets, "SwatchRim", width, height, static (art, w, h) =>
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3f * Unit, Color = new SKColor(232, 196, 96) };
        var inset = 4.5f * Unit;
        art.Canvas.DrawRoundRect(new SKRect(inset, inset, w - inset, h - inset), Radius * Unit, Radius * Unit, paint);
    });

    /// <summary>A bright yellow frame with a glow, round the chosen item.</summary>
    public static string SelectFrame(AssetRegistry assets, float width, float height) => Sized(assets, "SelectFrame", width, height, static (art, w, h) =>
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke };
        var inset = 6f * Unit;
        var rect = new SKRect(inset, inset, w - inset, h - inset);
        paint.StrokeWidth = 10f * Unit;
        paint.Color = new SKColor(255, 230, 60, 90);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f * Unit);
        art.Canvas.DrawRoundRect(rect, Radius * Unit, Radius * Unit, paint);
        paint.MaskFilter = null;
        paint.StrokeWidth = 5f * Unit;
        paint.Color = new SKColor(255, 222, 0);
        art.Canvas.DrawRoundRect(rect, Radius * Unit, Radius * Unit, paint);
    });

    /// <summary>The path of a picture drawn for one size, registered on first ask.</summary>
    private static string Sized(AssetRegistry assets, string kind, float width, float height, Action<ArtCanvas, float, float> draw)
    {
        ArgumentNullException.ThrowIfNull(assets);
        var w = (int)MathF.Round(width);
        var h = (int)MathF.Round(height);
        var path = $"Images/Lobby/{kind}_{w}x{h}";
        Add(assets, path, () =>
        {
            using var art = new ArtCanvas((int)(w * Unit), (int)(h * Unit));
            draw(art, art.Width, art.Height);
            return art.ToPicture(path);
        });
        return path;
    }

    private static void Add(AssetRegistry assets, string path, Func<Picture> draw)
    {
        if (!assets.Contains(path))
        {
            assets.RegisterPainting(path, draw);
        }
    }
}
