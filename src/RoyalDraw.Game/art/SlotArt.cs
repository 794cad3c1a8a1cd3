/*
 * Draws the slot machine's symbol icons and cabinet and offers them to the asset registry under
 * one path prefix. Register walks Symbols and ties each path to a call of Icon, which picks the
 * drawing helper by name. The helpers share one fill and one line paint made by Icon, so each sets
 * the colours it needs, and those that change the stroke width put it back to 5. CabinetPicture
 * works apart from them with its own canvas and paint.
 */
using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Rendering;
using SkiaSharp;

namespace RoyalDraw.Game.Art;

/// <summary>
/// The slot machine's pictures: a flat icon for each reel symbol (cherries, lemon, orange, plum, bell, bar,
/// seven) on a transparent square, and the cabinet that frames the reel window.
/// </summary>
public static class SlotArt
{
    public const string Prefix = "Images/Slots/";
    public const string Cabinet = Prefix + "Cabinet";
    public const int IconSize = 128;

    /// <summary>The names of the symbol icons, as <see cref="Icon"/> draws them.</summary>
    public static readonly IReadOnlyList<string> Symbols = ["Cherry", "Lemon", "Orange", "Plum", "Bell", "Bar", "Seven"];

    /// <summary>
    /// Gives both the registry key and the picture's name, such as "Images/Slots/Cherry". The
    /// symbol is not checked here.
    /// </summary>
    public static string PathOf(string symbol) => Prefix + symbol;

    /// <summary>
    /// Every name in Symbols needs a matching case in Icon, because the painter registered for any
    /// other name would throw when it runs.
    /// </summary>
    public static void Register(AssetRegistry assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        foreach (var symbol in Symbols)
        {
            // The foreach variable is new in each pass, so each painter keeps its own symbol.
            Add(assets, PathOf(symbol), () => Icon(symbol));
        }

        Add(assets, Cabinet, CabinetPicture);
    }

