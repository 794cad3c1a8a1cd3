/*
 * Boots the game in a headless host and checks what the launch leaves in the preference store, the
 * log, the recorded service calls and the scene. BootedGame builds the world; whatever the boot
 * itself reads or raises has to be set up in beforeBuild or before Boot is called. After that the
 * tests move simulated time forward through the host and compare service times, stored coins and
 * save counts. Static entry points such as GameApplication act on the current world, which matters
 * once two games are alive.
 */
using System.Text.RegularExpressions;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Hosting;
using RoyalDraw.Engine.Storage;
using RoyalDraw.Game.Core.App;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Events;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Core.Scenes;
using RoyalDraw.Game.Core.States;
using RoyalDraw.Tests.Support;

namespace RoyalDraw.Tests.Core;

/// <summary>A launch from the first frame to the first screen, in the headless host.</summary>
public sealed class BootTests
{
    [Fact]
    public void A_fresh_install_boots_into_the_main_lobby_with_a_new_profile()
    {
        using var game = new BootedGame().BootAndSettle();
        var store = game.Store;

        Assert.Equal(1, store.GetInt("session"));
        Assert.Equal(10000L, store.ReadInt64("currency"));
        Assert.Equal(1L, store.ReadInt64("level"));
        Assert.Equal(0L, store.ReadInt64("xp"));
        Assert.Equal(5L, store.ReadInt64("video_poker_bet"));
        Assert.Equal("Back_5", store.GetString("video_poker_card_back"));
        Assert.Equal(3, store.GetInt("video_poker_deal_speed"));
        Assert.Equal(1, store.GetInt("video_poker_hand_count"));
        Assert.True(store.ReadFlag("video_poker_double_up_game_on"));
        Assert.True(store.ReadFlag("game_music"));
        Assert.True(store.ReadFlag("game_sound"));
        // The pattern is a lower-case version 4 GUID: the third group starts with 4 and the fourth
        // with 8, 9, a or b.
        Assert.Matches(new Regex("^[0-9a-f]{8}-[0-9a-f]{4}-4[0-9a-f]{3}-[89ab][0-9a-f]{3}-[0-9a-f]{12}$"), store.GetString("user_id"));
        // The creation time must lie four frames of 1/60 second before the present clock. The
        // tolerance of 10 ms is shorter than one frame of about 16.7 ms, so being a whole frame
        // off fails.
        Assert.Equal(game.Host.Clock.UtcNow.Ticks - TimeSpan.FromSeconds(4 / 60.0).Ticks, long.Parse(store.GetString("player_creation_time")), TimeSpan.TicksPerSecond / 100);
        // The boot has to save the new profile itself, without waiting for a pause or a quit.
        Assert.False(store.HasUnsavedChanges);

        // The manager counts under "coin" what the store keeps under "currency".
        Assert.Equal(10000L, game.Currency.GetCount("coin"));
        Assert.Equal(1L, game.Currency.GetCount("level"));
        Assert.Equal(0, GameApplication.GetDaysSinceInstall());
        Assert.Equal(1, GameApplication.GetSessionCount());
        Assert.IsType<MainState>(game.States.CurrentState());
        Assert.True(game.World.Find(ScreenNames.MainLobby)?.ActiveInHierarchy);
        Assert.Equal(ScreenNames.MainLobby, ScreenManager.Instance?.CurrentScene?.Name);
    }

    [Fact]
    public void The_boot_scene_shows_its_image_for_one_frame_and_gives_way_to_the_main_scene()
    {
        using var host = new HeadlessHost();
        // The store is put in place before the boot object exists, so that the boot works on this
        // empty one.
        Preferences.Use(host.World, new MemoryPreferenceStore());
        var boot = GameBoot.Create(host.World);
        Assert.NotNull(boot.GetComponent<RoyalDraw.Engine.Widgets.Image>()?.Sprite);

        // One frame takes the boot through to the main state; the lobby is looked for only after
        // two more frames.
        host.Step();

        AssertInOrder(host.LogCapture, "Loading Bundles", "Load new level", "Start Application", "InitializeGame");
        // The search covers inactive objects too, so the boot object must be gone and not just
        // switched off.
        Assert.Null(host.World.FindIncludingInactive(GameBoot.BootObjectName));
        Assert.IsType<MainState>(GameGlobals.GetManager<GameStateManager>()?.CurrentState());
        host.RunFrames(2);
        Assert.True(host.World.Find(ScreenNames.MainLobby)?.ActiveInHierarchy);
    }

