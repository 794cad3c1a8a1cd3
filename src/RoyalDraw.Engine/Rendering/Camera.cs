using System.Numerics;
using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Engine.Rendering;

/// <summary>
/// An orthographic camera over the design space. The design space (1280 x 720 units by default) is
/// letterboxed into the window; <see cref="PixelRect"/> is the part of the window it covers.
/// </summary>
public sealed class Camera : Component
{
    public const float DesignWidth = 1280f;
    public const float DesignHeight = 720f;

    public Color BackgroundColor { get; set; } = Color.FromBytes(0, 140, 0);

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = DesignHeight / 2f;

    public float NearClipPlane { get; set; } = -1000f;

    /// <summary>The window rectangle in pixels (y up) that shows the design space.</summary>
    public RectF PixelRect
    {
        get
        {
            var screen = GameObject.World?.Screen;
            return Letterbox(screen?.Width ?? (int)DesignWidth, screen?.Height ?? (int)DesignHeight);
        }
    }

    /// <summary>The largest rectangle of the design's aspect centred in a window of the given size.</summary>
    internal static RectF Letterbox(int width, int height)
    {
        var scale = MathF.Min(width / DesignWidth, height / DesignHeight);
        var pw = DesignWidth * scale;
        var ph = DesignHeight * scale;
        return new RectF((width - pw) / 2f, (height - ph) / 2f, pw, ph);
    }

    /// <summary>Pixels per world unit.</summary>
    public float PixelsPerUnit => PixelRect.Height / (2f * OrthographicSize);

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var rect = PixelRect;
        var ppu = PixelsPerUnit;
        var origin = GameObject.WorldPosition;
        return new Vector3(
            ((screen.X - rect.Center.X) / ppu) + origin.X,
            ((screen.Y - rect.Center.Y) / ppu) + origin.Y,
            screen.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var rect = PixelRect;
        var ppu = PixelsPerUnit;
        var origin = GameObject.WorldPosition;
        return new Vector3(
            ((world.X - origin.X) * ppu) + rect.Center.X,
            ((world.Y - origin.Y) * ppu) + rect.Center.Y,
            world.Z);
    }

    /// <summary>World to viewport: (0, 0) the bottom-left of the camera's rectangle, (1, 1) its top-right.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var s = WorldToScreenPoint(world);
        var rect = PixelRect;
        return new Vector3((s.X - rect.X) / rect.Width, (s.Y - rect.Y) / rect.Height, world.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var rect = PixelRect;
        return ScreenToWorldPoint(new Vector3(rect.X + (viewport.X * rect.Width), rect.Y + (viewport.Y * rect.Height), viewport.Z));
    }
}
