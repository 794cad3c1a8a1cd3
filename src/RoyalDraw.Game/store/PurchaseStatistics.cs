using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Storage;
using RoyalDraw.Game.Core.Prefs;

namespace RoyalDraw.Game.Store;

/// <summary>
/// The player's spending: the highest single price, the total, the count and the average, in the store's own
/// currency amounts. <see cref="Record"/> only writes the values; whoever records them commits the store.
/// </summary>
public static class PurchaseStatistics
{
    public const string ZeroTotalWarning = "past purchases equals 0 after purchases have been saved";

    /// <summary>Adds one purchase at <paramref name="price"/> to the statistics in <paramref name="store"/>.</summary>
    public static void Record(IPreferenceStore store, float price)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (!float.IsFinite(price) || price < 0f)
        {
            Log.Warning($"A purchase price of {price} is not an amount; the purchase statistics are left as they are.");
            return;
        }

        if (!store.HasKey(ProfileKeys.PurchaseMax) || store.GetFloat(ProfileKeys.PurchaseMax) < price)
        {
            store.SetFloat(ProfileKeys.PurchaseMax, price);
        }

        var total = store.HasKey(ProfileKeys.PurchaseTotalAmount) ? Sane(store.GetFloat(ProfileKeys.PurchaseTotalAmount)) + price : price;
        store.SetFloat(ProfileKeys.PurchaseTotalAmount, total);

        var count = store.HasKey(ProfileKeys.PurchaseTotalCount) ? Math.Max(0, store.GetInt(ProfileKeys.PurchaseTotalCount)) : 0;
        count = count == int.MaxValue ? count : count + 1;
        store.SetInt(ProfileKeys.PurchaseTotalCount, count);

        if (!store.HasKey(ProfileKeys.PurchaseAverage))
        {
            store.SetFloat(ProfileKeys.PurchaseAverage, price);
        }
        else if (total != 0f)
        {
            store.SetFloat(ProfileKeys.PurchaseAverage, total / count);
        }
        else
        {
            Log.Warning(ZeroTotalWarning);
        }
    }

    public static float GetPurchaseMax(IPreferenceStore store) => Read(store, ProfileKeys.PurchaseMax);

    public static float GetPurchaseTotalAmount(IPreferenceStore store) => Read(store, ProfileKeys.PurchaseTotalAmount);

    public static float GetPurchaseAverage(IPreferenceStore store) => Read(store, ProfileKeys.PurchaseAverage);

    public static int GetPurchaseTotalCount(IPreferenceStore store) =>
        store.HasKey(ProfileKeys.PurchaseTotalCount) ? store.GetInt(ProfileKeys.PurchaseTotalCount) : 0;

    private static float Read(IPreferenceStore store, string key) => store.HasKey(key) ? store.GetFloat(key) : 0f;

    // A damaged total (negative or not a number) starts over rather than spoiling every later average.
    private static float Sane(float value) => float.IsFinite(value) && value >= 0f ? value : 0f;
}