    [Fact]
    public void The_boot_runs_its_steps_in_order_and_times_the_interstitial_and_the_notifications()
    {
        // No world time is -1, so an event that is not raised shows up in the comparison with
        // adsStarted.
        double gameDidLoad = -1;
        // The event is raised during the boot, so a handler added after Boot would miss it.
        using var game = new BootedGame(beforeBuild: w => EngineEvents.GameDidLoad += () => gameDidLoad = w.Time.Time);
        var log = game.Host.LogCapture;

        game.Boot();

        // The whole list is compared, so an extra, missing or reordered service call fails, and so
        // does an interstitial shown too early.
        Assert.Equal(
            ["InitializeSocialNetwork", "InitializeNotifications", "InitializeAdNetworks", "SubscribeOpeningEvents", "SwitchHUD " + RoyalDraw.Game.Lobby.MainLobbyHud.Path, "LoadDialogCatalogue"],
            game.Services.Names);
        var adsStarted = game.Services.TimeOf("InitializeAdNetworks");
        // Exact equality holds because both happen at the same world time, with no frame between
        // them.
        Assert.Equal(adsStarted, gameDidLoad);
        AssertInOrder(log, "Start Application", "Pixel Threshold: 10", "Get Build Manifest", "user_id: ", "InitializeGame");

        // Stops 0.1 second short of the delay, to prove that nothing is shown early, and then runs
        // on to the call itself.
        game.Host.RunFor(1.4f);
        Assert.Equal(0, game.Services.CountOf("ShowStartupInterstitial"));
        game.Host.RunUntil(() => game.Services.CountOf("ShowStartupInterstitial") == 1, 60);
        Assert.Equal(1.5, game.Services.TimeOf("ShowStartupInterstitial") - adsStarted, 0.01);

        // The interstitial came at 1.5 seconds, so another 1.9 lead to about 3.4, just short of
        // the 3.5 expected for the notifications.
        game.Host.RunFor(1.9f);
        Assert.Equal(0, game.Services.CountOf("ScheduleNotifications"));
        game.Host.RunUntil(() => game.Services.CountOf("ScheduleNotifications") == 1, 60);
        Assert.Equal(3.5, game.Services.TimeOf("ScheduleNotifications") - gameDidLoad, 0.01);
        Assert.Equal(game.Services.TimeOf("ScheduleNotifications"), game.Services.TimeOf("CheckForSupportAwards"));

        // One check for awards came with the notifications; the settings update adds the second.
        game.Services.RaiseUpdated();
        Assert.Equal(2, game.Services.CountOf("CheckForSupportAwards"));
        Assert.True(log.Contains("Remote Settings Udpate Received"));
    }

    /// <summary>
    /// The threshold is the density divided by 16, but at least 10: 480 / 16 = 30 and 320 / 16 =
    /// 20, while 120 / 16 = 7.5 is raised to 10.
    /// </summary>
    [Theory]
    [InlineData(480f, "30")]
    [InlineData(120f, "10")]
    [InlineData(160f, "10")]
    [InlineData(320f, "20")]
    public void The_drag_threshold_grows_with_the_screen_density(float dpi, string expected)
    {
        // The density is set before the build because the threshold is worked out during the boot.
        using var game = new BootedGame(beforeBuild: w => w.Screen.Dpi = dpi).Boot();

        Assert.Equal(float.Parse(expected), game.World.Input.DragThreshold);
        Assert.True(game.Host.LogCapture.Contains("Pixel Threshold: " + expected));
        Assert.Equal(60, game.World.Time.TargetFrameRate);
    }

