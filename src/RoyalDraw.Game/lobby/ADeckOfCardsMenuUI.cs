using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core.States;

namespace RoyalDraw.Game.Lobby;

/// <summary>The card side-game menu: free play and high or low.</summary>
public class ADeckOfCardsMenuUI : Component
{
    public void OnFreePlay() => LobbyNavigation.Push<FreePlayState>();

    public void OnHighOrLow() => LobbyNavigation.Push<HighOrLowState>();
}
