using RoyalDraw.Game.Core.Config;

namespace RoyalDraw.Game.Services;

/// <summary>
/// Stands in for every boot service until its real manager is installed: each call does nothing, the
/// remote settings never change, the store sells nothing and the analytics keep nothing.
/// </summary>
public sealed class OfflineServices : IAdService, ILocalNotificationService, ISupportAwardService, IRemoteSettingsService, ISocialNetworkService, IStartupDialogs,
    IPurchaseService, IAnalyticsService, IAttributionService
{
    public static OfflineServices Instance { get; } = new();

    event Action? IRemoteSettingsService.Updated
    {
        add
        {
        }

        remove
        {
        }
    }

    public void InitializeAdNetworks()
    {
    }

    public void ShowStartupInterstitial()
    {
    }

    public void Initialize()
    {
    }

    public void ScheduleNotifications()
    {
    }

    public void CheckForSupportAwards()
    {
    }

    public string? GetString(string key) => null;

    public void SubscribeOpeningEvents()
    {
    }

    public IReadOnlyList<Product> Products => [];

    public void Purchase(string productId, Action<PurchaseReceipt> completed, Action<Product?, PurchaseFailureReason> failed)
    {
        ArgumentNullException.ThrowIfNull(failed);
        failed(null, PurchaseFailureReason.PurchasingUnavailable);
    }

    public void FinishTransaction(string transactionId)
    {
    }

    public void CustomEvent(string name, IReadOnlyDictionary<string, object?> fields)
    {
    }

    public void Start(string developerKey, string appId, string? customerUserId)
    {
    }

    public void TrackEvent(string name, IReadOnlyDictionary<string, string> values)
    {
    }
}
