/*
 * Boots the game, often over a store filled beforehand, and checks what loading does to the
 * inventory, the stored keys, the log, the mixer and the camera. ExistingProfile supplies the user
 * id and session number of a returning player, and a test adds its own keys before Boot, since
 * loading happens there. Results are read through the currency inventory and GameApplication, and
 * the raw keys through the store. One test skips the boot and binds a store to a bare world with
 * Preferences.Use.
 */
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Hosting;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Storage;
using RoyalDraw.Game.Core.App;
using RoyalDraw.Game.Core.Events;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Tests.Support;

namespace RoyalDraw.Tests.Core;

/// <summary>Profiles prepared by hand in the store, loaded by a real boot.</summary>
public sealed class ProfileTests
{
    private const string UserId = "6f1c2a3b-4d5e-4f60-8a7b-9c0d1e2f3a4b";

    private static MemoryPreferenceStore ExistingProfile()
    {
        var store = new MemoryPreferenceStore();
        store.SetString("user_id", UserId);
        // A boot counts one session more, so a test finds 4 afterwards.
        store.SetInt("session", 3);
        return store;
    }

    [Fact]
    public void Legacy_coins_move_to_the_64_bit_key_and_the_bet_starts_over()
    {
        var store = ExistingProfile();
        // An int under the plain key coin is the legacy form. Loading moves it to the two currency
        // halves and deletes it, and the bet then drops from 25 to 5; without the legacy key a
        // stored bet of 25 stays, as the next test shows.
        store.SetInt("coin", 750);
        store.WriteInt64("video_poker_bet", 25);

        using var game = new BootedGame(store).Boot();

        Assert.Equal(750L, game.Currency.GetCount("coin"));
        Assert.False(store.HasKey("coin"));
        Assert.Equal(750L, store.ReadInt64("currency"));
        Assert.Equal(5L, store.ReadInt64("video_poker_bet"));
        Assert.Equal(UserId, store.GetString("user_id"));
        Assert.Equal(4, store.GetInt("session"));
    }

    [Fact]
    public void A_stored_profile_loads_into_the_inventory_without_change_events()
    {
        var store = ExistingProfile();
        // Only the low half is stored; read as unsigned with a high half of 0 it gives 4294967295
        // coins.
        store.SetInt("currency_lowBits", -1);
        store.WriteInt64("xp", 45);
        store.WriteInt64("level", 3);
        store.WriteInt64("video_poker_bet", 25);
        var changes = 0;

        // The listener is added before the game is built, so a change event raised while loading
        // would be counted.
        using var game = new BootedGame(store, beforeBuild: _ => EngineEvents.ResourceChanged += (_, _, _, _) => changes++).Boot();

        Assert.Equal(4294967295L, game.Currency.GetCount("coin"));
        Assert.Equal(45L, game.Currency.GetCount("xp"));
        Assert.Equal(3L, game.Currency.GetCount("level"));
        Assert.Equal(25L, store.ReadInt64("video_poker_bet"));
        Assert.Equal(0, changes);
        Assert.Equal(45L, GameApplication.GetXp());
        // The log shows only the start of the id.
        Assert.True(game.Host.LogCapture.Contains("user_id: " + UserId[..8] + "…"));
        Assert.False(game.Host.LogCapture.Contains(UserId));
    }

    [Fact]
    public void A_profile_missing_its_bet_and_install_time_gets_them_at_load()
    {
        var store = ExistingProfile();
        store.WriteInt64("currency", 300);

        using var game = new BootedGame(store).Boot();

        Assert.Equal(5L, store.ReadInt64("video_poker_bet"));
        Assert.Equal(game.World.Clock.UtcNow.Ticks, long.Parse(store.GetString("player_creation_time")));
        // Loading wrote the missing bet and install time but not the missing level, so absence
        // alone does not cause a write.
        Assert.False(store.HasKey("level_lowBits"));
        Assert.Equal(0L, GameApplication.GetXp());
        Assert.Equal(300L, game.Currency.GetCount("coin"));
    }

