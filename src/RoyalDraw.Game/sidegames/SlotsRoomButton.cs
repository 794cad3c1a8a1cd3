using RoyalDraw.Game.Core.States;
using RoyalDraw.Game.Lobby;

namespace RoyalDraw.Game.SideGames;

/// <summary>The way into the slots room.</summary>
public static class SlotsRoomButton
{
    /// <summary>Enters the slots room's machine menu.</summary>
    public static void OnSlotsMenu() => LobbyNavigation.Push<SlotsMenuState>();
}
