using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Services;

namespace RoyalDraw.Game.Store;

/// <summary>The offer packages of the purchase service's catalogue, and which timed deal is the current one.</summary>
public static class OfferCatalogue
{
    public static Product? ProductFor(ProductRole role) =>
        GameServices.Current.Purchases.Products.FirstOrDefault(p => p.Role == role);

    /// <summary>True when "current_iap_deal" holds the last-chance package's identifier.</summary>
    public static bool CurrentDealIsLastChance()
    {
        var store = Preferences.Store;
        var current = store.HasKey(ProfileKeys.CurrentIapDeal) ? store.GetString(ProfileKeys.CurrentIapDeal) : string.Empty;
        return current.Length > 0 && ProductFor(ProductRole.LastChanceOffer) is { } lastChance && current == lastChance.Id;
    }

    /// <summary>The key of the current deal's countdown.</summary>
    public static string CurrentTimerKey() => CurrentDealIsLastChance() ? ProfileKeys.LastChanceDealTime : ProfileKeys.NewPlayerDealTime;
}
