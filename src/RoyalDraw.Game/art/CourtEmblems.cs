/*
 * Draws one court emblem into a box that the caller chooses. Draw picks the emblem by rank; each
 * one is designed in a unit square with y running down, stretched to the box by Fit, painted, then
 * finished with details placed through At. Crown and coronet share FillGold and Jewel, while the
 * shield paints its own field and edges. Everything is placed relative to the box and the canvas
 * transform is left as it was, so CourtFace can draw the same emblem again under a half turn.
 */
using SkiaSharp;

namespace RoyalDraw.Game.Art;

/// <summary>
/// The emblems that tell the courts apart at a glance: the King's pointed crown, the Queen's rounded
/// coronet with pearls, the Jack's shield. Gold with jewels in the suit's colour.
/// </summary>
public static class CourtEmblems
{
    public static readonly SKColor GoldEdge = new(140, 92, 8);

    public static readonly SKColor Pearl = new(250, 250, 246);

    /// <summary>Draws the emblem of rank 10 (Jack), 11 (Queen) or 12 (King) into the box.</summary>
    public static void Draw(SKCanvas c, int suit, int rank, SKRect box, SKColor ink)
    {
        switch (rank)
        {
            case 10:
                Shield(c, suit, box, ink);
                break;
            case 11:
                Coronet(c, suit, box, ink);
                break;
            case 12:
                Crown(c, suit, box, ink);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(rank), rank, "Courts are ranks 10 to 12.");
        }
    }

    /// <summary>
    /// The zigzag body ends at y = 0.74 and the band starts at 0.72, an overlap that lets Simplify
    /// merge them into one figure. Without the merge, the edge stroke in FillGold would also trace
    /// the seam between them.
    /// </summary>
    private static void Crown(SKCanvas c, int suit, SKRect box, SKColor ink)
    {
        using var body = new SKPath();
        body.MoveTo(0.08f, 0.74f);
        body.LineTo(0.02f, 0.24f);
        body.LineTo(0.28f, 0.5f);
        body.LineTo(0.5f, 0.12f);
        body.LineTo(0.72f, 0.5f);
        body.LineTo(0.98f, 0.24f);
        body.LineTo(0.92f, 0.74f);
        body.Close();
        body.AddRect(new SKRect(0.06f, 0.72f, 0.94f, 0.96f));
        // Simplify gives null when it fails; the copy then keeps the emblem drawable and has its
        // own disposal, separate from body.
        using var simple = body.Simplify() ?? new SKPath(body);
        using var shape = Fit(simple, box);
        FillGold(c, shape, box);

        // Each pearl sits 0.02 above its tip, for example 0.1 over the middle tip at 0.12. The
        // outer two reach past the box by about 0.055 of its width, so the caller needs a margin
        // there.
        foreach (var (x, y) in new[] { (0.02f, 0.22f), (0.5f, 0.1f), (0.98f, 0.22f) })
        {
            Jewel(c, At(box, x, y), box.Width * 0.075f, Pearl);
        }

        // The band runs from 0.72 to 0.96, so y = 0.84 is its middle.
        foreach (var x in new[] { 0.24f, 0.5f, 0.76f })
        {
            Jewel(c, At(box, x, 0.84f), box.Width * 0.065f, ink);
        }
    }

    /// <summary>
    /// Three overlapping circles rise from a band; their lowest points (0.76 and 0.72) lie below
    /// the band's top at 0.66, so the union is a single outline. Fit squashes the circles to
    /// ellipses in a box wider than it is high.
    /// </summary>
    private static void Coronet(SKCanvas c, int suit, SKRect box, SKColor ink)
    {
        using var body = new SKPath();
        body.AddRect(new SKRect(0.08f, 0.66f, 0.92f, 0.94f));
        body.AddCircle(0.24f, 0.6f, 0.16f);
        body.AddCircle(0.76f, 0.6f, 0.16f);
        body.AddCircle(0.5f, 0.5f, 0.22f);
        using var unitShape = Union(body);
        using var shape = Fit(unitShape, box);
        FillGold(c, shape, box);

        // The first three pearls cap the circles, for example 0.6 - 0.16 = 0.44 for the side ones;
        // the last two sit on the ends of the band.
        foreach (var (x, y) in new[] { (0.24f, 0.44f), (0.5f, 0.28f), (0.76f, 0.44f), (0.08f, 0.7f), (0.92f, 0.7f) })
        {
            Jewel(c, At(box, x, y), box.Width * 0.065f, Pearl);
        }

        var pip = box.Width * 0.2f;
        var centre = At(box, 0.5f, 0.52f);
        CardPainter.DrawPip(c, suit, ink, centre.X, centre.Y, pip, pip * 1.1f, upsideDown: false);
        foreach (var x in new[] { 0.26f, 0.74f })
        {
            Jewel(c, At(box, x, 0.82f), box.Width * 0.055f, ink);
        }
    }

    private static void Shield(SKCanvas c, int suit, SKRect box, SKColor ink)
    {
        using var unit = new SKPath();
        unit.MoveTo(0.14f, 0.04f);
        unit.LineTo(0.86f, 0.04f);
        unit.LineTo(0.86f, 0.46f);
        unit.CubicTo(0.86f, 0.72f, 0.68f, 0.88f, 0.5f, 0.98f);
        unit.CubicTo(0.32f, 0.88f, 0.14f, 0.72f, 0.14f, 0.46f);
        unit.Close();
        using var shape = Fit(unit, box);
        using var paint = new SKPaint { IsAntialias = true, Color = ink };
        c.DrawPath(shape, paint);
        // Both strokes follow the same path, so their order matters: the broad gold goes first and
        // the thin dark line then runs along its middle.
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = box.Width * 0.06f;
        paint.Color = CardPainter.Gold;
        c.DrawPath(shape, paint);
        paint.StrokeWidth = 1.2f;
        paint.Color = GoldEdge;
        c.DrawPath(shape, paint);

        var pip = box.Width * 0.34f;
        var centre = At(box, 0.5f, 0.44f);
        // The field is already filled with the suit's ink, so the mark is white to stand out.
        using var white = new SKPaint { IsAntialias = true, Color = SKColors.White };
        using var mark = CardPainter.SuitPath(suit, new SKRect(centre.X - (pip / 2f), centre.Y - (pip * 0.55f), centre.X + (pip / 2f), centre.Y + (pip * 0.55f)));
        c.DrawPath(mark, white);
    }

    private static void FillGold(SKCanvas c, SKPath shape, SKRect box)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // The gradient spans the box rather than the shape, in canvas coordinates, so it turns
        // with the emblem in the lower half.
        paint.Shader = SKShader.CreateLinearGradient(
            new SKPoint(box.Left, box.Top),
            new SKPoint(box.Left, box.Bottom),
            [new SKColor(255, 222, 110), CardPainter.Gold, new SKColor(196, 138, 20)],
            [0f, 0.55f, 1f],
            SKShaderTileMode.Clamp);
        c.DrawPath(shape, paint);
        // A shader takes precedence over the paint's colour, so it has to go before the edge is
        // stroked in GoldEdge.
        paint.Shader = null;
        paint.Style = SKPaintStyle.Stroke;
        // The floor of 1.2 keeps the edge visible on boxes narrower than 48.
        paint.StrokeWidth = Math.Max(1.2f, box.Width * 0.025f);
        paint.StrokeJoin = SKStrokeJoin.Round;
        paint.Color = GoldEdge;
        c.DrawPath(shape, paint);
    }

    /// <summary>
    /// The radius is in canvas units, not box fractions, so jewels stay round in a box that isn't
    /// square. Half the edge stroke falls outside the radius.
    /// </summary>
    private static void Jewel(SKCanvas c, SKPoint centre, float radius, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        c.DrawCircle(centre, radius, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = Math.Max(1f, radius * 0.3f);
        paint.Color = GoldEdge;
        c.DrawCircle(centre, radius, paint);
    }

    private static SKPath Union(SKPath contours)
    {
        // Each added contour is its own figure; simplifying joins the overlaps into one outline.
        return contours.Simplify() ?? new SKPath(contours);
    }

    private static SKPoint At(SKRect box, float x, float y) => new(box.Left + (x * box.Width), box.Top + (y * box.Height));

    /// <summary>
    /// Scales first and then moves, so unit x = 0.5 in a box at left 100 and width 50 lands on 125.
    /// The unit path is left unchanged, and the caller disposes the result.
    /// </summary>
    private static SKPath Fit(SKPath unit, SKRect box)
    {
        var path = new SKPath(unit);
        path.Transform(SKMatrix.CreateScale(box.Width, box.Height).PostConcat(SKMatrix.CreateTranslation(box.Left, box.Top)));
        return path;
    }
}
