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

    /// <summary>
    /// Whether a video at the placement pays when watched to its end: MORE GAMES and the lobby's day-14 video
    /// (shown at <see cref="Quit"/>) carry no reward, so their videos say nothing of one.
    /// </summary>
    public static bool PaysReward(string placement) => placement is not (MoreGames or Quit);
}
