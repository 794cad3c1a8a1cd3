using System.Numerics;
using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Engine.Input;

/// <summary>What a pointer handler learns about the pointer.</summary>
public sealed class PointerEventData
{
    /// <summary>Position in window pixels, y up from the bottom-left.</summary>
    public Vector2 ScreenPosition { get; internal set; }

    public Vector2 WorldPosition { get; internal set; }

    public Vector2 PressScreenPosition { get; internal set; }

    /// <summary>Movement since the last event, in world units.</summary>
    public Vector2 WorldDelta { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>The object under the pointer when it went down.</summary>
    public SceneObject? PressTarget { get; internal set; }

    public float ScrollDelta { get; internal set; }
}
