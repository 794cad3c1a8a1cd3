using System.Numerics;
using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.Economy;
using RoyalDraw.Game.UI;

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
    public const string BuyCreditsButtonName = Store.BuyCreditsButtonLayout.ButtonName;

    private const float BarY = 312f;

    private static readonly Color Outline = Color.FromBytes(20, 12, 0);
    private static readonly Color CoinText = Color.FromBytes(255, 232, 120);

    public static void Register(AssetRegistry assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        LobbyArtCatalog.RegisterAll(assets);
        assets.RegisterTemplate(Path, Build);
    }

    /// <summary>A detached copy of the layout.</summary>
    public static SceneObject Build()
    {
        var assets = World.Current?.Assets;
        var root = new SceneObject(RootName) { Size = new Vector2(Camera.DesignWidth, Camera.DesignHeight) };
        var hud = root.AddComponent<Hud>();
        root.AddComponent<HudCurrencyBinding>().Canvas = root;

        var bar = Controls.Child(root, "TitleBar", new Frame(0f, BarY, Camera.DesignWidth, 96f));
        bar.AddComponent<Image>().Sprite = assets?.Load<Picture>(LobbyArtCatalog.TitleBar);

        hud.ResourceDisplays.Add(BuildExperience(root, assets));
        BuildLogo(root, assets);
        hud.ResourceDisplays.Add(BuildCoins(root, assets));

        var settings = Controls.Child(root, SettingsButtonName, new Frame(590f, BarY + 2f, 62f, 62f));
        settings.AddComponent<Image>().Sprite = assets?.Load<Picture>(LobbyArtCatalog.RoundButton(ButtonStyle.Blue));
        settings.AddComponent<Button>();
        settings.AddComponent<ButtonCallDelegate>().OnActivateMethod = static _ => LobbyRooms.OpenSettings();
        Controls.Child(settings, "Gear", new Frame(0f, 0f, 38f, 38f)).AddComponent<Image>().Sprite = assets?.Load<Picture>(LobbyArtCatalog.Gear);
        return root;
    }

    private static HudXpDisplay BuildExperience(SceneObject root, AssetRegistry? assets)
    {
        var badge = Controls.Child(root, "LevelBadge", new Frame(-582f, BarY + 2f, 78f, 78f));
        badge.AddComponent<Image>().Sprite = assets?.Load<Picture>(LobbyArtCatalog.LevelBadge);
        var level = Controls.Text(badge, LevelName, new Frame(0f, -2f, 44f, 34f), "1", fontSize: 28f, color: Color.FromBytes(90, 44, 0));
        level.ShadowColor = new Color(1f, 1f, 1f, 0.5f);
        level.ShadowOffset = new Vector2(0f, -1f);

        var caption = Controls.Text(root, "XpCaption", new Frame(-418f, BarY + 22f, 220f, 24f), "LEVEL", fontSize: 17f, color: Color.FromBytes(200, 210, 255));
        caption.Alignment = TextAnchor.MiddleLeft;

        var track = Controls.Child(root, XpBarName, new Frame(-418f, BarY - 8f, 220f, 28f));
        var trackFace = track.AddComponent<Image>();
        trackFace.Sprite = assets?.Load<Picture>(LobbyArtCatalog.BarTrack);
        trackFace.SliceBorder = 14f;
        var fill = Controls.Child(track, "Fill", new Frame(-107f, 0f, 214f, 22f));
        fill.Pivot = new Vector2(0f, 0.5f);
        fill.AddComponent<Image>().Sprite = assets?.Load<Picture>(LobbyArtCatalog.BarFill);
        var slider = track.AddComponent<Slider>();
        slider.Interactable = false;
        slider.Fill = fill;
        var amount = Controls.Text(track, XpAmountName, new Frame(0f, 0f, 200f, 24f), "0", fontSize: 17f, color: Color.White);
        amount.OutlineColor = Outline;
        amount.OutlineWidth = 2f;

        var xp = root.AddChild("Experience").AddComponent<HudXpDisplay>();
        xp.LevelLabel = level;
        xp.AmountLabel = amount;
        xp.XpProgressBar = slider;
        xp.DooberAnchor = badge;
        return xp;
    }

    private static void BuildLogo(SceneObject root, AssetRegistry? assets)
    {
        var logo = Controls.Text(root, "Logo", new Frame(0f, BarY + 2f, 340f, 70f), "RoyalDraw", fontSize: 52f, color: Color.FromBytes(255, 222, 0));
        logo.OutlineColor = Outline;
        logo.OutlineWidth = 3f;
        logo.ShadowColor = new Color(0f, 0f, 0f, 0.6f);
        logo.ShadowOffset = new Vector2(3f, -4f);
        Controls.Child(root, "LogoSpade", new Frame(-200f, BarY + 2f, 36f, 36f)).AddComponent<Image>().Sprite = assets?.Load<Picture>(LobbyArtCatalog.SilverSpade);
        Controls.Child(root, "LogoHeart", new Frame(200f, BarY + 2f, 36f, 36f)).AddComponent<Image>().Sprite = assets?.Load<Picture>(ArtCatalog.SuitPrefix + "Heart");
    }

    private static HudResourceDisplay BuildCoins(SceneObject root, AssetRegistry? assets)
    {
        var pill = Controls.Child(root, "CoinPill", new Frame(405f, BarY + 2f, 250f, 58f));
        var face = pill.AddComponent<Image>();
        face.Sprite = assets?.Load<Picture>(ArtCatalog.Panel);
        face.SliceBorder = 26f;
        var amount = Controls.Text(pill, CoinAmountName, new Frame(-2f, 1f, 150f, 46f), "0", fontSize: 34f, color: CoinText);
        amount.ShrinkToFit = true;
        amount.OutlineColor = Outline;
        amount.OutlineWidth = 2f;

        var icon = Controls.Child(root, CoinIconName, new Frame(285f, BarY + 2f, 70f, 70f));
        icon.AddComponent<Image>().Sprite = assets?.Load<Picture>(LobbyArtCatalog.CoinIcon);

        Store.BuyCreditsButtonLayout.AddTo(pill, 98f, 0f, 50f);

        var coins = root.AddChild("Coins").AddComponent<HudResourceDisplay>();
        coins.ResourceName = Wallet.CoinItem;
        coins.AmountLabel = amount;
        coins.DooberAnchor = icon;
        return coins;
    }
}
