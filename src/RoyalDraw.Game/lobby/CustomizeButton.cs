/*
 * Passes each click to the dialog manager current at that moment, keeping no reference to it.
 */
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Lobby;

/// <summary>Opens the customise dialog.</summary>
public class CustomizeButton : Component
{
    public void OnClick()
    {
        if (DialogManager.Instance is { } manager)
        {
            manager.OpenCustomDialog<CustomizeDialog>();
        }
        else
        {
            // With no manager the click is dropped, not queued for later.
            Log.Warning("There is no dialog manager to open the customise dialog.");
        }
    }
}
