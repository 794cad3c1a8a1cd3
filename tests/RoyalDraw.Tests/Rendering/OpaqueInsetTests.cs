using RoyalDraw.Engine.MonoGame;

namespace RoyalDraw.Tests.Rendering;

public class OpaqueInsetTests
{
    /// <summary>
    /// Pictures drawn as rows of alpha: '#' opaque, '.' clear, '+' half. The inset is how far in from the
    /// edges every pixel is opaque; a sliced picture's middle is taken as a cover only inside it.
    /// </summary>
    [Theory]
    [InlineData(0, "###", "###", "###")]
    [InlineData(1, "....", ".##.", ".##.", "....")]
    [InlineData(1, "+####+", "######", "######", "+####+")]
    [InlineData(2, "######", "#.####", "######", "######", "######", "######")]
    [InlineData(-1, "###", "#.#", "###")]
    [InlineData(-1, ".")]
    [InlineData(0, "#")]
    [InlineData(1, ".....", ".###.", ".....")]
    public void The_inset_is_the_nearest_ring_to_the_edge_inside_which_all_is_opaque(int expected, params string[] rows)
    {
        var (width, height) = (rows[0].Length, rows.Length);
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                rgba[(((y * width) + x) * 4) + 3] = rows[y][x] switch { '#' => 255, '+' => 128, _ => 0 };
            }
        }

        Assert.Equal(expected, TextureCache.OpaqueInset(rgba, width, height));
    }
}
