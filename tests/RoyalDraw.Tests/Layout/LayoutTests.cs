using RoyalDraw.Engine.MonoGame;
using RoyalDraw.Engine.Storage;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Core.App;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Keno;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.SideGames;
using RoyalDraw.Game.Social;
using RoyalDraw.Game.Support;
using RoyalDraw.Game.Table;
using RoyalDraw.Game.UI;
using RoyalDraw.Tests.Lobby;

namespace RoyalDraw.Tests.Layout;

/// <summary>
/// Every view the game can start at and every machine, laid out with the fonts the game draws with, checked by
/// <see cref="LayoutCheck"/>: no text outside its box or off the canvas, no two visible texts on each other.
/// </summary>
/// <remarks>
/// The fonts are the ones the window would find; <c>ROYALDRAW_LAYOUT_FONT=PATH</c> runs the whole check at
/// another face, as <c>--font PATH</c> would draw it.
/// </remarks>
public sealed class LayoutTests
{
    private const int TableFrames = 800;
    private const int ViewFrames = 150;
    private const double WidestReturn = 1.0888;

    private static readonly Lazy<FontSet> Fonts = new(() => new FontSet(new FontLocator().Locate(Environment.GetEnvironmentVariable("ROYALDRAW_LAYOUT_FONT"))));

    /// <summary>Every start-up view, the stacked dialogs and the fuller fixtures, each machine played once.</summary>
    public static TheoryData<string> Screens()
    {
        var rows = new TheoryData<string>();
        foreach (var view in LaunchShortcut.Views)
        {
            rows.Add(view);
        }

        rows.Add("settings-trainer");
        rows.Add("settings-bug-report");
        rows.Add("receive-gifts-5");
        rows.Add("lobby-end-mine");
        foreach (var hands in new[] { 1, 3, 5, 10, 25, 50 })
        {
            rows.Add("play:JacksOrBetter:" + hands);
        }

        foreach (var game in new[] { "DeucesWild", "keno", "keno4card", "keno4x", "kenoBonus", "slots", "highorlow", "freeplay" })
        {
            rows.Add("play:" + game);
        }

        return rows;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_label_fits_its_box_and_the_canvas_and_clears_the_others(string screen)
    {
        var store = new MemoryPreferenceStore();
        if (screen == "settings-trainer")
        {
            store.SetInt(ProfileKeys.VideoPokerTrainerOn, 1);
        }

        if (screen == "lobby-end-mine")
        {
            // The player's tables, one under the longest name a table may have.
            CustomPaytables.Save(store, PayNames.Parse(VariantCatalogue.Get("JacksOrBetter"), "FullHouse=8,Flush=5", "The Longest Name A Table May Get"));
            CustomPaytables.Save(store, CustomPaytable.CopyOf(VariantCatalogue.Get("DoubleJokersWild"), "Jokers"));
        }

        var fonts = Fonts.Value;
        using var lobby = new LobbyGame(store, world => world.TextMeasurer = new FontTextMeasurer(fonts));
        var host = lobby.Game.Host;
        var frames = Open(lobby, screen);
        host.RunFrames(frames);

        // Every tile with the widest return a tile shows (above 100%), as the strategy service would set them.
        foreach (var tile in lobby.Launcher.Tiles.Keys)
        {
            lobby.Launcher.SetReturn(tile, WidestReturn);
        }

        host.RunFrames(2);

        var problems = LayoutCheck.Problems(lobby.World, fonts);
        Assert.True(problems.Count == 0, screen + ":\n" + string.Join("\n", problems));
    }

    /// <summary>Starts the screen as a player (or the command line) would reach it; the frames to let it settle.</summary>
    private static int Open(LobbyGame lobby, string screen)
    {
        var world = lobby.World;
        switch (screen.Split(':'))
        {
            case ["play", var game, var hands]:
                LaunchShortcut.Create(world, game, int.Parse(hands, System.Globalization.CultureInfo.InvariantCulture), null);
                TableAutostart.Create(world, 1);
                return TableFrames;
            case ["play", var game] when KenoForm.Find(game) is { } keno:
                KenoAutostart.Create(world, keno.GameName, 1);
                return TableFrames;
            case ["play", var game] when SideGameShortcuts.Resolve(game) != null:
                LaunchShortcut.Create(world, game, null, null);
                SideGameAutostart.Create(world, 1);
                return TableFrames;
            case ["play", var game]:
                LaunchShortcut.Create(world, game, null, null);
                TableAutostart.Create(world, 1);
                return TableFrames;
            case ["lobby-end-mine"]:
                LaunchShortcut.Create(world, null, null, "lobby-end");
                return ViewFrames;
            case ["settings-trainer"]:
                LaunchShortcut.Create(world, null, null, "settings");
                return ViewFrames;
            case ["settings-bug-report"]:
                // The report opened from the settings' SUPPORT, over the settings.
                LaunchShortcut.Create(world, null, null, "settings");
                lobby.Game.Host.RunFrames(ViewFrames);
                SupportViews.Show("bug-report");
                return ViewFrames;
            case ["receive-gifts-5"]:
                lobby.Game.Host.RunFrames(10);
                FriendsClient.Instance!.UseSample(
                    [new("101", "Ann Lee", "Ann"), new("102", "Bob Stone", "Bob"), new("103", "Carla Diaz", "Carla"), new("104", "Dan Wu", "Dan"), new("105", "Eve Marsh", "Eve")],
                    [new("9001", "101", "Ann Lee"), new("9002", "102", "Bob Stone"), new("9003", "103", "Carla Diaz"), new("9004", "104", "Dan Wu"), new("9005", "105", "Eve Marsh")]);
                DialogManager.Instance!.OpenCustomDialog<ReceiveGiftsDialog>();
                return ViewFrames;
            default:
                LaunchShortcut.Create(world, null, null, screen);
                return ViewFrames;
        }
    }
}