    [Fact]
    public void Damaged_values_are_reported_once_and_left_in_place_and_nothing_else_is_reset()
    {
        var store = ExistingProfile();
        store.SetString("user_id", "not-a-user-id");
        store.SetString("player_creation_time", "yesterday");
        // As 64 bits, -20 has a high half of -1. A count cannot be negative, so it is treated as
        // damaged and coins load as 0, while xp still loads as 30.
        store.WriteInt64("currency", -20);
        store.WriteInt64("xp", 30);

        using var game = new BootedGame(store).Boot();

        Assert.Equal(string.Empty, GameApplication.GetUserId());
        Assert.Equal(0, GameApplication.GetDaysSinceInstall());
        // The second call repeats the failed read, so the single warning checked below covers
        // both.
        Assert.Equal(0, GameApplication.GetDaysSinceInstall());
        var warnings = game.Host.LogCapture.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToList();
        Assert.Contains("The stored currency is damaged: currency_highBits makes currency the negative count -20; it cannot be read", warnings);
        Assert.Single(warnings, w => w.Contains("user_id", StringComparison.Ordinal));
        Assert.Single(warnings, w => w.Contains("player_creation_time", StringComparison.Ordinal));
        Assert.Equal("not-a-user-id", store.GetString("user_id"));
        Assert.Equal("yesterday", store.GetString("player_creation_time"));
        // A store that cannot copy itself aside is not saved over what it could not read.
        GameApplication.SaveProfileToPrefs();
        Assert.Equal(-20L, store.ReadInt64("currency"));
        Assert.Equal(30L, game.Currency.GetCount("xp"));
        Assert.Equal(0L, game.Currency.GetCount("coin"));
    }

    [Fact]
    public void The_stored_switches_and_table_colour_reach_the_mixer_and_the_camera()
    {
        var store = ExistingProfile();
        store.WriteFlag("game_music", false);
        store.WriteColor("video_poker_background_color", new Color(0.1f, 0.2f, 0.3f, 1f));

        using var game = new BootedGame(store).Boot();

        var mixer = game.World.Audio.Mixer;
        Assert.True(mixer.GetFloat("MusicVolume", out var music));
        Assert.True(mixer.GetFloat("SoundVolume", out var sound));
        Assert.Equal(-80f, music);
        // A missing game_sound counts as on: the volume is 0, against -80 for the stored false,
        // and loading does not write the key.
        Assert.Equal(0f, sound);
        Assert.False(store.HasKey("game_sound"));
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 1f), game.World.MainCamera?.BackgroundColor);
    }

    [Fact]
    public void A_new_profile_shows_the_green_table_colour()
    {
        using var game = new BootedGame().Boot();

        Assert.Equal(new Color(0f, 0.549f, 0f, 1f), game.World.MainCamera?.BackgroundColor);
    }

    /// <summary>
    /// Minutes become whole days by truncation: 1439 give 0 and 1440 give 1. With the clock set
    /// before the install, -720 give 0 and -2160 give -1, where rounding down would give -1 and -2.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(23 * 60 + 59, 0)]
    [InlineData(24 * 60, 1)]
    [InlineData(3 * 24 * 60 + 1, 3)]
    [InlineData(-12 * 60, 0)]
    [InlineData(-36 * 60, -1)]
    public void Days_since_install_count_whole_days_truncated_toward_zero(int minutesLater, int days)
    {
        using var game = new BootedGame().Boot();
        var installed = long.Parse(game.Store.GetString("player_creation_time"));

        // Sets the clock relative to the stored install time, so the offset is exact whatever the
        // clock showed after the boot.
        game.Host.Clock.Set(new DateTime(installed, DateTimeKind.Utc).AddMinutes(minutesLater));

        Assert.Equal(days, GameApplication.GetDaysSinceInstall());
    }

    [Fact]
    public void Without_a_session_key_the_session_count_is_one_and_the_first_start_makes_it_one()
    {
        // There is no boot here because it would start a session itself, and the first read needs
        // the key to be missing.
        var store = new MemoryPreferenceStore();
        using var host = new HeadlessHost();
        Preferences.Use(host.World, store);

        Assert.Equal(1, GameApplication.GetSessionCount());
        GameApplication.StartSession();
        // The 1 reported for a missing key is not what the start counts up from; otherwise it
        // would store 2.
        Assert.Equal(1, store.GetInt("session"));
        Assert.Equal(1, store.SaveCount);
        Assert.Equal(0, GameApplication.GetDaysSinceInstall());
    }

    [Fact]
    public void Saving_writes_level_experience_and_coins_and_flushes()
    {
        using var game = new BootedGame().Boot();
        // Adds 2 to the 32nd to the 10000 coins a new profile starts with, giving 4294977296, so
        // the high half becomes 1.
        game.Currency.AddSilently("coin", 4294967296L);
        game.Currency.AddSilently("xp", 7);
        var saves = game.Store.SaveCount;

        GameApplication.SaveProfileToPrefs();

        Assert.Equal(4294977296L, game.Store.ReadInt64("currency"));
        Assert.Equal(1, game.Store.GetInt("currency_highBits"));
        Assert.Equal(7L, game.Store.ReadInt64("xp"));
        Assert.Equal(1L, game.Store.ReadInt64("level"));
        // Several keys are written, but the store is flushed once for them together.
        Assert.Equal(saves + 1, game.Store.SaveCount);
    }
}
