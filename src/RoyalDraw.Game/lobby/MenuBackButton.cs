using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core.States;

namespace RoyalDraw.Game.Lobby;

/// <summary>Back to the main lobby.</summary>
public class MenuBackButton : Component
{
    public void OnMenu() => LobbyNavigation.Push<MainState>();
}
