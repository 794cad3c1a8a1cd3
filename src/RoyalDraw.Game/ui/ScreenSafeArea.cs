using System.Numerics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Game.UI;

/// <summary>Insets a layout from its parent's edges, clear of notches and rounded corners.</summary>
public class ScreenSafeArea : Component
{
    public float LeftPad { get; set; } = 100f;

    public float BottomPad { get; set; } = 34f;

    public float RightPad { get; set; } = -100f;

    public float TopPad { get; set; } = -8f;

    /// <summary>Carried with the layout.</summary>
    public bool TestMode { get; set; }

    /// <summary>
    /// Stretches the object over its parent with its lower-left corner moved by (left, bottom) and its
    /// upper-right corner by (right, top), as the offsets of a stretched rectangle.
    /// </summary>
    public void ResizeScreen()
    {
        var o = GameObject;
        var parent = o.Parent;
        var area = parent == null || parent.Size == Vector2.Zero
            ? new RectF(-Camera.DesignWidth / 2f, -Camera.DesignHeight / 2f, Camera.DesignWidth, Camera.DesignHeight)
            : parent.LocalRect;
        var rect = RectF.FromMinMax(area.XMin + LeftPad, area.YMin + BottomPad, area.XMax + RightPad, area.YMax + TopPad);
        o.Size = new Vector2(Math.Max(0f, rect.Width), Math.Max(0f, rect.Height));
        var at = new Vector2(rect.XMin + (o.Pivot.X * rect.Width), rect.YMin + (o.Pivot.Y * rect.Height));
        o.LocalPosition = new Vector3(at, o.LocalPosition.Z);
    }
}
