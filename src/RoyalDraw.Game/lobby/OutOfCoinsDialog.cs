using System.Globalization;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Events;
using RoyalDraw.Game.Economy;
using RoyalDraw.Game.Services;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Lobby;

/// <summary>
/// Tells the player that a bet could not be paid: what the deal costs and what is left, LOWER BET when a smaller
/// bet can be paid, the store, and where the free coins are.
/// </summary>
public class OutOfCoinsDialog : Dialog
{
    public const string TitleText = "OUT OF COINS";
    public const string MessageText = "You are out of coins";
    public const string HintText = "Collect your hourly bonus or spin the daily wheel in the lobby's Bonuses room, or lower the bet.";
    public const string NoLowerBetText = "Even the smallest bet is more than you have: buy coins or collect a bonus in the lobby's Bonuses room.";

    private Action<BetChoice>? _apply;

    public Label? TitleLabel { get; set; }

    public Label? MessageLabel { get; set; }

    public Label? HintLabel { get; set; }

    public Engine.Scene.SceneObject? LowerBetButton { get; set; }

    /// <summary>The buttons along the foot, left to right; the shown ones are kept centred.</summary>
    public IReadOnlyList<Engine.Scene.SceneObject> ButtonRow { get; set; } = [];

    /// <summary>The distance between the centres of neighbouring buttons in the row.</summary>
    public float ButtonSpacing { get; set; } = 240f;

    /// <summary>The bet LOWER BET sets, or null.</summary>
    public BetChoice? LowerBetChoice { get; private set; }

    /// <summary>The message for a deal of <paramref name="costCredits"/> with <paramref name="balanceCredits"/> left.</summary>
    public static string Shortfall(long costCredits, long balanceCredits) =>
        string.Create(CultureInfo.InvariantCulture, $"This deal costs {costCredits:N0} credits; you have {balanceCredits:N0}");

    /// <summary>Names the shortfall and offers <paramref name="lower"/>, which <paramref name="apply"/> sets.</summary>
    public void Show(long costCredits, long balanceCredits, BetChoice? lower, Action<BetChoice>? apply)
    {
        if (MessageLabel != null)
        {
            MessageLabel.Text = Shortfall(costCredits, balanceCredits);
        }

        LowerBetChoice = apply == null ? null : lower;
        _apply = apply;
        LowerBetButton?.SetActive(LowerBetChoice != null);
        ArrangeButtons();
        if (HintLabel != null)
        {
            HintLabel.Text = LowerBetChoice != null ? HintText : NoLowerBetText;
        }
    }

    /// <summary>Places the shown buttons of the row side by side, centred under the message.</summary>
    public void ArrangeButtons()
    {
        var shown = ButtonRow.Where(b => b.ActiveSelf).ToList();
        for (var i = 0; i < shown.Count; i++)
        {
            shown[i].LocalX = (i - ((shown.Count - 1) / 2f)) * ButtonSpacing;
        }
    }

    /// <summary>LOWER BET: the dialog closes and the table takes the lower bet.</summary>
    public void OnLowerBet()
    {
        var choice = LowerBetChoice;
        DialogManager.Instance?.CloseDialog(this);
        if (choice != null)
        {
            _apply?.Invoke(choice);
        }
    }

    /// <summary>BUY COINS: the dialog closes and the store opens.</summary>
    public void OnStore()
    {
        DialogManager.Instance?.CloseDialog(this);
        EngineEvents.RaiseUIOpenPurchaseDialog();
    }

    protected override void Start()
    {
        var coins = World.GetService<Wallet>()?.Balance.Value ?? 0;
        GameServices.Current.Analytics.CustomEvent("economy.outOfCurrency", new Dictionary<string, object?>(StringComparer.Ordinal) { ["coin"] = coins });
    }
}
