/*
 * Paints the keno pictures in code and registers each under its path, along with the keno sounds.
 * Register passes every painter through Add, which leaves existing entries alone. The painters are
 * independent of one another: each opens its own ArtCanvas, lays down a dark or contrasting shape
 * first and the lit shape over it, and returns the result under the given name. Badge and
 * StarPicture get their outlines from StarPath; the felt comes from ProceduralArt.
 */
using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Rendering;
using SkiaSharp;

namespace RoyalDraw.Game.Art;

/// <summary>
/// The keno pictures: the board's number disc (light grey, tinted by the mark colour), the ring of a drawn
/// number, the ball with a white face for its number, the 4X badge, the star of the twentieth ball and the
/// popup's ball chip.
/// </summary>
public static class KenoArt
{
    public const string NumberDisc = "Images/Keno/NumberDisc";
    public const string DrawnRing = "Images/Keno/DrawnRing";
    public const string Ball = "Images/Keno/Ball";
    public const string FourTimesBadge = "Images/Keno/FourTimes";
    public const string Star = "Images/Keno/Star";
    public const string Felt = "Images/Keno/Felt";

    /// <summary>
    /// Each path constant serves both as registry key and as the picture's name. Repeating the call
    /// skips the pictures already present, but KenoSounds.Register is called every time.
    /// </summary>
    public static void Register(AssetRegistry assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        Add(assets, NumberDisc, () => Disc(NumberDisc));
        Add(assets, DrawnRing, () => Ring(DrawnRing));
        Add(assets, Ball, () => BallPicture(Ball));
        Add(assets, FourTimesBadge, () => Badge(FourTimesBadge));
        Add(assets, Star, () => StarPicture(Star));
        Add(assets, Felt, () => ProceduralArt.Felt(Felt, new SKColor(40, 20, 90), seed: 21));
        KenoSounds.Register(assets);
    }

