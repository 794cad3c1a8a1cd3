using RoyalDraw.Engine.Rendering;
using RoyalDraw.Game.Art;
using static RoyalDraw.Tests.Art.CardPictures;

namespace RoyalDraw.Tests.Art;

/// <summary>The four-colour deck's faces, read from their pixels, and the corner suit both decks share.</summary>
public sealed class FourColourDeckTests
{
    private static readonly (string Name, Func<int, int, int, bool> Test)[] Inks =
        [("red", IsRed), ("black", IsBlack), ("blue", IsBlue), ("green", IsGreen)];

    /// <summary>Suit, the ink its four-colour faces print in, and whether they are the usual deck's pictures unchanged.</summary>
    public static TheoryData<int, string, bool> SuitInkCases => new()
    {
        { 0, "blue", false },
        { 1, "red", true },
        { 2, "black", true },
        { 3, "green", false },
    };

    public static TheoryData<int> Suits => [0, 1, 2, 3];

    private static int BandTop => (int)(CardArt.Height * 0.38f);

    private static int BandBottom => (int)(CardArt.Height * 0.62f);

    [Theory]
    [MemberData(nameof(SuitInkCases))]
    public void Every_four_colour_face_prints_in_its_suit_ink_alone(int suit, string ink, bool sameAsUsual)
    {
        var names = Enumerable.Range(1, 13).Select(rank => CardArt.FaceName(suit, rank)).Append(CardArt.WildName(suit));
        foreach (var name in names)
        {
            var p = GetFourColour(name);
            Assert.Equal(CardArt.FourColourPathOf(name), p.Name);
            foreach (var (other, test) in Inks)
            {
                // The wild deuce's band is printed in its own dark ink, the same in every suit.
                var n = name == CardArt.WildName(suit) ? Count(p, test, 0, BandTop) + Count(p, test, BandBottom) : Count(p, test);
                if (other == ink)
                {
                    Assert.True(n > 800, $"The four-colour {name} has only {n} {other} pixels.");
                }
                else
                {
                    Assert.True(n == 0, $"The four-colour {name} has {n} {other} pixels.");
                }
            }

            // Only the ink changes: the hearts and spades are the usual deck's pictures.
            Assert.Equal(sameAsUsual, Get(name).Pixels.AsSpan().SequenceEqual(p.Pixels));
        }
    }

    [Fact]
    public void The_usual_deck_has_no_blue_or_green_face()
    {
        foreach (var name in CardArt.FourColourNames)
        {
            var p = Get(name);
            Assert.Equal((0, 0), (Count(p, IsBlue), Count(p, IsGreen)));
        }
    }

    [Theory]
    [MemberData(nameof(Suits))]
    public void The_corner_suit_stands_a_quarter_of_the_card_width_tall_in_both_decks(int suit)
    {
        foreach (var rank in new[] { 1, 9, 10, 13 })
        {
            foreach (var p in new[] { Get(CardArt.FaceName(suit, rank)), GetFourColour(CardArt.FaceName(suit, rank)) })
            {
                // Across the middle of the index column, clear of the pips, the court panel and an ace's large pip.
                var (top, bottom) = CornerSuitRows(p, (int)(p.Width * 0.2f));
                var tall = bottom - top + 1;
                Assert.True(tall >= p.Width * 0.23f && tall <= p.Width * 0.27f, $"The corner suit of {p.Name} is {tall} px tall.");
            }
        }
    }

    /// <summary>The second run of inked rows left of <paramref name="limit"/>: the suit under the rank.</summary>
    private static (int Top, int Bottom) CornerSuitRows(Picture p, int limit)
    {
        var y = 0;
        while (y < p.Height / 2 && !RowInked(y))
        {
            y++;
        }

        while (y < p.Height / 2 && RowInked(y))
        {
            y++;
        }

        while (y < p.Height / 2 && !RowInked(y))
        {
            y++;
        }

        var top = y;
        while (y < p.Height / 2 && RowInked(y))
        {
            y++;
        }

        Assert.True(y > top, $"No corner suit on {p.Name}.");
        return (top, y - 1);

        bool RowInked(int row)
        {
            for (var x = 4; x < limit; x++)
            {
                var (r, g, b, a) = At(p, x, row);
                if (a > 200 && Inks.Any(ink => ink.Test(r, g, b)))
                {
                    return true;
                }
            }

            return false;
        }
    }
}
