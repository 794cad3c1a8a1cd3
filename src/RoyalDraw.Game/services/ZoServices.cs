using RoyalDraw.Game.Core.App;

namespace RoyalDraw.Game.Services;

/// <summary>
/// The managers the application talks to at boot, kept per world. Each starts as a stand-in that does
/// nothing; the managers install themselves here when they are created, and tests install recorders.
/// </summary>
public sealed class ZoServices
{
    public IAdService Ads { get; set; } = OfflineServices.Instance;

    public ILocalNotificationService Notifications { get; set; } = OfflineServices.Instance;

    public ISupportAwardService SupportAwards { get; set; } = OfflineServices.Instance;

    public IRemoteSettingsService RemoteSettings { get; set; } = OfflineServices.Instance;

    public ISocialNetworkService SocialNetwork { get; set; } = OfflineServices.Instance;

    public IStartupDialogs StartupDialogs { get; set; } = OfflineServices.Instance;

    /// <summary>The dialog manager, once there is one; without it there is no catalogue to load and no HUD to switch.</summary>
    public IDialogManager? DialogManager { get; set; }

    /// <summary>The services of the current world (of the process when no world is current).</summary>
    public static ZoServices Current => WorldLocal.GetOrCreate(static () => new ZoServices());
}
