using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Game.Table;

/// <summary>Marks the group of bet controls in a layout.</summary>
public class BetControl : Component
{
}
