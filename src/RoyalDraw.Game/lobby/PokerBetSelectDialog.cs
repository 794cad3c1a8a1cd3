using System.Globalization;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.Displays;
using RoyalDraw.Game.Economy;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Lobby;

/// <summary>
/// The bet dialog: one button per denomination, each labelled with its value in dollars ($0.25). A
/// denomination the player cannot afford once is not offered; the current bet is lit yellow; choosing one
/// stores it and closes the dialog.
/// </summary>
public class PokerBetSelectDialog : Dialog
{
    private static readonly char[] Trimmed = ['$', 'o', ' '];

    /// <summary>The label colour on the lit yellow button of the current bet.</summary>
    public static readonly Color CurrentBetText = Color.FromBytes(70, 30, 0);

    /// <summary>The denomination buttons, each with a text child that holds its value.</summary>
    public Button[] AmountButtons { get; set; } = [];

    /// <summary>The button of the stored bet, lit while the dialog is open; null when no button carries it.</summary>
    public Button? CurrentBetButton { get; private set; }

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
        if (DialogManager.Instance is { } manager)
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
        var coins = World.GetService<Wallet>()?.Balance.Value ?? 0;
        var current = BetDenomination.Read();
        foreach (var button in AmountButtons)
        {
            if (ValueOf(LabelOf(button)) * 100m == current)
            {
                MarkCurrent(button);
            }

            // Counted in exact decimals: with 5 coins, $0.05 is affordable.
            var value = ValueOf(LabelOf(button));
            if (value == null || coins < value.Value * 100m)
            {
                button.Interactable = false;
            }
        }
    }

    private void MarkCurrent(Button button)
    {
        CurrentBetButton = button;
        if (button.GameObject.GetComponent<Image>() is { } face)
        {
            face.Sprite = GameObject.World?.Assets.Load<Picture>(ArtCatalog.Button(ButtonStyle.Yellow)) ?? face.Sprite;
        }

        if (button.GameObject.GetComponentInChildren<Label>(includeInactive: true) is { } label)
        {
            label.Color = CurrentBetText;
            label.OutlineColor = Color.Clear;
        }
    }
}
