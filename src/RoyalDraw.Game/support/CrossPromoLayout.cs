using System.Numerics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Support;

/// <summary>
/// The promotion row of the video-poker lobby: the banner of the promoted game (background, card fan,
/// title, line, a GET IT face and the gold frame) and the MORE GAMES button beside it. An edition that names
/// no other game promotes this game's own keno room, which a tap opens.
/// </summary>
public static class CrossPromoLayout
{
    public const string RowName = "CrossPromo";
    public const string BannerName = "PromoBanner";
    public const string BackgroundName = "Background";
    public const string MoreGamesName = "MoreGamesButton";

    public const string TitleText = "ROYALDRAW SOLITAIRE";
    public const string LineText = "Our free solitaire: tap to get it!";
    public const string GetItText = "GET IT";
    public const string MoreGamesText = "MORE GAMES";

    public const string HouseTitleText = "ROYALDRAW KENO";
    public const string HouseLineText = "Pick your lucky numbers: tap to play!";
    public const string HousePlayText = "PLAY";

    /// <summary>Height of the row.</summary>
    public const float Height = PromoArt.BannerHeight + 16f;

    private const float MoreGamesWidth = 260f;
    private const float Gap = 24f;

    /// <summary>
    /// Builds the row under <paramref name="parent"/>, its top at <paramref name="top"/>; returns the banner.
    /// <paramref name="playHouseRoom"/> opens the game's own room the banner promotes when the edition names no other game.
    /// </summary>
    public static CrossPromoView Build(SceneObject parent, float top, Action? playHouseRoom = null)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var assets = (parent.World ?? World.Current)!.Assets;
        PromoArt.Register(assets);
        var package = Utility.Settings.PromotedGamePackage;
        var house = string.IsNullOrEmpty(package);

        var rowWidth = PromoArt.BannerWidth + Gap + MoreGamesWidth;
        var row = Controls.Child(parent, RowName, new Frame(0f, top - (Height / 2f), rowWidth, Height));
        var bannerX = -(rowWidth / 2f) + (PromoArt.BannerWidth / 2f);
        var banner = Controls.Child(row, BannerName, new Frame(bannerX, 0f, PromoArt.BannerWidth, PromoArt.BannerHeight));
        var background = Controls.Child(banner, BackgroundName, new Frame(0f, 0f, PromoArt.BannerWidth, PromoArt.BannerHeight)).AddComponent<Image>();
        background.Sprite = assets.Load<Picture>(PromoArt.Background);
        banner.AddComponent<Button>().TargetGraphic = background;

        var fan = Controls.Child(banner, "CardFan", new Frame(-(PromoArt.BannerWidth / 2f) + 100f, 2f, 140f, 105f)).AddComponent<Image>();
        fan.Sprite = assets.Load<Picture>(house ? LobbyArtCatalog.KenoBalls : PromoArt.CardFan);

        var title = Controls.Text(banner, "Title", new Frame(-20f, 18f, 440f, 48f), house ? HouseTitleText : TitleText, fontSize: 40f, color: Palette.TextGold);
        title.OutlineColor = Color.FromBytes(60, 28, 0);
        title.OutlineWidth = 3f;
        title.ShadowColor = Palette.TextShadow;
        var line = Controls.Text(banner, "Line", new Frame(-20f, -26f, 440f, 32f), house ? HouseLineText : LineText, fontSize: 24f, color: Color.White);
        line.OutlineColor = Palette.TextOutline;
        line.OutlineWidth = 2f;

        var getIt = Controls.Child(banner, "GetIt", new Frame((PromoArt.BannerWidth / 2f) - 110f, 0f, 160f, 64f));
        getIt.AddComponent<Image>().Sprite = Controls.FaceOf(ButtonStyle.Yellow, new Vector2(160f, 64f));
        Controls.Text(getIt, Controls.CaptionName, new Frame(0f, 2f, 140f, 50f), house ? HousePlayText : GetItText, fontSize: 30f, color: Palette.YellowFaceText);

        Controls.Child(banner, "Frame", new Frame(0f, 0f, PromoArt.BannerWidth, PromoArt.BannerHeight)).AddComponent<Image>().Sprite = assets.Load<Picture>(PromoArt.Frame);

        var view = banner.AddComponent<CrossPromoView>();
        view.Background = background;
        view.PackageName = package;
        view.HouseRoom = playHouseRoom;

        var moreX = (rowWidth / 2f) - (MoreGamesWidth / 2f);
        var more = Controls.Button(row, MoreGamesName, new Frame(moreX, 0f, MoreGamesWidth, 82f), MoreGamesText, style: ButtonStyle.Blue, fontSize: 30f).GameObject;
        more.AddComponent<MoreGamesButton>();
        return view;
    }
}
