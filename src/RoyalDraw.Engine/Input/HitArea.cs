using System.Numerics;
using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Engine.Input;

/// <summary>
/// Makes its object a target for the pointer. The area is the object's rectangle unless a size is
/// given (a box around the pivot). The topmost area under the pointer, in drawing order, takes the event.
/// </summary>
public sealed class HitArea : Component
{
    /// <summary>A box size in local units; zero uses the object's rectangle.</summary>
    public Vector2 Size { get; set; }

    public Vector2 Offset { get; set; }

    public bool Contains(Vector2 world)
    {
        var local = GameObject.InverseTransformPoint(world);
        if (Size == Vector2.Zero)
        {
            return GameObject.LocalRect.Contains(local - Offset);
        }

        var half = Size / 2f;
        var p = local - Offset;
        return p.X >= -half.X && p.X <= half.X && p.Y >= -half.Y && p.Y <= half.Y;
    }
}
