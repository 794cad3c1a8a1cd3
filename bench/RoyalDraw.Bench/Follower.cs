using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Bench;

/// <summary>Follows a value in Update and settles it in LateUpdate, as a counter display does.</summary>
public sealed class Follower : Component
{
    private float _shown;

    public float Target { get; set; }

    protected internal override void Update() => _shown += (Target - _shown) * 0.1f;

    protected internal override void LateUpdate() => GameObject.Opacity = 0.5f + (_shown * 0.001f);
}
