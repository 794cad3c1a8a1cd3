using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core;

namespace RoyalDraw.Game.Lobby;

/// <summary>Back to the main lobby.</summary>
public class MenuBackButton : Component
{
    public void OnMenu() => LobbyNavigation.Push<MainState>();
}
