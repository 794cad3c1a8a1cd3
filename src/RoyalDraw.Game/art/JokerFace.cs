/*
 * Draws one joker card as a named picture: blank card, corner lettering, jester's head, then the
 * large word under it. Draw checks the number, picks the colour pair and lays out a square box for
 * the head, which DrawJester fills. DrawJester and its shape builders place each point through At
 * as a fraction of that box, so the head scales with the box alone. Later shapes cover earlier
 * ones, so the order of the drawing calls is part of the design.
 */
using RoyalDraw.Engine.Rendering;
using SkiaSharp;

namespace RoyalDraw.Game.Art;

/// <summary>
/// The two jokers: a jester's head in a three-pointed belled cap with "JOKER" beneath, and the word
/// spelled down the corners. Joker 0 is red and gold, joker 1 blue and green.
/// </summary>
public static class JokerFace
{
    /// <summary>
    /// Indexed by joker number, so its length must agree with the range check in Draw. Main colours
    /// the lettering, the side horns and the even ruff points; Second the middle horn and the odd
    /// ones.
    /// </summary>
    private static readonly (SKColor Main, SKColor Second)[] Colourings =
    [
        (new SKColor(200, 20, 30), new SKColor(232, 176, 24)),
        (new SKColor(30, 70, 176), new SKColor(24, 150, 72)),
    ];

    private static readonly SKColor Skin = new(255, 226, 192);

    public static Picture Draw(int number, string name)
    {
        if (number is < 0 or > 1)
        {
            throw new ArgumentOutOfRangeException(nameof(number), number, "Jokers are numbered 0 and 1.");
        }

        var (main, second) = Colourings[number];
        using var art = new ArtCanvas(CardArt.Width, CardArt.Height);
        var c = art.Canvas;
        CardPainter.DrawBlank(c, SKColors.White);
        DrawCorners(c, main);

        const float size = CardPainter.Width * 0.56f;
        const float textCap = CardPainter.Height * 0.095f;
        // Centres head and word as one block: the block is the box plus 1.5 cap heights, half a
        // cap for the gap passed to Fitted below and one for the word.
        var top = (CardPainter.Height - (size + (textCap * 1.5f))) / 2f;
        var box = new SKRect((CardPainter.Width - size) / 2f, top, (CardPainter.Width + size) / 2f, top + size);
        DrawJester(c, box, main, second);

        using var paint = new SKPaint { IsAntialias = true, Color = main };
        using var word = CardText.Fitted("JOKER", CardPainter.Width / 2f, box.Bottom + (textCap * 0.5f), textCap, CardPainter.Width * 0.6f, gap: 0.1f);
        c.DrawPath(word, paint);
        return art.ToPicture(name);
    }

    /// <summary>"JOKER" spelled downward in the top-left corner and, turned round, in the bottom-right.</summary>
    private static void DrawCorners(SKCanvas c, SKColor color)
    {
        const float cap = CardPainter.Width * 0.075f;
        const float step = cap * 1.3f;
        const float x = CardPainter.Width * 0.11f;
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        // The second pass draws the same coordinates with the canvas turned half round about the
        // card's centre, so top-left becomes bottom-right. Save and Restore keep that turn from
        // reaching the head and word drawn later.
        for (var turn = 0; turn < 2; turn++)
        {
            c.Save();
            if (turn == 1)
            {
                c.RotateDegrees(180f, CardPainter.Width / 2f, CardPainter.Height / 2f);
            }

            var y = CardPainter.IndexTop;
            foreach (var letter in "JOKER")
            {
                using var glyph = CardText.Fitted(letter.ToString(), x, y, cap, cap * 1.4f);
                c.DrawPath(glyph, paint);
                y += step;
            }

            c.Restore();
        }
    }

    private static void DrawJester(SKCanvas c, SKRect box, SKColor main, SKColor second)
    {
        using var paint = new SKPaint { IsAntialias = true };
        using var outline = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.6f, Color = new SKColor(40, 30, 30), StrokeJoin = SKStrokeJoin.Round };

