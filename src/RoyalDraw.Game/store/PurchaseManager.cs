using System.Globalization;
using RoyalDraw.Engine.Audio;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Events;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Economy;
using RoyalDraw.Game.Services;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Store;

/// <summary>
/// Credits completed purchases and keeps the player's purchase statistics. A delivered purchase is credited,
/// recorded by its transaction, counted in the statistics and makes the player a payer in one save of the
/// profile; only then is the store told that the transaction is done, so a delivery the store repeats (after a
/// crash, or twice by mistake) credits nothing.
/// </summary>
public class PurchaseManager : Component
{
    public const string FailureTitle = "Purchasing Not Available";
    public const string FailureSummary = "We were unable to process your request. Please check your connection or try again in 30 minutes";

    private static readonly Notification PurchaseCompleteNotification = new(nameof(OnPurchaseComplete));

    /// <summary>A purchase completed.</summary>
    public static event Action OnPurchaseComplete
    {
        add => PurchaseCompleteNotification.Subscribe(value);
        remove => PurchaseCompleteNotification.Unsubscribe(value);
    }

    /// <summary>The manager of the current world, once one has started.</summary>
    public static PurchaseManager? Instance => WorldLocal.Get<PurchaseManager>();

    /// <summary>The purchase location reported with every purchase.</summary>
    public static string LastLocation { get; set; } = "default";

    /// <summary>Set by every completed purchase; read and cleared by <see cref="HasPurchase"/>.</summary>
    public static bool RecentPurchase
    {
        get => Flag.RecentPurchase;
        set => Flag.RecentPurchase = value;
    }

    /// <summary>Played on every completed purchase.</summary>
    public AudioSource? BuySound { get; set; }

    private static PurchaseFlag Flag => WorldLocal.GetOrCreate(static () => new PurchaseFlag());

    private static GameServices Services => GameServices.Current;

    /// <summary>True when a purchase completed since the previous call; the question clears the flag.</summary>
    public static bool HasPurchase()
    {
        var flag = Flag;
        var had = flag.RecentPurchase;
        flag.RecentPurchase = false;
        return had;
    }

    public static float GetPurchaseMax() => PurchaseStatistics.GetPurchaseMax(Preferences.Store);

    public static float GetPurchaseTotalAmount() => PurchaseStatistics.GetPurchaseTotalAmount(Preferences.Store);

    public static float GetPurchaseAverage() => PurchaseStatistics.GetPurchaseAverage(Preferences.Store);

    public static int GetPurchaseTotalCount() => PurchaseStatistics.GetPurchaseTotalCount(Preferences.Store);

    /// <summary>Adds one purchase of the product to the statistics and saves the store.</summary>
    public static void UpdatePurchaseStats(Product product)
    {
        ArgumentNullException.ThrowIfNull(product);
        var store = Preferences.Store;
        PurchaseStatistics.Record(store, (float)product.LocalizedPrice);
        store.Save();
    }

    /// <summary>Buys a product through the purchase service; <paramref name="completed"/> runs after the purchase has been credited.</summary>
    public void Buy(string productId, Action<Product>? completed = null)
    {
        Log.Info("Purchase " + productId);
        Services.Purchases.Purchase(
            productId,
            receipt =>
            {
                if (PurchaseComplete(receipt))
                {
                    completed?.Invoke(receipt.Product);
                }
            },
            OnPurchaseFailed);
    }

    /// <summary>
    /// Credits a delivered purchase, once per transaction. True when it was credited now; false for a
    /// transaction credited before (which is acknowledged again and pays nothing) or one that could not be credited.
    /// </summary>
    public bool PurchaseComplete(PurchaseReceipt receipt)
    {
        ArgumentNullException.ThrowIfNull(receipt);
        var product = receipt.Product;
        var id = receipt.TransactionId;
        var store = Preferences.Store;
        if (id.Length > 0 && PurchaseTransactions.IsCredited(store, id))
        {
            Log.Warning($"The purchase {id} of {product.Id} was credited before; the repeated delivery pays nothing.");
            Services.Purchases.FinishTransaction(id);
            return false;
        }

        var wallet = World.GetService<Wallet>();
        if (wallet == null || product.PayoutQuantity <= 0)
        {
            // Left unacknowledged, the store delivers it again once there is somewhere to credit it.
            Log.Error($"The purchase {id} of {product.Id} cannot be credited now; it stays with the store.");
            return false;
        }

        // The transaction and the statistics are written first, so the credit's save takes them along.
        if (id.Length > 0)
        {
            PurchaseTransactions.Record(store, id);
        }
        else
        {
            Log.Warning($"The purchase of {product.Id} came without a transaction identifier.");
        }

        PurchaseStats.AddPurchase(product.Id);
        PurchaseStatistics.Record(store, (float)product.LocalizedPrice);
        RecentPurchase = true;
        wallet.Credit(product.PayoutQuantity, "the purchase of " + product.Id);
        if (!wallet.SavePending)
        {
            Services.Purchases.FinishTransaction(id);
        }
        else
        {
            Log.Error($"The purchase {id} could not be saved; the store will deliver it again and it is credited then.");
        }

        Report(product);
        RaisePurchaseComplete();
        BuySound?.Play();
        EngineEvents.RaiseUIPurchaseCompleteDialog();
        return true;
    }

    /// <summary>
    /// A failure shows the failure message and changes nothing; a purchase the player cancelled is no failure,
    /// so it closes with no message.
    /// </summary>
    public void OnPurchaseFailed(Product? product, PurchaseFailureReason reason)
    {
        Log.Info($"Purchase of {product?.Id ?? "an unknown product"} failed: {reason}");
        if (reason == PurchaseFailureReason.UserCancelled)
        {
            return;
        }

        var dialog = DialogManager.Instance?.OpenCustomDialog<AwardMessageDialog>();
        dialog?.Show(FailureTitle, FailureSummary);
    }

    public void RestorePurchases()
    {
        if (OperatingSystem.IsIOS() || OperatingSystem.IsMacOS())
        {
            Log.Info("RestorePurchases started ...");
            return;
        }

        Log.Info("RestorePurchases FAIL. Not supported on this platform. Current = " + Environment.OSVersion.Platform);
    }

    internal static void RaisePurchaseComplete() => PurchaseCompleteNotification.Raise();

    protected override void Awake()
    {
        if (WorldLocal.Get<PurchaseManager>() == null)
        {
            WorldLocal.Set(this);
        }

        if (Services.Purchases is OfflineServices)
        {
            Services.Purchases = new TestStore(EditionSettings.Shipped.Products);
        }
    }

    protected override void OnDestroy()
    {
        if (WorldLocal.Get<PurchaseManager>() == this)
        {
            WorldLocal.Set<PurchaseManager>(null);
        }
    }

    private static void Report(Product product)
    {
        Services.Analytics.CustomEvent("economy.completePurchase", new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            ["productId"] = product.Id,
            ["location"] = LastLocation,
        });

        // The revenue is the price as an amount: the price text carries a currency sign and a local number form.
        Services.Attribution.TrackEvent("af_purchase", new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["af_content_id"] = product.Id,
            ["af_currency"] = product.IsoCurrencyCode,
            ["af_revenue"] = product.LocalizedPrice.ToString(CultureInfo.InvariantCulture),
            ["af_quantity"] = "1",
        });
    }
}
