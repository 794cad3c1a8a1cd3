/*
 * Drives the video-poker lobby from the outside: a test builds a LobbyGame, puts a hand count in
 * its store if it needs one, enters the lobby and taps buttons by name. Results are read from the
 * current state, the preference store, label texts and GameGlobals.CurrentVideoPokerGame. The
 * stored hand count links the tests of the toggles to those of the table states, because a tap on
 * a variant picks its table by that count. What a test stores goes in before EnterLobby, so that
 * the lobby opens on it.
 */
using System.Numerics;
using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Core.App;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Core.Scenes;
using RoyalDraw.Game.Core.States;
using RoyalDraw.Game.Displays;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Tests.Lobby;

/// <summary>The video-poker lobby as a player meets it: the list, the hand counts, the bet and the way to the tables.</summary>
public sealed class VideoPokerLobbyTests
{
    /// <summary>
    /// The columns are the stored count, the state a tap must lead to and what StoredHandCount
    /// returns. With 25 stored the tap enters TwentyHandVideoPokerState and 25 is read back; with 7
    /// stored it enters VideoPokerState and null is read back.
    /// </summary>
    [Theory]
    [InlineData(null, typeof(VideoPokerState), null)]
    [InlineData(1, typeof(VideoPokerState), 1)]
    [InlineData(3, typeof(MultihandVideoPokerState), 3)]
    [InlineData(5, typeof(FiveHandVideoPokerState), 5)]
    [InlineData(10, typeof(TenHandVideoPokerState), 10)]
    [InlineData(25, typeof(TwentyHandVideoPokerState), 25)]
    [InlineData(50, typeof(FiftyHandVideoPokerState), 50)]

    // A stored count the lobby does not offer is read as none: one hand, the default.
    [InlineData(7, typeof(VideoPokerState), null)]
    [InlineData(0, typeof(VideoPokerState), null)]
    [InlineData(-1, typeof(VideoPokerState), null)]
    public void A_variant_tap_enters_the_table_of_the_stored_hand_count(int? stored, Type expected, int? read)
    {
        using var lobby = new LobbyGame();
        StoreHandCount(lobby, stored);
        lobby.EnterLobby();

        lobby.Tap("JacksOrBetter");

        Assert.IsType(expected, lobby.Current);
        Assert.Equal("JacksOrBetter", GameGlobals.CurrentVideoPokerGame);
        Assert.Equal(read, VideoPokerMainMenuUI.StoredHandCount());
        // The state is already current right after the tap, but the screens are only checked once
        // three frames have run.
        lobby.Game.Host.RunFrames(3);
        // Single throws if the layout lists the expected state not at all or twice. The search
        // includes inactive objects, so a screen that failed to open gives a failed assertion and
        // not a null.
        Assert.True(lobby.World.FindIncludingInactive(MainSceneLayout.States.Single(p => p.State == expected).Screen)!.ActiveSelf);
        Assert.False(lobby.World.FindIncludingInactive(ScreenNames.VideoPokerLobby)!.ActiveSelf);
    }

    [Fact]
    public void Choosing_ten_hands_then_a_variant_stores_the_count_and_enters_the_ten_hand_table()
    {
        using var lobby = new LobbyGame().EnterLobby();
        // Taken after the lobby has opened, so that saves made on the way in do not count as the
        // save of the tapped hand count.
        var saves = lobby.Store.SaveCount;

        lobby.Tap("10");
        lobby.Tap("DoubleDoubleBonusPoker");

        Assert.Equal(10, lobby.Store.GetInt(ProfileKeys.VideoPokerHandCount));
        Assert.True(lobby.Store.SaveCount > saves);
        Assert.IsType<TenHandVideoPokerState>(lobby.Current);
        Assert.Equal("DoubleDoubleBonusPoker", GameGlobals.CurrentVideoPokerGame);
    }

