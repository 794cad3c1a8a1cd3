/*
 * Maps the lobby's and dialogs' resource paths to the code that draws them. RegisterAll first has
 * ArtCatalog register the shared art, then adds the tiles and round buttons by looping over their
 * tables, then the single pictures, and last an alias for the coin. Tile and RoundButton build the
 * paths both for registering and for lookup, so the two cannot drift apart.
 */
using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Rendering;
using SkiaSharp;

namespace RoyalDraw.Game.Art;

/// <summary>Registers the lobby and dialog pictures under their resource paths, each drawn on first load.</summary>
public static class LobbyArtCatalog
{
    public const string TilePrefix = "Images/Lobby/Tile";
    public const string CardFan = "Images/Lobby/CardFan";
    public const string KenoBalls = "Images/Lobby/KenoBalls";
    public const string PrizeWheel = "Images/Lobby/PrizeWheel";
    public const string Dice = "Images/Lobby/Dice";
    public const string Gear = "Images/Lobby/Gear";
    public const string Cross = "Images/UI/Cross";
    public const string RoundButtonPrefix = "Images/UI/RoundButton";
    public const string TitleBar = "Images/Lobby/TitleBar";
    public const string LevelBadge = "Images/Lobby/LevelBadge";
    public const string SilverSpade = "Images/Lobby/SilverSpade";
    public const string BarTrack = "Images/UI/BarTrack";
    public const string BarFill = "Images/UI/BarFill";

    /// <summary>The coin as the configuration names it for the coin item.</summary>
    public const string CoinIcon = "Images/Lobby/coin-icon";

    /// <summary>The room tiles' colours by room name ("Images/Lobby/TileVideoPoker").</summary>
    public static readonly IReadOnlyList<(string Name, SKColor Top, SKColor Bottom)> Tiles =
    [
        ("VideoPoker", new SKColor(40, 110, 230), new SKColor(10, 30, 110)),
        ("Keno", new SKColor(170, 70, 220), new SKColor(60, 10, 110)),
        ("Bonuses", new SKColor(240, 80, 50), new SKColor(120, 10, 20)),
        ("SideGames", new SKColor(20, 170, 160), new SKColor(0, 70, 76)),
    ];

    /// <summary>
    /// Only joins the strings: a room name absent from Tiles still yields a path, but RegisterAll
    /// adds no picture for it.
    /// </summary>
    public static string Tile(string room) => TilePrefix + room;

    public static string RoundButton(ButtonStyle style) => RoundButtonPrefix + style.Name;

    /// <summary>Adds every picture (and the shared interface art it builds on); paths already there are left alone.</summary>
    public static void RegisterAll(AssetRegistry assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        ArtCatalog.RegisterAll(assets);
        foreach (var (name, top, bottom) in Tiles)
        {
            // Declared inside the loop so that each closure keeps its own path; the painter may
            // run long after the loop has ended.
            var path = Tile(name);
            Add(assets, path, () => LobbyArt.RoomTile(path, top, bottom));
        }

        foreach (var style in ButtonStyle.All)
        {
            var path = RoundButton(style);
            Add(assets, path, () => LobbyArt.RoundButton(style, path));
        }

        Add(assets, CardFan, () => LobbyEmblems.CardFan(CardFan));
        Add(assets, KenoBalls, () => LobbyEmblems.KenoBalls(KenoBalls));
        Add(assets, PrizeWheel, () => LobbyEmblems.PrizeWheel(PrizeWheel));
        Add(assets, Dice, () => LobbyEmblems.Dice(Dice));
        Add(assets, Gear, () => LobbyArt.Gear(Gear));
        Add(assets, Cross, () => LobbyArt.Cross(Cross));
        Add(assets, TitleBar, () => LobbyArt.TitleBar(TitleBar));
        Add(assets, LevelBadge, () => LobbyArt.LevelBadge(LevelBadge));
        // Suit 2 is the spade, the same number the game icon uses.
        Add(assets, SilverSpade, () => LobbyArt.SilverSuit(2, SilverSpade));
        Add(assets, BarTrack, () => LobbyArt.BarTrack(BarTrack));
        Add(assets, BarFill, () => LobbyArt.BarFill(BarFill));
        if (!assets.Contains(CoinIcon))
        {
            // An alias rather than a painting: when asked for, it loads the shared coin through
            // the registry, so ArtCatalog.Coin has to be registered by then. It repeats the
            // Contains check because Add handles only painters.
            assets.RegisterFactory(CoinIcon, () => assets.Load<Picture>(ArtCatalog.Coin));
        }
    }

    /// <summary>
    /// The check lets a picture registered earlier under the same path win, and makes repeated
    /// registration harmless for these entries.
    /// </summary>
    private static void Add(AssetRegistry assets, string path, Func<Picture> draw)
    {
        if (!assets.Contains(path))
        {
            assets.RegisterPainting(path, draw);
        }
    }
}
