using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Events;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Services;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Store;

/// <summary>
/// A timed deal's dialog: it makes its package the current deal, starts the 30-minute countdown unless one is
/// running (or ran out in this launch, when it shows "LAST CHANCE"), and shows the time left every frame.
/// </summary>
public abstract class TimedOfferDialog : Dialog
{
    public bool Purchased { get; set; }

    /// <summary>Set by the lobby's offer button when the deal ran out in this launch: the dialog then keeps it ended.</summary>
    public bool ExpiredThisSession { get; set; }

    public Label? CountdownLabel { get; set; }

    /// <summary>The preference key of this deal's expiry.</summary>
    public abstract string DealTimeKey { get; }

    public abstract ProductRole Role { get; }

    /// <summary>Starts a fresh 30 minutes and shows them.</summary>
    public void ResetDealCountdown()
    {
        OfferCountdown.Reset(Preferences.Store, DealTimeKey, World.Clock.UtcTicks);
        ShowCountdown();
    }

    public void OnPurchaseComplete(Product product)
    {
        Purchased = true;
        DialogManager.Instance?.CloseDialog(this);
    }

    public void OnPurchaseFailed(Product? product, PurchaseFailureReason reason)
    {
    }

    /// <summary>The dialog's close control: a deal left unbought brings the lobby's offer button back.</summary>
    public void OnClose()
    {
        DialogManager.Instance?.CloseDialog(this);
        if (!Purchased)
        {
            GameEvents.RaiseNewPlayerDealEvent();
        }
    }

    protected override void Start()
    {
        var store = Preferences.Store;
        if (OfferCatalogue.ProductFor(Role) is { } product)
        {
            store.SetString(ProfileKeys.CurrentIapDeal, product.Id);
            store.Save();
        }

        var state = OfferCountdown.Read(store, DealTimeKey, World.Clock.UtcTicks, out _);
        if (state == DealState.Running || (state == DealState.Expired && ExpiredThisSession))
        {
            ShowCountdown();
            return;
        }

        ResetDealCountdown();
    }

    protected override void Update() => ShowCountdown();

    private void ShowCountdown()
    {
        if (CountdownLabel == null)
        {
            return;
        }

        var state = OfferCountdown.Read(Preferences.Store, DealTimeKey, World.Clock.UtcTicks, out var remaining);
        if (state != DealState.None)
        {
            CountdownLabel.Text = state == DealState.Expired ? OfferCountdown.LastChanceText : OfferCountdown.Text(remaining);
        }
    }
}
