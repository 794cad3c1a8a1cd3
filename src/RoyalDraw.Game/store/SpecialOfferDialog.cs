using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Services;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Store;

/// <summary>The special offer after the store; it stays open after a purchase until the player closes it.</summary>
public class SpecialOfferDialog : Dialog
{
    public void OnPurchaseComplete(Product product)
    {
    }

    public void OnPurchaseFailed(Product? product, PurchaseFailureReason reason)
    {
    }
}
