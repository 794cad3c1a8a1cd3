using RoyalDraw.Game.Core.Config;

namespace RoyalDraw.Game.Services;

/// <summary>
/// The in-app purchase service: the product catalogue, purchases reported as completed receipts or failures,
/// and the acknowledgement that tells the store a transaction has been credited.
/// </summary>
public interface IPurchaseService
{
    IReadOnlyList<Product> Products { get; }

    /// <summary>The product with the identifier, or null.</summary>
    Product? FindProduct(string productId) => Products.FirstOrDefault(p => string.Equals(p.Id, productId, StringComparison.Ordinal));

    /// <summary>Starts a purchase; exactly one of the callbacks runs, on the main thread, when it ends.</summary>
    void Purchase(string productId, Action<PurchaseReceipt> completed, Action<Product?, PurchaseFailureReason> failed);

    /// <summary>The transaction has been credited and saved; the store stops delivering it.</summary>
    void FinishTransaction(string transactionId);
}
