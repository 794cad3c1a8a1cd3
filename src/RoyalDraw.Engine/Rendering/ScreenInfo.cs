using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Engine.Rendering;

/// <summary>The window's size in pixels and the safe area inside it (pixels, y up from the bottom-left).</summary>
public sealed class ScreenInfo(int width, int height)
{
    public int Width { get; private set; } = width;

    public int Height { get; private set; } = height;

    /// <summary>The part of the screen not covered by notches or bars; the whole window on a desktop.</summary>
    public RectF SafeArea { get; set; } = new(0, 0, width, height);

    public float Dpi { get; set; } = 96f;

    public event Action? Resized;

    public void Resize(int width, int height)
    {
        if (width == Width && height == Height)
        {
            return;
        }

        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        SafeArea = new RectF(0, 0, Width, Height);
        Resized?.Invoke();
    }
}
