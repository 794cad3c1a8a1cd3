using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Table.Hint;

/// <summary>
/// The trainer's warning before a draw to a hold that is not the best: the best hold, what the player's
/// hold costs on average, and the choice to draw anyway or go back to holding.
/// </summary>
public class TrainerDialog : ZoDialog
{
    public const string TitleText = "TRAINER";
    public const string KeepText = "Keep my hold";
    public const string ChangeText = "Change";

    public Label? YourHoldLabel { get; set; }

    public Label? BestHoldLabel { get; set; }

    public Label? CostLabel { get; set; }

    /// <summary>The player chose to draw to the hold as it is.</summary>
    public bool Kept { get; private set; }

    /// <summary>Runs once when the dialog closes, with whether the player kept the hold.</summary>
    public Action<bool>? Closed { get; set; }

    /// <summary>Fills in the texts: the two holds as cards ("Kh Qh Jh Th") and the cost in credits.</summary>
    public void Show(string yourHold, string bestHold, double costCredits)
    {
        if (YourHoldLabel != null)
        {
            YourHoldLabel.Text = "Your hold: " + yourHold;
        }

        if (BestHoldLabel != null)
        {
            BestHoldLabel.Text = "Best hold: " + bestHold;
        }

        if (CostLabel != null)
        {
            CostLabel.Text = "Cost: " + costCredits.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) + " credits";
        }

        CloseDelegate = () => Closed?.Invoke(Kept);
    }

    public void OnKeep(ZoButtonCallDelegate button)
    {
        Kept = true;
        Close();
    }

    public void OnChange(ZoButtonCallDelegate button) => Close();

    private void Close()
    {
        if (ZoUIManager.Instance is { } ui && !IsBeingClosed)
        {
            ui.CloseDialog(this);
        }
    }
}
