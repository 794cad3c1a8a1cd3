/*
 * Checks how the 1280 by 720 design space is fitted into windows of other shapes, and that drawing
 * and input use the same fit. Both tests build a world with a bare camera and ask DesignMapping
 * for the mapping. The first compares it with worked numbers, the second sends points out to
 * window pixels and back through the world's input.
 */
using System.Numerics;
using RoyalDraw.Engine.MonoGame;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Tests.Rendering;

public sealed class DesignMappingTests
{
    /// <summary>Window size, then the expected viewport (left, top, width, height) and pixels per unit.</summary>
    public static TheoryData<int, int, float, float, float, float, float> Windows => new()
    {
        { 1280, 720, 0, 0, 1280, 720, 1f },
        { 1920, 1080, 0, 0, 1920, 1080, 1.5f },
        { 1600, 720, 160, 0, 1280, 720, 1f },   // bars left and right
        { 1280, 1000, 0, 140, 1280, 720, 1f },  // bars above and below
        { 640, 720, 0, 180, 640, 360, 0.5f },
    };

    /// <summary>
    /// The smaller of the two window-to-design ratios sets the scale, and the spare room is split
    /// evenly. At 640 by 720 the ratios are 0.5 and 1, so the picture is 640 by 360 with (720 -
    /// 360) / 2 = 180 rows above it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void The_design_space_is_letterboxed_into_the_window(int width, int height, float left, float top, float w, float h, float ppu)
    {
        var world = new World(screen: new ScreenInfo(width, height));
        var camera = world.CreateRoot("Camera").AddComponent<Camera>();

        var mapping = DesignMapping.For(camera, width, height);

        Assert.Equal(new RectF(left, top, w, h), mapping.Viewport);
        Assert.Equal(ppu, mapping.PixelsPerUnit, 4);

        // The world's origin is the viewport's centre; y up in the world is up on the screen (smaller rows).
        AssertNear(new Vector2(left + (w / 2f), top + (h / 2f)), mapping.ToPixel(Vector2.Zero));
        // The design space reaches 640 units sideways and 360 up and down from the origin, so
        // these two points are its corners.
        AssertNear(new Vector2(left, top), mapping.ToPixel(new Vector2(-640, 360)));
        AssertNear(new Vector2(left + w, top + h), mapping.ToPixel(new Vector2(640, -360)));
    }

    [Fact]
    public void The_renderer_and_the_input_agree_on_where_a_world_point_is()
    {
        const int width = 1600, height = 1000;
        var world = new World(screen: new ScreenInfo(width, height));
        var camera = world.CreateRoot("Camera").AddComponent<Camera>();
        // The camera is moved off the origin so that a side which ignored its position would
        // disagree with the other.
        camera.GameObject.LocalPosition = new Vector3(30, -20, 0);
        var mapping = DesignMapping.For(camera, width, height);

        foreach (var p in new[] { new Vector2(0, 0), new Vector2(-500, 300), new Vector2(615, -350) })
        {
            var pixel = mapping.ToPixel(p);
            var engineScreen = DesignMapping.WindowToEngineScreen(pixel.X, pixel.Y, height);
            AssertNear(p, world.Input.ScreenToWorld(engineScreen));
        }
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"Expected {expected}, got {actual}.");
}
