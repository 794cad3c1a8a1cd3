using RoyalDraw.Game.Core.Events;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Lobby;

/// <summary>Where the lobby's buttons lead: the settings, and a notice for the rooms still being built.</summary>
public static class LobbyRooms
{
    public const string ComingSoonText = "Coming soon";
    public const string SettingsDialogPath = "SettingsDialog";

    /// <summary>Asks for the settings dialog; until there is one, says that it is coming.</summary>
    public static void OpenSettings()
    {
        if (DialogManager.Instance?.GetDialogLayout(SettingsDialogPath) != null)
        {
            EngineEvents.RaiseUIOpenSettingsDialog();
        }
        else
        {
            ShowComingSoon("Settings");
        }
    }

    /// <summary>The message dialog with the room's name and "Coming soon".</summary>
    public static AwardMessageDialog? ShowComingSoon(string title)
    {
        var dialog = DialogManager.Instance?.OpenCustomDialog<AwardMessageDialog>();
        dialog?.Show(title, ComingSoonText);
        return dialog;
    }
}
