using RoyalDraw.Engine.Rendering;

namespace RoyalDraw.Game.Displays;

/// <summary>
/// A component that shows the player's table colour (a lobby felt, a table's background). The colour choice
/// repaints every one of them at once, shown or hidden, so no screen needs to be reloaded to follow it.
/// </summary>
public interface ITableBackground
{
    void SetBackgroundColor(Color color);
}
