/*
 * Paints the lobby banner's background, frame and card fan in code and offers them to the asset
 * registry. Register pairs each path with its paint method, and Add passes a pair on only if the
 * path is still free. Each paint method draws on its own ArtCanvas and names the result after its
 * path, so the constants serve as both registry key and picture name. Background and frame share
 * one size and corner radius, which is what makes them line up when one is laid over the other.
 */
using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Rendering;
using SkiaSharp;

namespace RoyalDraw.Game.Art;

/// <summary>
/// The pictures of the lobby's promotion banner: its background, drawn light so the table colour tints it,
/// the gold frame laid over it, and the fan of cards that stands for the promoted game.
/// </summary>
public static class PromoArt
{
    public const string Background = "Images/Promo/Background";
    public const string Frame = "Images/Promo/Frame";
    public const string CardFan = "Images/Promo/CardFan";

    /// <summary>
    /// Background and frame both take their size from these two values. The ray loop follows the
    /// width, but the insets, the corner radius and the 60 px lean of the rays are fixed pixels and
    /// do not scale with it.
    /// </summary>
    public const int BannerWidth = 840;
    public const int BannerHeight = 112;

    private const float Corner = 22f;

    /// <summary>
    /// Throws on a null registry before anything is added. Calling it again adds nothing for paths
    /// that are already present.
    /// </summary>
    public static void Register(AssetRegistry assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        Add(assets, Background, PaintBackground);
        Add(assets, Frame, PaintFrame);
        Add(assets, CardFan, PaintCardFan);
    }

    /// <summary>
    /// A path that is already registered keeps its entry, so a replacement picture has to be
    /// registered before Register runs.
    /// </summary>
    private static void Add(AssetRegistry assets, string path, Func<Picture> paint)
    {
        if (!assets.Contains(path))
        {
            assets.RegisterPainting(path, paint);
        }
    }