        // Ruff: a fan of alternating points under the chin.
        for (var i = 0; i < 7; i++)
        {
            using var point = new SKPath();
            // Seven points share the width from 0.2 to 0.8, each 0.6 / 7 or about 0.086 wide; the
            // last runs from about 0.714 to 0.8.
            var x0 = 0.2f + (i * 0.6f / 7f);
            var x1 = x0 + (0.6f / 7f);
            point.MoveTo(At(box, x0, 0.78f));
            point.LineTo(At(box, (x0 + x1) / 2f, 0.98f));
            point.LineTo(At(box, x1, 0.78f));
            point.Close();
            paint.Color = i % 2 == 0 ? main : second;
            c.DrawPath(point, paint);
            c.DrawPath(point, outline);
        }

        // The face spans 0.46 to 0.82 of the box height, so it must follow the ruff, whose upper
        // edge at 0.78 it partly hides.
        var face = At(box, 0.5f, 0.64f);
        var faceRadius = box.Width * 0.18f;
        paint.Color = Skin;
        c.DrawCircle(face, faceRadius, paint);
        c.DrawCircle(face, faceRadius, outline);
        paint.Color = outline.Color;
        c.DrawCircle(At(box, 0.43f, 0.62f), box.Width * 0.022f, paint);
        c.DrawCircle(At(box, 0.57f, 0.62f), box.Width * 0.022f, paint);
        using (var smile = new SKPath())
        {
            smile.MoveTo(At(box, 0.42f, 0.7f));
            smile.QuadTo(At(box, 0.5f, 0.77f), At(box, 0.58f, 0.7f));
            c.DrawPath(smile, outline);
        }

        // The cap: two side points in the main colour, the middle one in the second, each ending in a bell.
        var horns = new[]
        {
            (Horn(box, mirror: false), main, At(box, 0.04f, 0.3f)),
            (Middle(box), second, At(box, 0.52f, 0.03f)),
            (Horn(box, mirror: true), main, At(box, 0.96f, 0.3f)),
        };
        // Horns overlap near the middle, so array order decides which lies in front: left, middle,
        // right. Each bell centre repeats its horn's tip; move both together. The loop owns the
        // paths and disposes of each after its outline.
        foreach (var (path, color, bell) in horns)
        {
            paint.Color = color;
            c.DrawPath(path, paint);
            c.DrawPath(path, outline);
            path.Dispose();
            paint.Color = CardPainter.Gold;
            c.DrawCircle(bell, box.Width * 0.055f, paint);
            c.DrawCircle(bell, box.Width * 0.055f, outline);
        }

        // Drawn last because it spans 0.42 to 0.51 of the height and so hides the open-looking
        // lower ends of the horns at 0.46 and 0.47.
        var band = new SKRect(box.Left + (box.Width * 0.28f), box.Top + (box.Height * 0.42f), box.Left + (box.Width * 0.72f), box.Top + (box.Height * 0.51f));
        paint.Color = CardPainter.Gold;
        c.DrawRoundRect(band, band.Height / 2f, band.Height / 2f, paint);
        c.DrawRoundRect(band, band.Height / 2f, band.Height / 2f, outline);
    }

    private static SKPath Horn(SKRect box, bool mirror)
    {
        // Mirroring flips the fraction about the middle, so 0.04 becomes 0.96 and one set of
        // numbers serves both sides.
        float X(float x) => mirror ? 1f - x : x;
        var p = new SKPath();
        p.MoveTo(At(box, X(0.3f), 0.47f));
        p.CubicTo(At(box, X(0.24f), 0.3f), At(box, X(0.14f), 0.22f), At(box, X(0.04f), 0.3f));
        p.CubicTo(At(box, X(0.18f), 0.3f), At(box, X(0.32f), 0.36f), At(box, X(0.46f), 0.46f));
        p.Close();
        return p;
    }

    private static SKPath Middle(SKRect box)
    {
        var p = new SKPath();
        p.MoveTo(At(box, 0.38f, 0.46f));
        p.CubicTo(At(box, 0.36f, 0.28f), At(box, 0.44f, 0.12f), At(box, 0.52f, 0.03f));
        p.CubicTo(At(box, 0.58f, 0.18f), At(box, 0.64f, 0.32f), At(box, 0.62f, 0.46f));
        p.Close();
        return p;
    }

    /// <summary>
    /// Maps fractions to card coordinates without clamping: (0, 0) is the box's top-left corner,
    /// (1, 1) its bottom-right.
    /// </summary>
    private static SKPoint At(SKRect box, float x, float y) => new(box.Left + (x * box.Width), box.Top + (y * box.Height));
}
