using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core;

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

    internal static void RaisePurchaseComplete() => PurchaseCompleteNotification.Raise();
}
