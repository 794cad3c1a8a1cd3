/*
 * Checks the smaller copies that TextureCache.MipChain makes of an RGBA image, both their number
 * and their averaged colours.
 */
using RoyalDraw.Engine.MonoGame;

namespace RoyalDraw.Tests.Rendering;

public class MipChainTests
{
    [Theory]
    [InlineData(200, 280, 9)]
    [InlineData(4, 2, 3)]
    [InlineData(1, 1, 1)]
    [InlineData(3, 1, 2)]
    public void The_chain_halves_down_to_one_pixel(int width, int height, int expectedLevels)
    {
        // The longer side sets the count: 280, 140, 70, 35, 17, 8, 4, 2, 1 gives 9 levels, the
        // full-size one included.
        var levels = TextureCache.MipChain(new byte[width * height * 4], width, height);

        Assert.Equal(expectedLevels, levels.Count);
        Assert.Equal(4, levels[^1].Length);
    }

    [Fact]
    public void Each_level_averages_the_four_pixels_above_it()
    {
        // Two by two: opaque white, clear, clear, opaque grey (premultiplied).
        byte[] level0 =
        [
            255, 255, 255, 255, 0, 0, 0, 0,
            0, 0, 0, 0, 128, 128, 128, 255,
        ];

        var levels = TextureCache.MipChain(level0, 2, 2);

        // Averages round to nearest: (255 + 128) / 4 = 95.75 gives 96, and alpha 510 / 4 = 127.5
        // gives 128.
        Assert.Equal([96, 96, 96, 128], levels[1]);
    }
}
