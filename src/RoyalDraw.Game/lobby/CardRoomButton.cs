using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core.States;

namespace RoyalDraw.Game.Lobby;

/// <summary>The card room's way into the video-poker lobby.</summary>
public class CardRoomButton : Component
{
    public void OnVideoPokerMenu() => LobbyNavigation.Push<VideoPokerMenuState>();
}
