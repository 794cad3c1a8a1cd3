using System.Numerics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Game.UI;

/// <summary>Insets a layout from its parent's edges, clear of notches and rounded corners.</summary>
public class ScreenSafeArea : Component
{
    public float leftPad { get; set; } = 100f;

    public float bottomPad { get; set; } = 34f;

    public float rightPad { get; set; } = -100f;

    public float topPad { get; set; } = -8f;

    /// <summary>Carried with the layout.</summary>
    public bool testMode { get; set; }

    /// <summary>
    /// Stretches the object over its parent with its lower-left corner moved by (left, bottom) and its
    /// upper-right corner by (right, top), as the offsets of a stretched rectangle.
    /// </summary>
    public void resizeScreen()
    {
        var o = GameObject;
        var parent = o.Parent;
        var area = parent == null || parent.Size == Vector2.Zero
            ? new RectF(-Camera.DesignWidth / 2f, -Camera.DesignHeight / 2f, Camera.DesignWidth, Camera.DesignHeight)
            : parent.LocalRect;
        var rect = RectF.FromMinMax(area.XMin + leftPad, area.YMin + bottomPad, area.XMax + rightPad, area.YMax + topPad);
        o.Size = new Vector2(Math.Max(0f, rect.Width), Math.Max(0f, rect.Height));
        var at = new Vector2(rect.XMin + (o.Pivot.X * rect.Width), rect.YMin + (o.Pivot.Y * rect.Height));
        o.LocalPosition = new Vector3(at, o.LocalPosition.Z);
    }
}
