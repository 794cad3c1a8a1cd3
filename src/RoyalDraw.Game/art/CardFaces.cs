using RoyalDraw.Engine.Rendering;
using SkiaSharp;

namespace RoyalDraw.Game.Art;

/// <summary>The faces of the 52 natural cards and the wild deuces: number cards with pips, aces with one large pip, courts by <see cref="CourtFace"/>.</summary>
public static class CardFaces
{
    /// <summary>Half the distance between the left and right pip columns.</summary>
    private const float ColumnOffset = CardPainter.Width * 0.125f;

    private const float TopRow = CardPainter.Height * 0.155f;

    private const float BottomRow = CardPainter.Height - TopRow;

    private const float PipWidth = CardPainter.Width * 0.145f;

    private const float PipHeight = PipWidth * 1.12f;

    public static readonly SKColor WildBand = new(255, 204, 20);

    public static readonly SKColor WildInk = new(24, 18, 10);

    /// <summary>Index letters by rank number: 1 = Two ... 9 = Ten, 10 = Jack, 11 = Queen, 12 = King, 13 = Ace.</summary>
    public static string RankLetter(int rank) => rank switch
    {
        >= 1 and <= 9 => (rank + 1).ToString(),
        10 => "J",
        11 => "Q",
        12 => "K",
        13 => "A",
        _ => throw new ArgumentOutOfRangeException(nameof(rank), rank, "Ranks are 1 (Two) to 13 (Ace)."),
    };

    /// <summary>The face of a natural card, suit 0-3 (diamond, heart, spade, club) and rank 1-13, in the suit's ink; a wild deuce carries the band.</summary>
    public static Picture Natural(int suit, int rank, string name, SuitInks inks, bool wild = false)
    {
        if (suit is < 0 or > 3)
        {
            throw new ArgumentOutOfRangeException(nameof(suit), suit, "Suits are 0 to 3.");
        }

        ArgumentNullException.ThrowIfNull(inks);
        var ink = inks.Of(suit);
        var letter = RankLetter(rank);
        using var art = new ArtCanvas(CardArt.Width, CardArt.Height);
        var c = art.Canvas;
        CardPainter.DrawBlank(c, SKColors.White);
        CardPainter.DrawIndex(c, letter, suit, ink);
        if (rank <= 9)
        {
            DrawPips(c, suit, rank, ink);
        }
        else if (rank == 13)
        {
            DrawAce(c, suit, ink);
        }
        else
        {
            CourtFace.Draw(c, suit, rank, letter, ink);
        }

        if (wild)
        {
            DrawWildBand(c);
        }

        return art.ToPicture(name);
    }

    private static void DrawPips(SKCanvas c, int suit, int rank, SKColor ink)
    {
        foreach (var (column, row) in PipLayout.For(rank))
        {
            var x = (CardPainter.Width / 2f) + (column * ColumnOffset);
            var y = TopRow + (row * (BottomRow - TopRow));
            CardPainter.DrawPip(c, suit, ink, x, y, PipWidth, PipHeight, upsideDown: row > 0.5f);
        }
    }

    private static void DrawAce(SKCanvas c, int suit, SKColor ink)
    {
        var w = CardPainter.Width * 0.46f;
        CardPainter.DrawPip(c, suit, ink, CardPainter.Width / 2f, CardPainter.Height / 2f, w, w * 1.1f, upsideDown: false);
    }

    /// <summary>A bold yellow band across the middle of the card with "WILD" on it, readable even on the smallest cards.</summary>
    private static void DrawWildBand(SKCanvas c)
    {
        var height = CardPainter.Height * 0.2f;
        var top = (CardPainter.Height - height) / 2f;
        c.Save();
        CardPainter.ClipToCard(c, 2f);
        using var paint = new SKPaint { IsAntialias = true, Color = WildBand };
        c.DrawRect(0, top, CardPainter.Width, height, paint);
        paint.Color = WildInk;
        c.DrawRect(0, top, CardPainter.Width, 3f, paint);
        c.DrawRect(0, top + height - 3f, CardPainter.Width, 3f, paint);
        c.Restore();

        var cap = height * 0.6f;
        using var text = CardText.Fitted("WILD", CardPainter.Width / 2f, top + ((height - cap) / 2f), cap, CardPainter.Width * 0.8f, gap: 0.1f);
        c.DrawPath(text, paint);
    }
}
