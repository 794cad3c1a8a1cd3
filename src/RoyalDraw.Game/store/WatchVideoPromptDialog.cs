using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Store;

/// <summary>Asks before a lobby video: WATCH starts it, NO THANKS closes.</summary>
public class WatchVideoPromptDialog : ZoDialog
{
    public const string TitleText = "Free Coins";

    public void OnWatch()
    {
        ZoUIManager.Instance?.CloseDialog(this);
        RewardedVideoButton.WatchVideo();
    }
}
