using RoyalDraw.Engine.Widgets;

namespace RoyalDraw.Game.UI;

/// <summary>The generic message dialog: a title and a summary, closed with its OK or close button.</summary>
public class AwardMessageDialog : ZoDialog
{
    public Label? titleLabel { get; set; }

    public Label? summaryLabel { get; set; }

    /// <summary>Carried with the layout.</summary>
    public bool isClosing { get; set; }

    /// <summary>Sets the title and the summary.</summary>
    public void Show(string title, string summary)
    {
        if (titleLabel != null)
        {
            titleLabel.Text = title;
        }

        if (summaryLabel != null)
        {
            summaryLabel.Text = summary;
        }
    }
}
