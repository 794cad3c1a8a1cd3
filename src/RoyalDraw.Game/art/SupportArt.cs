/*
 * Registers the rating star in the asset registry as a picture drawn by code: Register hands
 * PaintStar over as the painter for the Star path, and PaintStar fills a ten-point outline with a
 * vertical gradient and strokes a rim over it.
 */
using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Rendering;
using SkiaSharp;

namespace RoyalDraw.Game.Art;

/// <summary>The pictures of the support dialogs: the rating star, drawn white and tinted lit or dim.</summary>
public static class SupportArt
{
    public const string Star = "Images/Support/Star";

    public static void Register(AssetRegistry assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        // A path that is already known keeps its picture, so a repeated call changes nothing.
        if (!assets.Contains(Star))
        {
            assets.RegisterPainting(Star, PaintStar);
        }
    }

    private static Picture PaintStar()
    {
        using var art = new ArtCanvas(128, 128);
        using var path = new SKPath();
        for (var i = 0; i < 10; i++)
        {
            var radius = i % 2 == 0 ? 60f : 25f;
            var angle = (MathF.PI / 5f * i) - (MathF.PI / 2f);
            // Even points are tips at radius 60, odd ones notches at 25, 36 degrees apart from
            // -90. Point 0 is (64, 8); the far tips reach y 116.5, which leaves room for the rim.
            var point = new SKPoint(64f + (radius * MathF.Cos(angle)), 68f + (radius * MathF.Sin(angle)));
            if (i == 0)
            {
                path.MoveTo(point);
            }
            else
            {
                path.LineTo(point);
            }
        }

        path.Close();
        using var fill = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, 8), new SKPoint(0, 124), [SKColors.White, new SKColor(210, 210, 210)], SKShaderTileMode.Clamp) };
        art.Canvas.DrawPath(path, fill);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5f, StrokeJoin = SKStrokeJoin.Round, Color = new SKColor(90, 60, 0, 200) };
        art.Canvas.DrawPath(path, rim);
        return art.ToPicture(Star);
    }
}
