/*
 * Names the spots in the game where ads are requested. RewardedVideoButton, for example, passes
 * Lobby for the first video and LobbyWatchAnother for a repeat.
 */
namespace RoyalDraw.Game.Store;

/// <summary>The placements the ad service is shown at.</summary>
public static class PlacementName
{
    public const string DoubleDailyBonus = "Double_Daily_Bonus";
    public const string MoreGames = "More_Games";
    public const string LobbyWatchAnother = "Lobby_Watch_Another";
    public const string Lobby = "Lobby";
    public const string SpeedUp = "Speed_Up";
    public const string Startup = "Startup";
    public const string Quit = "Quit";
}
