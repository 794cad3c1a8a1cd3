using RoyalDraw.Game.Core.States;
using RoyalDraw.Game.Lobby;

namespace RoyalDraw.Game.SideGames;

/// <summary>The side games a start can go straight to, by the names the command line takes.</summary>
public static class SideGameShortcuts
{
    public const string FreePlay = "freeplay";
    public const string HighOrLow = "highorlow";
    public const string Slots = "slots";

    public static IReadOnlyList<string> Names { get; } = [FreePlay, HighOrLow, Slots];

    /// <summary>The side game's name for a name given in any case, or null.</summary>
    public static string? Resolve(string name) => Names.FirstOrDefault(n => string.Equals(n, name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Enters the side game's state as its button in the Side Games room would.</summary>
    public static void Enter(string name)
    {
        switch (name)
        {
            case FreePlay:
                LobbyNavigation.Push<FreePlayState>();
                break;
            case HighOrLow:
                LobbyNavigation.Push<HighOrLowState>();
                break;
            default:
                SlotsRoomButton.OnSlotsMenu();
                break;
        }
    }
}