    /// <summary>
    /// No stored count and a count that is not offered differ here: null lights the toggle of one
    /// hand, while 7 lights none, although both lead to the one-hand table.
    /// </summary>
    [Theory]
    [InlineData(25, "25")]
    [InlineData(null, "1")]
    [InlineData(7, null)]
    public void The_toggle_of_the_stored_count_is_on_when_the_lobby_opens(int? stored, string? on)
    {
        using var lobby = new LobbyGame();
        StoreHandCount(lobby, stored);

        lobby.EnterLobby();

        // The whole sequence of lit toggles is compared, so a second toggle left on would fail as
        // surely as a missing one. The query runs only when the assertion reads it, after the
        // lobby has opened.
        var lit = HandCountSetting.HandCounts.Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)).Where(n => lobby.Toggle(n).IsOn);
        Assert.Equal(on == null ? [] : [on], lit);
    }

    [Fact]
    public void Selecting_the_stored_hand_count_writes_nothing()
    {
        using var lobby = new LobbyGame();
        StoreHandCount(lobby, 5);
        // The counter goes in after the count of 5 is stored and before the lobby opens. The
        // set-up is therefore not counted, but a write made by opening the lobby would be.
        var counting = new CountingStore(lobby.Store);
        Preferences.Use(lobby.World, counting);
        lobby.EnterLobby();

        // The same choice is made in two ways, by a tap on the toggle that is already on and by a
        // direct call of its handler, since either could store the count again.
        lobby.Tap("5");
        lobby.World.FindComponent<HandCountSetting>()!.OnHandCountSelect(5);

        Assert.Equal((0, 0), (counting.Writes, counting.Saves));
        Assert.True(lobby.Toggle("5").IsOn);

        // A real change follows to show that the counter is listening: one write and one save.
        // Without it, the zeros above would also pass if the lobby wrote to some other store.
        lobby.Tap("50");

        Assert.Equal((1, 1), (counting.Writes, counting.Saves));
        Assert.Equal(50, lobby.Store.GetInt(ProfileKeys.VideoPokerHandCount));
        Assert.False(lobby.Toggle("5").IsOn);
    }

    /// <summary>
    /// Both cases start with 25 hands stored. When the bundle id of the manifest equals
    /// JokersWildBundleId, the tap enters the one-hand table and the stored 25 becomes 1; with
    /// another id, 25 stays and its table opens.
    /// </summary>
    [Theory]
    [InlineData("com.example.jokers", typeof(VideoPokerState), 1)]
    [InlineData("com.example.videopoker", typeof(TwentyHandVideoPokerState), 25)]
    public void The_jokers_wild_edition_always_plays_one_hand(string bundleId, Type expected, int storedAfter)
    {
        // The manifest is registered before the world is built, so the build already finds this
        // bundle id. In a raw string with two dollar signs, single braces are plain JSON and
        // double braces insert a value.
        using var lobby = new LobbyGame(beforeBuild: world => world.Assets.RegisterFactory(
            GameApplication.BuildManifestPath,
            () => $$"""{ "buildNumber": "12", "bundleId": "{{bundleId}}" }"""));
        Utility.Settings = EditionSettings.Parse("""{ "JokersWildBundleId": "com.example.jokers" }""");
        StoreHandCount(lobby, 25);
        lobby.EnterLobby();

        lobby.Tap("JacksOrBetter");

        Assert.IsType(expected, lobby.Current);
        Assert.Equal(storedAfter, lobby.Store.GetInt(ProfileKeys.VideoPokerHandCount));
    }

    [Fact]
    public void The_lobby_lists_all_forty_variants_by_display_name_on_buttons_named_after_their_classes()
    {
        using var lobby = new LobbyGame().EnterLobby();

        var tiles = lobby.World.FindComponents<VariantTile>();

        Assert.Equal(40, tiles.Count);
        // Both sides are sorted, so the test fixes which names are shown but not the order of the
        // tiles.
        Assert.Equal(VariantCatalogue.All.Select(v => v.DisplayName).Order(), tiles.Select(t => t.NameLabel!.Text).Order());
        // The other tests tap variants by class name, which works only while the button objects
        // carry those names.
        Assert.All(tiles, t => Assert.Equal(t.ClassName, t.GameObject.Name));
        Assert.Equal(VariantCatalogue.ClassNames.Order(), tiles.Select(t => t.ClassName).Order());
        Assert.Equal(["NATURAL GAMES", "BONUS GAMES", "WILD GAMES"], Enum.GetValues<VariantGroup>().Select(g => lobby.Text(VideoPokerMenuScreen.HeadingPrefix + g)));
    }

    [Fact]
    public void Every_variant_name_has_one_size_and_fits_two_lines_of_its_tile_without_shrinking_alone()
    {
        using var lobby = new LobbyGame().EnterLobby();

        var names = lobby.World.FindComponents<VariantTile>().Select(t => t.NameLabel!).ToList();

        // One distinct size among all names means that the range check below needs to look at the
        // first name only.
        Assert.Single(names.Select(n => n.FontSize).Distinct());
        Assert.InRange(names[0].FontSize, VariantTileBuilder.MinNameSize, VariantTileBuilder.NameSize);
        // ShrinkToFit would let one long name be drawn smaller than its neighbours while FontSize
        // still reads the same, so the equal sizes above prove nothing unless it is off.
        Assert.DoesNotContain(names, n => n.ShrinkToFit);
        Assert.All(names, n => Assert.True(
            VariantTileBuilder.LineCount(n.Text, n.GameObject.Width, n.FontSize, lobby.World.TextMeasurer) <= 2, n.Text));
    }

    /// <summary>
    /// Thirteen characters take 128.96 units and a fourteenth would pass 130. The longest name
    /// therefore breaks into "Super Double", "Double Bonus" and "Poker", three lines.
    /// "Supercalifragilistic" needs 198.4 units, more than the box, yet it is not split: it counts
    /// as one line and "Poker" as the second.
    /// </summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData("Poker", 1)]
    [InlineData("Bonus Poker", 1)]
    [InlineData("Super Double Double Bonus Poker", 3)]
    [InlineData("Supercalifragilistic Poker", 2)]
    public void A_name_wraps_at_spaces_and_a_word_wider_than_the_box_keeps_a_line_of_its_own(string text, int lines) =>
        // At size 16 the headless measurer gives 9.92 units a character: 13 characters fit 130 units.
        Assert.Equal(lines, VariantTileBuilder.LineCount(text, 130f, 16f, new Engine.Rendering.ApproximateTextMeasurer()));

    [Fact]
    public void A_variant_below_the_fold_is_reached_by_dragging_the_list()
    {
        using var lobby = new LobbyGame().EnterLobby();
        var host = lobby.Game.Host;
        var last = lobby.World.Find("DeucesAndJokerPoker")!;

        // Below the list's view it takes no tap.
        Assert.True(host.ScreenCenterOf(last).Y < 0f);
        // Screen Y grows upwards, so a negative centre lies under the bottom edge. The tap is sent
        // there all the same and must leave the lobby state as it is.
        host.Tap(host.ScreenCenterOf(last));
        Assert.IsType<VideoPokerMenuState>(lobby.Current);

        // The pointer moves up by 400 units in each drag, which pulls later tiles into view. The
        // three drags together have to reach the end of the list, where the offset equals
        // MaxOffset.
        for (var i = 0; i < 3; i++)
        {
            host.Drag(new Vector2(640f, 120f), new Vector2(640f, 520f));
        }

        var scroll = lobby.World.Find(VideoPokerMenuScreen.VariantListName)!.GetComponent<ScrollView>()!;
        Assert.Equal(scroll.MaxOffset, scroll.Offset);
        // The drags start and end over the list, so this shows that letting go after a drag is not
        // taken as a tap on a variant.
        Assert.IsType<VideoPokerMenuState>(lobby.Current);

        // The centre is worked out again because the tile has moved with the list.
        host.Tap(host.ScreenCenterOf(last));

        Assert.IsType<VideoPokerState>(lobby.Current);
        Assert.Equal("DeucesAndJokerPoker", GameGlobals.CurrentVideoPokerGame);
    }

    [Fact]
    public void A_tile_shows_the_return_it_is_given()
    {
        using var lobby = new LobbyGame().EnterLobby();
        var tile = lobby.Launcher.Tiles["JacksOrBetter"];
        Assert.False(tile.ReturnLabel!.GameObject.ActiveSelf);

        lobby.Launcher.SetReturn("JacksOrBetter", 0.995439);
        // A name without a tile must be passed over without an exception.
        lobby.Launcher.SetReturn("NoSuchGame", 0.9);

        // 0.995439 is 99.5439 percent, shown with two decimals as 99.54, while the tile keeps the
        // full value in Return.
        Assert.Equal("RETURN 99.54%", tile.ReturnLabel.Text);
        Assert.True(tile.ReturnLabel.GameObject.ActiveInHierarchy);
        Assert.Equal(0.995439, tile.Return);

        // NaN takes the return back: the label is hidden again and Return is null, as before the
        // first value came.
        lobby.Launcher.SetReturn("JacksOrBetter", double.NaN);
        Assert.False(tile.ReturnLabel.GameObject.ActiveSelf);
        Assert.Null(tile.Return);
    }

    [Fact]
    public void A_tile_waiting_for_its_return_shows_a_turning_mark_until_the_return_arrives()
    {
        using var lobby = new LobbyGame().EnterLobby();
        var tile = lobby.Launcher.Tiles["JacksOrBetter"];

        tile.ShowPending();
        var first = tile.ReturnLabel!.Text;
        // One and a half steps are enough for the mark to move on at least once, so the text has
        // to differ from the first one while still starting with PendingText.
        lobby.Game.Host.RunFor(VariantTile.SpinStep * 1.5f);

        Assert.True(tile.IsPending && tile.ReturnLabel.GameObject.ActiveInHierarchy);
        Assert.StartsWith(VariantTile.PendingText, first, StringComparison.Ordinal);
        Assert.StartsWith(VariantTile.PendingText, tile.ReturnLabel.Text, StringComparison.Ordinal);
        Assert.NotEqual(first, tile.ReturnLabel.Text);

        lobby.Launcher.SetReturn("JacksOrBetter", 0.995439);
        // Asking for the waiting mark once the return is known must change nothing, so a late call
        // cannot cover a value that has already arrived.
        tile.ShowPending();
        lobby.Game.Host.RunFor(VariantTile.SpinStep * 2f);
        Assert.False(tile.IsPending);
        Assert.Equal("RETURN 99.54%", tile.ReturnLabel.Text);
    }

    /// <summary>
    /// VisibleFirst is called directly with a scroll offset and a view height, so the list itself
    /// is not scrolled. At offset 0 the order is that of the tiles.
    /// </summary>
    [Fact]
    public void The_returns_of_the_tiles_on_screen_are_asked_for_first()
    {
        using var lobby = new LobbyGame().EnterLobby();
        var list = lobby.World.Find(VideoPokerMenuScreen.VariantListName)!.GetComponent<Engine.Widgets.ScrollView>()!;
        var tiles = lobby.Launcher.Tiles.Values.ToList();

        var top = VideoPokerMainMenuUI.VisibleFirst(tiles, 0f, list.GameObject.Height);
        var bottom = VideoPokerMainMenuUI.VisibleFirst(tiles, list.MaxOffset, list.GameObject.Height);

        Assert.Equal(tiles.Select(t => t.ClassName).Order(), top.Order());
        Assert.Equal("JacksOrBetter", top[0]);
        Assert.Equal(tiles.Select(t => t.ClassName), top);
        // At the end of the list only relative places are checked: the last tile comes before the
        // first one, and the first one no longer leads. The exact order of the tiles in view is
        // left open.
        Assert.True(bottom.ToList().IndexOf(tiles[^1].ClassName) < bottom.ToList().IndexOf("JacksOrBetter"));
        Assert.NotEqual("JacksOrBetter", bottom[0]);
    }

    [Fact]
    public void The_bet_button_shows_the_denomination_and_changes_it_through_the_bet_dialog()
    {
        using var lobby = new LobbyGame().EnterLobby();
        Assert.Equal("$0.05", lobby.Text(BetReadouts.BetAmountLabelName));

        lobby.Tap(VideoPokerMenuScreen.BetButtonName);
        // The dialog needs time to open before its buttons can be tapped.
        lobby.Settle();
        Assert.IsType<PokerBetSelectDialog>(lobby.Dialog<PokerBetSelectDialog>());
        // Amounts are in cents: the button for 25 turns the label from $0.05 to $0.25, and 25 is
        // the number stored.
        lobby.Tap(PokerBetSelectDialogLayout.AmountButtonPrefix + 25);

        Assert.Equal("$0.25", lobby.Text(BetReadouts.BetAmountLabelName));
        Assert.Equal(25, BetDenomination.Read());
    }

    [Fact]
    public void A_bet_changed_at_a_table_shows_when_the_player_comes_back_to_the_lobby()
    {
        using var lobby = new LobbyGame().EnterLobby();
        lobby.Tap("JacksOrBetter");
        lobby.Game.Host.RunFrames(3);

        // The bet is written straight to the preferences, so no lobby control takes part. The
        // label can show $1.00 only if it is read again when the lobby is entered.
        BetDenomination.Write(100);
        lobby.Game.States.GoToState<VideoPokerMenuState>();
        lobby.Game.Host.RunFrames(3);

        Assert.Equal("$1.00", lobby.Text(BetReadouts.BetAmountLabelName));
    }

    [Fact]
    public void The_back_button_returns_to_the_main_lobby_and_each_visit_looks_for_ads_and_support_awards()
    {
        using var lobby = new LobbyGame();
        var services = lobby.Game.Services;
        // Building the game may already have checked for awards, so the awards are counted from
        // here, whereas the interstitial is expected to start from zero.
        var checks = services.CountOf("CheckForSupportAwards");
        lobby.EnterLobby();
        Assert.Equal((1, checks + 1), (services.CountOf("ShowLobbyInterstitial"), services.CountOf("CheckForSupportAwards")));

        lobby.Tap(VideoPokerMenuScreen.BackButtonName);
        Assert.IsType<MainState>(lobby.Current);
        // Three frames let the main lobby take over before the second visit begins, so that the
        // second EnterLobby is a visit of its own.
        lobby.Game.Host.RunFrames(3);
        lobby.EnterLobby();

        Assert.Equal((2, checks + 2), (services.CountOf("ShowLobbyInterstitial"), services.CountOf("CheckForSupportAwards")));
    }

    [Fact]
    public void The_menu_screens_play_button_always_plays_one_hand()
    {
        using var lobby = new LobbyGame();
        StoreHandCount(lobby, 25);
        lobby.EnterLobby();

        // OnPlay takes the variant from the button it is given. Unlike a tap on a tile it ignores
        // the stored 25 and enters the one-hand state.
        lobby.World.FindComponent<VideoPokerMenuScene>()!.OnPlay(lobby.Launcher.ButtonOf("DeucesWild")!);

        Assert.IsType<VideoPokerState>(lobby.Current);
        Assert.Equal("DeucesWild", GameGlobals.CurrentVideoPokerGame);
    }

    /// <summary>
    /// Writes to the store directly and not through the toggles. Null removes the key, which is a
    /// different case from a stored 0 and from whatever count the new game began with.
    /// </summary>
    private static void StoreHandCount(LobbyGame lobby, int? count)
    {
        if (count is { } n)
        {
            lobby.Store.SetInt(ProfileKeys.VideoPokerHandCount, n);
        }
        else
        {
            lobby.Store.DeleteKey(ProfileKeys.VideoPokerHandCount);
        }
    }
}
