using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Game.UI;

/// <summary>On a follow target: the offset, in design units, at which followers of this target stand.</summary>
public class UIFollowTargetOverride : Component
{
    public int X { get; set; }

    public int Y { get; set; }
}
