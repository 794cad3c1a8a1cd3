/*
 * Puts one recorder in place of the boot services, so a test can ask which service calls were
 * made, how often and at what frame time. Install sets the same instance in seven slots of
 * GameServices.Current. From then on the recorded calls go through Note into Calls, and Names,
 * TimeOf and CountOf read that list back in call order.
 */
using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Services;

namespace RoyalDraw.Tests.Support;

/// <summary>Stands in for every boot service and notes each call with the frame time it came at.</summary>
internal sealed class RecordingServices(World world)
    : IAdService, ILocalNotificationService, ISupportAwardService, IRemoteSettingsService, ISocialNetworkService, IStartupDialogs, IDialogManager
{
    public List<(string Call, double Time)> Calls { get; } = [];

    public event Action? Updated;

    public IEnumerable<string> Names => Calls.Select(c => c.Call);

    /// <summary>
    /// Gives the time of the earliest matching call, and throws when there was none.
    /// </summary>
    public double TimeOf(string call) => Calls.First(c => c.Call == call).Time;

    public int CountOf(string call) => Calls.Count(c => c.Call == call);

    /// <summary>Installs the recorder as every service of the world.</summary>
    public RecordingServices Install()
    {
        var services = GameServices.Current;
        services.Ads = this;
        services.Notifications = this;
        services.SupportAwards = this;
        services.RemoteSettings = this;
        services.SocialNetwork = this;
        services.StartupDialogs = this;
        services.DialogManager = this;
        return this;
    }

    public void RaiseUpdated() => Updated?.Invoke();

    public void InitializeAdNetworks() => Note(nameof(InitializeAdNetworks));

    public void ShowStartupInterstitial() => Note(nameof(ShowStartupInterstitial));

    public void ShowLobbyInterstitial() => Note(nameof(ShowLobbyInterstitial));

    /// <summary>
    /// Explicit, because two of the interfaces have an Initialize; separate names keep the two
    /// calls apart in the record.
    /// </summary>
    void ILocalNotificationService.Initialize() => Note("InitializeNotifications");

    public void ScheduleNotifications() => Note(nameof(ScheduleNotifications));

    public void CheckForSupportAwards() => Note(nameof(CheckForSupportAwards));

    /// <summary>
    /// Answers null for every key and leaves no record.
    /// </summary>
    public string? GetString(string key) => null;

    void ISocialNetworkService.Initialize() => Note("InitializeSocialNetwork");

    public void SubscribeOpeningEvents() => Note(nameof(SubscribeOpeningEvents));

    public void LoadDialogCatalogue() => Note(nameof(LoadDialogCatalogue));

    public void SwitchHUD(Template? hudLayout) => Note(nameof(SwitchHUD) + " " + (hudLayout?.Path ?? "(none)"));

    /// <summary>
    /// The time is read from the world at the moment of the call.
    /// </summary>
    private void Note(string call) => Calls.Add((call, world.Time.Time));
}
