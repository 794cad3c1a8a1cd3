/*
 * Runs the daily wheel from spin to payment. Start picks one of three openings: a wait text, a
 * stored result to collect, or a wheel ready to spin. A spin goes through OnSpin, OnStop, which
 * stores the wedge, and SpinComplete, which fixes the shown amounts and sets _resultStart; from
 * then on Update plays the count-up on that clock and finally enables the buttons. Both ways to
 * collect end in Pay, where DailyBonusManager does the paying and _collected prevents a second
 * payment.
 */
using System.Globalization;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Economy;
using RoyalDraw.Game.Store;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Bonus;

/// <summary>
/// The daily wheel's dialog: one spin a day, stopped after three seconds (or at STOP); the wedge is stored the
/// moment the wheel is stopped, the wheel, friend and streak values count up, then COLLECT pays the total in one
/// save, or the doubling video pays twice the total when the player may double. A reopened dialog shows the
/// stored result and offers only its collection.
/// </summary>
public class DailyBonusDialog : Dialog
{
    public const string IntroText = "Spin the wheel for your daily coins!";
    public const string WaitText = "Your next spin is ready in ";
    private const float CountTime = 1f;

    /// <summary>
    /// World time at which the result appeared; negative means there is no result yet, and Update
    /// branches on that.
    /// </summary>
    private double _resultStart = -1;
    /// <summary>
    /// Set only once coins were really paid, so an attempt that pays 0 can be repeated.
    /// </summary>
    private bool _collected;

    public DailyBonusWheel? Wheel { get; set; }

    public SceneObject? ResultWindow { get; set; }

    public SceneObject? TotalWindow { get; set; }

    public Label? SpinValue { get; set; }

    public Label? FriendValue { get; set; }

    public Label? LoyaltyValue { get; set; }

    public Label? TotalValue { get; set; }

    public Label? StatusLabel { get; set; }

    public SceneObject? SpinButton { get; set; }

    public SceneObject? CollectButton { get; set; }

    public SceneObject? NormalCollectButton { get; set; }

    public SceneObject? DoubleButton { get; set; }

    /// <summary>
    /// True when this dialog accepts no further spin: after a spin began, while the next bonus is
    /// awaited, or when a stored result is shown.
    /// </summary>
    public bool Spun { get; private set; }

    public long SpinResult { get; private set; }

    public long FriendBonus { get; private set; }

    public long LoyaltyBonus { get; private set; }

    /// <summary>
    /// The undoubled total for display; the sum actually paid is the one CollectBonus returns.
    /// </summary>
    public long ResultTotal { get; private set; }

    /// <summary>True once the count-up has ended and the collect buttons take taps.</summary>
    public bool ButtonsInteractive { get; private set; }

    private DailyBonusManager Manager => DailyBonusManager.ForWorld(World);

    public void OnSpin()
    {
        if (Spun || Wheel == null || !Manager.IsDailyBonusAvailable())
        {
            return;
        }

        Spun = true;
        Wheel.Spin(SpinComplete);
        SetCaption(SpinButton, "STOP");
        // The timer still fires after an earlier stop by hand; OnStop then does nothing if the
        // wheel returns no wedge.
        Invoke(3f, OnStop);
    }

    /// <summary>Stops the wheel on a drawn wedge, stored at once; later requests of the spin do nothing.</summary>
    public void OnStop()
    {
        if (Wheel?.Stop() is { } wedge)
        {
            // Stored before the wheel comes to rest, so a dialog closed in between reopens on this
            // wedge through Start.
            Manager.StoreDrawnWedge(wedge);
            SpinButton?.SetActive(false);
        }
    }

    /// <summary>The wheel has come to rest on a wedge worth <paramref name="spinResult"/>.</summary>
    public void SpinComplete(long spinResult)
    {
        var manager = Manager;
        var ads = AdManager.Instance;
        // Decided once, when the result appears: either the plain collect button stands beside the
        // doubling one, or the single collect button shows alone.
        var canDouble = ads != null && ads.CanDoubleDailyBonus() && ads.IsRewardedAdAvailable(PlacementName.DoubleDailyBonus);
        NormalCollectButton?.SetActive(canDouble);
        DoubleButton?.SetActive(canDouble);
        CollectButton?.SetActive(!canDouble);
        SpinButton?.SetActive(false);
        ResultWindow?.SetActive(true);
        SpinResult = spinResult;
        FriendBonus = DailyBonus.FriendBonus(DailyBonusManager.FriendCount());
        LoyaltyBonus = manager.GetBonusStreak() * GameConstants.DailyBonusLoyaltyMultiplier;
        // The same three parts as DailyBonus.Total, so the display matches an undoubled payment as
        // long as the friend count and streak stay unchanged.
        ResultTotal = SpinResult + FriendBonus + LoyaltyBonus;
        if (StatusLabel != null)
        {
            // This is the streak a collection now would give: a stored 3 still in time reads "Day
            // 4".
            StatusLabel.Text = string.Create(CultureInfo.InvariantCulture, $"Day {manager.GetBonusStreak()} of your streak!");
        }

        _resultStart = World.Time.Time;
    }

