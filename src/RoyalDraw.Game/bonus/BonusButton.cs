using System.Numerics;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Core.Audio;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Economy;
using RoyalDraw.Game.Services;
using RoyalDraw.Game.Store;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Bonus;

/// <summary>
/// One face of the hourly bonus button: its label counts down to the next bonus and reads "COLLECT" when it
/// is ready. A tap on "COLLECT" pays the bonus (credited and saved at once) and lets the coins fly to the
/// readout; a tap while waiting may invite a rating; the speed-up face asks for a rewarded video.
/// </summary>
public class BonusButton : Component
{
    public const string CollectStateText = HourlyBonus.CollectStateText;

    public Label? ButtonLabel { get; set; }

    public string BonusCollectSound { get; set; } = "sndDooberXP";

    public BonusSystem? BonusSystem { get; set; }

    private HourlyBonus Bonus => new(Preferences.Store, () => World.Clock.UtcNow.Ticks);

    /// <summary>The tap on the collect face (and on the rating face).</summary>
    public void OnCollect()
    {
        var bonus = Bonus;
        if (ButtonLabel?.Text == CollectStateText || (ButtonLabel == null && bonus.IsReady))
        {
            var wallet = World.GetService<Wallet>();
            if (wallet == null)
            {
                Log.Warning("There is no currency inventory; the hourly bonus stays ready.");
                return;
            }

            var amount = (int)Math.Min(bonus.Collect(wallet), int.MaxValue);
            ShowLabel(bonus);
            if (amount <= 0)
            {
                return;
            }

            var from = ButtonLabel?.GameObject.WorldPosition ?? GameObject.WorldPosition;
            DialogManager.Instance?.Rewards.AnimateBonusCollection(Wallet.CoinItem, amount, amount / 10, from);
            GameServices.Current.Notifications.ScheduleNotifications();
            SoundManager.Instance?.PlaySoundEvent(BonusCollectSound);
            BonusSystem?.CollectBonus();
            return;
        }

        // While the bonus waits, a player who has played a few sessions and not rated is asked for a rating.
        // Its closing (rated or not) chooses the button's face again, so a rated player no longer sees RATE US.
        if (Support.ReviewPrompts.ShouldPrompt(World.GetService<IAppFacts>()?.SessionCount ?? 1)
            && Support.ReviewPrompts.OpenPrePrompt() is { } prompt)
        {
            prompt.CloseDelegate = OnReviewPromptClose;
            return;
        }

        // A face left over from before the rating (the player rated elsewhere) gives way at the tap.
        BonusSystem?.EnableButtons();
    }

    /// <summary>The tap on the speed-up face: a rewarded video that makes the bonus ready.</summary>
    public void OnSpeedUp()
    {
        var ads = AdManager.Instance;
        if (ads == null)
        {
            Log.Warning("There is no ad manager; the speed-up is not offered.");
            return;
        }

        ads.ShowRewarded(PlacementName.SpeedUp, GiveReward);
    }

    public void GiveReward() => BonusSystem?.CompleteSpeedUp();

    public void OnReviewPromptClose() => BonusSystem?.CompleteReview();

    protected override void Start() => ShowLabel(Bonus);

    protected override void Update()
    {
        var bonus = Bonus;
        if (!bonus.BonusTime.Exists)
        {
            return;
        }

        if (bonus.IsReady)
        {
            SetText(CollectStateText);
            BonusSystem?.BonusReady();
        }
        else
        {
            ShowLabel(bonus);
        }
    }

    private void ShowLabel(HourlyBonus bonus) => SetText(bonus.Label());

    private void SetText(string text)
    {
        if (ButtonLabel != null && ButtonLabel.Text != text)
        {
            ButtonLabel.Text = text;
        }
    }
}
