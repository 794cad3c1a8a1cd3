/*
 * Builds the lobby HUD's object tree in code and registers the builder as a template, so a game
 * state can ask for it by path. Register puts the lobby art and the Build method into the asset
 * registry. Build then makes a root of the full design size, hangs the title bar and its pieces on
 * it, and collects the displays returned by BuildExperience and BuildCoins in the Hud component's
 * list. BuildLogo returns nothing because the name is plain decoration. Each helper places its
 * pieces relative to the root and the shared bar height.
 */
using System.Numerics;
using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.Economy;
using RoyalDraw.Game.UI;
using static RoyalDraw.Game.UI.DialogLayoutBuilder;

namespace RoyalDraw.Game.Lobby;

/// <summary>
/// The HUD of the lobbies: a title bar with the level badge and experience bar on the left, the game's
/// name in the middle, and the coin readout with its "+" to the store and the settings button on the right.
/// </summary>
public static class MainLobbyHud
{
    /// <summary>The resource path of the layout, for a game state's HUD.</summary>
    public const string Path = "HUD/MainLobbyHud";

    public const string RootName = "MainLobbyHud";
    public const string CoinAmountName = "CoinAmount";
    public const string CoinIconName = "CoinIcon";
    public const string LevelName = "LevelNumber";
    public const string XpAmountName = "XpAmount";
    public const string XpBarName = "XpBar";
    public const string SettingsButtonName = "SettingsButton";
    /// <summary>
    /// Taken from the store's button layout, which creates the button, so the two names cannot
    /// drift apart.
    /// </summary>
    public const string BuyCreditsButtonName = Store.BuyCreditsButtonLayout.ButtonName;

    /// <summary>
    /// The height that the bar and the pieces on it are placed from; changing it moves the whole
    /// strip together.
    /// </summary>
    private const float BarY = 312f;

    private static readonly Color Outline = Color.FromBytes(20, 12, 0);
    private static readonly Color CoinText = Color.FromBytes(255, 232, 120);

    /// <summary>
    /// Only hands over Build as a method, so no HUD object is created here. The art is registered
    /// along with it because Build loads its pictures by path when it runs.
    /// </summary>
    public static void Register(AssetRegistry assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        LobbyArtCatalog.RegisterAll(assets);
        assets.RegisterTemplate(Path, Build);
    }

    /// <summary>A detached copy of the layout.</summary>
    public static SceneObject Build()
    {
        // With no current world the registry is null and each picture set here stays null, but the
        // tree, its names and its wiring are still built.
        var assets = World.Current?.Assets;
        var root = new SceneObject(RootName) { Size = new Vector2(Camera.DesignWidth, Camera.DesignHeight) };
        var hud = root.AddComponent<Hud>();
        root.AddComponent<HudCurrencyBinding>().Canvas = root;

        var bar = Child(root, "TitleBar", 0f, BarY, Camera.DesignWidth, 96f);
        bar.AddComponent<Image>().Sprite = assets?.Load<Picture>(LobbyArtCatalog.TitleBar);

        hud.ResourceDisplays.Add(BuildExperience(root, assets));
        BuildLogo(root, assets);
        hud.ResourceDisplays.Add(BuildCoins(root, assets));

        var settings = Child(root, SettingsButtonName, 590f, BarY + 2f, 62f, 62f);
        settings.AddComponent<Image>().Sprite = assets?.Load<Picture>(LobbyArtCatalog.RoundButton(ButtonStyle.Blue));
        settings.AddComponent<Button>();
        // Static, so it captures nothing from this build; the tapped button itself is ignored.
        settings.AddComponent<ButtonCallDelegate>().OnActivateMethod = static _ => LobbyRooms.OpenSettings();
        Child(settings, "Gear", 0f, 0f, 38f, 38f).AddComponent<Image>().Sprite = assets?.Load<Picture>(LobbyArtCatalog.Gear);
        return root;
    }

