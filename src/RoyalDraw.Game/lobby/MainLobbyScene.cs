using RoyalDraw.Game.Core.Scenes;
using RoyalDraw.Game.Core.States;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Lobby;

/// <summary>The main lobby screen: its room tiles lead to the video poker lobby or tell that a room is coming soon.</summary>
public class MainLobbyScene : GameScreen
{
    /// <summary>A tap on a room tile, named by its object.</summary>
    public void OnRoom(ButtonCallDelegate tile)
    {
        ArgumentNullException.ThrowIfNull(tile);
        switch (tile.GameObject.Name)
        {
            case MainLobbyScreen.VideoPokerRoomName:
                tile.GetComponent<CardRoomButton>()?.OnVideoPokerMenu();
                break;
            case MainLobbyScreen.KenoRoomName:
                LobbyNavigation.Push<KenoState>();
                break;
            case MainLobbyScreen.BonusesRoomName:
                Bonus.DailyBonusButton.OnClick();
                break;
            default:
                GameObject.GetComponentInChildren<SideGames.SideGamesMenu>(includeInactive: true)?.Show();
                break;
        }
    }
}
