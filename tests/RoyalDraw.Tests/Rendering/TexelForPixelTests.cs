using System.Numerics;
using RoyalDraw.Engine.MonoGame;
using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Tests.Rendering;

public class TexelForPixelTests
{
    /// <summary>A 64 × 32 picture over a local rectangle of 64 × 32 units with its centre at the origin.</summary>
    private static readonly RectF Local = new(-32f, -16f, 64f, 32f);

    /// <summary>The window's y runs down: a design unit up is a pixel up, from a centre at (x, y).</summary>
    private static Matrix3x2 At(float x, float y, float scaleX = 1f, float scaleY = 1f, float turn = 0f) =>
        Matrix3x2.CreateScale(scaleX, -scaleY) * Matrix3x2.CreateRotation(turn) * Matrix3x2.CreateTranslation(x, y);

    public static TheoryData<string, Matrix3x2, bool> Placements => new()
    {
        { "unscaled on whole pixels", At(100f, 50f), true },
        { "within a float's error of whole pixels", At(100.00001f, 49.99999f), true },
        { "half a pixel over", At(100.5f, 50f), false },
        { "shrunk to half", At(100f, 50f, 0.5f, 0.5f), false },
        { "stretched across only", At(100f, 50f, 2f, 1f), false },
        { "turned", At(100f, 50f, turn: 0.1f), false },
        { "mirrored", At(100f, 50f, -1f, 1f), false },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_picture_is_read_texel_for_pixel_only_unscaled_unturned_and_on_whole_pixels(string what, Matrix3x2 toPixels, bool expected)
    {
        Assert.True(expected == Quads.IsTexelForPixel(64, 32, Local, toPixels), what);
    }

    [Fact]
    public void Whole_pixels_are_the_rectangle_from_its_top_left_corner()
    {
        Assert.Equal(new Microsoft.Xna.Framework.Rectangle(68, 34, 64, 32), Quads.WholePixels(Local, At(100f, 50f)));
        Assert.Null(Quads.WholePixels(Local, At(100.25f, 50f)));
    }
}
