using System.Globalization;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Core.Audio;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Events;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Economy;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Lobby;

/// <summary>Music and sound switches, the keys of the table, the version, this session's play, and the way to rate the game.</summary>
public class SettingsDialog : Dialog
{
    public const string ScreenVisitName = "Settings";

    public Toggle? MusicCheckbox { get; set; }

    public Toggle? SoundCheckbox { get; set; }

    public Label? VersionLabel { get; set; }

    /// <summary>The session's values by the row names of <see cref="SettingsDialogLayout.SessionRows"/>.</summary>
    public Dictionary<string, Label> SessionValues { get; } = new(StringComparer.Ordinal);

    /// <summary>"Version " and the application's version, a dot and the build number: "Version 1.4.12".</summary>
    public static string VersionText(IAppFacts? facts) => "Version " + facts?.Version + "." + facts?.BuildNumber;

    /// <summary>Opens the dialog on every request for the settings; installed once after the scenes have loaded.</summary>
    public static void HookEngineEvent()
    {
        // Installed once: a second hook replaces the first instead of opening two dialogs per request.
        EngineEvents.UIOpenSettingsDialog -= ShowSettingsDialog;
        EngineEvents.UIOpenSettingsDialog += ShowSettingsDialog;
    }

    /// <summary>Opens the dialog with the switches as the profile has them and the version on its label.</summary>
    public static void ShowSettingsDialog()
    {
        var dialog = DialogManager.Instance?.OpenCustomDialog<SettingsDialog>();
        if (dialog == null)
        {
            Log.Warning("The settings dialog cannot be opened.");
            return;
        }

        var store = Preferences.Store;
        dialog.SoundCheckbox?.SetIsOnWithoutNotify(store.ReadFlag(ProfileKeys.GameSound));
        dialog.MusicCheckbox?.SetIsOnWithoutNotify(store.ReadFlag(ProfileKeys.GameMusic));
        Log.Info("Screen visit: " + ScreenVisitName);
        if (dialog.VersionLabel != null)
        {
            dialog.VersionLabel.Text = VersionText(dialog.World.GetService<IAppFacts>());
        }

        dialog.ShowSession(SessionStatistics.Current, CustomizeDialog.TrainerOn());
    }

    /// <summary>A return as a percentage with two decimals; a dash before there is one.</summary>
    public static string Percent(double? value) =>
        value is { } v ? (v * 100d).ToString("0.00", CultureInfo.InvariantCulture) + "%" : "-";

    /// <summary>Fills in the session's rows; the trainer's rows show while it is on or once it found a mistake.</summary>
    public void ShowSession(SessionStatistics session, bool trainerOn)
    {
        ArgumentNullException.ThrowIfNull(session);
        Set("HandsPlayed", session.HandsPlayed.ToString("N0", CultureInfo.InvariantCulture), true);
        // The totals take the double-up game in, so they agree with the balance.
        Set("CoinsBet", session.TotalCoinsBet.ToString("N0", CultureInfo.InvariantCulture), true);
        Set("CoinsWon", session.TotalCoinsWon.ToString("N0", CultureInfo.InvariantCulture), true);
        Set("ActualReturn", Percent(session.TotalReturn), true);
        Set("ExpectedReturn", Percent(session.ExpectedReturn), true);
        var trainer = trainerOn || session.Mistakes > 0;
        Set("Mistakes", session.Mistakes.ToString(CultureInfo.InvariantCulture), trainer);
        Set("MistakeCost", session.MistakeCost.ToString("0.00", CultureInfo.InvariantCulture) + " credits", trainer);
    }

    private void Set(string name, string text, bool shown)
    {
        if (SessionValues.TryGetValue(name, out var label))
        {
            label.Text = text;
            label.GameObject.Parent?.SetActive(shown);
        }
    }

    public void OnMusicClick()
    {
        GameSoundControl.Instance?.SetMusic(MusicCheckbox?.IsOn ?? false);

        // The switch is the player's choice for good, so it does not wait for the next save of the coins.
        Preferences.Store.Save();
    }

    public void OnSoundClick()
    {
        GameSoundControl.Instance?.SetSound(SoundCheckbox?.IsOn ?? false);
        Preferences.Store.Save();
    }

    /// <summary>The game's page, or its address in a message when no browser opens.</summary>
    public void OpenRatingsUrl()
    {
        if (!string.IsNullOrEmpty(Utility.Settings.ReviewPageAddress))
        {
            AddressOpening.OpenPage(Utility.Settings.ReviewPageAddress);
        }
    }

    public void ClickReferrer()
    {
    }

    /// <summary>The switches of the layout report here.</summary>
    public void OnMusicChanged(bool isOn) => OnMusicClick();

    public void OnSoundChanged(bool isOn) => OnSoundClick();

    public void OnRateButton(ButtonCallDelegate button) => OpenRatingsUrl();
}
