using RoyalDraw.Engine.Widgets;

namespace RoyalDraw.Game.UI;

/// <summary>The generic message dialog: a title and a summary, closed with its OK or close button.</summary>
public class AwardMessageDialog : Dialog
{
    public Label? TitleLabel { get; set; }

    public Label? SummaryLabel { get; set; }

    /// <summary>Carried with the layout.</summary>
    public bool IsClosing { get; set; }

    /// <summary>Sets the title and the summary.</summary>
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
}
