/*
 * Lays out the lobby's promotion row: a tappable banner on the left and a button for more games on
 * the right. Build registers the promotion art, creates the row and stacks the banner's pictures
 * and texts. It then attaches the components that act on taps, CrossPromoView on the banner and
 * MoreGamesButton on the other button. The returned view holds the background image, which it
 * tints with the player's table colour.
 */
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.UI;
using static RoyalDraw.Game.UI.DialogLayoutBuilder;

namespace RoyalDraw.Game.Support;

/// <summary>
/// The promotion row of the video-poker lobby: the banner of the promoted game (background, card fan,
/// title, line, a GET IT face and the gold frame) and the MORE GAMES button beside it.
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

    /// <summary>Height of the row.</summary>
    public const float Height = PromoArt.BannerHeight + 16f;

    private const float MoreGamesWidth = 260f;
    private const float Gap = 24f;

    /// <summary>Builds the row under <paramref name="parent"/>, its top at <paramref name="top"/>; returns the banner.</summary>
    public static CrossPromoView Build(SceneObject parent, float top)
    {
        ArgumentNullException.ThrowIfNull(parent);
        // The parent's own world is preferred; the current one serves a parent that has none. One
        // of the two must exist.
        var assets = (parent.World ?? World.Current)!.Assets;
        // The art has to be registered before the loads below ask for it.
        PromoArt.Register(assets);

        var rowWidth = PromoArt.BannerWidth + Gap + MoreGamesWidth;
        // Positions refer to centres, so half the height is taken off to put the row's upper edge
        // at top.
        var row = Child(parent, RowName, 0f, top - (Height / 2f), rowWidth, Height);
        // Aligns the banner with the row's left edge. The banner's width cancels out, leaving -(24
        // + 260) / 2 = -142.
        var bannerX = -(rowWidth / 2f) + (PromoArt.BannerWidth / 2f);
        var banner = Child(row, BannerName, bannerX, 0f, PromoArt.BannerWidth, PromoArt.BannerHeight);
        var background = Child(banner, BackgroundName, 0f, 0f, PromoArt.BannerWidth, PromoArt.BannerHeight).AddComponent<Image>();
        background.Sprite = assets.Load<Picture>(PromoArt.Background);
        // The whole banner is one button; the GET IT face is only a picture with a caption.
        banner.AddComponent<Button>().TargetGraphic = background;

        var fan = Child(banner, "CardFan", -(PromoArt.BannerWidth / 2f) + 100f, 2f, 140f, 105f).AddComponent<Image>();
        fan.Sprite = assets.Load<Picture>(PromoArt.CardFan);

        var title = Text(banner, "Title", TitleText, -20f, 18f, 440f, 48f, 40f, LobbyControls.Gold);
        title.OutlineColor = Color.FromBytes(60, 28, 0);
        title.OutlineWidth = 3f;
        title.ShadowColor = TextShadow;
        var line = Text(banner, "Line", LineText, -20f, -26f, 440f, 32f, 24f, Color.White);
        line.OutlineColor = LobbyControls.Outline;
        line.OutlineWidth = 2f;

        var getIt = Child(banner, "GetIt", (PromoArt.BannerWidth / 2f) - 110f, 0f, 160f, 64f);
        getIt.AddComponent<Image>().Sprite = LobbyControls.FaceOf(ButtonStyle.Yellow, 160f, 64f);
        Text(getIt, LobbyControls.CaptionName, GetItText, 0f, 2f, 140f, 50f, 30f, LobbyControls.DarkText);

        Child(banner, "Frame", 0f, 0f, PromoArt.BannerWidth, PromoArt.BannerHeight).AddComponent<Image>().Sprite = assets.Load<Picture>(PromoArt.Frame);

        var view = banner.AddComponent<CrossPromoView>();
        view.Background = background;
        // The package name is read once here, so a later change of the setting does not reach a
        // banner already built.
        view.PackageName = Utility.Settings.PromotedGamePackage;

        // Aligns the button with the row's right edge, which leaves exactly Gap between it and the
        // banner.
        var moreX = (rowWidth / 2f) - (MoreGamesWidth / 2f);
        var more = LobbyControls.PlainButton(row, MoreGamesName, MoreGamesText, ButtonStyle.Blue, moreX, 0f, MoreGamesWidth, 82f, 30f);
        // No click handler is passed to PlainButton; this component supplies the action.
        more.AddComponent<MoreGamesButton>();
        return view;
    }
}
