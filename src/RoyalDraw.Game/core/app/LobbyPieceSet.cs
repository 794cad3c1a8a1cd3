using RoyalDraw.Game.Bonus;
using RoyalDraw.Game.Core.States;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.SideGames;
using RoyalDraw.Game.Social;
using RoyalDraw.Game.Support;

namespace RoyalDraw.Game.Core.App;

/// <summary>
/// What the other parts of the game put into the lobby's places: they build on the lobby, so the lobby
/// knows them only through <see cref="LobbyPieces"/>.
/// </summary>
public static class LobbyPieceSet
{
    /// <summary>A new set of the lobby's pieces, for one world.</summary>
    public static LobbyPieces Create()
    {
        var pieces = new LobbyPieces
        {
            CornerButton = static (screen, at) => GiftsButtonLayout.AddTo(screen, at.X, at.Y),
            FootButton = static (screen, at) => BonusButtonLayout.AddTo(screen, at.X, at.Y),
            SettingsButton = static (dialog, frame) => SupportButton.AddTo(dialog, frame),
            ListFoot = new ListStrip(CrossPromoLayout.Height, static (content, top) => CrossPromoLayout.Build(content, top, static () => LobbyNavigation.Push<KenoState>())),
        };
        pieces.Overlays.Add(static screen => SideGamesMenuLayout.AddTo(screen));
        pieces.RoomActions[MainLobbyScreen.BonusesRoomName] = static _ => DailyBonusButton.OnClick();
        pieces.RoomActions[MainLobbyScreen.SideGamesRoomName] = static screen => screen.GetComponentInChildren<SideGamesMenu>(includeInactive: true)?.Show();
        pieces.SessionRows.Add(FriendsServerRow.AddTo);
        return pieces;
    }
}
