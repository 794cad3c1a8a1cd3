/*
 * Checks how CoverMap cuts a picture into the pieces that covers drawn later leave visible. Each
 * test sets MinArea, adds covers with their draw order, then asks Uncovered for the pieces of the
 * same 100 by 60 picture. Where covers cut into the picture, the pieces are judged pixel by pixel
 * against the cover rectangles, so the tests do not depend on how the area is split. The other
 * tests pin the limits on least area, number of covers and number of pieces.
 */
using RoyalDraw.Engine.MonoGame;
using XRectangle = Microsoft.Xna.Framework.Rectangle;

namespace RoyalDraw.Tests.Rendering;

public class CoverMapTests
{
    /// <summary>The picture under test, drawn third; the covers are given as (order, x, y, width, height).</summary>
    private const int PictureOrder = 3;

    private static readonly XRectangle Picture = new(10, 20, 100, 60);

    public static TheoryData<string, int[][]> Covers => new()
    {
        { "no cover", [] },
        { "one in the middle", [[5, 40, 40, 20, 20]] },
        { "one over a corner and past the edges", [[4, 0, 0, 40, 40]] },
        { "one drawn before the picture, which it does not hide", [[2, 40, 40, 20, 20]] },
        { "the picture's own, which does not hide it", [[PictureOrder, 0, 0, 300, 300]] },
        { "two that overlap", [[5, 30, 30, 40, 30], [6, 50, 40, 40, 30]] },
        { "a band across the whole width", [[9, 0, 50, 200, 10]] },
        { "one over all of it", [[4, 0, 0, 300, 300]] },
        { "one beside it that does not meet it", [[4, 200, 20, 100, 100]] },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void The_pieces_fill_each_pixel_once_that_no_later_cover_hides(string what, int[][] covers)
    {
        var map = new CoverMap { MinArea = 1 };
        foreach (var c in covers)
        {
            map.Add(c[0], new XRectangle(c[1], c[2], c[3], c[4]));
        }

        var pieces = map.Uncovered(PictureOrder, Picture);

        // The scan runs two pixels past each edge, where 0 is expected, so a piece that spills out
        // of the picture fails too.
        for (var y = Picture.Top - 2; y < Picture.Bottom + 2; y++)
        {
            for (var x = Picture.Left - 2; x < Picture.Right + 2; x++)
            {
                // Only a strictly higher order hides: a cover of order 2 or 3 leaves the picture
                // whole, one of order 4 cuts it.
                var hidden = covers.Any(c => c[0] > PictureOrder && new XRectangle(c[1], c[2], c[3], c[4]).Contains(x, y));
                var expected = Picture.Contains(x, y) && !hidden ? 1 : 0;
                Assert.True(expected == pieces.Count(p => p.Contains(x, y)), $"{what}: pixel ({x}, {y}) is drawn {pieces.Count(p => p.Contains(x, y))} times, not {expected}.");
            }
        }
    }

    [Fact]
    public void A_cover_under_the_least_area_is_not_kept()
    {
        var map = new CoverMap { MinArea = 400 };
        // 19 by 20 is 380 pixels, just under the 400 asked for.
        map.Add(5, new XRectangle(40, 40, 19, 20));

        Assert.Equal(0, map.Count);
        Assert.Equal([Picture], map.Uncovered(PictureOrder, Picture));
    }

    [Fact]
    public void A_full_map_gives_its_smallest_cover_up_for_a_larger_one()
    {
        var map = new CoverMap { MinArea = 1 };
        for (var i = 0; i < CoverMap.MaxCovers; i++)
        {
            // These 2 by 2 covers start at x 200, while the picture ends at x 110, so none of them
            // can hide any of it.
            map.Add(PictureOrder + 1 + i, new XRectangle(200 + (i * 3), 0, 2, 2));
        }

        map.Add(50, new XRectangle(0, 0, 300, 300));

        // The count stays at the limit, and the empty result proves the large cover got in, as it
        // alone reaches the picture.
        Assert.Equal(CoverMap.MaxCovers, map.Count);
        Assert.Empty(map.Uncovered(PictureOrder, Picture));
    }

    [Fact]
    public void Past_the_most_pieces_no_pixel_the_covers_leave_is_lost()
    {
        // A comb of covers that would cut the picture into more pieces than a draw is worth: the cutting stops,
        // and what is returned still fills, once each, every pixel that no cover hides.
        var map = new CoverMap { MinArea = 1 };
        var covers = Enumerable.Range(0, CoverMap.MaxCovers)
            .Select(i => new XRectangle(Picture.Left + 1 + (i * 6), Picture.Top + 1 + (i % 2 * 30), 3, 20))
            .ToArray();
        foreach (var cover in covers)
        {
            map.Add(PictureOrder + 1, cover);
        }

        var pieces = map.Uncovered(PictureOrder, Picture);

        Assert.InRange(pieces.Count, 1, CoverMap.MaxPieces);
        // The whole picture returned as one piece would pass the pixel checks below, so the total
        // area must have shrunk.
        Assert.True(pieces.Sum(p => p.Width * p.Height) < Picture.Width * Picture.Height, "No cover was cut out.");
        for (var y = Picture.Top; y < Picture.Bottom; y++)
        {
            for (var x = Picture.Left; x < Picture.Right; x++)
            {
                // A hidden pixel may be drawn once or not at all here, unlike in the exact check
                // above, because cutting may stop early.
                var times = pieces.Count(p => p.Contains(x, y));
                Assert.True(times <= 1, $"Pixel ({x}, {y}) is drawn {times} times.");
                Assert.True(times == 1 || covers.Any(c => c.Contains(x, y)), $"Pixel ({x}, {y}) is left out though no cover hides it.");
            }
        }
    }
}
