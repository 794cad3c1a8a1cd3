using RoyalDraw.Game.Economy;

namespace RoyalDraw.Game.Displays;

/// <summary>The money readout of the card tables: "CASH " and the coins as dollars, one coin being one cent.</summary>
public class VideoPokerCashDisplay : HudResourceDisplay
{
    public VideoPokerCashDisplay() => ResourceName = Wallet.CoinItem;

    /// <summary>The shown coins; writing them rewrites the text.</summary>
    public override long ShownAmount
    {
        get => Amount;
        set
        {
            Amount = value;
            if (AmountLabel != null)
            {
                AmountLabel.Text = MoneyFormat.CashText(value);
            }
        }
    }

    /// <summary>True while the shown amount moves.</summary>
    public bool IsMoving => IsCounting;

    /// <summary>Shows <paramref name="amount"/> coins at once.</summary>
    public override void SetAmount(long amount)
    {
        StopCount();
        base.SetAmount(amount);
    }

    /// <summary>Moves to <paramref name="amount"/> coins in half a second; a negative amount is shown at once.</summary>
    public override void SetDisplayAmount(long amount)
    {
        if (amount >= 0)
        {
            SetDisplayAmountWithTween(amount, CountDuration);
        }
        else
        {
            SetAmount(amount);
        }
    }

    /// <summary>Moves the shown coins to <paramref name="amount"/> over <paramref name="time"/> seconds with the default ease.</summary>
    public void SetDisplayAmountWithTween(long amount, float time) => CountTo(amount, time);
}
