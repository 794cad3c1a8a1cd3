using System.Globalization;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Bonus;

/// <summary>The celebration of a new level: the level reached, closed with its OK button.</summary>
public class LevelUpDialog : Dialog
{
    public const string ReachedText = "You reached level ";

    public Label? LevelLabel { get; set; }

    public Label? MessageLabel { get; set; }

    /// <summary>Shows the level reached.</summary>
    public void Show(long level)
    {
        var text = level.ToString("N0", CultureInfo.InvariantCulture);
        if (LevelLabel != null)
        {
            LevelLabel.Text = text;
        }

        if (MessageLabel != null)
        {
            MessageLabel.Text = ReachedText + text + "!";
        }
    }
}
