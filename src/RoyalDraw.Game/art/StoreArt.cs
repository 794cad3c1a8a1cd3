/*
 * Paints the plus, sheen and video camera for the store's lobby controls and offers them to the
 * asset registry. Register passes each path and paint method to Add, which leaves paths that are
 * already registered untouched. The painters build their pictures from back to front on separate
 * canvases, and PaintPlus calls DrawCross twice, once for the shadow and once for the plus itself.
 */
using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Rendering;
using SkiaSharp;

namespace RoyalDraw.Game.Art;

/// <summary>The pictures of the store's lobby controls: the round "+" of the buy button, its sheen, and the video camera.</summary>
public static class StoreArt
{
    public const string Plus = "Images/Store/Plus";
    public const string Sheen = "Images/Store/Sheen";
    public const string VideoCamera = "Images/Store/VideoCamera";

    /// <summary>
    /// A null registry throws at once, before any of the three paths is added.
    /// </summary>
    public static void Register(AssetRegistry assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        Add(assets, Plus, PaintPlus);
        Add(assets, Sheen, PaintSheen);
        Add(assets, VideoCamera, PaintCamera);
    }

    /// <summary>
    /// Checks first so that an entry already under the path is kept; whoever registers first
    /// decides the picture.
    /// </summary>
    private static void Add(AssetRegistry assets, string path, Func<Picture> paint)
    {
        if (!assets.Contains(path))
        {
            assets.RegisterPainting(path, paint);
        }
    }

    /// <summary>A green disc with a gold rim and a white plus.</summary>
    private static Picture PaintPlus()
    {
        const int s = 96;
        const float mid = s / 2f;
        using var art = new ArtCanvas(s, s);
        var c = art.Canvas;
        using var rim = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, 2), new SKPoint(0, s - 2), [new SKColor(255, 236, 140), new SKColor(176, 110, 10)], SKShaderTileMode.Clamp) };
        // The rim is a full disc of radius 46. The green disc of radius 39 covers its middle and
        // leaves a 7 px gold ring.
        c.DrawCircle(mid, mid, 46f, rim);
        using var disc = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, 8), new SKPoint(0, s - 8), [new SKColor(120, 230, 90), new SKColor(20, 130, 30)], SKShaderTileMode.Clamp) };
        c.DrawCircle(mid, mid, 39f, disc);
        using var gloss = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 60) };
        c.DrawOval(new SKRect(20f, 14f, 76f, 44f), gloss);
        using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 60, 0, 150) };
        using var cross = new SKPaint { IsAntialias = true, Color = SKColors.White };
        // The shadow goes first and 2 px lower, so the white cross leaves only a thin dark edge
        // showing beneath its bars.
        DrawCross(c, mid, mid + 2f, shadow);
        DrawCross(c, mid, mid, cross);
        return art.ToPicture(Plus);
    }

    /// <summary>
    /// Two bars, 50 px long and 16 px thick, centred on (x, y). With a translucent paint their
    /// shared middle square is blended twice; for the shadow that square is hidden under the white
    /// cross.
    /// </summary>
    private static void DrawCross(SKCanvas c, float x, float y, SKPaint paint)
    {
        c.DrawRoundRect(new SKRect(x - 25f, y - 8f, x + 25f, y + 8f), 5f, 5f, paint);
        c.DrawRoundRect(new SKRect(x - 8f, y - 25f, x + 8f, y + 25f), 5f, 5f, paint);
    }

    /// <summary>A soft slanted streak of light that sweeps over a button.</summary>
    private static Picture PaintSheen()
    {
        const int w = 32;
        const int h = 96;
        using var art = new ArtCanvas(w, h);
        // The light changes only from left to right, peaking at x = 16, and the oval tapers it at
        // the top and bottom. The outer stops are white with zero alpha, so the fade does not turn
        // grey. The streak is upright in the picture itself, so any slant or movement has to come
        // from whoever draws it.
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, 0), [new SKColor(255, 255, 255, 0), new SKColor(255, 255, 255, 150), new SKColor(255, 255, 255, 0)], SKShaderTileMode.Clamp),
        };
        art.Canvas.DrawOval(new SKRect(2f, 4f, w - 2f, h - 4f), paint);
        return art.ToPicture(Sheen);
    }

    /// <summary>A white film camera with a play triangle, for the watch-a-video button.</summary>
    private static Picture PaintCamera()
    {
        const int s = 96;
        using var art = new ArtCanvas(s, s);
        var c = art.Canvas;
        using var body = new SKPaint { IsAntialias = true, Color = SKColors.White };
        c.DrawRoundRect(new SKRect(8f, 26f, 66f, 74f), 10f, 10f, body);
        using var lens = new SKPath();
        // Starts at x = 64, 2 px inside the body's right edge at 66, so the two white shapes join
        // without a seam. It widens from 12 px to 40 px, centred on y = 50 like the body.
        lens.MoveTo(64f, 44f);
        lens.LineTo(90f, 30f);
        lens.LineTo(90f, 70f);
        lens.LineTo(64f, 56f);
        lens.Close();
        c.DrawPath(lens, body);
        using var play = new SKPath();
        play.MoveTo(28f, 38f);
        play.LineTo(50f, 50f);
        play.LineTo(28f, 62f);
        play.Close();
        using var red = new SKPaint { IsAntialias = true, Color = new SKColor(220, 40, 40) };
        // Drawn last because the white body would cover it.
        c.DrawPath(play, red);
        return art.ToPicture(VideoCamera);
    }
}
