using RoyalDraw.Engine.Storage;
using RoyalDraw.Game.Core.Prefs;

namespace RoyalDraw.Game.Store;

/// <summary>The transactions already credited, kept in the profile so that the store's repeated delivery of one credits nothing.</summary>
public static class PurchaseTransactions
{
    /// <summary>How many identifiers are kept; the oldest go first.</summary>
    public const int Capacity = 500;

    public static bool IsCredited(IPreferenceStore store, string transactionId) =>
        store.ReadStringList(ProfileKeys.PurchaseTransactions).Contains(transactionId, StringComparer.Ordinal);

    /// <summary>Adds the identifier; the caller commits the store with the credit.</summary>
    public static void Record(IPreferenceStore store, string transactionId)
    {
        var ids = store.ReadStringList(ProfileKeys.PurchaseTransactions);
        ids.Add(transactionId);
        if (ids.Count > Capacity)
        {
            ids.RemoveRange(0, ids.Count - Capacity);
        }

        store.WriteStringList(ProfileKeys.PurchaseTransactions, ids);
    }
}
