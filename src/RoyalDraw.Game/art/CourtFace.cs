using SkiaSharp;

namespace RoyalDraw.Game.Art;

/// <summary>
/// Jack, Queen and King: a framed panel between the corner indexes, double-headed like a real court
/// card — emblem and large letter in the top half, the same turned round in the bottom half.
/// </summary>
public static class CourtFace
{
    public static readonly SKColor Parchment = new(252, 244, 220);

    private static readonly SKRect Panel = new(
        CardPainter.Width * 0.3f,
        CardPainter.Height * 0.05f,
        CardPainter.Width * 0.7f,
        CardPainter.Height * 0.95f);

    public static void Draw(SKCanvas c, int suit, int rank, string letter, SKColor ink)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Parchment };
        c.DrawRoundRect(Panel, 6f, 6f, paint);

        for (var turn = 0; turn < 2; turn++)
        {
            c.Save();
            if (turn == 1)
            {
                c.RotateDegrees(180f, CardPainter.Width / 2f, CardPainter.Height / 2f);
            }

            DrawHalf(c, suit, rank, letter, ink);
            c.Restore();
        }

        DrawFrame(c, suit, ink);
    }

    private static void DrawHalf(SKCanvas c, int suit, int rank, string letter, SKColor ink)
    {
        var inner = Panel.Width * 0.84f;
        var emblem = new SKRect(
            Panel.MidX - (inner / 2f),
            Panel.Top + (Panel.Height * 0.04f),
            Panel.MidX + (inner / 2f),
            Panel.Top + (Panel.Height * 0.04f) + (inner * 0.74f));
        CourtEmblems.Draw(c, suit, rank, emblem, ink);

        var cap = Panel.Height * 0.165f;
        var top = emblem.Bottom + (Panel.Height * 0.03f);
        using var text = CardText.Fitted(letter, Panel.MidX, top, cap, inner, gap: 0.02f);
        using var paint = new SKPaint { IsAntialias = true, Color = ink };
        c.DrawPath(text, paint);
    }

    /// <summary>Suit-coloured rim, a gold line inside it and a gold rule across the middle with the suit on a white medallion.</summary>
    private static void DrawFrame(SKCanvas c, int suit, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke };
        paint.StrokeWidth = 3f;
        paint.Color = color;
        c.DrawRoundRect(Panel, 6f, 6f, paint);
        var gold = Panel;
        gold.Inflate(-4.5f, -4.5f);
        paint.StrokeWidth = 1.6f;
        paint.Color = CardPainter.Gold;
        c.DrawRoundRect(gold, 3f, 3f, paint);

        var mid = Panel.MidY;
        paint.StrokeWidth = 2f;
        c.DrawLine(gold.Left, mid - 2.5f, gold.Right, mid - 2.5f, paint);
        c.DrawLine(gold.Left, mid + 2.5f, gold.Right, mid + 2.5f, paint);

        var r = Panel.Width * 0.16f;
        paint.Style = SKPaintStyle.Fill;
        paint.Color = SKColors.White;
        c.DrawCircle(Panel.MidX, mid, r, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.Color = CardPainter.Gold;
        c.DrawCircle(Panel.MidX, mid, r, paint);
        CardPainter.DrawPip(c, suit, color, Panel.MidX, mid, r * 1.1f, r * 1.2f, upsideDown: false);
    }
}
