using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core.Scenes;
using RoyalDraw.Game.Core.States;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Lobby;

/// <summary>
/// The main lobby screen: its room tiles lead to the video poker lobby and keno, and the other rooms to what
/// the game put in <see cref="RoomActions"/>.
/// </summary>
public class MainLobbyScene : GameScreen
{
    /// <summary>What the rooms the lobby does not open itself open, by the tile's name (<see cref="LobbyPieces.RoomActions"/>).</summary>
    public IReadOnlyDictionary<string, Action<SceneObject>> RoomActions { get; set; } = new Dictionary<string, Action<SceneObject>>();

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
            default:
                if (RoomActions.TryGetValue(tile.GameObject.Name, out var open))
                {
                    open(GameObject);
                }

                break;
        }
    }
}
