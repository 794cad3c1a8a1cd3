using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Table.Hint;

/// <summary>
/// The trainer's warning before a draw to a hold that is not the best: the best hold, what the player's
/// hold costs on average, and the choice to draw anyway or go back to holding.
/// </summary>
public class TrainerDialog : Dialog
{
    public const string TitleText = "TRAINER";
    public const string KeepText = "KEEP MY HOLD";
    public const string ChangeText = "CHANGE";
    public const string DrawFiveText = "none, draw five";

    private const string Ranks = "23456789TJQKA";
    private const string SuitSymbols = "♦♥♠♣";

    public Label? YourHoldLabel { get; set; }

    public Label? BestHoldLabel { get; set; }

    public Label? CostLabel { get; set; }

    /// <summary>What the player's chart says of the hand; hidden while the charts are not there yet.</summary>
    public Label? ChartLabel { get; set; }

    /// <summary>How the player's hold stands against the chart.</summary>
    public Label? VerdictLabel { get; set; }

    /// <summary>The player chose to draw to the hold as it is.</summary>
    public bool Kept { get; private set; }

    /// <summary>Runs once when the dialog closes, with whether the player kept the hold.</summary>
    public Action<bool>? Closed { get; set; }

    /// <summary>
    /// The held cards of a hand in table order as a player reads them, rank and suit symbol: "K♥ Q♥ J♥ 10♥",
    /// a joker as "JOKER" and no card as <see cref="DrawFiveText"/>. Cards are the strategy's codes.
    /// </summary>
    public static string Symbols(ReadOnlySpan<byte> hand, int heldMask)
    {
        var text = new System.Text.StringBuilder();
        for (var p = 0; p < hand.Length; p++)
        {
            if ((heldMask & (1 << p)) == 0)
            {
                continue;
            }

            if (text.Length > 0)
            {
                text.Append(' ');
            }

            var code = hand[p];
            if (Strategy.StrategyCards.IsJoker(code))
            {
                text.Append("JOKER");
                continue;
            }

            var rank = Ranks[Strategy.StrategyCards.RankOf(code)];
            text.Append(rank == 'T' ? "10" : rank.ToString()).Append(SuitSymbols[Strategy.StrategyCards.SuitOf(code)]);
        }

        return text.Length == 0 ? DrawFiveText : text.ToString();
    }

    /// <summary>Fills in the texts: the two holds as cards ("K♥ Q♥ J♥ 10♥") and the cost in credits.</summary>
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

    /// <summary>Adds the chart's word on the hand, or, with none, keeps the warning to the holds and the cost.</summary>
    public void ShowChart(ChartVerdict? verdict)
    {
        SetLine(ChartLabel, verdict?.ChartSays);
        SetLine(VerdictLabel, verdict?.Verdict);
        if (VerdictLabel != null && verdict != null)
        {
            VerdictLabel.Color = verdict.Agrees ? TrainerDialogLayout.AgreeColor : TrainerDialogLayout.DisagreeColor;
        }

        // Without the chart's two lines the holds and the cost sit in the middle of the panel.
        var shift = verdict == null ? TrainerDialogLayout.ChartLinesShift : 0f;
        foreach (var (label, y) in new[] { (YourHoldLabel, TrainerDialogLayout.YourHoldY), (BestHoldLabel, TrainerDialogLayout.BestHoldY), (CostLabel, TrainerDialogLayout.CostY) })
        {
            if (label != null)
            {
                label.GameObject.LocalY = y + shift;
            }
        }
    }

    private static void SetLine(Label? label, string? text)
    {
        if (label != null)
        {
            label.Text = text ?? string.Empty;
            label.GameObject.SetActive(text != null);
        }
    }

    public void OnKeep(ButtonCallDelegate button)
    {
        Kept = true;
        Close();
    }

    public void OnChange(ButtonCallDelegate button) => Close();

    private void Close()
    {
        if (DialogManager.Instance is { } ui && !IsBeingClosed)
        {
            ui.CloseDialog(this);
        }
    }
}
