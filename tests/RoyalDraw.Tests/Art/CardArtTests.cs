/*
 * Checks the drawn playing cards by name, by registration and by their pixels: faces, wild deuces,
 * jokers and backs. Most tests fetch a picture with Get and then sample single pixels with At or
 * count them by colour with Count, helpers that come from CardPictures together with the shared
 * Assets registry. FirstInkRun and Average add two measurements needed here. The limits are
 * thresholds and proportions of the card size, not stored reference pictures, so small changes in
 * drawing can pass while a missing or wrongly coloured part fails.
 */
using System.Security.Cryptography;
using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Game.Art;
using static RoyalDraw.Tests.Art.CardPictures;

namespace RoyalDraw.Tests.Art;

public sealed class CardArtTests
{
    public static TheoryData<int> Suits => [0, 1, 2, 3];

    [Fact]
    public void Every_card_picture_is_registered_under_the_folder_at_card_size()
    {
        // The names are spelled out by hand and not taken from CardArt, so a changed name is
        // noticed. Four suits of 13 ranks and one wild card make 56; two jokers and six backs
        // bring it to 64.
        var expected = new List<string>();
        for (var suit = 0; suit < 4; suit++)
        {
            for (var rank = 1; rank <= 13; rank++)
            {
                expected.Add($"PlayingCards{suit}_{rank}");
            }

            expected.Add($"PlayingCards{suit}_1_WILD");
        }

        expected.AddRange(["PlayingCardsJ_0", "PlayingCardsJ_1"]);
        expected.AddRange(Enumerable.Range(1, 6).Select(n => $"Back_{n}"));

        // Both sides are sorted, so the order of AllNames does not matter, but a missing, extra or
        // doubled name does.
        Assert.Equal(expected.Order(StringComparer.Ordinal), CardArt.AllNames.Order(StringComparer.Ordinal));
        Assert.Contains(CardArt.DefaultBack, CardArt.BackNames);
        Assert.Equal("Back_5", CardArt.DefaultBack);
        // Only the expected side is sorted here, so Paths itself has to return its entries in
        // ordinal order.
        Assert.Equal(
            expected.Select(n => "Images/CardTable/PlayingCards/" + n).Order(StringComparer.Ordinal),
            Assets.Paths(CardArt.Folder + "/"));
        foreach (var name in expected)
        {
            var picture = Get(name);
            Assert.Equal(CardArt.PathOf(name), picture.Name);
            Assert.Equal((CardArt.Width, CardArt.Height), (picture.Width, picture.Height));
        }
    }

    [Fact]
    public void Registering_again_keeps_the_pictures_already_drawn()
    {
        // A registry of its own keeps the double registration away from the pictures the other
        // tests share.
        var assets = new AssetRegistry();
        CardArt.RegisterAll(assets);
        var ace = assets.Load<Picture>(CardArt.PathOf("PlayingCards2_13"));

        CardArt.RegisterAll(assets);

        Assert.NotNull(ace);
        // Same compares references: an equal picture drawn a second time would fail.
        Assert.Same(ace, assets.Load<Picture>(CardArt.PathOf("PlayingCards2_13")));
    }

