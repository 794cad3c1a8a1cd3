using System.Collections;
using System.Globalization;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Routines;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Storage;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Events;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Core.States;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.Services;

namespace RoyalDraw.Game.Core.App;

/// <summary>
/// Takes the game from start to the first screen and runs the application-level work afterwards: the
/// start-up order of the managers, the session count, the periodic profile save, pause and resume.
/// </summary>
public sealed partial class GameApplication : Component
{
    /// <summary>Seconds between the start of the ad networks and the start-up interstitial.</summary>
    public const float StartupInterstitialDelay = 1.5f;

    /// <summary>Seconds between <c>GameDidLoad</c> and the scheduling of the local notifications.</summary>
    public const float NotificationDelay = 3.5f;

    /// <summary>Seconds between the checks for a requested profile save.</summary>
    public const float SaveCheckInterval = 7f;

    public const int TargetFrameRate = 60;

    /// <summary>The build number of the build manifest; empty until it is read.</summary>
    public static string BuildNumber => ApplicationState.Current.BuildNumber;

    /// <summary>The application's version ("1.4"); the build number counts the builds of one version.</summary>
    public static string Version
    {
        get => ApplicationState.Current.Version;
        set => ApplicationState.Current.Version = string.IsNullOrWhiteSpace(value) ? "0" : value.Trim();
    }

    /// <summary>The bundle identifier of the build manifest; empty until it is read.</summary>
    public static string BundleId => ApplicationState.Current.BundleId;

    /// <summary>The player's data folder, logged at start; the executable sets it from its command line.</summary>
    public static string PersistentDataPath
    {
        get => ApplicationState.Current.DataPath ?? DataFolder.Default();
        set => ApplicationState.Current.DataPath = value;
    }

    protected override void Awake()
    {
        Log.Info("Time since start: " + World.Time.UnscaledTime.ToString("0.000", CultureInfo.InvariantCulture));
        Log.Info("DataFolder " + PersistentDataPath);
        Log.Info("Screen Safe Area " + World.Screen.SafeArea);
        GameServices.Current.SocialNetwork.Initialize();
    }

    protected override void Start()
    {
        Log.Info("Start Application");
        var input = World.Input;
        var threshold = input.DragThreshold;
        input.DragThreshold = MathF.Max(threshold, MathF.Truncate(threshold * World.Screen.Dpi / 160f));
        Log.Info("Pixel Threshold: " + input.DragThreshold.ToString(CultureInfo.InvariantCulture));

        // The backend presents without waiting for the display's refresh and paces itself to this rate.
        World.Time.TargetFrameRate = TargetFrameRate;

        ReadBuildManifest();
        LoadProfileFromPrefs();
        StartSession();
        StartRoutine(InitializeGame());
        Repeat(0f, SaveCheckInterval, PeriodicallySaveUserBlob);
    }

    protected override void OnApplicationPause(bool paused)
    {
        Log.Info("OnApplicationPause " + paused);
        if (paused)
        {
            // The process may be ended while in the background; what changed since the last save is kept.
            SaveIfLoaded();
        }
        else
        {
            GameServices.Current.SocialNetwork.Initialize();
        }
    }

    protected override void OnApplicationQuit()
    {
        Log.Info("OnApplicationQuit");
        SaveIfLoaded();
    }

    protected override void OnDestroy()
    {
        GameServices.Current.RemoteSettings.Updated -= OnRemoteSettingsUpdated;
    }

    private static void SaveIfLoaded()
    {
        if (ApplicationState.Current.ProfileLoaded)
        {
            SaveProfileToPrefs();
        }
    }

    private static void OnRemoteSettingsUpdated()
    {
        Log.Info("Remote Settings Udpate Received");
        GameServices.Current.SupportAwards.CheckForSupportAwards();
    }

    private IEnumerator InitializeGame()
    {
        Log.Info("InitializeGame");
        var services = GameServices.Current;
        services.Notifications.Initialize();
        services.Ads.InitializeAdNetworks();
        StartRoutine(ShowStartupInterstitial());
        if (services.StartupDialogs is OfflineServices)
        {
            services.StartupDialogs = new GameStartupDialogs();
        }

        services.StartupDialogs.SubscribeOpeningEvents();

        GameGlobals.GetManager<GameStateManager>()?.PushDefaultGameState();
        EngineEvents.RaiseGameDidLoad();
        StartRoutine(ScheduleNotifications());
        services.DialogManager?.LoadDialogCatalogue();
        ShowPendingProfileNotice();
        yield break;
    }

    private static IEnumerator ShowStartupInterstitial()
    {
        yield return new WaitForSeconds(StartupInterstitialDelay);
        GameServices.Current.Ads.ShowStartupInterstitial();
    }

    private static IEnumerator ScheduleNotifications()
    {
        yield return new WaitForSeconds(NotificationDelay);
        var services = GameServices.Current;
        services.Notifications.ScheduleNotifications();
        services.SupportAwards.CheckForSupportAwards();
        services.RemoteSettings.Updated += OnRemoteSettingsUpdated;
    }
}
