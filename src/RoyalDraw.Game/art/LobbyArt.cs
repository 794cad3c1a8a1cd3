using RoyalDraw.Engine.Rendering;
using SkiaSharp;

namespace RoyalDraw.Game.Art;

/// <summary>The pictures of the main lobby and the dialogs: room tiles and their emblems, the title bar, badges and round buttons.</summary>
public static class LobbyArt
{
    public const int TileWidth = 280;
    public const int TileHeight = 380;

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

        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), [new SKColor(255, 226, 120), DarkGold], null, SKShaderTileMode.Clamp);
        c.DrawRoundRect(new SKRect(0, 0, w, h), radius, radius, paint);

        var body = new SKRect(5, 5, w - 5, h - 5);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, body.Top), new SKPoint(0, body.Bottom), [top, bottom], null, SKShaderTileMode.Clamp);
        c.DrawRoundRect(body, radius - 5, radius - 5, paint);

        // A spotlight behind the emblem.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2f, h * 0.36f), w * 0.5f, [new SKColor(255, 255, 255, 70), new SKColor(255, 255, 255, 0)], null, SKShaderTileMode.Clamp);
        c.DrawRect(body, paint);

        // The foot where the room's name sits.
        using (var foot = new SKPath())
        {
            var footTop = h * 0.7f;
            foot.AddRoundRect(new SKRoundRect(new SKRect(body.Left, footTop, body.Right, body.Bottom), radius - 5));
            foot.AddRect(new SKRect(body.Left, footTop, body.Right, footTop + radius));
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, footTop), new SKPoint(0, body.Bottom), [new SKColor(0, 0, 0, 90), new SKColor(0, 0, 0, 150)], null, SKShaderTileMode.Clamp);
            c.DrawPath(foot, paint);
            paint.Shader = null;
            paint.Color = new SKColor(255, 220, 110, 160);
            c.DrawRect(new SKRect(body.Left, footTop, body.Right, footTop + 2), paint);
        }

        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, body.Top), new SKPoint(0, body.Top + (h * 0.3f)), [new SKColor(255, 255, 255, 80), new SKColor(255, 255, 255, 0)], null, SKShaderTileMode.Clamp);
        c.DrawRoundRect(new SKRect(body.Left + 4, body.Top + 3, body.Right - 4, body.Top + (h * 0.3f)), radius - 8, radius - 8, paint);
        return art.ToPicture(name);
    }

    /// <summary>Five playing cards fanned out, each with a large pip: the video poker emblem.</summary>
    public static Picture CardFan(string name)
    {
        const int w = 240;
        const int h = 190;
        using var art = new ArtCanvas(w, h);
        var c = art.Canvas;
        using var paint = new SKPaint { IsAntialias = true };
        int[] suits = [2, 1, 2, 0, 3];
        const float cw = 88f;
        const float ch = 124f;
        for (var i = 0; i < suits.Length; i++)
        {
            c.Save();
            c.Translate(w / 2f, h - 14f);
            c.RotateDegrees((i - 2) * 15f);
            var card = new SKRect(-cw / 2f, -ch - 16f, cw / 2f, -16f);

            paint.Color = new SKColor(0, 0, 0, 70);
            c.DrawRoundRect(new SKRect(card.Left + 3, card.Top + 4, card.Right + 3, card.Bottom + 4), 9, 9, paint);
            paint.Color = new SKColor(150, 150, 160);
            c.DrawRoundRect(card, 9, 9, paint);
            paint.Color = SKColors.White;
            c.DrawRoundRect(new SKRect(card.Left + 1.5f, card.Top + 1.5f, card.Right - 1.5f, card.Bottom - 1.5f), 8, 8, paint);

            paint.Color = suits[i] is 0 or 1 ? ProceduralArt.SuitRed : ProceduralArt.SuitBlack;
            using (var pip = SuitShapes.ForSuit(suits[i], new SKRect(-24, card.MidY - 26, 24, card.MidY + 22)))
            {
                c.DrawPath(pip, paint);
            }

            using (var corner = SuitShapes.ForSuit(suits[i], new SKRect(card.Left + 7, card.Top + 8, card.Left + 23, card.Top + 24)))
            {
                c.DrawPath(corner, paint);
            }

            c.Restore();
        }

        return art.ToPicture(name);
    }

    /// <summary>A heap of bright keno balls, each with a white face.</summary>
    public static Picture KenoBalls(string name)
    {
        const int w = 240;
        const int h = 190;
        using var art = new ArtCanvas(w, h);
        var c = art.Canvas;
        (float X, float Y, SKColor Color)[] balls =
        [
            (62, 138, new SKColor(220, 40, 40)), (120, 146, new SKColor(250, 190, 20)), (178, 138, new SKColor(40, 120, 230)),
            (90, 86, new SKColor(40, 170, 70)), (150, 86, new SKColor(160, 60, 200)), (120, 38, new SKColor(250, 120, 20)),
        ];
        foreach (var (x, y, color) in balls)
        {
            Ball(c, x, y, 34, color);
        }

        return art.ToPicture(name);
    }

    /// <summary>A prize wheel with coloured wedges, a studded gold rim, a hub and a pointer: the bonuses emblem.</summary>
    public static Picture PrizeWheel(string name)
    {
        const int s = 200;
        const float mid = s / 2f;
        using var art = new ArtCanvas(s, s);
        var c = art.Canvas;
        using var paint = new SKPaint { IsAntialias = true };
        const float rim = 90f;
        paint.Color = new SKColor(0, 0, 0, 80);
        c.DrawCircle(mid + 3, mid + 5, rim + 6, paint);
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(mid, mid), rim + 6, [new SKColor(255, 232, 140), DarkGold], null, SKShaderTileMode.Clamp);
        c.DrawCircle(mid, mid, rim + 6, paint);
        paint.Shader = null;

        SKColor[] wedges = [new(220, 30, 40), new(255, 255, 255), new(30, 110, 220), new(255, 200, 30), new(40, 170, 70), new(255, 255, 255), new(150, 50, 200), new(255, 140, 20)];
        var rect = new SKRect(mid - rim + 6, mid - rim + 6, mid + rim - 6, mid + rim - 6);
        var sweep = 360f / wedges.Length;
        for (var i = 0; i < wedges.Length; i++)
        {
            paint.Color = wedges[i];
            c.DrawArc(rect, (i * sweep) - 90f, sweep, true, paint);
        }

        for (var i = 0; i < 16; i++)
        {
            var a = i * MathF.PI / 8f;
            paint.Color = i % 2 == 0 ? new SKColor(255, 255, 220) : new SKColor(255, 200, 60);
            c.DrawCircle(mid + ((rim - 1) * MathF.Cos(a)), mid + ((rim - 1) * MathF.Sin(a)), 3.5f, paint);
        }

        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(mid - 4, mid - 4), 22, [new SKColor(255, 244, 170), DarkGold], null, SKShaderTileMode.Clamp);
        c.DrawCircle(mid, mid, 20, paint);
        paint.Shader = null;

        using var pointer = new SKPath();
        pointer.MoveTo(mid - 14, 2);
        pointer.LineTo(mid + 14, 2);
        pointer.LineTo(mid, 30);
        pointer.Close();
        paint.Color = new SKColor(200, 20, 30);
        c.DrawPath(pointer, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 2;
        paint.Color = new SKColor(255, 240, 200);
        c.DrawPath(pointer, paint);
        return art.ToPicture(name);
    }

    /// <summary>Two tumbling dice and a card: the side games emblem.</summary>
    public static Picture Dice(string name)
    {
        const int w = 240;
        const int h = 190;
        using var art = new ArtCanvas(w, h);
        var c = art.Canvas;
        Die(c, 84, 112, 86, -14f, [4, 0, 2, 6, 8]);
        Die(c, 160, 92, 80, 18f, [0, 4, 8]);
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
        gear.FillType = SKPathFillType.EvenOdd;
        paint.Color = new SKColor(0, 0, 0, 90);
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
        c.DrawCircle(mid, mid, mid - 1, paint);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 4), new SKPoint(0, s - 4), [style.Top, style.Bottom], null, SKShaderTileMode.Clamp);
        c.DrawCircle(mid, mid, mid - 4, paint);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 8), new SKPoint(0, mid), [new SKColor(255, 255, 255, 120), new SKColor(255, 255, 255, 0)], null, SKShaderTileMode.Clamp);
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
        using var star = new SKPath();
        for (var i = 0; i < 10; i++)
        {
            var r = i % 2 == 0 ? 46f : 30f;
            var a = (-MathF.PI / 2f) + (i * MathF.PI / 5f);
            var x = mid + (r * MathF.Cos(a));
            var y = mid + 3 + (r * MathF.Sin(a));
            if (i == 0)
            {
                star.MoveTo(x, y);
            }
            else
            {
                star.LineTo(x, y);
            }
        }

        star.Close();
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
        c.DrawRoundRect(new SKRect(2, 2, w - 2, h - 2), 13, 13, paint);
        return art.ToPicture(name);
    }

    /// <summary>The filled part of a progress bar: a green-to-gold gradient with a gloss.</summary>
    public static Picture BarFill(string name)
    {
        const int w = 96;
        const int h = 28;
        using var art = new ArtCanvas(w, h);
        var c = art.Canvas;
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, 0), [new SKColor(60, 200, 80), new SKColor(250, 210, 40)], null, SKShaderTileMode.Clamp);
        c.DrawRoundRect(new SKRect(0, 0, w, h), 13, 13, paint);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h / 2f), [new SKColor(255, 255, 255, 120), new SKColor(255, 255, 255, 0)], null, SKShaderTileMode.Clamp);
        c.DrawRoundRect(new SKRect(3, 2, w - 3, h / 2f), 8, 8, paint);
        return art.ToPicture(name);
    }

    private static void Ball(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 70) };
        c.DrawCircle(x + 3, y + 4, r, paint);
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(x - (r * 0.35f), y - (r * 0.4f)), r * 1.4f, [Lighten(color), color, Darken(color)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(x, y, r, paint);
        paint.Shader = null;
        paint.Color = new SKColor(255, 255, 255, 240);
        c.DrawCircle(x, y, r * 0.52f, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 2;
        paint.Color = Darken(color);
        c.DrawCircle(x, y, r * 0.52f, paint);
        paint.Style = SKPaintStyle.Fill;
        paint.Color = new SKColor(255, 255, 255, 150);
        c.DrawOval(new SKRect(x - (r * 0.62f), y - (r * 0.88f), x - (r * 0.08f), y - (r * 0.55f)), paint);
    }

    /// <summary>A die with pips at the given cells of its 3 x 3 grid (0 top-left .. 8 bottom-right).</summary>
    private static void Die(SKCanvas c, float x, float y, float size, float degrees, int[] pips)
    {
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(degrees);
        var half = size / 2f;
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 80) };
        c.DrawRoundRect(new SKRect(-half + 4, -half + 5, half + 4, half + 5), 14, 14, paint);
        paint.Color = new SKColor(170, 20, 30);
        c.DrawRoundRect(new SKRect(-half, -half, half, half), 14, 14, paint);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, -half), new SKPoint(0, half), [new SKColor(255, 90, 90), new SKColor(200, 24, 34)], null, SKShaderTileMode.Clamp);
        c.DrawRoundRect(new SKRect(-half + 2, -half + 2, half - 2, half - 2), 12, 12, paint);
        paint.Shader = null;
        paint.Color = SKColors.White;
        var step = size * 0.28f;
        foreach (var cell in pips)
        {
            c.DrawCircle(((cell % 3) - 1) * step, ((cell / 3) - 1) * step, size * 0.085f, paint);
        }

        c.Restore();
    }

    private static SKColor Lighten(SKColor c) => new((byte)(c.Red + ((255 - c.Red) * 0.55f)), (byte)(c.Green + ((255 - c.Green) * 0.55f)), (byte)(c.Blue + ((255 - c.Blue) * 0.55f)));

    private static SKColor Darken(SKColor c) => new((byte)(c.Red * 0.55f), (byte)(c.Green * 0.55f), (byte)(c.Blue * 0.55f));
}
