using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Game.Lobby;

/// <summary>Marks the group of bet controls in a layout.</summary>
public class BetControl : Component
{
}
