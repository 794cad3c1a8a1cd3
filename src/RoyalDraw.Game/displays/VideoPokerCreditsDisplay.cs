using RoyalDraw.Engine.Audio;
using RoyalDraw.Engine.Tweening;
using RoyalDraw.Game.Economy;
using RoyalDraw.Game.Store;

namespace RoyalDraw.Game.Displays;

/// <summary>
/// The credit readout of the card tables: "CREDIT " and the balance in credits of the bet denomination.
/// Wins count up over a time that grows with the win while the win sound plays; losses, bets and purchases
/// show at once.
/// </summary>
public class VideoPokerCreditsDisplay : HudResourceDisplay
{
    public VideoPokerCreditsDisplay() => ResourceName = Wallet.CoinItem;

    /// <summary>The sound of the count-up.</summary>
    public AudioSource? WinSound { get; set; }

    /// <summary>The last denomination used.</summary>
    public double BetAmount { get; set; } = 1;

    /// <summary>Seconds left before the win sound is cut.</summary>
    public float WinSoundTimer { get; set; }

    /// <summary>The money readout that follows this one, if any.</summary>
    public VideoPokerCashDisplay? CashDisplay { get; set; }

    /// <summary>The shown credits; writing them rewrites the text.</summary>
    public override long ShownAmount
    {
        get => Amount;
        set
        {
            Amount = value;
            if (AmountLabel != null)
            {
                AmountLabel.Text = MoneyFormat.CreditText(value);
            }
        }
    }

    /// <summary>True while a count-up runs.</summary>
    public bool IsCountingUp => IsCounting;

    /// <summary>Shows the balance of <paramref name="amount"/> coins at once, in credits of the current denomination.</summary>
    public override void SetAmount(long amount)
    {
        StopCount();
        var denomination = BetDenomination.Read();
        BetAmount = denomination;
        ShownAmount = MoneyFormat.Credits(amount, denomination);
        CashDisplay?.SetAmount(amount);
    }

    /// <summary>
    /// The balance changed to <paramref name="amount"/> coins: a rise counts up with the win sound while the
    /// readout is on screen, except right after a purchase; anything else shows at once.
    /// </summary>
    public override void SetDisplayAmount(long amount)
    {
        var denomination = BetDenomination.Read();
        BetAmount = denomination;
        var target = MoneyFormat.Credits(amount, denomination);

        // The purchase question clears its flag, so it is asked only for a rise on screen.
        if (target > Amount && IsVisibleInScene && !PurchaseManager.HasPurchase())
        {
            var duration = MoneyFormat.CountUpDuration(target - Amount);
            WinSoundTimer = duration;
            WinSound?.Play();
            if (amount >= 0)
            {
                CountTo(target, duration, Ease.Linear);
                CashDisplay?.SetDisplayAmountWithTween(amount, duration);
                return;
            }
        }

        StopCount();
        CashDisplay?.SetAmount(amount);
        ShownAmount = target;
    }

    private bool IsVisibleInScene => IsAttached && GameObject.ActiveInHierarchy;

    protected override void Update()
    {
        WinSoundTimer -= World.Time.DeltaTime;
        if (WinSound is { IsPlaying: true } && (WinSoundTimer <= 0f || !IsVisibleInScene))
        {
            WinSound.Stop();
        }
    }

    protected override void OnDisable()
    {
        if (WinSound is { IsPlaying: true })
        {
            WinSound.Stop();
        }
    }
}