    /// <summary>
    /// Builds the level badge, the caption and the bar, then hands their labels and slider to one
    /// display component, which Build adds to the Hud.
    /// </summary>
    private static HudXpDisplay BuildExperience(SceneObject root, AssetRegistry? assets)
    {
        var badge = Child(root, "LevelBadge", -582f, BarY + 2f, 78f, 78f);
        badge.AddComponent<Image>().Sprite = assets?.Load<Picture>(LobbyArtCatalog.LevelBadge);
        var level = Text(badge, LevelName, "1", 0f, -2f, 44f, 34f, 28f, Color.FromBytes(90, 44, 0));
        level.ShadowColor = new Color(1f, 1f, 1f, 0.5f);
        level.ShadowOffset = new Vector2(0f, -1f);

        var caption = Text(root, "XpCaption", "LEVEL", -418f, BarY + 22f, 220f, 24f, 17f, Color.FromBytes(200, 210, 255));
        caption.Alignment = TextAnchor.MiddleLeft;

        var track = Child(root, XpBarName, -418f, BarY - 8f, 220f, 28f);
        var trackFace = track.AddComponent<Image>();
        trackFace.Sprite = assets?.Load<Picture>(LobbyArtCatalog.BarTrack);
        trackFace.SliceBorder = 14f;
        // With its pivot on the left edge the fill starts at -107 and grows rightwards. At 214 by
        // 22 inside the 220 by 28 track, it leaves a rim of 3 units on each side.
        var fill = Child(track, "Fill", -107f, 0f, 214f, 22f);
        fill.Pivot = new Vector2(0f, 0.5f);
        fill.AddComponent<Image>().Sprite = assets?.Load<Picture>(LobbyArtCatalog.BarFill);
        var slider = track.AddComponent<Slider>();
        // The slider only shows progress; the player must not be able to drag it.
        slider.Interactable = false;
        slider.Fill = fill;
        var amount = Text(track, XpAmountName, "0", 0f, 0f, 200f, 24f, 17f, Color.White);
        amount.OutlineColor = Outline;
        amount.OutlineWidth = 2f;

        // The display sits on an object of its own and refers to widgets elsewhere in the tree, so
        // renaming or moving those widgets does not break it.
        var xp = root.AddChild("Experience").AddComponent<HudXpDisplay>();
        xp.LevelLabel = level;
        xp.AmountLabel = amount;
        xp.XpProgressBar = slider;
        xp.DooberAnchor = badge;
        return xp;
    }

    private static void BuildLogo(SceneObject root, AssetRegistry? assets)
    {
        // The text box spans -170 to 170 and the suit pictures, 36 wide at -200 and 200, begin at
        // 182 from the centre, which leaves 12 units between them.
        var logo = Text(root, "Logo", "RoyalDraw", 0f, BarY + 2f, 340f, 70f, 52f, Color.FromBytes(255, 222, 0));
        logo.OutlineColor = Outline;
        logo.OutlineWidth = 3f;
        logo.ShadowColor = new Color(0f, 0f, 0f, 0.6f);
        logo.ShadowOffset = new Vector2(3f, -4f);
        Child(root, "LogoSpade", -200f, BarY + 2f, 36f, 36f).AddComponent<Image>().Sprite = assets?.Load<Picture>(LobbyArtCatalog.SilverSpade);
        Child(root, "LogoHeart", 200f, BarY + 2f, 36f, 36f).AddComponent<Image>().Sprite = assets?.Load<Picture>(ArtCatalog.SuitPrefix + "Heart");
    }

    /// <summary>
    /// Builds the coin readout and returns its display, tied to the wallet's coin item by name.
    /// </summary>
    private static HudResourceDisplay BuildCoins(SceneObject root, AssetRegistry? assets)
    {
        var pill = Child(root, "CoinPill", 405f, BarY + 2f, 250f, 58f);
        var face = pill.AddComponent<Image>();
        face.Sprite = assets?.Load<Picture>(ArtCatalog.Panel);
        face.SliceBorder = 26f;
        var amount = Text(pill, CoinAmountName, "0", -2f, 1f, 150f, 46f, 34f, CoinText);
        // The box is 150 wide, from 328 to 478 on the root, between the coin icon and the buy
        // button; a long balance shrinks instead of running into them.
        amount.ShrinkToFit = true;
        amount.OutlineColor = Outline;
        amount.OutlineWidth = 2f;

        // A child of the root, not of the pill, so its position is in root units: it covers 250 to
        // 320 and overlaps the pill's left end, which starts at 280.
        var icon = Child(root, CoinIconName, 285f, BarY + 2f, 70f, 70f);
        icon.AddComponent<Image>().Sprite = assets?.Load<Picture>(LobbyArtCatalog.CoinIcon);

        Store.BuyCreditsButtonLayout.AddTo(pill, 98f, 0f, 50f);

        var coins = root.AddChild("Coins").AddComponent<HudResourceDisplay>();
        coins.ResourceName = Wallet.CoinItem;
        coins.AmountLabel = amount;
        coins.DooberAnchor = icon;
        return coins;
    }
}