    [Fact]
    public void Each_launch_counts_one_session_and_a_resume_counts_none()
    {
        var store = new MemoryPreferenceStore();
        // The empty block ends the first launch before the second one starts on the same store.
        using (new BootedGame(store).Boot())
        {
        }

        using var second = new BootedGame(store).Boot();
        Assert.Equal(2, store.GetInt("session"));

        second.World.SetPaused(true);
        second.Host.Step();
        second.World.SetPaused(false);
        second.Host.Step();

        Assert.Equal(2, store.GetInt("session"));
        Assert.Equal(2, GameApplication.GetSessionCount());
        // One call comes from the boot and one from the pause and resume, so a resume repeats this
        // step without counting a session.
        Assert.Equal(2, second.Services.CountOf("InitializeSocialNetwork"));
        Assert.True(second.Host.LogCapture.Contains("OnApplicationPause True"));
        Assert.True(second.Host.LogCapture.Contains("OnApplicationPause False"));
    }

    [Fact]
    public void Pausing_and_quitting_save_the_coins_not_yet_saved()
    {
        using var game = new BootedGame().BootAndSettle();

        game.Currency.Add("coin", 250);
        // Adding coins changes the count in memory only; the store still holds the old amount
        // until something saves.
        Assert.Equal(10000L, game.Store.ReadInt64("currency"));
        // The save happens within the call, as no frame runs before the store is read.
        game.World.SetPaused(true);
        Assert.Equal(10250L, game.Store.ReadInt64("currency"));
        Assert.False(game.Store.HasUnsavedChanges);

        // The game is resumed first, so that the next save can come only from the quit: 10250 + 5
        // = 10255.
        game.World.SetPaused(false);
        game.Currency.Add("coin", 5);
        game.World.NotifyQuit();
        Assert.Equal(10255L, game.Store.ReadInt64("currency"));
        Assert.False(game.Store.HasUnsavedChanges);
    }

    [Fact]
    public void A_pause_before_the_profile_is_loaded_leaves_the_stored_coins_alone()
    {
        var store = new MemoryPreferenceStore();
        store.SetString("user_id", "6f1c2a3b-4d5e-4f60-8a7b-9c0d1e2f3a4b");
        store.WriteInt64("currency", 777);
        // The game is built but not booted, so the stored 777 coins have not been loaded. A save
        // at this point would write a count that is not the player's.
        using var game = new BootedGame(store);

        game.World.SetPaused(true);
        game.World.NotifyQuit();

        Assert.Equal(777L, store.ReadInt64("currency"));
        Assert.Equal(0, store.SaveCount);
    }

    [Fact]
    public void A_requested_save_waits_for_the_seven_second_check_and_is_kept_per_game()
    {
        using var game = new BootedGame().BootAndSettle();
        using var other = new BootedGame().BootAndSettle();
        // The second game became current when it was built. The request below is static and goes
        // to the current world, so the first game has to be made current again.
        game.Host.World.MakeCurrent();

        game.Currency.AddSilently("coin", 40);
        GameApplication.RequestSaveUserBlob();
        // Taken as a baseline, since the boot has saved already.
        var saves = game.Store.SaveCount;

        // 6.5 seconds end before the check and 0.6 more pass it, at 7.1 seconds in all.
        game.Host.RunFor(6.5f);
        Assert.Equal(10000L, game.Store.ReadInt64("currency"));
        game.Host.RunFor(0.6f);
        Assert.Equal(10040L, game.Store.ReadInt64("currency"));
        Assert.Equal(saves + 1, game.Store.SaveCount);

        // The request is used up by its save, so the next check writes nothing.
        game.Host.RunFor(7.1f);
        Assert.Equal(saves + 1, game.Store.SaveCount);

        var otherSaves = other.Store.SaveCount;
        // The other game passes its own check without a save, so the request did not leak into it.
        other.Host.RunFor(7.1f);
        Assert.Equal(otherSaves, other.Store.SaveCount);
    }

