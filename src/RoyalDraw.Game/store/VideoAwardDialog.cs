using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Store;

/// <summary>Shows the coins a lobby video has already paid, with OK and WATCH ANOTHER.</summary>
public class VideoAwardDialog : Dialog
{
    public const string TitleText = "Thanks for Watching!";

    public Label? TitleLabel { get; set; }

    public Label? SummaryLabel { get; set; }

    /// <summary>Carried with the layout.</summary>
    public bool IsClosing { get; set; }

    public void Show(string title, string summary)
    {
        if (TitleLabel != null)
        {
            TitleLabel.Text = title;
        }

        if (SummaryLabel != null)
        {
            SummaryLabel.Text = summary;
        }
    }

    public void OnWatchAnother()
    {
        DialogManager.Instance?.CloseDialog(this);
        RewardedVideoButton.WatchAnotherVideo();
    }
}
