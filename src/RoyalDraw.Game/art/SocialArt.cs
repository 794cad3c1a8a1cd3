/*
 * Paints the friend face, gift box and badge disc for the social dialogs and offers them to the
 * asset registry. Register hands each path and its paint method to Add, which skips paths that are
 * already taken. Each painter layers plain shapes from back to front on its own canvas and returns
 * a picture named after its path.
 */
using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Rendering;
using SkiaSharp;

namespace RoyalDraw.Game.Art;

/// <summary>The pictures of the social dialogs: the designed friend face, the gift box and the badge disc.</summary>
public static class SocialArt
{
    /// <summary>
    /// These paths start at "Social/", without an "Images/" prefix, and lookups must use them
    /// exactly so.
    /// </summary>
    public const string DefaultAvatar = "Social/DefaultAvatar";
    public const string GiftBox = "Social/GiftBox";
    public const string BadgeDisc = "Social/BadgeDisc";

    public static void Register(AssetRegistry assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        Add(assets, DefaultAvatar, PaintAvatar);
        Add(assets, GiftBox, PaintGiftBox);
        Add(assets, BadgeDisc, PaintBadge);
    }

    /// <summary>
    /// The first registration of a path wins, so Register can run again, or after other art has
    /// been registered, without replacing anything.
    /// </summary>
    private static void Add(AssetRegistry assets, string path, Func<Picture> paint)
    {
        if (!assets.Contains(path))
        {
            assets.RegisterPainting(path, paint);
        }
    }

    private static Picture PaintAvatar()
    {
        using var art = new ArtCanvas(128, 128);
        using var disc = new SKPaint { Color = new SKColor(70, 84, 140), IsAntialias = true };
        art.Canvas.DrawCircle(64f, 64f, 62f, disc);
        using var figure = new SKPaint { Color = new SKColor(180, 194, 240), IsAntialias = true };
        using var round = new SKPath();
        round.AddCircle(64f, 64f, 60f);
        art.Canvas.Save();
        // The shoulders reach down to y = 138, below both the disc and the 128 px canvas; the clip
        // trims them to the circle.
        art.Canvas.ClipPath(round, antialias: true);
        art.Canvas.DrawCircle(64f, 50f, 22f, figure);
        art.Canvas.DrawOval(new SKRect(26f, 78f, 102f, 138f), figure);
        // The clip must end before the rim is drawn. The rim covers radius 58 to 62, and a clip at
        // 60 would cut away its outer half.
        art.Canvas.Restore();
        using var rim = new SKPaint { Color = new SKColor(255, 255, 255, 200), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4f };
        art.Canvas.DrawCircle(64f, 64f, 60f, rim);
        return art.ToPicture(DefaultAvatar);
    }

    private static Picture PaintGiftBox()
    {
        using var art = new ArtCanvas(128, 128);
        var c = art.Canvas;
        using var box = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, 50), new SKPoint(0, 124), [new SKColor(236, 64, 64), new SKColor(150, 16, 24)], SKShaderTileMode.Clamp) };
        c.DrawRoundRect(new SKRect(16f, 54f, 112f, 124f), 8f, 8f, box);
        using var lid = new SKPaint { Color = new SKColor(255, 92, 86), IsAntialias = true };
        // The lid overlaps the top 8 px of the box and stands out 8 px on each side, so it is
        // drawn after the box.
        c.DrawRoundRect(new SKRect(8f, 38f, 120f, 62f), 6f, 6f, lid);
        using var ribbon = new SKPaint { Color = new SKColor(255, 214, 64), IsAntialias = true };
        // Runs from the top of the lid to the bottom of the box, so it must follow both. The two
        // bow loops meet at its centre, x = 64, and dip 4 px over the lid.
        c.DrawRect(new SKRect(56f, 38f, 72f, 124f), ribbon);
        c.DrawOval(new SKRect(28f, 12f, 64f, 42f), ribbon);
        c.DrawOval(new SKRect(64f, 12f, 100f, 42f), ribbon);
        return art.ToPicture(GiftBox);
    }

    private static Picture PaintBadge()
    {
        using var art = new ArtCanvas(64, 64);
        using var disc = new SKPaint { Color = new SKColor(220, 24, 24), IsAntialias = true };
        art.Canvas.DrawCircle(32f, 32f, 30f, disc);
        using var rim = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4f };
        // A 4 px stroke at radius 28 covers 26 to 30, so it ends flush with the disc and leaves a
        // red area 52 px across. No number is drawn in it.
        art.Canvas.DrawCircle(32f, 32f, 28f, rim);
        return art.ToPicture(BadgeDisc);
    }
}
