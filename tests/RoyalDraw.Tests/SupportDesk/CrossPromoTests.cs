/*
 * Checks the promotion banner from three sides: the text of its link, the colour of its background
 * and what a tap leads to. The link test calls the helper directly, the colour test hangs a banner
 * of its own in the world through AddBanner, and the tap tests go through the real lobby with
 * TapBanner. They share one SupportGame per test, whose store, opener and host carry the state
 * between the steps. Colours are read only after a host step or a repaint, since the view needs
 * its turn to apply them.
 */
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.Core.App;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Core.Scenes;
using RoyalDraw.Game.Core.States;
using RoyalDraw.Game.Displays;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.Support;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Tests.SupportDesk;

/// <summary>The promotion banner of the video-poker lobby: its referral link, its colour and its tap.</summary>
public sealed class CrossPromoTests : IDisposable
{
    private static readonly Color Blue = TableColors.All.First(c => c.Name == "Blue").Color;
    private static readonly Color Red = TableColors.All.First(c => c.Name == "Red").Color;

    private readonly SupportGame _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("57")]
    [InlineData("1203")]
    public void The_referral_link_names_this_lobby_and_ends_in_the_build_number(string build)
    {
        // The build number belongs to the shared application state and has to be set before the
        // link is built, because the helper takes only the package name.
        ApplicationState.Current.BuildNumber = build;

        var link = Utility.CrossPromoStorePageLink("com.royaldraw.solitaire");

        // The referrer is percent-encoded, %3D for = and %26 for &, so its inner pairs stay one
        // value of the outer query. Decoded it reads
        // utm_source=com.royaldraw.desktop&utm_medium=xpromo&utm_content=lobby.
        Assert.StartsWith(Utility.MakeStorePageLinkWith("com.royaldraw.solitaire") + "&referrer=utm_source%3Dcom.royaldraw.desktop%26utm_medium%3Dxpromo%26utm_content%3Dlobby", link, StringComparison.Ordinal);
        Assert.EndsWith("%26utm_campaign%3D" + build, link, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(true, true, "Blue")]
    [InlineData(true, false, "White")]
    [InlineData(false, true, "White")]
    public void A_banner_takes_the_stored_table_colour_only_when_it_has_a_background_picture(bool hasPicture, bool colourStored, string expected)
    {
        if (colourStored)
        {
            _game.Game.Store.WriteColor(ProfileKeys.VideoPokerBackgroundColor, Blue);
        }
        else
        {
            // Deleting the key makes sure the white case starts with no stored colour.
            _game.Game.Store.DeleteKey(ProfileKeys.VideoPokerBackgroundColor);
        }

        var (view, background) = AddBanner(hasPicture);

        Assert.Equal(expected == "Blue" ? Blue : Color.White, background.Color);

        // Choosing another table colour repaints the banner while it is shown, and only a banner with a picture.
        TableFelt.RepaintAll(_game.Game.World, Red);
        // The repaint uses Red, which is not in the store, so a red banner can only have come from
        // RepaintAll. The row with a picture and no stored colour goes from white to red here,
        // while the row without a picture stays white.
        Assert.Equal(hasPicture ? Red : Color.White, background.Color);

        // Coming back on display, it takes what is stored again.
        _game.Game.Store.WriteColor(ProfileKeys.VideoPokerBackgroundColor, Blue);
        // The banner is still red or white at this point, so blue afterwards shows that the return
        // to display read the store again.
        view.GameObject.SetActive(false);
        view.GameObject.SetActive(true);
        _game.Game.Host.Step();
        Assert.Equal(hasPicture ? Blue : Color.White, background.Color);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Tapping_a_banner_for_a_named_game_opens_its_page_or_shows_its_address(bool openerWorks)
    {
        _game.Opener.Works = openerWorks;
        // The name is set on the live view just before the tap, so the tap must read it then.
        TapBanner(view => view.PackageName = "com.royaldraw.jokerswild");

        var expected = Utility.CrossPromoStorePageLink("com.royaldraw.jokerswild");
        // The expected link comes from the same helper as the banner's, so its ending is also held
        // against a literal: the build number is 57 here.
        Assert.EndsWith("%26utm_campaign%3D57", expected, StringComparison.Ordinal);
        // The opener is asked once in both cases; when it fails, the address is noted all the same
        // and the dialog follows.
        Assert.Equal([expected], _game.Opener.Opened);
        var message = _game.Open<AwardMessageDialog>().SingleOrDefault();
        // A working opener must leave no message, and a failing one exactly one: SingleOrDefault
        // throws if two are open.
        Assert.Equal(openerWorks, message == null);
        if (!openerWorks)
        {
            Assert.Equal(AddressOpening.NoBrowserText.TrimEnd(), message!.SummaryLabel!.Text);
            Assert.Equal(expected, Assert.IsType<AddressDialog>(message).Address);
        }
    }

    [Fact]
    public void The_shipped_edition_names_no_other_game_so_the_banner_promotes_keno_and_opens_it()
    {
        Assert.Equal(string.Empty, Utility.Settings.PromotedGamePackage);
        TapBanner();

        var banner = _game.Game.World.FindIncludingInactive(CrossPromoLayout.BannerName)!;
        Assert.Equal(CrossPromoLayout.HouseTitleText, banner.Find("Title")!.GetComponent<Label>()!.Text);
        // No address goes to the opener, because the tap changes the game state instead.
        Assert.Empty(_game.Opener.Opened);
        Assert.IsType<KenoState>(_game.Game.States.CurrentState());
        Assert.True(_game.Game.World.FindIncludingInactive(ScreenNames.KenoScreen)!.ActiveInHierarchy);
    }

    /// <summary>Opens the video-poker lobby, scrolls to its foot and taps the promotion banner (after <paramref name="before"/> has its say).</summary>
    private void TapBanner(Action<CrossPromoView>? before = null)
    {
        _game.Game.Host.Tap(MainLobbyScreen.VideoPokerRoomName);
        _game.Game.Host.RunFrames(3);
        var list = _game.Game.World.Find(VideoPokerMenuScreen.VariantListName)!.GetComponent<ScrollView>()!;
        list.ScrollTo(list.MaxOffset);
        _game.Game.Host.RunFrames(2);
        // Runs after the lobby is built and scrolled but before the tap, the one moment when a
        // test can still change the banner.
        before?.Invoke(_game.Game.World.Find(CrossPromoLayout.BannerName)!.GetComponent<CrossPromoView>()!);

        _game.Game.Host.Tap(CrossPromoLayout.BannerName);
        _game.Game.Host.RunFor(1.2f);
    }

    private (CrossPromoView View, Image Background) AddBanner(bool hasPicture)
    {
        var world = _game.Game.World;
        // The pictures have to be registered before Load can find the background by name.
        PromoArt.Register(world.Assets);
        var banner = new SceneObject("TestBanner");
        var background = banner.AddChild("Background").AddComponent<Image>();
        if (hasPicture)
        {
            background.Sprite = world.Assets.Load<Picture>(PromoArt.Background);
        }

        // Kept inactive while it is put together, so the view first comes on display with its
        // Background assigned and the world around it.
        banner.SetActive(false);
        var view = banner.AddComponent<CrossPromoView>();
        view.Background = background;
        world.AddRoot(banner);
        banner.SetActive(true);
        _game.Game.Host.Step();
        return (view, background);
    }
}