    /// <summary>The flat icon of <paramref name="symbol"/>, one of <see cref="Symbols"/>.</summary>
    public static Picture Icon(string symbol)
    {
        using var art = new ArtCanvas(IconSize, IconSize);
        var c = art.Canvas;
        using var fill = new SKPaint { IsAntialias = true };
        // This width of 5 is the one the helpers count on and restore.
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, StrokeCap = SKStrokeCap.Round, Color = new SKColor(40, 20, 20) };
        // The match is exact and case-sensitive, so "cherry" ends in the exception.
        switch (symbol)
        {
            case "Cherry":
                Cherries(c, fill, line);
                break;
            case "Lemon":
                Fruit(c, fill, line, new SKRect(14, 34, 114, 98), new SKColor(250, 220, 40));
                break;
            case "Orange":
                Fruit(c, fill, line, new SKRect(22, 26, 106, 110), new SKColor(250, 140, 20));
                // The leaf comes after the fruit because its root at y = 28 lies just inside the
                // fruit's top at y = 26 and has to cover the outline there.
                Leaf(c, fill, line, 64, 28);
                break;
            case "Plum":
                Fruit(c, fill, line, new SKRect(26, 24, 102, 112), new SKColor(130, 50, 160));
                Leaf(c, fill, line, 64, 26);
                break;
            case "Bell":
                Bell(c, fill, line);
                break;
            case "Bar":
                Bar(c, fill, line);
                break;
            case "Seven":
                Seven(c, fill, line);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(symbol), symbol, "There is no slot symbol of that name.");
        }

        return art.ToPicture(PathOf(symbol));
    }

    /// <summary>
    /// Order matters: the stems end inside the circles, so the cherries drawn later hide the ends.
    /// </summary>
    private static void Cherries(SKCanvas c, SKPaint fill, SKPaint line)
    {
        using var stems = new SKPath();
        stems.MoveTo(40, 84);
        stems.QuadTo(52, 40, 78, 18);
        stems.MoveTo(88, 90);
        stems.QuadTo(84, 50, 78, 18);
        line.Color = new SKColor(40, 110, 30);
        c.DrawPath(stems, line);
        Leaf(c, fill, line, 86, 20);
        // Leaf leaves the line paint dark green, so the colour must be set again before the
        // outlines.
        line.Color = new SKColor(70, 10, 20);
        foreach (var (x, y) in new[] { (38f, 90f), (86f, 94f) })
        {
            // Set in each pass because the highlight below leaves the fill translucent white,
            // which would otherwise colour the second cherry.
            fill.Color = new SKColor(215, 20, 40);
            c.DrawCircle(x, y, 22, fill);
            c.DrawCircle(x, y, 22, line);
            fill.Color = new SKColor(255, 255, 255, 150);
            c.DrawCircle(x - 8, y - 8, 6, fill);
        }
    }

    /// <summary>
    /// Everything is measured from body, so one method serves round and long fruit. The highlight
    /// spans 20 to 42% of the width and 18 to 36% of the height; for the lemon, 100 by 64, that is
    /// x 34 to 56 and y about 45.5 to 57.
    /// </summary>
    private static void Fruit(SKCanvas c, SKPaint fill, SKPaint line, SKRect body, SKColor colour)
    {
        fill.Color = colour;
        c.DrawOval(body, fill);
        line.Color = new SKColor(60, 30, 10);
        c.DrawOval(body, line);
        fill.Color = new SKColor(255, 255, 255, 140);
        c.DrawOval(new SKRect(body.Left + (body.Width * 0.2f), body.Top + (body.Height * 0.18f), body.Left + (body.Width * 0.42f), body.Top + (body.Height * 0.36f)), fill);
    }

    /// <summary>
    /// (x, y) is the root; the tip lies 34 px right and 6 px up, with one curve bulging above and
    /// one below. Both paints come back green.
    /// </summary>
    private static void Leaf(SKCanvas c, SKPaint fill, SKPaint line, float x, float y)
    {
        using var leaf = new SKPath();
        leaf.MoveTo(x, y);
        leaf.QuadTo(x + 18, y - 18, x + 34, y - 6);
        leaf.QuadTo(x + 18, y + 10, x, y);
        leaf.Close();
        fill.Color = new SKColor(70, 170, 50);
        c.DrawPath(leaf, fill);
        line.Color = new SKColor(30, 80, 20);
        line.StrokeWidth = 3;
        c.DrawPath(leaf, line);
        // Cherries outlines its circles after calling this, so a width left at 3 would thin them.
        line.StrokeWidth = 5;
    }

    private static void Bell(SKCanvas c, SKPaint fill, SKPaint line)
    {
        using var bell = new SKPath();
        // The outline mirrors about x = 64, and Close draws the flat base at y = 100.
        bell.MoveTo(20, 100);
        bell.CubicTo(34, 92, 30, 60, 38, 40);
        bell.CubicTo(46, 18, 82, 18, 90, 40);
        bell.CubicTo(98, 60, 94, 92, 108, 100);
        bell.Close();
        fill.Color = new SKColor(235, 180, 30);
        c.DrawPath(bell, fill);
        line.Color = new SKColor(110, 70, 0);
        c.DrawPath(bell, line);
        c.DrawCircle(64, 18, 7, line);
        fill.Color = new SKColor(110, 70, 0);
        // Drawn after the outline so the clapper, from y = 96 to 116, covers the base line where
        // it hangs out.
        c.DrawCircle(64, 106, 10, fill);
        fill.Color = new SKColor(255, 245, 190, 170);
        c.DrawOval(new SKRect(44, 38, 56, 78), fill);
    }

    private static void Bar(SKCanvas c, SKPaint fill, SKPaint line)
    {
        var plate = new SKRect(8, 36, 120, 92);
        fill.Color = new SKColor(25, 25, 35);
        c.DrawRoundRect(plate, 10, 10, fill);
        line.Color = new SKColor(220, 180, 60);
        line.StrokeWidth = 4;
        c.DrawRoundRect(plate, 10, 10, line);
        line.StrokeWidth = 5;
        // Disposing the font leaves the typeface alone, which CardText provides.
        using var font = new SKFont(CardText.Typeface, 40f);
        fill.Color = SKColors.White;
        // With centre alignment x = 64 is the middle of the word, while y = 78 is the baseline and
        // not the middle of the letters.
        c.DrawText("BAR", 64, 78, SKTextAlign.Center, font, fill);
    }

    private static void Seven(SKCanvas c, SKPaint fill, SKPaint line)
    {
        using var seven = new SKPath();
        seven.MoveTo(22, 16);
        seven.LineTo(108, 16);
        seven.LineTo(108, 36);
        seven.LineTo(66, 114);
        seven.LineTo(40, 114);
        seven.LineTo(80, 38);
        seven.LineTo(22, 38);
        seven.Close();
        fill.Color = new SKColor(220, 20, 30);
        c.DrawPath(seven, fill);
        line.Color = new SKColor(90, 0, 10);
        // Rounds the corners of the outline, which would be pointed by default. It is not reset:
        // nothing is drawn with this paint afterwards, and Icon makes a new one per call.
        line.StrokeJoin = SKStrokeJoin.Round;
        c.DrawPath(seven, line);
    }

    /// <summary>A deep red cabinet with a gold rim and a dark inset where the reel window sits.</summary>
    private static Picture CabinetPicture()
    {
        const int w = 640, h = 420;
        using var art = new ArtCanvas(w, h);
        var c = art.Canvas;
        using var paint = new SKPaint { IsAntialias = true };
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), [new SKColor(170, 30, 40), new SKColor(90, 8, 16)], SKShaderTileMode.Clamp);
        paint.Shader = shader;
        c.DrawRoundRect(new SKRect(2, 2, w - 2, h - 2), 30, 30, paint);
        // A shader overrides the paint's colour, so it has to go before the gold and the dark fill
        // can show.
        paint.Shader = null;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 8;
        paint.Color = new SKColor(230, 185, 70);
        // The 8 px stroke covers 2 to 10 px from the edge, flush with the body's outline. The
        // radius of 26 is the body's 30 less the 4 px of extra inset.
        c.DrawRoundRect(new SKRect(6, 6, w - 6, h - 6), 26, 26, paint);
        paint.Style = SKPaintStyle.Fill;
        paint.Color = new SKColor(20, 10, 10);
        // The inset is opaque, 580 by 360 px, so reels have to be drawn over the cabinet and not
        // behind it.
        c.DrawRoundRect(new SKRect(30, 30, w - 30, h - 30), 12, 12, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 4;
        paint.Color = new SKColor(230, 185, 70);
        c.DrawRoundRect(new SKRect(30, 30, w - 30, h - 30), 12, 12, paint);
        return art.ToPicture(Cabinet);
    }

    /// <summary>
    /// Leaves a path that is already taken alone, so an entry made earlier wins over the drawn one.
    /// </summary>
    private static void Add(AssetRegistry assets, string path, Func<Picture> make)
    {
        if (!assets.Contains(path))
        {
            assets.RegisterPainting(path, make);
        }
    }
}
