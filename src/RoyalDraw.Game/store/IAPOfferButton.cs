using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Core.Events;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Store;

/// <summary>
/// The lobby's offer button: while a timed deal runs it shows the time left and opens the deal's dialog. It
/// follows the deal that opened last (the last-chance deal once its dialog has opened), shows "LAST CHANCE"
/// once the deal has run out in this launch, and hides for a payer, when no deal has started, or when it is
/// tapped after the deal ran out. A deal dialog closed without a purchase brings it back.
/// </summary>
public sealed class IAPOfferButton : Component
{
    public Label? ButtonLabel { get; set; }

    /// <summary>The button's caption, which names the deal a tap opens.</summary>
    public Label? CaptionLabel { get; set; }

    public bool ExpiredThisSession { get; set; }

    public string TimerKey { get; set; } = ProfileKeys.NewPlayerDealTime;

    /// <summary>Follows the last-chance deal once its package is the current deal, else the new player's.</summary>
    public void UpdateTimerKey()
    {
        TimerKey = OfferCatalogue.CurrentTimerKey();
        if (CaptionLabel != null)
        {
            CaptionLabel.Text = OfferCatalogue.CurrentDealIsLastChance() ? IAPOfferButtonLayout.LastChanceCaptionText : IAPOfferButtonLayout.CaptionText;
        }
    }

    /// <summary>A deal dialog closed without a purchase: the button comes back unless its deal ran out in this launch.</summary>
    public void OnActivateDeal()
    {
        UpdateTimerKey();
        if (!ExpiredThisSession && !PurchaseStats.IsPayer())
        {
            GameObject.SetActive(true);
            ShowTime();
        }
    }

    public void OnClick()
    {
        var expired = OfferCountdown.Read(Preferences.Store, TimerKey, World.Clock.UtcTicks, out _) != DealState.Running;
        if (expired)
        {
            GameObject.SetActive(false);
        }

        var ui = DialogManager.Instance;
        TimedOfferDialog? dialog = OfferCatalogue.CurrentDealIsLastChance()
            ? ui?.OpenCustomDialog<LastChanceOfferDialog>()
            : ui?.OpenCustomDialog<NewPlayerOfferDialog>();
        if (dialog != null)
        {
            dialog.ExpiredThisSession = expired;
        }
    }

    protected override void Awake() => GameEvents.NewPlayerDealEventHandler += OnActivateDeal;

    protected override void Start()
    {
        UpdateTimerKey();
        if (PurchaseStats.IsPayer() || OfferCountdown.Read(Preferences.Store, TimerKey, World.Clock.UtcTicks, out _) != DealState.Running)
        {
            GameObject.SetActive(false);
            return;
        }

        ShowTime();
    }

    protected override void Update() => ShowTime();

    protected override void OnDestroy() => GameEvents.NewPlayerDealEventHandler -= OnActivateDeal;

    private void ShowTime()
    {
        var state = OfferCountdown.Read(Preferences.Store, TimerKey, World.Clock.UtcTicks, out var remaining);
        if (state == DealState.None)
        {
            return;
        }

        if (PurchaseStats.IsPayer())
        {
            GameObject.SetActive(false);
            return;
        }

        if (state == DealState.Expired)
        {
            ExpiredThisSession = true;
        }

        if (ButtonLabel != null)
        {
            ButtonLabel.Text = state == DealState.Expired ? OfferCountdown.LastChanceText : OfferCountdown.Text(remaining);
        }
    }
}
