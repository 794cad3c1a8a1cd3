namespace RoyalDraw.Game.Services;

/// <summary>Why a purchase did not complete.</summary>
public enum PurchaseFailureReason
{
    UserCancelled,
    ProductUnavailable,
    PurchasingUnavailable,
    ExistingPurchasePending,
    Unknown,
}
