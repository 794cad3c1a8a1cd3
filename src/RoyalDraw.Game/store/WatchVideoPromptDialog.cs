using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Store;

/// <summary>Asks before a lobby video: WATCH starts it, NO THANKS closes.</summary>
public class WatchVideoPromptDialog : Dialog
{
    public const string TitleText = "Free Coins";

    public void OnWatch()
    {
        DialogManager.Instance?.CloseDialog(this);
        RewardedVideoButton.WatchVideo();
    }
}
