/*
 * Tests the settings dialog: its opening by the lobby's gear or by the engine event, its two sound
 * switches, the version label, and the review and support buttons. Whatever the dialog reads on
 * opening, such as stored flags, the version or the edition settings, is set before it is opened.
 * The last test builds the real main scene on a HeadlessHost instead of using LobbyGame, to show
 * that the boot itself hooks the dialog to the event.
 */
using RoyalDraw.Engine.Hosting;
using RoyalDraw.Engine.Storage;
using RoyalDraw.Game.Core.App;
using RoyalDraw.Game.Core.Audio;
using RoyalDraw.Game.Core.Events;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.Services;
using RoyalDraw.Game.Support;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Tests.Lobby;

/// <summary>The settings dialog: opened by the lobby's gear, its switches over the profile's sound flags, and the version.</summary>
public sealed class SettingsDialogTests
{
    [Fact]
    public void The_gear_of_the_lobby_opens_the_settings_with_the_stored_switches()
    {
        using var lobby = new LobbyGame();
        // Only the sound is turned off and the music keeps its default, so the two switches must
        // differ and a mix-up between them would show.
        lobby.Store.WriteFlag(ProfileKeys.GameSound, false);

        lobby.Tap(MainLobbyHud.SettingsButtonName);
        lobby.Settle();

        var dialog = lobby.Dialog<SettingsDialog>();
        Assert.False(dialog.SoundCheckbox!.IsOn);
        Assert.True(dialog.MusicCheckbox!.IsOn);
        Assert.True(lobby.Game.Host.LogCapture.Contains("Screen visit: Settings"));
    }

    [Fact]
    public void The_version_label_reads_the_version_and_the_build_number()
    {
        using var lobby = new LobbyGame(beforeBuild: world => world.Assets.RegisterFactory(
            GameApplication.BuildManifestPath,
            () => """{ "buildNumber": "12", "bundleId": "com.example.videopoker" }"""));
        // Set before the event is raised, because the label is filled as the dialog opens. The
        // version 1.4 and the manifest's build number 12 are joined by a dot to "1.4.12".
        GameApplication.Version = "1.4";

        EngineEvents.RaiseUIOpenSettingsDialog();

        Assert.Equal("Version 1.4.12", lobby.Dialog<SettingsDialog>().VersionLabel!.Text);
    }

    /// <summary>
    /// Each row ties a switch to its own mixer volume and profile flag. A new profile has both
    /// channels on, so the first tap turns the channel off and the second turns it on again.
    /// </summary>
    [Theory]
    [InlineData(SettingsDialogLayout.MusicName, GameSoundControl.MusicVolume, ProfileKeys.GameMusic)]
    [InlineData(SettingsDialogLayout.SoundName, GameSoundControl.SoundVolume, ProfileKeys.GameSound)]
    public void A_switch_turns_its_channel_off_and_on_and_keeps_the_choice(string switchName, string volume, string flag)
    {
        using var lobby = new LobbyGame();
        EngineEvents.RaiseUIOpenSettingsDialog();
        lobby.Settle();
        var mixer = lobby.World.Audio.Mixer;

        lobby.Tap(switchName);

        // Read from the mixer itself, so the switch has to change the volume and not just the
        // stored flag.
        Assert.True(mixer.GetFloat(volume, out var off));
        Assert.Equal(GameSoundControl.Off, off);
        Assert.False(lobby.Store.ReadFlag(flag));
        Assert.False(lobby.Store.HasUnsavedChanges);

        lobby.Tap(switchName);

        Assert.True(mixer.GetFloat(volume, out var on));
        Assert.Equal(GameSoundControl.On, on);
        Assert.True(lobby.Store.ReadFlag(flag));
    }

    [Theory]
    [InlineData("https://royaldraw.example/reviews")]
    [InlineData(null)]
    public void Rate_us_shows_only_with_the_editions_review_page_and_opens_it(string? reviewPage)
    {
        using var lobby = new LobbyGame();
        // With no page given, the settings from the boot stay, and the button must remain hidden.
        if (reviewPage != null)
        {
            Utility.Settings = Game.Core.Config.EditionSettings.Parse("{\"ReviewPageAddress\":\"" + reviewPage + "\"}");
        }

        // Takes the place of the real opener, so that the tap records the address instead of
        // starting a browser.
        var opener = new RoyalDraw.Tests.UI.RecordingUrlOpener();
        UrlOpening.Install(opener);
        EngineEvents.RaiseUIOpenSettingsDialog();
        lobby.Settle();

        // The button is in the scene in both cases and is merely inactive without a page, so the
        // search has to include inactive objects.
        Assert.Equal(reviewPage != null, lobby.World.FindIncludingInactive(SettingsDialogLayout.RateButtonName)!.ActiveInHierarchy);
        if (reviewPage != null)
        {
            lobby.Tap(SettingsDialogLayout.RateButtonName);
            Assert.Equal([reviewPage], opener.Opened);
        }
    }

    [Fact]
    public void The_support_button_between_rate_and_ok_opens_the_bug_report_form()
    {
        using var lobby = new LobbyGame();
        EngineEvents.RaiseUIOpenSettingsDialog();
        lobby.Settle();

        lobby.Tap(SupportButton.ButtonName);
        lobby.Settle();

        // Searches among the open dialogs instead of using lobby.Dialog, which would fail if the
        // settings were still open beside the form.
        Assert.Contains(lobby.Ui.OpenDialogs, d => d is BugReportDialog && !d.IsBeingClosed);
        Assert.Equal("SUPPORT", lobby.World.Find(SupportButton.ButtonName)!.Find(Controls.CaptionName)!.GetComponent<Engine.Widgets.Label>()!.Text);
    }

    [Fact]
    public void In_the_real_scene_the_boot_hooks_the_settings_once_and_one_request_opens_one_dialog()
    {
        using var host = new HeadlessHost();
        // The in-memory store has to be in place before the scene is built, so that the boot works
        // on it.
        Preferences.Use(host.World, new MemoryPreferenceStore());
        MainScene.Build(host.World);
        host.RunFrames(4);
        Assert.IsType<GameStartupDialogs>(GameServices.Current.StartupDialogs);

        // The boot has already hooked the event, so this second call must change nothing; a second
        // handler could open a second dialog for the one request below.
        SettingsDialog.HookEngineEvent();
        EngineEvents.RaiseUIOpenSettingsDialog();

        Assert.IsType<SettingsDialog>(Assert.Single(DialogManager.Instance!.OpenDialogs));
    }
}