    public void OnCollect() => Pay(doubled: false);

    public void OnDoubleBonus()
    {
        if (!ButtonsInteractive || _collected)
        {
            return;
        }

        AdManager.Instance?.ShowRewarded(PlacementName.DoubleDailyBonus, OnDoubleBonusComplete);
    }

    /// <summary>
    /// Called when the video is done, and passes Pay's check without regard to ButtonsInteractive;
    /// only _collected can turn it away.
    /// </summary>
    public void OnDoubleBonusComplete() => Pay(doubled: true);

    protected override void Start()
    {
        SetInteractive(false);
        TotalWindow?.SetActive(false);
        if (TotalWindow != null)
        {
            // Zero scale lets Update grow the window from nothing.
            TotalWindow.LocalScale = new System.Numerics.Vector3(0f, 0f, 1f);
        }

        CollectButton?.SetActive(false);
        NormalCollectButton?.SetActive(false);
        DoubleButton?.SetActive(false);
        var manager = Manager;
        if (!manager.IsDailyBonusAvailable())
        {
            SpinButton?.SetActive(false);
            // Blocks OnSpin and, with the spin button hidden, lets Update refresh the countdown.
            Spun = true;
            ShowWait(manager);
            return;
        }

        if (manager.Rules.DrawnWedge() is { } wedge)
        {
            // Drawn before and not collected: the same result, to collect.
            Spun = true;
            Wheel?.ShowAtRest(wedge);
            // No spin will report back for a stored wedge, so the result is started directly.
            SpinComplete(DailyBonusWedges.Values[wedge]);
        }
    }

    protected override void Update()
    {
        if (_resultStart < 0)
        {
            // The wait text belongs only to a dialog with nothing to spin, stop or collect; these
            // tests keep it from replacing the status during a spin.
            if (Spun && !_collected && Wheel?.IsSpinning() != true && SpinButton is not { ActiveSelf: true } && ResultWindow is not { ActiveSelf: true })
            {
                ShowWait(Manager);
            }

            return;
        }

        // Seconds since the result: friends count from 0.5 to 1.5, loyalty to 2.5, the wheel to
        // 3.5; the total's window grows from 4 to 4.5, its number counts from 5 to 6, and at 6 the
        // buttons wake.
        var t = (float)(World.Time.Time - _resultStart);
        Count(FriendValue, FriendBonus, t - 0.5f);
        Count(LoyaltyValue, LoyaltyBonus, t - 1.5f);
        Count(SpinValue, SpinResult, t - 2.5f);
        if (TotalWindow != null && t >= 4f)
        {
            TotalWindow.SetActive(true);
            var s = Math.Clamp((t - 4f) / 0.5f, 0f, 1f);
            TotalWindow.LocalScale = new System.Numerics.Vector3(s, s, 1f);
        }

        Count(TotalValue, ResultTotal, t - 5f);
        if (t >= 6f && !ButtonsInteractive)
        {
            SetInteractive(true);
        }
    }

    private void Pay(bool doubled)
    {
        if (_collected || (!doubled && !ButtonsInteractive))
        {
            return;
        }

        var paid = Manager.CollectBonus(doubled);
        if (paid <= 0)
        {
            return;
        }

        _collected = true;
        // A video can end after the dialog has gone; the payment stands, and only the flying coins
        // and the closing are skipped.
        if (!IsDestroyed && IsAttached)
        {
            DialogManager.Instance?.Rewards.AnimateBonusCollection(Wallet.CoinItem, (int)Math.Min(paid, int.MaxValue), (int)Math.Min(paid / 10, int.MaxValue), (TotalValue?.GameObject ?? GameObject).WorldPosition);
            DialogManager.Instance?.CloseDialog(this);
        }
    }

    private void ShowWait(DailyBonusManager manager)
    {
        if (StatusLabel != null)
        {
            StatusLabel.Text = WaitText + StoredReadyTime.Countdown(manager.Rules.NextBonusTime.Remaining(World.Clock.UtcNow.Ticks));
        }
    }

    private static void Count(Label? label, long target, float elapsed)
    {
        if (label == null || elapsed < 0f)
        {
            return;
        }

        // Clamping makes the label end exactly on its share of 1: a target of 2500 shows 1,250
        // after half a second and 2,500 from one second on. Before its start, a label is left
        // untouched.
        var value = (long)Math.Round(target * (double)Math.Clamp(elapsed / CountTime, 0f, 1f));
        var text = value.ToString("N0", CultureInfo.InvariantCulture);
        if (label.Text != text)
        {
            label.Text = text;
        }
    }

    private void SetInteractive(bool on)
    {
        ButtonsInteractive = on;
        // Covers hidden buttons too, so whichever of them is shown has the right state; missing
        // ones are skipped.
        foreach (var b in new[] { CollectButton, NormalCollectButton, DoubleButton })
        {
            if (b?.GetComponent<Button>() is { } button)
            {
                button.Interactable = on;
            }
        }
    }

    private static void SetCaption(SceneObject? button, string caption)
    {
        if (button?.Find(UI.Controls.CaptionName)?.GetComponent<Label>() is { } label)
        {
            label.Text = caption;
        }
    }
}