    /// <summary>A rounded panel from white to mid grey with a soft band of light; multiplied by the table colour.</summary>
    private static Picture PaintBackground()
    {
        using var art = new ArtCanvas(BannerWidth, BannerHeight);
        var c = art.Canvas;
        var rect = new SKRect(4f, 4f, BannerWidth - 4f, BannerHeight - 4f);
        // The gradient runs over the panel's own height, 4 to 108, so the middle grey falls at
        // about y = 61. The colours are pure greys, so multiplying by a table colour changes
        // brightness and not hue.
        using var shade = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom), [new SKColor(255, 255, 255), new SKColor(170, 170, 170), new SKColor(110, 110, 110)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        using var fill = new SKPaint { IsAntialias = true, Shader = shade };
        c.DrawRoundRect(rect, Corner, Corner, fill);

        using var rays = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 38) };
        // The rays are drawn from the top to the bottom of the canvas and past its sides. The clip
        // keeps them inside the rounded panel; without it they would show in the clear margin and
        // corners.
        c.Save();
        using (var clip = new SKPath())
        {
            clip.AddRoundRect(rect, Corner, Corner);
            c.ClipPath(clip, antialias: true);
        }

        // Starts left of the canvas so that a leaning ray also crosses the top left corner. The
        // steps run -80, 40, 160 up to 760, which gives eight rays, each 50 px wide and leaning 60
        // px to the right.
        for (var x = -80f; x < BannerWidth; x += 120f)
        {
            using var ray = new SKPath();
            ray.MoveTo(x, BannerHeight);
            ray.LineTo(x + 60f, 0f);
            ray.LineTo(x + 110f, 0f);
            ray.LineTo(x + 50f, BannerHeight);
            ray.Close();
            c.DrawPath(ray, rays);
        }

        c.Restore();
        return art.ToPicture(Background);
    }

    /// <summary>A gold rim with a thin dark inner line, clear inside.</summary>
    private static Picture PaintFrame()
    {
        using var art = new ArtCanvas(BannerWidth, BannerHeight);
        var c = art.Canvas;
        // The 7 px stroke is centred on this outline, so it covers 1.5 to 8.5 px from the canvas
        // edge. It is not cut off, and it hides the background's edge, which lies 4 px in.
        var rect = new SKRect(5f, 5f, BannerWidth - 5f, BannerHeight - 5f);
        using var gold = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, BannerHeight), [new SKColor(255, 240, 150), new SKColor(214, 150, 20), new SKColor(255, 220, 90), new SKColor(150, 90, 0)], [0f, 0.4f, 0.6f, 1f], SKShaderTileMode.Clamp);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7f, Shader = gold };
        c.DrawRoundRect(rect, Corner, Corner, rim);
        // SKRect is a struct, so this is a copy and shrinking it leaves rect alone. The inner line
        // runs 10 px from the edge, just inside the gold, and its radius shrinks by the same 5 px
        // to stay parallel.
        var inner = rect;
        inner.Inflate(-5f, -5f);
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2f, Color = new SKColor(60, 30, 0, 160) };
        c.DrawRoundRect(inner, Corner - 5f, Corner - 5f, line);
        return art.ToPicture(Frame);
    }

    /// <summary>Three card backs and an ace of spades fanned out, the solitaire game's mark.</summary>
    private static Picture PaintCardFan()
    {
        const int w = 160;
        const int h = 120;
        using var art = new ArtCanvas(w, h);
        var c = art.Canvas;
        // The card is centred on the origin, so the transforms in the loop place it and PaintSpade
        // can draw around (0, 0).
        var card = new SKRect(-24f, -34f, 24f, 34f);
        using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f) };
        using var back = new SKPaint { IsAntialias = true, Color = new SKColor(176, 20, 30) };
        using var face = new SKPaint { IsAntialias = true, Color = SKColors.White };
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2f, Color = new SKColor(40, 40, 40) };
        using var lattice = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f, Color = new SKColor(255, 200, 200, 150) };
        float[] angles = [-30f, -12f, 6f, 24f];
        for (var i = 0; i < angles.Length; i++)
        {
            c.Save();
            // These transforms reach the card in reverse order: it is lifted 38 px, turned, then
            // moved to the pivot at (80, 102). Its lower edge ends 4 px from the pivot, so the
            // cards spread like a held hand. Save and Restore keep one card's turn from adding to
            // the next.
            c.Translate(w / 2f, h - 18f);
            c.RotateDegrees(angles[i]);
            c.Translate(0f, -38f);
            c.DrawRoundRect(SKRect.Create(card.Left + 2f, card.Top + 3f, card.Width, card.Height), 5f, 5f, shadow);
            // Later cards cover earlier ones, so only the last, at 24 degrees, can show its whole
            // face.
            var last = i == angles.Length - 1;
            c.DrawRoundRect(card, 5f, 5f, last ? face : back);
            if (!last)
            {
                var inset = card;
                inset.Inflate(-5f, -5f);
                c.DrawRoundRect(inset, 3f, 3f, lattice);
            }
            else
            {
                PaintSpade(c);
            }

            // Drawn after the lattice or spade so the dark outline stays on top.
            c.DrawRoundRect(card, 5f, 5f, edge);
            c.Restore();
        }

        return art.ToPicture(CardFan);
    }

    /// <summary>
    /// Draws around the current origin, so the caller must have moved the canvas to the card's
    /// centre. The curves mirror each other about x = 0.
    /// </summary>
    private static void PaintSpade(SKCanvas c)
    {
        using var ink = new SKPaint { IsAntialias = true, Color = new SKColor(20, 20, 24) };
        using var spade = new SKPath();
        spade.MoveTo(0f, -16f);
        spade.CubicTo(14f, -4f, 18f, 2f, 12f, 9f);
        spade.CubicTo(7f, 14f, 2f, 10f, 0f, 6f);
        spade.CubicTo(-2f, 10f, -7f, 14f, -12f, 9f);
        spade.CubicTo(-18f, 2f, -14f, -4f, 0f, -16f);
        spade.Close();
        c.DrawPath(spade, ink);
        using var stem = new SKPath();
        // The tip at y = 4 reaches into the body, whose notch is at y = 6, so no gap shows between
        // the two.
        stem.MoveTo(0f, 4f);
        stem.LineTo(5f, 16f);
        stem.LineTo(-5f, 16f);
        stem.Close();
        c.DrawPath(stem, ink);
    }
}
