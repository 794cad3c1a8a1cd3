using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Bench;

/// <summary>Turns its object a little every frame, as a spinning chip does.</summary>
public sealed class Spinner : Component
{
    public float DegreesPerFrame { get; set; } = 1f;

    protected internal override void Update() => GameObject.LocalRotation += DegreesPerFrame;
}
