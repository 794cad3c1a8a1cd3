namespace RoyalDraw.Game.Services;

/// <summary>
/// Stands in for every boot service until its real manager is installed: each call does nothing, and the
/// remote settings never change.
/// </summary>
public sealed class OfflineServices : IAdService, ILocalNotificationService, ISupportAwardService, IRemoteSettingsService, ISocialNetworkService, IStartupDialogs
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
}
