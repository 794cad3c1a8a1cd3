using System.Numerics;
using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Lobby;

/// <summary>
/// The main lobby: the felt, a heading and four big room tiles (video poker, keno, bonuses, side games)
/// under the lobby HUD's title bar, the timed deal's offer button at the top left, the free-coins video
/// button at the foot's right corner, the places the game fills (<see cref="LobbyPieces"/>: the corner and
/// foot buttons at the left, the overlays), and the play-money notice between them.
/// </summary>
public static class MainLobbyScreen
{
    public const string ScreenName = "MainLobby";
    public const string VideoPokerRoomName = "VideoPokerRoom";
    public const string KenoRoomName = "KenoRoom";
    public const string BonusesRoomName = "BonusesRoom";
    public const string SideGamesRoomName = "SideGamesRoom";

    private const float TileY = -36f;
    private const float TileSpacing = 304f;

    private static readonly Color Outline = Color.FromBytes(16, 10, 0);
    private static readonly Color Shadow = new(0f, 0f, 0f, 0.6f);

    private static readonly (string Name, string Art, string Emblem, string Title, string Subtitle, bool Open)[] Rooms =
    [
        (VideoPokerRoomName, "VideoPoker", LobbyArtCatalog.CardFan, "Video Poker", "40 games · 1 to 50 hands", true),
        (KenoRoomName, "Keno", LobbyArtCatalog.KenoBalls, "Keno", "Pick your lucky numbers", true),
        (BonusesRoomName, "Bonuses", LobbyArtCatalog.PrizeWheel, "Bonuses", "Hourly bonus · daily wheel", true),
        (SideGamesRoomName, "SideGames", LobbyArtCatalog.Dice, "Side Games", "Free play · high or low · slots", true),
    ];

    /// <summary>Builds the detached lobby screen, named <paramref name="name"/>, with its art registered in the world's assets.</summary>
    public static SceneObject Build(World world, string name = ScreenName)
    {
        ArgumentNullException.ThrowIfNull(world);
        var assets = world.Assets;
        LobbyArtCatalog.RegisterAll(assets);
        var root = new SceneObject(name) { Size = new Vector2(Camera.DesignWidth, Camera.DesignHeight) };
        var lobby = root.AddComponent<MainLobbyScene>();
        var pieces = LobbyPieces.Of(world);
        lobby.RoomActions = pieces.RoomActions;

        Controls.Child(root, "Felt", new Frame(0f, 0f, Camera.DesignWidth, Camera.DesignHeight)).AddComponent<Image>().Sprite = assets.Load<Picture>(ArtCatalog.Felt);

        var heading = Controls.Text(root, "Heading", new Frame(0f, 218f, 600f, 44f), "Choose a room", fontSize: 32f, color: Color.White);
        heading.ShadowColor = Shadow;

        for (var i = 0; i < Rooms.Length; i++)
        {
            BuildTile(root, lobby, assets, Rooms[i], (i - 1.5f) * TileSpacing);
        }

        var footer = Controls.Text(root, "Footer", new Frame(0f, -334f, 1000f, 30f), "Play money only: no real money is ever charged.", fontSize: 19f, color: new Color(1f, 1f, 1f, 0.8f));
        footer.Bold = false;
        footer.ShadowColor = Shadow;
        pieces.CornerButton?.Invoke(root, new Vector2(-530f, -300f));
        Store.IAPOfferButtonLayout.AddTo(root, -500f, 218f);
        Store.RewardedVideoButtonLayout.AddTo(root, 510f, -300f);

        // Along the bottom: the corner and foot buttons on the left (the gifts and the hourly bonus), FREE COINS on the right, the footer line between.
        pieces.FootButton?.Invoke(root, new Vector2(-250f, -283f));

        foreach (var overlay in pieces.Overlays)
        {
            overlay(root);
        }

        return root;
    }

    private static void BuildTile(SceneObject root, MainLobbyScene lobby, AssetRegistry assets, (string Name, string Art, string Emblem, string Title, string Subtitle, bool Open) room, float x)
    {
        var tile = Controls.Child(root, room.Name, new Frame(x, TileY, LobbyArt.TileWidth, LobbyArt.TileHeight));
        tile.AddComponent<Image>().Sprite = assets.Load<Picture>(LobbyArtCatalog.Tile(room.Art));
        var button = tile.AddComponent<Button>();
        button.PressDepth = 3f;
        tile.AddComponent<ButtonCallDelegate>().OnActivateMethod = lobby.OnRoom;
        if (room.Name == VideoPokerRoomName)
        {
            tile.AddComponent<Lobby.CardRoomButton>();
        }

        var emblemSize = room.Emblem == LobbyArtCatalog.PrizeWheel ? new Vector2(196f, 196f) : new Vector2(240f, 190f);
        var emblem = Controls.Child(tile, "Emblem", new Frame(0f, 52f, emblemSize.X, emblemSize.Y));
        emblem.AddComponent<Image>().Sprite = assets.Load<Picture>(room.Emblem);
        if (room.Emblem == LobbyArtCatalog.KenoBalls)
        {
            NumberTheBalls(emblem);
        }

        var title = Controls.Text(tile, "Title", new Frame(0f, -112f, 250f, 50f), room.Title, fontSize: 38f, color: Color.White);
        title.OutlineColor = Outline;
        title.OutlineWidth = 3f;
        title.ShadowColor = Shadow;
        title.ShadowOffset = new Vector2(2f, -3f);

        var subtitle = Controls.Text(tile, "Subtitle", new Frame(0f, -156f, 250f, 28f), room.Subtitle, fontSize: 18f, color: Color.FromBytes(255, 236, 180));
        subtitle.Bold = false;

        // The badge across the tile's top: where to play now, and which rooms are still to come.
        var badge = Controls.Child(tile, "Badge", new Frame(0f, 176f, 168f, 34f));
        var face = badge.AddComponent<Image>();
        face.Sprite = assets.Load<Picture>(ArtCatalog.Button(room.Open ? ButtonStyle.Green : ButtonStyle.Red));
        face.SliceBorder = 16f;
        var label = Controls.Text(badge, "Label", new Frame(0f, 1f, 150f, 26f), room.Open ? "PLAY NOW" : "COMING SOON", fontSize: 17f, color: Color.White);
        label.OutlineColor = new Color(0f, 0f, 0f, 0.55f);
        label.OutlineWidth = 1.5f;
    }

    /// <summary>Numbers on the white faces of the keno balls, placed over the balls of the emblem picture.</summary>
    private static void NumberTheBalls(SceneObject emblem)
    {
        // Ball centres in the picture's pixels (from its top-left), as the emblem draws them.
        (float X, float Y, string Number)[] balls = [(62, 138, "7"), (120, 146, "21"), (178, 138, "33"), (90, 86, "48"), (150, 86, "52"), (120, 38, "80")];
        foreach (var (x, y, number) in balls)
        {
            var label = Controls.Text(emblem, "Ball" + number, new Frame(x - 120f, 95f - y, 30f, 24f), number, fontSize: 17f, color: Color.FromBytes(30, 30, 40));
            label.ShrinkToFit = true;
        }
    }
}
