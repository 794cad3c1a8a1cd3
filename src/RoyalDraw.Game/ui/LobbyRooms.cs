using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Game.Core;

namespace RoyalDraw.Game.UI;

/// <summary>Where the lobby's buttons lead: the video poker lobby, the settings, and a notice for the rooms still being built.</summary>
public static class LobbyRooms
{
    public const string ComingSoonText = "Coming soon";
    public const string SettingsDialogPath = "SettingsDialog";

    /// <summary>Enters the video poker lobby, when the game states are there.</summary>
    public static void EnterVideoPokerLobby()
    {
        if (ZoGlobals.GetManager<ZoGameStateManager>() is { } states)
        {
            states.GoToState<VideoPokerMenuState>();
        }
        else
        {
            Log.Warning("There are no game states to enter the video poker lobby with.");
        }
    }

    /// <summary>Asks for the settings dialog; until there is one, says that it is coming.</summary>
    public static void OpenSettings()
    {
        if (ZoUIManager.Instance?.GetDialogLayout(SettingsDialogPath) != null)
        {
            ZoEngineNotifications.RaiseUIOpenSettingsDialog();
        }
        else
        {
            ShowComingSoon("Settings");
        }
    }

    /// <summary>The message dialog with the room's name and "Coming soon".</summary>
    public static AwardMessageDialog? ShowComingSoon(string title)
    {
        var dialog = ZoUIManager.Instance?.OpenCustomDialog<AwardMessageDialog>();
        dialog?.Show(title, ComingSoonText);
        return dialog;
    }
}
