/*
 * Gives the main scene's screens one shared spelling, since a screen is passed around as a plain
 * string, as in StatePlacement, and the compiler can't catch a mistyped one. The values are
 * constants, so an assembly that uses them keeps the old text until it is rebuilt.
 */
namespace RoyalDraw.Game.Core.Scenes;

/// <summary>The names of the main scene's screens: each screen's root object is named so, and the log names the screen switched to.</summary>
public static class ScreenNames
{
    public const string MainLobby = "MainLobby";
    public const string VideoPokerLobby = "VideoPokerLobby";
    public const string VideoPokerTable1 = "VideoPokerTable1";
    public const string VideoPokerTable3 = "VideoPokerTable3";
    public const string VideoPokerTable5 = "VideoPokerTable5";
    public const string VideoPokerTable10 = "VideoPokerTable10";
    /// <summary>
    /// The number is the count of hands, and the table with 25 hands has its state in
    /// TwentyHandVideoPokerState.
    /// </summary>
    public const string VideoPokerTable25 = "VideoPokerTable25";
    public const string VideoPokerTable50 = "VideoPokerTable50";
    public const string KenoScreen = "KenoScreen";
    public const string Keno4CardScreen = "Keno4CardScreen";
    public const string Keno4XScreen = "Keno4XScreen";
    public const string KenoBonusScreen = "KenoBonusScreen";
    public const string Keno20CardScreen = "Keno20CardScreen";
    public const string FreePlayScreen = "FreePlayScreen";
    public const string HighOrLowScreen = "HighOrLowScreen";
    public const string SlotsMenuScreen = "SlotsMenuScreen";
    public const string SlotsScreen = "SlotsScreen";
}
