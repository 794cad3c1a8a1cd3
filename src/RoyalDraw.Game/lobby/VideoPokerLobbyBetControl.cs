using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Displays;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Lobby;

/// <summary>The denomination control of the lobby: shows the bet and opens the bet dialog.</summary>
public class VideoPokerLobbyBetControl : Component
{
    /// <summary>Opens the bet dialog; its closing shows the new bet.</summary>
    public void OnChangeBetButton()
    {
        var manager = DialogManager.Instance;
        if (manager == null)
        {
            Log.Warning("There is no dialog manager to open the bet dialog.");
            return;
        }

        var dialog = manager.OpenCustomDialog<PokerBetSelectDialog>();
        if (dialog != null)
        {
            dialog.CloseDelegate = OnChangeBetClosed;
        }
    }

    /// <summary>Shows the denomination on "BetAmountLabel" and the balance in credits on "CreditsDisplay".</summary>
    public void OnChangeBetClosed() => BetReadouts.Refresh(GameObject.World);

    protected override void Start() => OnChangeBetClosed();
}
