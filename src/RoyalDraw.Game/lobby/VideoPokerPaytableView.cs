using System.Globalization;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Cards;
using static RoyalDraw.Game.Cards.VideoPokerGame;
using SceneWorld = RoyalDraw.Engine.Scene.World;

namespace RoyalDraw.Game.Lobby;

/// <summary>
/// The paytable shown above the cards. It also keeps the bet multiple (1 to 5 credits) that the table
/// multiplies the denomination by, and answers the bet-one and bet-max buttons.
/// </summary>
public class VideoPokerPaytableView : Component
{
    /// <summary>The text the views keep at "BET " and the bet multiple.</summary>
    public const string BetMultiplierLabelName = "BetMultiplierLabel";

    public const string BetPrefix = "BET ";

    /// <summary>The bet multiple minus 1 (0 to 4).</summary>
    public int currentPayboxIndex { get; set; }

    /// <summary>The variant whose paytable is shown.</summary>
    public VideoPokerGame? videoPokerGame { get; protected set; }

    /// <summary>The bet readout; when not set, the object named "BetMultiplierLabel" in the scene.</summary>
    public Label? betMultiplierLabel { get; set; }

    /// <summary>Builds the rows for the variant's paytable.</summary>
    public virtual void setVideoPokerGame(VideoPokerGame game) => Log.Error("in base class set");

    /// <summary>One credit more, back to one after five.</summary>
    public virtual void OnBet1() => Log.Error("in base class OnBet1");

    /// <summary>Five credits, and deal.</summary>
    public virtual void OnBet5() => Log.Error("in base class OnBet5");

    /// <summary>Takes the highlights of the last result away.</summary>
    public virtual void ClearWin() => Log.Error("in base class ClearWin");

    /// <summary>Shows that a hand won <paramref name="winningHand"/>.</summary>
    public virtual void HighlightWin(PokerHandType winningHand)
    {
    }

    /// <summary>Credits bet per hand, 1 to 5.</summary>
    public int GetBetMultiple() => currentPayboxIndex + 1;

    /// <summary>
    /// The rows in the order the views show them: highest payout first, and rows of equal payout in the
    /// reverse of their order in the variant's paytable (a stable ascending sort, reversed).
    /// </summary>
    public static List<KeyValuePair<PokerHandType, PaytableItem>> RowOrder(Paytable paytable)
    {
        ArgumentNullException.ThrowIfNull(paytable);
        var rows = paytable.OrderBy(static e => e.Value.payout).ToList();
        rows.Reverse();
        return rows;
    }

    /// <summary>Writes "BET " and the bet multiple on the bet readout.</summary>
    protected void ShowBetMultiple()
    {
        var label = betMultiplierLabel ?? FindBetMultiplierLabel();
        if (label != null)
        {
            label.Text = BetPrefix + GetBetMultiple().ToString(CultureInfo.InvariantCulture);
        }
    }

    private Label? FindBetMultiplierLabel()
    {
        var world = GameObject.World ?? SceneWorld.Current;
        return world?.Find(BetMultiplierLabelName)?.GetComponent<Label>()
            ?? world?.FindIncludingInactive(BetMultiplierLabelName)?.GetComponent<Label>();
    }
}
