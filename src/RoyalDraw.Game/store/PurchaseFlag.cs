namespace RoyalDraw.Game.Store;

/// <summary>Whether a purchase completed since the credit readout last asked; one per world.</summary>
internal sealed class PurchaseFlag
{
    public bool RecentPurchase { get; set; }
}