    /// <summary>
    /// Suits run from 0 to 3, ranks from 1 to 13, and only rank 1 has a wild form. "Back_05" shows
    /// that the name must match as text, since as a number it would mean the valid back 5.
    /// </summary>
    [Theory]
    [InlineData("PlayingCards4_1")]
    [InlineData("PlayingCards0_0")]
    [InlineData("PlayingCards0_14")]
    [InlineData("PlayingCards0_2_WILD")]
    [InlineData("PlayingCardsJ_2")]
    [InlineData("Back_7")]
    [InlineData("Back_05")]
    [InlineData("")]
    public void A_name_outside_the_set_is_refused(string name)
    {
        var ex = Assert.Throws<ArgumentException>(() => CardArt.Draw(name));
        Assert.Contains(name, ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void No_two_pictures_are_alike()
    {
        var seen = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var name in CardArt.AllNames)
        {
            // Comparing hashes finds twins in one pass over the names, without comparing each pair
            // of pictures byte by byte.
            var hash = Convert.ToHexString(SHA256.HashData(Get(name).Pixels));
            Assert.False(seen.TryGetValue(hash, out var twin), $"{name} looks exactly like {twin}.");
            seen[hash] = name;
        }
    }

    [Fact]
    public void Cards_are_white_with_clear_rounded_corners_and_a_grey_rim()
    {
        foreach (var name in CardArt.AllNames)
        {
            var p = Get(name);
            // The last column is Width - 1 and the last row Height - 1, so these are the four
            // outermost pixels, which the rounding must leave clear.
            foreach (var (x, y) in new[] { (0, 0), (p.Width - 1, 0), (0, p.Height - 1), (p.Width - 1, p.Height - 1) })
            {
                Assert.True(At(p, x, y).A == 0, $"{name} is not clear in the corner ({x}, {y}).");
            }

            // Row 1 at half the width lies on the straight part of the top edge, away from the
            // rounded corners. Red and blue close together stand for grey.
            var rim = At(p, p.Width / 2, 1);
            Assert.True(rim.A == 255 && rim.R is > 120 and < 200 && Math.Abs(rim.R - rim.B) < 16, $"{name} has no grey rim at the top: {rim}.");

            // Just inside the rim, in the white border of backs and the margin of faces.
            var margin = At(p, p.Width / 2, 5);
            Assert.True(margin is { R: 255, G: 255, B: 255, A: 255 }, $"{name} is not white inside the rim: {margin}.");
        }
    }

    [Theory]
    [MemberData(nameof(Suits))]
    public void Red_suits_print_in_red_and_black_suits_without_any(int suit)
    {
        for (var rank = 1; rank <= 13; rank++)
        {
            var name = CardArt.FaceName(suit, rank);
            var p = Get(name);
            var red = Count(p, IsRed);
            var black = Count(p, IsBlack);
            // Suits 0 and 1 are the red ones. The other colour must be missing completely, court
            // cards included, while 800 pixels of the suit's own colour show that something was
            // printed.
            if (suit is 0 or 1)
            {
                Assert.True(red > 800, $"{name} has only {red} red pixels.");
                Assert.True(black == 0, $"{name} has {black} black pixels.");
            }
            else
            {
                Assert.True(red == 0, $"{name} has {red} red pixels.");
                Assert.True(black > 800, $"{name} has only {black} black pixels.");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Suits))]
    public void The_corner_index_is_large_and_in_the_suit_colour(int suit)
    {
        Func<int, int, int, bool> ink = suit is 0 or 1 ? IsRed : IsBlack;
        // Ranks count from the deuce, so 1, 9, 10 and 13 are Two, Ten, Jack and Ace: a digit, the
        // one index with two characters, a letter and the top rank.
        foreach (var rank in new[] { 1, 9, 10, 13 })
        {
            var p = Get(CardArt.FaceName(suit, rank));

            // The rank is the first run of inked rows in the index column, above the suit; it stands over a fifth of the card's width tall.
            var (top, bottom) = FirstInkRun(p, 4, (int)(p.Width * 0.28f), ink);
            // Both rows returned belong to the run, so one is added: rows 8 to 40 are 33 rows.
            var tall = bottom - top + 1;
            Assert.True(tall >= p.Width * 0.2f && tall <= p.Width * 0.3f, $"The index rank of {p.Name} is {tall} px tall.");
            Assert.True(top < p.Height * 0.08f, $"The index of {p.Name} starts {top} px down.");
        }
    }

    [Theory]
    [MemberData(nameof(Suits))]
    public void Number_cards_without_a_middle_pip_look_the_same_either_way_up(int suit)
    {
        // Two, Four and Ten: every pip of the lower half is one of the upper half turned round.
        foreach (var rank in new[] { 1, 3, 9 })
        {
            var p = Get(CardArt.FaceName(suit, rank));
            var differing = 0;
            for (var y = 0; y < p.Height; y++)
            {
                for (var x = 0; x < p.Width; x++)
                {
                    var a = At(p, x, y);
                    // A half turn sends x to Width - 1 - x and y to Height - 1 - y, so the
                    // top-left pixel is compared with the bottom-right one.
                    var b = At(p, p.Width - 1 - x, p.Height - 1 - y);
                    // The differences of the four channels are added up, and a sum of up to 120 is
                    // let through so that slightly different edge smoothing does not count.
                    if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) + Math.Abs(a.A - b.A) > 120)
                    {
                        differing++;
                    }
                }
            }

            // The loops meet each pair of opposite pixels twice, so one mismatched pair adds 2 to
            // the count. The limit is a five-hundredth of the card's pixels.
            Assert.True(differing < p.Width * p.Height / 500, $"{p.Name} differs from itself turned round in {differing} pixels.");
        }
    }

    [Theory]
    [MemberData(nameof(Suits))]
    public void A_wild_deuce_is_the_deuce_with_a_yellow_band_across_the_middle(int suit)
    {
        var plain = Get(CardArt.FaceName(suit, 1));
        var wild = Get(CardArt.WildName(suit));
        // The band is looked for between 38 and 62 percent of the height. Above and below these
        // rows the two cards must be equal byte for byte, so the band may not reach beyond them.
        var bandTop = (int)(CardArt.Height * 0.38f);
        var bandBottom = (int)(CardArt.Height * 0.62f);
        static bool Yellow(int r, int g, int b) => r > 230 && g > 180 && b < 80;

        // The threshold equals 20 full rows of yellow, so a few yellow details would not pass for
        // a band.
        Assert.True(Count(wild, Yellow, bandTop, bandBottom) > CardArt.Width * 20, "The wild deuce has no yellow band.");
        Assert.Equal(0, Count(plain, Yellow));
        var rowBytes = CardArt.Width * 4;
        // A row takes four bytes a pixel, so bandTop * rowBytes is the length of all rows above
        // the band.
        Assert.Equal(plain.Pixels.AsSpan(0, bandTop * rowBytes).ToArray(), wild.Pixels.AsSpan(0, bandTop * rowBytes).ToArray());
        Assert.Equal(plain.Pixels.AsSpan(bandBottom * rowBytes).ToArray(), wild.Pixels.AsSpan(bandBottom * rowBytes).ToArray());

        // The band keeps the suit's colours: no red on a black deuce.
        Assert.Equal(suit is 0 or 1, Count(wild, IsRed) > 0);
    }

    [Fact]
    public void The_two_jokers_differ_in_colour()
    {
        var red = Get(CardArt.JokerName(0));
        var blue = Get(CardArt.JokerName(1));
        // The low limit on red keeps white and grey out, which also have a high blue value.
        static bool Blue(int r, int g, int b) => b > 140 && r < 80 && g < 110;

        Assert.True(Count(red, IsRed) > 500);
        Assert.Equal(0, Count(red, Blue));
        Assert.True(Count(blue, Blue) > 500);
        Assert.Equal(0, Count(blue, IsRed));
    }

    [Fact]
    public void The_six_backs_each_have_their_own_colour_inside_the_white_border()
    {
        var colours = new List<(int R, int G, int B)>();
        foreach (var name in CardArt.BackNames)
        {
            var p = Get(name);
            var border = At(p, 6, p.Height / 2);
            Assert.True(border is { R: 255, G: 255, B: 255 }, $"{name} has no white border: {border}.");
            // Leaving out 20 pixels on each side keeps the white border, which all backs share,
            // from pulling the averages together.
            colours.Add(Average(p, 20, 20, p.Width - 20, p.Height - 20));
        }

        for (var i = 0; i < colours.Count; i++)
        {
            // Starting at i + 1 compares each pair once and never a back with itself.
            for (var j = i + 1; j < colours.Count; j++)
            {
                var (a, b) = (colours[i], colours[j]);
                // The distance is the sum of the channel differences: (200, 40, 40) and (40, 40,
                // 200) are 320 apart. Above 60 is required.
                var distance = Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
                Assert.True(distance > 60, $"{CardArt.BackNames[i]} {a} and {CardArt.BackNames[j]} {b} are too alike.");
            }
        }
    }

    [Fact]
    public void Every_back_keeps_a_white_frame_of_three_pixels_on_the_smallest_table_card()
    {
        // The 50-hand table draws cards 32 pixels wide; three of those pixels in the art's own scale.
        var frame = (int)MathF.Ceiling(3f * CardArt.Width / 32f);
        foreach (var name in CardArt.BackNames)
        {
            var p = Get(name);
            // One point is taken in the middle of each side, the same number of pixels in from the
            // edge, so an off-centre pattern is caught too.
            foreach (var (x, y) in new[] { (frame, p.Height / 2), (p.Width - 1 - frame, p.Height / 2), (p.Width / 2, frame), (p.Width / 2, p.Height - 1 - frame) })
            {
                var border = At(p, x, y);
                Assert.True(border is { R: 255, G: 255, B: 255 }, $"{name} is not white {frame} pixels in at ({x}, {y}): {border}.");
            }
        }
    }

    /// <summary>
    /// Finds the first unbroken block of rows that have ink between the columns left and right,
    /// where right is not included. It returns at the first empty row after the block, so with ink
    /// in rows 8 to 40 the result is (8, 40). Only the upper half is searched, and a block that has
    /// not ended by then counts as not found.
    /// </summary>
    private static (int Top, int Bottom) FirstInkRun(Picture p, int left, int right, Func<int, int, int, bool> ink)
    {
        var first = -1;
        for (var y = 0; y < p.Height / 2; y++)
        {
            var inked = false;
            for (var x = left; x < right && !inked; x++)
            {
                var (r, g, b, a) = At(p, x, y);
                // Half-transparent edge pixels are not ink, and the loop stops at the first inked
                // pixel because one is enough for the row.
                inked = a > 200 && ink(r, g, b);
            }

            if (inked && first < 0)
            {
                first = y;
            }
            else if (!inked && first >= 0)
            {
                return (first, y - 1);
            }
        }

        Assert.Fail($"No index in the top-left corner of {p.Name}.");
        // Assert.Fail throws, so this line is not reached; the compiler still demands a return
        // value.
        return default;
    }

    /// <summary>
    /// Takes the mean of each channel over a rectangle whose right and bottom edges are not
    /// included, and cuts off fractions. The rectangle must hold at least one pixel, because n is
    /// the divisor.
    /// </summary>
    private static (int R, int G, int B) Average(Picture p, int left, int top, int right, int bottom)
    {
        long r = 0, g = 0, b = 0, n = 0;
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                var c = At(p, x, y);
                r += c.R;
                g += c.G;
                b += c.B;
                n++;
            }
        }

        return ((int)(r / n), (int)(g / n), (int)(b / n));
    }
}
