using SkiaSharp;

namespace RoyalDraw.Game.Art;

/// <summary>
/// What every card face shares: the white rounded blank with its grey rim, the corner index (rank above
/// suit, top-left and turned round bottom-right) and single pips.
/// </summary>
public static class CardPainter
{
    public const float Width = CardArt.Width;

    public const float Height = CardArt.Height;

    /// <summary>About 8 % of the width.</summary>
    public const float CornerRadius = Width * 0.08f;

    /// <summary>Height of the index rank's capitals: large enough to read on a card 40 px wide.</summary>
    public const float IndexCapHeight = Width * 0.23f;

    /// <summary>The centre line and the width of the index column.</summary>
    public const float IndexCentreX = Width * 0.16f;

    public const float IndexWidth = Width * 0.25f;

    public const float IndexTop = Height * 0.045f;

    /// <summary>Width of the index suit: nearly the index column, so the suit still reads on a card 32 px wide.</summary>
    public const float IndexSuitWidth = Width * 0.22f;

    public static readonly SKColor Rim = new(150, 150, 156);

    public static readonly SKColor Gold = new(222, 168, 34);

    /// <summary>The suit outlines in the unit square, joined once: every pip is a scaled copy.</summary>
    private static readonly SKPath[] UnitSuits = [.. Enumerable.Range(0, 4).Select(s => SuitShapes.ForSuit(s, new SKRect(0, 0, 1, 1)))];

    public static SKRect Bounds => new(0, 0, Width, Height);

    /// <summary>The suit's outline fitted into the rectangle, as <see cref="SuitShapes.ForSuit"/> draws it.</summary>
    public static SKPath SuitPath(int suit, SKRect bounds)
    {
        if (suit is < 0 or > 3)
        {
            throw new ArgumentOutOfRangeException(nameof(suit), suit, "Suits are 0 to 3.");
        }

        var path = new SKPath(UnitSuits[suit]);
        path.Transform(SKMatrix.CreateScale(bounds.Width, bounds.Height).PostConcat(SKMatrix.CreateTranslation(bounds.Left, bounds.Top)));
        return path;
    }

    /// <summary>The white face inside a thin grey rim; the corners outside the rounding stay clear.</summary>
    public static void DrawBlank(SKCanvas c, SKColor face)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = face };
        c.DrawRoundRect(Bounds, CornerRadius, CornerRadius, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 2f;
        paint.Color = Rim;
        var rim = Bounds;
        rim.Inflate(-1f, -1f);
        c.DrawRoundRect(rim, CornerRadius - 1f, CornerRadius - 1f, paint);
    }

    /// <summary>Limits later drawing to the inside of the card's rounded outline.</summary>
    public static void ClipToCard(SKCanvas c, float inset = 0f)
    {
        var r = Bounds;
        r.Inflate(-inset, -inset);
        using var round = new SKRoundRect(r, CornerRadius - inset, CornerRadius - inset);
        c.ClipRoundRect(round, SKClipOperation.Intersect, antialias: true);
    }

    /// <summary>Rank above suit in the top-left corner, and the same turned half round in the bottom-right.</summary>
    public static void DrawIndex(SKCanvas c, string rank, int suit, SKColor ink)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = ink };
        using var letters = CardText.Fitted(rank, IndexCentreX, IndexTop, IndexCapHeight, IndexWidth, gap: 0.02f);
        // Below the rank's ink, so the tails of J and Q keep clear of the suit.
        var suitTop = Math.Max(IndexTop + IndexCapHeight, letters.TightBounds.Bottom) + (Width * 0.045f);
        var suitWidth = IndexSuitWidth;
        using var pip = SuitPath(suit, new SKRect(IndexCentreX - (suitWidth / 2f), suitTop, IndexCentreX + (suitWidth / 2f), suitTop + (suitWidth * 1.1f)));
        for (var turn = 0; turn < 2; turn++)
        {
            c.Save();
            if (turn == 1)
            {
                c.RotateDegrees(180f, Width / 2f, Height / 2f);
            }

            c.DrawPath(letters, paint);
            c.DrawPath(pip, paint);
            c.Restore();
        }
    }

    /// <summary>One pip centred on the point; pips on the lower half of a card stand on their heads.</summary>
    public static void DrawPip(SKCanvas c, int suit, SKColor ink, float cx, float cy, float width, float height, bool upsideDown)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = ink };
        using var path = SuitPath(suit, new SKRect(cx - (width / 2f), cy - (height / 2f), cx + (width / 2f), cy + (height / 2f)));
        c.Save();
        if (upsideDown)
        {
            c.RotateDegrees(180f, cx, cy);
        }

        c.DrawPath(path, paint);
        c.Restore();
    }
}
