using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Events;
using RoyalDraw.Game.Economy;
using RoyalDraw.Game.Services;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Store;

/// <summary>The store: the coin packages with their prices. Closing it may bring the special offer.</summary>
public class PurchaseDialog : Dialog
{
    /// <summary>Opens the store whenever the game asks for it; once, after the scenes have loaded.</summary>
    public static void HookEngineEvent()
    {
        EngineEvents.UIOpenPurchaseDialog -= PurchaseDialogShow;
        EngineEvents.UIOpenPurchaseDialog += PurchaseDialogShow;
    }

    /// <summary>Opens the store and reports it with the player's balance.</summary>
    public static void PurchaseDialogShow()
    {
        if (DialogManager.Instance?.OpenCustomDialog<PurchaseDialog>() is not { } dialog)
        {
            Log.Warning("The store could not be opened.");
            return;
        }

        var coins = dialog.World.GetService<Wallet>()?.Balance.Value ?? 0;

        GameServices.Current.Analytics.CustomEvent("economy.storeOpened", new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            ["storeType"] = "premium",
            ["coin"] = coins,
        });
    }

    /// <summary>The store's close control: the store closes, and the special offer follows when the rules allow it.</summary>
    public void ClosePurchaseDialog()
    {
        DialogManager.Instance?.CloseDialog(this);
        var ads = AdManager.Instance;
        if (ads != null && ads.ShouldShowOffer())
        {
            ads.ShowOffer();
        }
    }

    public void OnPurchaseComplete(Product product)
    {
    }

    public void OnPurchaseFailed(Product? product, PurchaseFailureReason reason)
    {
    }
}
