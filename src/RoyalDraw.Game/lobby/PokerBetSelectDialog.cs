using System.Globalization;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Core.App;
using RoyalDraw.Game.Displays;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Lobby;

/// <summary>
/// The bet dialog: one button per denomination, each labelled with its value in dollars ($0.25). A
/// denomination the player cannot afford once is not offered; choosing one stores it and closes the dialog.
/// </summary>
public class PokerBetSelectDialog : ZoDialog
{
    private static readonly char[] Trimmed = ['$', 'o', ' '];

    /// <summary>The denomination buttons, each with a text child that holds its value.</summary>
    public Button[] AmountButtons { get; set; } = [];

    /// <summary>The dollar value of a button label ("$0.25" gives 0.25), or null when the label is not a number.</summary>
    public static decimal? ValueOf(string? label)
    {
        var text = (label ?? string.Empty).Trim(Trimmed);
        return decimal.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var value) ? value : null;
    }

    /// <summary>Stores the denomination of the button labelled <paramref name="label"/> and closes the dialog.</summary>
    public void SetBet(string label)
    {
        var value = ValueOf(label);
        var coins = value is { } v ? (long)Math.Round(v * 100m, MidpointRounding.AwayFromZero) : 0;
        if (coins <= 0)
        {
            Log.Warning($"The bet \"{label}\" is not an amount of money; the bet is not changed.");
            return;
        }

        BetDenomination.Write(coins);
        if (ZoUIManager.Instance is { } manager)
        {
            manager.CloseDialog(this);
        }
        else
        {
            Log.Warning("There is no dialog manager to close the bet dialog.");
        }
    }

    /// <summary>The text of a button's label.</summary>
    public static string LabelOf(Button button) => button.GameObject.GetComponentInChildren<Label>(includeInactive: true)?.Text ?? string.Empty;

    protected override void Start()
    {
        var coins = ZoApplication.CurrencyInventory()?.GetCount("coin") ?? 0;
        foreach (var button in AmountButtons)
        {
            // Counted in exact decimals: with 5 coins, $0.05 is affordable.
            var value = ValueOf(LabelOf(button));
            if (value == null || coins < value.Value * 100m)
            {
                button.Interactable = false;
            }
        }
    }
}
