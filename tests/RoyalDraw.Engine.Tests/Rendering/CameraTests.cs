/*
 * Checks how a window is mapped to the 1280 x 720 design area, with a camera and without one. The
 * design area is scaled evenly to fit, centred, and leaves bars on two sides when the proportions
 * differ. World coordinates have their origin in the centre of that area, and y runs the same way
 * on screen and in the world. The input system has to use the same mapping when no camera exists,
 * or taps would miss what is drawn.
 */
using System.Numerics;
using RoyalDraw.Engine.Hosting;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Tests.Support;
using RoyalDraw.Engine.Widgets;

namespace RoyalDraw.Engine.Tests.Rendering;

public sealed class CameraTests
{
    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 720, and the rest is split evenly. For
    /// 800 x 800 it is 0.625, giving 800 x 450 with (800 - 450) / 2 = 175 above and below.
    /// </summary>
    public static TheoryData<int, int, RectF> Windows => new()
    {
        { 1600, 720, new RectF(160, 0, 1280, 720) },
        { 1280, 720, new RectF(0, 0, 1280, 720) },
        { 1280, 1024, new RectF(0, 152, 1280, 720) },
        { 2560, 1440, new RectF(0, 0, 2560, 1440) },
        { 800, 800, new RectF(0, 175, 800, 450) },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_design_space_is_letterboxed_into_the_window(int width, int height, RectF expected)
    {
        using var host = Host(width, height);
        var camera = host.World.CreateRoot("camera").AddComponent<Camera>();

        Assert.Equal(expected, camera.PixelRect);
        // The only camera in the world becomes the main one without being assigned.
        Assert.Same(camera, host.World.MainCamera);
    }

    [Fact]
    public void Screen_and_world_points_convert_both_ways_on_a_wide_window()
    {
        using var host = Host(1600, 720);
        var camera = host.World.CreateRoot("camera").AddComponent<Camera>();

        Assert.Equal(new Vector3(0, 0, 0), camera.ScreenToWorldPoint(new Vector3(800, 360, 0)));
        // Screen x 160 is where the left bar ends, so it maps to the left edge of the design area
        // at -640.
        Assert.Equal(new Vector3(-640, -360, 0), camera.ScreenToWorldPoint(new Vector3(160, 0, 0)));
        Assert.Equal(new Vector3(640, 360, 0), camera.ScreenToWorldPoint(new Vector3(1440, 720, 0)));
        Assert.Equal(new Vector3(1440, 720, 0), camera.WorldToScreenPoint(new Vector3(640, 360, 0)));
        // Viewport coordinates run from 0 to 1 over the design area, not over the whole window
        // with its bars.
        Assert.Equal(new Vector3(-640, -360, 0), camera.ViewportToWorldPoint(Vector3.Zero));
        Assert.Equal(new Vector3(0.5f, 0.5f, 0), camera.WorldToViewportPoint(Vector3.Zero));
        // The point (900, 400) lies outside the design area and must come back unclamped. Only x
        // and y are compared, to three decimals because of float rounding.
        foreach (var p in new[] { new Vector3(-640, -360, 0), new Vector3(123.5f, -77.25f, 3), new Vector3(900, 400, 0) })
        {
            var back = camera.ScreenToWorldPoint(camera.WorldToScreenPoint(p));
            Assert.Equal(p.X, back.X, 3);
            Assert.Equal(p.Y, back.Y, 3);
        }
    }

    [Fact]
    public void A_moved_camera_shows_the_world_around_its_position()
    {
        using var host = Host(1600, 720);
        var o = host.World.CreateRoot("camera");
        o.LocalPosition = new Vector3(100, 50, 0);
        var camera = o.AddComponent<Camera>();

        // The window centre shows the camera's own position.
        Assert.Equal(new Vector3(100, 50, 0), camera.ScreenToWorldPoint(new Vector3(800, 360, 0)));
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Without_a_camera_the_input_letterboxes_as_a_camera_would(int width, int height, RectF rect)
    {
        using var withCamera = Host(width, height);
        var camera = withCamera.World.CreateRoot("camera").AddComponent<Camera>();
        using var without = Host(width, height);
        // In the windows with bars, (10, 20) falls on a bar, and the last point is the window's
        // corner; both mappings must go on past the design area in the same way.
        var points = new[] { rect.Center, new Vector2(rect.X, rect.Y), new Vector2(10, 20), new Vector2(width, height) };

        foreach (var p in points)
        {
            var expected = camera.ScreenToWorldPoint(new Vector3(p, 0));
            var got = without.World.Input.ScreenToWorld(p);
            Assert.Equal(expected.X, got.X, 3);
            Assert.Equal(expected.Y, got.Y, 3);
            // The way back must return the pixel it started from, so both directions of the
            // input's mapping are covered.
            var screen = without.World.Input.WorldToScreen(got);
            Assert.Equal(p.X, screen.X, 3);
            Assert.Equal(p.Y, screen.Y, 3);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tap_at_the_window_centre_hits_the_button_in_the_design_centre(bool withCamera)
    {
        using var host = Host(1600, 720);
        if (withCamera)
        {
            host.World.CreateRoot("camera").AddComponent<Camera>();
        }

        var clicks = 0;
        var ui = Scenes.RootBox(host.World, "ui");
        Scenes.Box(ui, "centre", 0, 0, 100, 100).AddComponent<Button>().OnClick.AddListener(() => clicks++);

        // If the 160 pixel bar were ignored, screen x 800 would become world x 160, well off the
        // button, which reaches only 50 from the centre.
        host.Tap(new Vector2(800, 360));

        Assert.Equal(1, clicks);
    }

    private static HeadlessHost Host(int width, int height) => new(new HeadlessOptions { ScreenWidth = width, ScreenHeight = height });
}
