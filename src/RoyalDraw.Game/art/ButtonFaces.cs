using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Rendering;
using SkiaSharp;

namespace RoyalDraw.Game.Art;

/// <summary>Button faces drawn for the size they are shown at, registered under a path of their style and size.</summary>
public static class ButtonFaces
{
    /// <summary>Pixels per design unit of a face drawn for one size: sharp in a window twice the design size.</summary>
    private const float Unit = 2f;

    /// <summary>
    /// The path of a button face in a style drawn for one size, registering it on first ask. Small faces drawn
    /// nine-sliced from the common button squeeze its middle rows into a line or two; a face of its own size
    /// keeps the gradient and the gloss whole. It is drawn at twice the size, so it stays sharp in a large window.
    /// </summary>
    public static string Face(AssetRegistry assets, ButtonStyle style, float width, float height)
    {
        ArgumentNullException.ThrowIfNull(assets);
        ArgumentNullException.ThrowIfNull(style);
        var w = (int)MathF.Round(width);
        var h = (int)MathF.Round(height);
        var path = $"Images/Lobby/Face{style.Name}_{w}x{h}";
        Add(assets, path, () => DrawFace(style, (int)(w * Unit), (int)(h * Unit), Unit, path));
        return path;
    }

    /// <summary>
    /// A button face as the common button draws it (rim, top-to-bottom gradient, gloss on the upper half), at
    /// the given pixel size with <paramref name="unit"/> pixels to a design unit.
    /// </summary>
    public static Picture DrawFace(ButtonStyle style, int width, int height, float unit, string name)
    {
        ArgumentNullException.ThrowIfNull(style);
        var scale = unit;
        var radius = MathF.Min(22f * unit, height * 0.35f);
        var rim = 2f * unit;
        using var art = new ArtCanvas(width, height);
        var c = art.Canvas;
        using var paint = new SKPaint { IsAntialias = true, Color = style.Rim };
        c.DrawRoundRect(new SKRect(0, 0, width, height), radius, radius, paint);

        var face = new SKRect(rim, rim, width - rim, height - rim);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, face.Top), new SKPoint(0, face.Bottom), [style.Top, style.Bottom], null, SKShaderTileMode.Clamp);
        c.DrawRoundRect(face, radius - rim, radius - rim, paint);

        var inset = 3f * scale;
        var gloss = new SKRect(face.Left + inset, face.Top + (2f * scale), face.Right - inset, face.MidY);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, gloss.Top), new SKPoint(0, gloss.Bottom), [new SKColor(255, 255, 255, 110), new SKColor(255, 255, 255, 0)], null, SKShaderTileMode.Clamp);
        c.DrawRoundRect(gloss, MathF.Max(2f, radius - (6f * scale)), MathF.Max(2f, radius - (6f * scale)), paint);
        return art.ToPicture(name);
    }

    private static void Add(AssetRegistry assets, string path, Func<Picture> draw)
    {
        if (!assets.Contains(path))
        {
            assets.RegisterPainting(path, draw);
        }
    }
}
