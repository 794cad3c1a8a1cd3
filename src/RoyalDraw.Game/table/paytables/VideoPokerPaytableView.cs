using System.Globalization;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.Strategy;
using static RoyalDraw.Game.Cards.VideoPokerGame;
using SceneWorld = RoyalDraw.Engine.Scene.World;

namespace RoyalDraw.Game.Table.Paytables;

/// <summary>
/// The paytable shown above the cards. It also keeps the bet multiple (1 to 5 credits) that the table
/// multiplies the denomination by, and answers the bet-one and bet-max buttons.
/// </summary>
public class VideoPokerPaytableView : Component
{
    /// <summary>The text the views keep at "BET " and the bet multiple.</summary>
    public const string BetMultiplierLabelName = "BetMultiplierLabel";

    public const string BetPrefix = "BET ";

    /// <summary>The return line of the view, "RETURN 99.54%".</summary>
    public const string ReturnLabelName = "ReturnLabel";

    private PendingReturns? _returns;

    /// <summary>The bet multiple minus 1 (0 to 4).</summary>
    public int CurrentPayboxIndex { get; set; }

    /// <summary>The variant whose paytable is shown.</summary>
    public VideoPokerGame? VideoPokerGame { get; protected set; }

    /// <summary>The bet readout; when not set, the object named "BetMultiplierLabel" in the scene.</summary>
    public Label? BetMultiplierLabel { get; set; }

    /// <summary>Hands dealt at once; on several the bet readout shows the stake per hand and the whole stake.</summary>
    public int HandCount { get; set; } = 1;

    /// <summary>The line that shows the variant's return, once known.</summary>
    public Label? ReturnLabel { get; set; }

    /// <summary>The class name of the variant whose return the view shows or waits for.</summary>
    public string? ReturnClassName { get; private set; }

    /// <summary>
    /// Shows the return of a variant by class name: at once when it is known, else when it arrives (asked
    /// for ahead of the lobby's list); nothing when the game has no strategy service.
    /// </summary>
    public void ShowReturnOf(string? className)
    {
        ReturnClassName = className;
        SetReturnText(null);
        var returns = StrategyServices.Returns;
        if (!ReferenceEquals(returns, _returns))
        {
            if (_returns != null)
            {
                _returns.Ready -= OnReturnReady;
            }

            _returns = returns;
            if (_returns != null)
            {
                _returns.Ready += OnReturnReady;
            }
        }

        if (className == null || returns == null)
        {
            return;
        }

        if (returns.Known(className) is { } known)
        {
            SetReturnText(known);
            return;
        }

        returns.Want([className], first: true);
    }

    /// <summary>Builds the rows for the variant's paytable.</summary>
    public virtual void SetVideoPokerGame(VideoPokerGame game) => Log.Error("in base class set");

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
    public int GetBetMultiple() => CurrentPayboxIndex + 1;

    /// <summary>
    /// The rows in the order the views show them: highest payout first, and rows of equal payout in the
    /// reverse of their order in the variant's paytable (a stable ascending sort, reversed).
    /// </summary>
    public static List<KeyValuePair<PokerHandType, PaytableItem>> RowOrder(Paytable paytable)
    {
        ArgumentNullException.ThrowIfNull(paytable);
        var rows = paytable.OrderBy(static e => e.Value.Payout).ToList();
        rows.Reverse();
        return rows;
    }

    protected override void OnDestroy()
    {
        if (_returns != null)
        {
            _returns.Ready -= OnReturnReady;
            _returns = null;
        }
    }

    /// <summary>Writes "BET " and the bet multiple on the bet readout.</summary>
    protected void ShowBetMultiple()
    {
        var label = BetMultiplierLabel ?? FindBetMultiplierLabel();
        if (label != null)
        {
            label.Text = StakeText(GetBetMultiple(), HandCount);
        }
    }

    private void OnReturnReady(PaytableReturn result)
    {
        if (result.ClassName == ReturnClassName)
        {
            SetReturnText(result.Return);
        }
    }

    private void SetReturnText(double? ret)
    {
        if (ReturnLabel != null)
        {
            ReturnLabel.Text = ret is { } known ? "RETURN " + VariantTile.FormatReturn(known) : string.Empty;
        }
    }

    /// <summary>"BET 1" on one hand; "BET 1 × 50 HANDS = 50" on several.</summary>
    public static string StakeText(int credits, int hands) => hands > 1
        ? string.Create(CultureInfo.InvariantCulture, $"{BetPrefix}{credits} × {hands} HANDS = {(long)credits * hands:N0}")
        : BetPrefix + credits.ToString(CultureInfo.InvariantCulture);

    private Label? FindBetMultiplierLabel()
    {
        var world = GameObject.World ?? SceneWorld.Current;
        return world?.Find(BetMultiplierLabelName)?.GetComponent<Label>()
            ?? world?.FindIncludingInactive(BetMultiplierLabelName)?.GetComponent<Label>();
    }
}
