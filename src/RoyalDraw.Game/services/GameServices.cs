using RoyalDraw.Game.Core;

namespace RoyalDraw.Game.Services;

/// <summary>
/// The managers the application talks to at boot, kept per world. Each starts as a stand-in that does
/// nothing; the managers install themselves here when they are created, and tests install recorders.
/// </summary>
public sealed class GameServices
{
    public IAdService Ads { get; set; } = OfflineServices.Instance;

    public ILocalNotificationService Notifications { get; set; } = OfflineServices.Instance;

    public ISupportAwardService SupportAwards { get; set; } = OfflineServices.Instance;

    public IRemoteSettingsService RemoteSettings { get; set; } = OfflineServices.Instance;

    public ISocialNetworkService SocialNetwork { get; set; } = OfflineServices.Instance;

    public IStartupDialogs StartupDialogs { get; set; } = OfflineServices.Instance;

    /// <summary>The in-app purchase service; the desktop's test store once the purchase manager has started.</summary>
    public IPurchaseService Purchases { get; set; } = OfflineServices.Instance;

    /// <summary>The ad-mediation service; null until the ad manager has installed one (the desktop's house ads).</summary>
    public IAdMediationService? AdMediation { get; set; }

    public IAnalyticsService Analytics { get; set; } = OfflineServices.Instance;

    public IAttributionService Attribution { get; set; } = OfflineServices.Instance;

    /// <summary>The dialog manager, once there is one; without it there is no catalogue to load and no HUD to switch.</summary>
    public IDialogManager? DialogManager { get; set; }

    /// <summary>The services of the current world (of the process when no world is current).</summary>
    public static GameServices Current => WorldLocal.GetOrCreate(static () => new GameServices());
}