    /// <summary>A domed disc in greys, so the tint of the mark colour keeps its light and shade.</summary>
    public static Picture Disc(string name)
    {
        const int s = 64;
        using var art = new ArtCanvas(s, s);
        var c = art.Canvas;
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 90) };
        // The shadow sits one pixel right and two down; with radius 29 it reaches 62 and 63, just
        // inside the 64-pixel canvas.
        c.DrawCircle(33, 34, 29, paint);
        // A shader replaces the paint's colour but not its alpha, so opaque white is set here to
        // shed the shadow's 90.
        paint.Color = SKColors.White;
        // The light comes from the upper left. The disc's farthest point is about 43 from the
        // gradient's centre, so a radius of 44 brings the darkest grey in right at the lower right
        // edge.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(24, 20), 44, [SKColors.White, new SKColor(200, 200, 200), new SKColor(120, 120, 120)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(32, 32, 29, paint);
        paint.Shader = null;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 2;
        paint.Color = new SKColor(255, 255, 255, 160);
        c.DrawCircle(32, 32, 27, paint);
        return art.ToPicture(name);
    }

    /// <summary>A bright gold ring drawn round a number that a ball has called.</summary>
    public static Picture Ring(string name)
    {
        const int s = 64;
        using var art = new ArtCanvas(s, s);
        var c = art.Canvas;
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7 };
        paint.Color = new SKColor(0, 0, 0, 120);
        c.DrawCircle(32, 33, 27, paint);
        // Two pixels narrower than the dark stroke and one pixel higher, so the dark one shows as
        // a fringe that is thickest under the outer bottom edge. The middle stays transparent for
        // the number beneath.
        paint.StrokeWidth = 5;
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, s), [new SKColor(255, 248, 170), new SKColor(255, 200, 20), new SKColor(200, 130, 0)], null, SKShaderTileMode.Clamp);
        c.DrawCircle(32, 32, 27, paint);
        return art.ToPicture(name);
    }

    /// <summary>A glossy white ball with a ring round its face, tinted red when it catches a mark.</summary>
    public static Picture BallPicture(string name)
    {
        const int s = 64;
        using var art = new ArtCanvas(s, s);
        var c = art.Canvas;
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 80) };
        c.DrawCircle(34, 35, 29, paint);
        paint.Color = SKColors.White;
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(22, 18), 50, [SKColors.White, new SKColor(235, 235, 240), new SKColor(150, 150, 165)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(32, 32, 29, paint);
        paint.Shader = null;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 2.5f;
        paint.Color = new SKColor(60, 60, 80, 140);
        // A radius of 19 with a 2.5-pixel stroke leaves a clear face about 35 pixels across for
        // the number.
        c.DrawCircle(32, 32, 19, paint);
        // Without the return to filling, the gloss below would be only an outline. It is drawn
        // after the ring so that it lies over it.
        paint.Style = SKPaintStyle.Fill;
        paint.Color = new SKColor(255, 255, 255, 170);
        c.DrawOval(new SKRect(14, 8, 30, 18), paint);
        return art.ToPicture(name);
    }

    /// <summary>The 4X badge: a red burst with a bold white "4X".</summary>
    public static Picture Badge(string name)
    {
        const int s = 96;
        using var art = new ArtCanvas(s, s);
        var c = art.Canvas;
        using var paint = new SKPaint { IsAntialias = true };
        // Both bursts share centre and point count, so their tips line up and the yellow shows as
        // a border: 6 pixels at the tips (46 against 40) and 4 in the notches (34 against 30).
        using var burst = StarPath(48, 48, 46, 34, 12);
        paint.Color = new SKColor(255, 220, 40);
        c.DrawPath(burst, paint);
        using var inner = StarPath(48, 48, 40, 30, 12);
        paint.Color = new SKColor(210, 20, 30);
        c.DrawPath(inner, paint);
        using var font = new SKFont(SKTypeface.Default, 34) { Embolden = true };
        paint.Color = SKColors.White;
        // The y value is the baseline, not the middle: 12 below the centre is roughly half the
        // height of capitals at size 34. Only the horizontal centring is done by the alignment.
        c.DrawText("4X", 48, 60, SKTextAlign.Center, font, paint);
        return art.ToPicture(name);
    }

    /// <summary>A five-pointed gold star that sits on the number ball 20 caught.</summary>
    public static Picture StarPicture(string name)
    {
        const int s = 64;
        using var art = new ArtCanvas(s, s);
        var c = art.Canvas;
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 100) };
        using var shadow = StarPath(33, 34, 30, 13, 5);
        c.DrawPath(shadow, paint);
        using var star = StarPath(32, 32, 30, 13, 5);
        // The gradient runs over the full height of the star's outer circle, 32 ± 30. The lower
        // tips end near y = 56, a little before the darkest shade.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 2), new SKPoint(0, 62), [new SKColor(255, 250, 190), new SKColor(255, 200, 0), new SKColor(220, 120, 0)], null, SKShaderTileMode.Clamp);
        c.DrawPath(star, paint);
        return art.ToPicture(name);
    }

    /// <summary>
    /// Walks round the centre, alternating between outer and inner radius. The caller owns the
    /// returned path and has to dispose it.
    /// </summary>
    private static SKPath StarPath(float x, float y, float outer, float inner, int points)
    {
        var path = new SKPath();
        for (var i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            // Starts at the top and moves half a point's spacing per step: with five points that
            // is 36°, giving a tip at -90°, a notch at -54° and a tip at -18°. Twice as many
            // corners as points means the walk ends on a notch, next to the first tip.
            var a = (-MathF.PI / 2f) + (i * MathF.PI / points);
            var p = new SKPoint(x + (r * MathF.Cos(a)), y + (r * MathF.Sin(a)));
            if (i == 0)
            {
                path.MoveTo(p);
            }
            else
            {
                path.LineTo(p);
            }
        }

        path.Close();
        return path;
    }

    private static void Add(AssetRegistry assets, string path, Func<Picture> make)
    {
        if (!assets.Contains(path))
        {
            assets.RegisterPainting(path, make);
        }
    }
}
