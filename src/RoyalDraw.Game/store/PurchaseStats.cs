using RoyalDraw.Game.Core.Prefs;

namespace RoyalDraw.Game.Store;

/// <summary>
/// The payer flag that the offer and ad rules consult. The game keeps no per-item purchase history, so the
/// per-item questions always answer that nothing was bought.
/// </summary>
public static class PurchaseStats
{
    /// <summary>True only when "payer" holds 1.</summary>
    public static bool IsPayer() => Preferences.Store.ReadFlag(ProfileKeys.Payer);

    /// <summary>Marks the player as a payer; the caller saves the store. The item is not recorded.</summary>
    public static void AddPurchase(string itemId) => Preferences.Store.WriteFlag(ProfileKeys.Payer, true);

    public static bool HasPurchasedItem(string itemId) => false;

    public static bool OwnsItem(string itemId) => false;

    public static int GetPurchaseCount() => 0;

    public static int GetPurchaseCountForItem(string itemId) => 0;

    public static float GetTotalPurchases() => 0f;

    public static float GetAveragePurchase() => 0f;
}
