using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Services;

namespace RoyalDraw.Game.Store;

/// <summary>
/// The desktop's purchase service: a test store over the edition's product catalogue. Every purchase is put to
/// the player on the store's own panel, which says that no money is charged; Confirm completes it with a fresh
/// transaction identifier, Cancel reports a cancelled purchase. Transactions stay pending until acknowledged.
/// </summary>
public sealed class TestStore : IPurchaseService
{
    private readonly List<string> _pending = [];
    private TestStorePanel? _open;

    public TestStore(IReadOnlyList<Product> products)
    {
        Products = products;
    }

    public IReadOnlyList<Product> Products { get; }

    /// <summary>The transactions delivered and not yet acknowledged.</summary>
    public IReadOnlyList<string> PendingTransactions => _pending;

    public void Purchase(string productId, Action<PurchaseReceipt> completed, Action<Product?, PurchaseFailureReason> failed)
    {
        ArgumentNullException.ThrowIfNull(completed);
        ArgumentNullException.ThrowIfNull(failed);
        var product = ((IPurchaseService)this).FindProduct(productId);
        if (product == null)
        {
            Log.Warning($"The test store has no product {productId}.");
            failed(null, PurchaseFailureReason.ProductUnavailable);
            return;
        }

        if (_open is { IsAttached: true, IsDestroyed: false })
        {
            failed(product, PurchaseFailureReason.ExistingPurchasePending);
            return;
        }

        _open = TestStorePanel.Show(
            product,
            () =>
            {
                _open = null;
                var receipt = new PurchaseReceipt(product, "test-" + Guid.NewGuid().ToString("N"));
                _pending.Add(receipt.TransactionId);
                completed(receipt);
            },
            () =>
            {
                _open = null;
                failed(product, PurchaseFailureReason.UserCancelled);
            });
    }

    public void FinishTransaction(string transactionId) => _pending.Remove(transactionId);
}