    [Fact]
    public void Without_a_default_state_the_boot_warns_and_goes_on()
    {
        using var game = new BootedGame();
        // The state manager exists as soon as the game is built, which leaves room to clear its
        // default before the boot reads it.
        game.States.DefaultGameState = null;

        game.Boot();

        Assert.Null(game.States.CurrentState());
        Assert.True(game.Host.LogCapture.Contains("No default game state was defined!"));
        // This is the last service call of a normal boot, so seeing it proves that the boot ran on
        // to its end.
        Assert.Equal(1, game.Services.CountOf("LoadDialogCatalogue"));
    }

    [Fact]
    public void The_embedded_build_manifest_gives_the_build_number_and_the_bundle_id()
    {
        using var game = new BootedGame().Boot();
        var log = game.Host.LogCapture;

        // The number differs between builds, so only its form is checked.
        Assert.Matches(new Regex("^[0-9]+$"), GameApplication.BuildNumber);
        Assert.Equal("com.royaldraw.videopoker", GameApplication.BundleId);
        Assert.True(log.Contains("Parse Build Manifest {"));
        Assert.True(log.Contains("Manifest dictionary size 2"));
        Assert.True(log.Contains("Key: buildNumber, Value: " + GameApplication.BuildNumber));
        Assert.True(log.Contains("Key: bundleId, Value: com.royaldraw.videopoker"));
    }

    /// <summary>
    /// Each entry holds the manifest, the expected build number and bundle id, and lines the log
    /// must contain. A null or missing value reads as empty text, a number is taken as its text, an
    /// unknown key is only logged, and a text that is no object leaves both values empty.
    /// </summary>
    public static TheoryData<string?, string, string, string[]> Manifests => new()
    {
        { null, "", "", [] },
        { "{\"buildNumber\": \"77\", \"bundleId\": null, \"extra\": 3}", "77", "", ["Manifest dictionary size 3", "Key: bundleId, Value: ", "Key: extra, Value: 3"] },
        { "{\"bundleId\": \"com.example\"}", "", "", ["Manifest dictionary size 1"] },
        { "{\"buildNumber\": 12, \"bundleId\": \"b\"}", "12", "b", ["Key: buildNumber, Value: 12"] },
        { "[1, 2]", "", "", ["The build manifest is not a JSON object"] },
    };

    [Theory]
    [MemberData(nameof(Manifests))]
    public void Other_manifests_are_read_as_far_as_they_go(string? manifest, string buildNumber, string bundleId, string[] logged)
    {
        // The factory takes the place of the embedded manifest and may give null, which stands for
        // no manifest.
        using var game = new BootedGame(beforeBuild: w => w.Assets.RegisterFactory(GameApplication.BuildManifestPath, () => manifest)).Boot();

        Assert.Equal(buildNumber, GameApplication.BuildNumber);
        Assert.Equal(bundleId, GameApplication.BundleId);
        // Without a manifest, parsing must not even begin.
        Assert.Equal(manifest != null, game.Host.LogCapture.Contains("Parse Build Manifest "));
        foreach (var line in logged)
        {
            Assert.True(game.Host.LogCapture.Contains(line), line);
        }
    }

    /// <summary>
    /// Looks for each text after the line that matched the one before, so other lines may lie
    /// between but one line cannot serve two texts. After a match at index 3 the search goes on
    /// from 4. A miss gives -1, which is not above at, even at its starting value of -1, and so
    /// fails.
    /// </summary>
    private static void AssertInOrder(LogCapture log, params string[] texts)
    {
        var messages = log.Messages.ToList();
        var at = -1;
        foreach (var text in texts)
        {
            var next = messages.FindIndex(at + 1, m => m.Contains(text, StringComparison.Ordinal));
            Assert.True(next > at, "missing or out of order: " + text);
            at = next;
        }
    }
}
