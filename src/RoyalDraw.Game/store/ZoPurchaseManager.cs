using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core.App;
using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.Store;

/// <summary>Credits completed purchases and keeps the player's purchase statistics.</summary>
public class ZoPurchaseManager : Component
{
    private static readonly Notification PurchaseCompleteNotification = new(nameof(OnPurchaseComplete));

    /// <summary>A purchase completed.</summary>
    public static event Action OnPurchaseComplete
    {
        add => PurchaseCompleteNotification.Subscribe(value);
        remove => PurchaseCompleteNotification.Unsubscribe(value);
    }

    /// <summary>Set by every completed purchase; read and cleared by <see cref="HasPurchase"/>.</summary>
    public static bool RecentPurchase
    {
        get => Flag.RecentPurchase;
        set => Flag.RecentPurchase = value;
    }

    private static PurchaseFlag Flag => WorldLocal.GetOrCreate(static () => new PurchaseFlag());

    /// <summary>True when a purchase completed since the previous call; the question clears the flag.</summary>
    public static bool HasPurchase()
    {
        var flag = Flag;
        var had = flag.RecentPurchase;
        flag.RecentPurchase = false;
        return had;
    }

    internal static void RaisePurchaseComplete() => PurchaseCompleteNotification.Raise();
}
