using System.Numerics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Engine.MonoGame;

/// <summary>
/// How world units land on the window's pixels: the camera's letterboxed rectangle, scaled by pixels per
/// unit, with y flipped because the window counts rows from the top.
/// </summary>
public readonly struct DesignMapping
{
    private DesignMapping(Matrix3x2 worldToPixel, float pixelsPerUnit, RectF viewport)
    {
        WorldToPixel = worldToPixel;
        PixelsPerUnit = pixelsPerUnit;
        Viewport = viewport;
    }

    /// <summary>World units to window pixels, rows from the top.</summary>
    public Matrix3x2 WorldToPixel { get; }

    public float PixelsPerUnit { get; }

    /// <summary>The letterboxed part of the window that shows the design space, in pixels from the top-left.</summary>
    public RectF Viewport { get; }

    /// <summary>The mapping of a camera (or of a camera at the origin when there is none) in a window of the given size.</summary>
    public static DesignMapping For(Camera? camera, int windowWidth, int windowHeight)
    {
        RectF rect;
        float ppu;
        Vector2 origin;
        if (camera != null && camera.IsAttached)
        {
            rect = camera.PixelRect;
            ppu = camera.PixelsPerUnit;
            var p = camera.GameObject.WorldPosition;
            origin = new Vector2(p.X, p.Y);
        }
        else
        {
            var scale = MathF.Min(windowWidth / Camera.DesignWidth, windowHeight / Camera.DesignHeight);
            var pw = Camera.DesignWidth * scale;
            var ph = Camera.DesignHeight * scale;
            rect = new RectF((windowWidth - pw) / 2f, (windowHeight - ph) / 2f, pw, ph);
            ppu = scale;
            origin = Vector2.Zero;
        }

        // The camera's rectangle is measured from the bottom; the window's rows run from the top.
        var centreY = windowHeight - rect.Center.Y;
        var matrix = Matrix3x2.CreateTranslation(-origin.X, -origin.Y)
            * Matrix3x2.CreateScale(ppu, -ppu)
            * Matrix3x2.CreateTranslation(rect.Center.X, centreY);
        var viewport = new RectF(rect.X, windowHeight - rect.Y - rect.Height, rect.Width, rect.Height);
        return new DesignMapping(matrix, ppu, viewport);
    }

    public Vector2 ToPixel(Vector2 world) => Vector2.Transform(world, WorldToPixel);

    /// <summary>A window position from the platform (rows from the top) as the engine's input wants it (y up).</summary>
    public static Vector2 WindowToEngineScreen(float x, float y, int windowHeight) => new(x, windowHeight - y);
}
