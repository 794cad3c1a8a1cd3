using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Game.UI;

/// <summary>A background that follows a scroll view sideways at a fraction of its movement.</summary>
public class ParallaxBackground : Component
{
    private float _startX;

    /// <summary>The object that scrolls.</summary>
    public SceneObject? ScrollView { get; set; }

    public float BackgroundSpeedRatio { get; set; } = 0.5f;

    protected override void Awake() => _startX = GameObject.LocalX;

    protected override void Update()
    {
        if (ScrollView != null)
        {
            GameObject.LocalX = _startX - ((_startX - ScrollView.LocalX) * BackgroundSpeedRatio);
        }
    }
}
