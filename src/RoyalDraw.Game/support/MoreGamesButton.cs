using RoyalDraw.Game.Store;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Support;

/// <summary>The lobby's MORE GAMES button: a video of the ad service at its more-games placement.</summary>
public sealed class MoreGamesButton : ButtonAction
{
    public override void PerformAction() => ShowMoreGames();

    /// <summary>Asks the ad manager for the more-games video; without one it tells the player to try later.</summary>
    public static void ShowMoreGames() => AdManager.Instance?.ShowMoreGames();
}
