/*
 * Draws the lobby and dialog pictures that are built from plain shapes: tiles, icons, buttons,
 * bars and badges. Each method is independent: it opens its own canvas, paints from back to front
 * with one reused paint, and returns the result under the name it is given. Rims and outlines come
 * from layering, a larger shape first and a smaller or filled one over it. Because the paint is
 * reused, its shader, style and colour carry over from one step to the next, so moving a step can
 * change how later ones look.
 */
using RoyalDraw.Engine.Rendering;
using SkiaSharp;

namespace RoyalDraw.Game.Art;

/// <summary>The pictures of the main lobby and the dialogs: room tiles and their emblems, the title bar, badges and round buttons.</summary>
public static class LobbyArt
{
    public const int TileWidth = 280;
    public const int TileHeight = 400;

    private static readonly SKColor Gold = new(232, 186, 60);
    private static readonly SKColor DarkGold = new(150, 104, 14);

    /// <summary>A room tile: a rounded card in the room's colours with a gold rim, a gloss on its upper part and a dark foot for the name.</summary>
    public static Picture RoomTile(string name, SKColor top, SKColor bottom)
    {
        const float w = TileWidth;
        const float h = TileHeight;
        const float radius = 26f;
        using var art = new ArtCanvas(TileWidth, TileHeight);
        var c = art.Canvas;
        using var paint = new SKPaint { IsAntialias = true };

        // Gold fills the whole tile and the body, inset by 5, covers all but the rim. The body's
        // corner radius is 5 smaller as well, 21 against 26, which keeps the rim equally wide
        // round the corners.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), [new SKColor(255, 226, 120), DarkGold], null, SKShaderTileMode.Clamp);
        c.DrawRoundRect(new SKRect(0, 0, w, h), radius, radius, paint);

        var body = new SKRect(5, 5, w - 5, h - 5);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, body.Top), new SKPoint(0, body.Bottom), [top, bottom], null, SKShaderTileMode.Clamp);
        c.DrawRoundRect(body, radius - 5, radius - 5, paint);

        // A spotlight behind the emblem.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2f, h * 0.36f), w * 0.5f, [new SKColor(255, 255, 255, 70), new SKColor(255, 255, 255, 0)], null, SKShaderTileMode.Clamp);
        // A plain rectangle is enough here: the glow has faded to nothing 140 units from its
        // centre at (140, 144), and the body's nearest corners are about 194 away, so nothing
        // spills over the rounded corners.
        c.DrawRect(body, paint);

        // The foot where the room's name sits.
        using (var foot = new SKPath())
        {
            // The foot starts at 280 of 400. Its rounded rectangle gives the lower corners; the
            // strip added on top, 26 high, squares off the upper ones with their radius of 21.
            // Both go into one path and are filled once, so the translucent black does not darken
            // twice where they overlap.
            var footTop = h * 0.7f;
            using var footRound = new SKRoundRect(new SKRect(body.Left, footTop, body.Right, body.Bottom), radius - 5);
            foot.AddRoundRect(footRound);
            foot.AddRect(new SKRect(body.Left, footTop, body.Right, footTop + radius));
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, footTop), new SKPoint(0, body.Bottom), [new SKColor(0, 0, 0, 90), new SKColor(0, 0, 0, 150)], null, SKShaderTileMode.Clamp);
            c.DrawPath(foot, paint);
            // The gold line is a flat colour, which shows only once the foot's gradient is
            // removed.
            paint.Shader = null;
            paint.Color = new SKColor(255, 220, 110, 160);
            c.DrawRect(new SKRect(body.Left, footTop, body.Right, footTop + 2), paint);
        }

        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, body.Top), new SKPoint(0, body.Top + (h * 0.3f)), [new SKColor(255, 255, 255, 80), new SKColor(255, 255, 255, 0)], null, SKShaderTileMode.Clamp);
        // Painted last, over body and spotlight, with its side edges 4 units inside the body so
        // that the gloss stays off the gold rim.
        c.DrawRoundRect(new SKRect(body.Left + 4, body.Top + 3, body.Right - 4, body.Top + (h * 0.3f)), radius - 8, radius - 8, paint);
        return art.ToPicture(name);
    }

    /// <summary>A suit symbol in a light silver with a dark edge, to read on dark bars.</summary>
    public static Picture SilverSuit(int suit, string name)
    {
        const int s = 96;
        using var art = new ArtCanvas(s, s);
        var c = art.Canvas;
        using var path = SuitShapes.ForSuit(suit, new SKRect(8, 8, s - 8, s - 8));
        // The stroke is centred on the suit's edge and the fill then covers its inner half, so 2.5
        // of the 5 units remain as the dark edge. The 8-unit margin leaves room for it.
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = new SKColor(10, 12, 30) };
        c.DrawPath(path, paint);
        paint.Style = SKPaintStyle.Fill;
        paint.Color = SKColors.White;
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 8), new SKPoint(0, s - 8), [new SKColor(255, 255, 255), new SKColor(170, 178, 200)], null, SKShaderTileMode.Clamp);
        c.DrawPath(path, paint);
        return art.ToPicture(name);
    }

    /// <summary>A white gear, for the settings button.</summary>
    public static Picture Gear(string name)
    {
        const int s = 96;
        const float mid = s / 2f;
        using var art = new ArtCanvas(s, s);
        var c = art.Canvas;
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        using var gear = new SKPath();
        const int teeth = 8;
        // Four vertices make a tooth: two on the outer radius of 40, two on the inner 30. With 8
        // teeth that is 32 vertices, 11.25 degrees apart. Starting half a step back puts the first
        // two at -5.625 and +5.625 degrees, which centres a tooth on the horizontal.
        for (var i = 0; i < teeth * 4; i++)
        {
            var a = (i * MathF.PI * 2f / (teeth * 4)) - (MathF.PI / (teeth * 4));
            var r = (i % 4) is 0 or 1 ? 40f : 30f;
            var x = mid + (r * MathF.Cos(a));
            var y = mid + (r * MathF.Sin(a));
            if (i == 0)
            {
                gear.MoveTo(x, y);
            }
            else
            {
                gear.LineTo(x, y);
            }
        }

        gear.Close();
        gear.AddCircle(mid, mid, 13f, SKPathDirection.CounterClockwise);
        // Even-odd filling turns the inner circle into a hole, so whatever lies behind the gear
        // shows through its middle.
        gear.FillType = SKPathFillType.EvenOdd;
        paint.Color = new SKColor(0, 0, 0, 90);
        // The same path serves as shadow and gear; the shift is undone before the white pass so
        // that the gear itself stays centred.
        c.Save();
        c.Translate(1.5f, 2.5f);
        c.DrawPath(gear, paint);
        c.Restore();
        paint.Color = SKColors.White;
        c.DrawPath(gear, paint);
        return art.ToPicture(name);
    }

    /// <summary>A white cross, for close buttons.</summary>
    public static Picture Cross(string name)
    {
        const int s = 64;
        using var art = new ArtCanvas(s, s);
        var c = art.Canvas;
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, StrokeCap = SKStrokeCap.Round };
        paint.Color = new SKColor(0, 0, 0, 90);
        // The shadow repeats both strokes moved by (1, 3). Round caps add 5 units at each end, so
        // it reaches 56 at most and stays inside the picture.
        c.DrawLine(17, 19, 49, 51, paint);
        c.DrawLine(49, 19, 17, 51, paint);
        paint.Color = SKColors.White;
        c.DrawLine(16, 16, 48, 48, paint);
        c.DrawLine(48, 16, 16, 48, paint);
        return art.ToPicture(name);
    }

    /// <summary>A round glossy button face in a button style's colours.</summary>
    public static Picture RoundButton(ButtonStyle style, string name)
    {
        const int s = 96;
        const float mid = s / 2f;
        using var art = new ArtCanvas(s, s);
        var c = art.Canvas;
        using var paint = new SKPaint { IsAntialias = true, Color = style.Rim };
        // Radius 47 for the rim and 44 for the face leave a 3-unit ring in the rim colour.
        c.DrawCircle(mid, mid, mid - 1, paint);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 4), new SKPoint(0, s - 4), [style.Top, style.Bottom], null, SKShaderTileMode.Clamp);
        c.DrawCircle(mid, mid, mid - 4, paint);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 8), new SKPoint(0, mid), [new SKColor(255, 255, 255, 120), new SKColor(255, 255, 255, 0)], null, SKShaderTileMode.Clamp);
        // The oval reaches to 52 but its gradient is fully clear at 48, so the gloss ends softly
        // instead of showing a lower edge.
        c.DrawOval(new SKRect(18, 8, s - 18, mid + 4), paint);
        return art.ToPicture(name);
    }

    /// <summary>The lobby's title bar: a deep navy band, lighter at the top, with a gold line along its foot.</summary>
    public static Picture TitleBar(string name, int width = 1280, int height = 96)
    {
        using var art = new ArtCanvas(width, height);
        var c = art.Canvas;
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height), [new SKColor(34, 44, 96, 245), new SKColor(8, 12, 40, 245)], null, SKShaderTileMode.Clamp);
        // The last 6 units are kept for the foot: 4 of gold, then 2 of fading shadow. At the
        // default height of 96 the band ends at 90 and the gold at 94. These sizes are fixed
        // whatever the height, so it must be greater than 6.
        c.DrawRect(0, 0, width, height - 6, paint);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, height - 6), new SKPoint(0, height), [Gold, DarkGold], null, SKShaderTileMode.Clamp);
        c.DrawRect(0, height - 6, width, 4, paint);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, height - 2), new SKPoint(0, height), [new SKColor(0, 0, 0, 110), new SKColor(0, 0, 0, 0)], null, SKShaderTileMode.Clamp);
        c.DrawRect(0, height - 2, width, 2, paint);
        return art.ToPicture(name);
    }

    /// <summary>A gold star badge that holds the level number.</summary>
    public static Picture LevelBadge(string name)
    {
        const int s = 96;
        const float mid = s / 2f;
        using var art = new ArtCanvas(s, s);
        var c = art.Canvas;
        using var paint = new SKPaint { IsAntialias = true };
        // One path is used twice: a 5-unit dark stroke, then the gold fill over its inner half,
        // leaving a 2.5-unit edge. Round joins keep the star's tips from growing into long spikes.
        using var star = BackPatterns.Star(mid, mid + 3, 46f, 30f);
        paint.Color = DarkGold;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 5;
        paint.StrokeJoin = SKStrokeJoin.Round;
        c.DrawPath(star, paint);
        paint.Style = SKPaintStyle.Fill;
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(mid - 8, mid - 8), 50, [new SKColor(255, 246, 170), new SKColor(240, 180, 30), new SKColor(200, 130, 10)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
        c.DrawPath(star, paint);
        return art.ToPicture(name);
    }

    /// <summary>A rounded track for a progress bar: dark inside with a light rim.</summary>
    public static Picture BarTrack(string name)
    {
        const int w = 96;
        const int h = 32;
        using var art = new ArtCanvas(w, h);
        var c = art.Canvas;
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 110) };
        c.DrawRoundRect(new SKRect(0, 0, w, h), 15, 15, paint);
        paint.Color = new SKColor(10, 14, 34, 235);
        // An inset of 2 on each side leaves the light rim, and the radius drops by the same 2,
        // from 15 to 13, to keep it even.
        c.DrawRoundRect(new SKRect(2, 2, w - 2, h - 2), 13, 13, paint);
        return art.ToPicture(name);
    }

    /// <summary>The filled part of a progress bar: a green-to-gold gradient with a gloss.</summary>
    public static Picture BarFill(string name)
    {
        const int w = 96;
        // 28 high with a radius of 13, the same as the dark inside of BarTrack (32 less 2 above
        // and below), so at equal scale the fill sits within the rim.
        const int h = 28;
        using var art = new ArtCanvas(w, h);
        var c = art.Canvas;
        using var paint = new SKPaint { IsAntialias = true };
        // The gradient runs across the picture's full width, so green is always its left end and
        // gold its right.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, 0), [new SKColor(60, 200, 80), new SKColor(250, 210, 40)], null, SKShaderTileMode.Clamp);
        c.DrawRoundRect(new SKRect(0, 0, w, h), 13, 13, paint);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h / 2f), [new SKColor(255, 255, 255, 120), new SKColor(255, 255, 255, 0)], null, SKShaderTileMode.Clamp);
        c.DrawRoundRect(new SKRect(3, 2, w - 3, h / 2f), 8, 8, paint);
        return art.ToPicture(name);
    }
}
