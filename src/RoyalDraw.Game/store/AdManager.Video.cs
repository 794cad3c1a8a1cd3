/*
 * Runs rewarded videos from request to payout, and ties the ad manager to its world and to the
 * mediation service's events. Awake fills service slots that are empty or still offline, Start
 * subscribes to the mediation service, Update keeps trying a pending start-up interstitial, and
 * OnDestroy undoes the subscription and the registration. The pending reward lives in _reward:
 * ShowRewarded sets it, and the rewarded, closed and failed handlers clear it. Only the rewarded
 * handler pays, and only when the placement matches.
 */
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Services;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Store;

/// <summary>Rewarded videos, the ad service's events, and the manager's place in the world.</summary>
public sealed partial class AdManager
{
    /// <summary>True while a rewarded video asked for by a request is on its way or showing.</summary>
    public bool HasRewardRequest => _reward != null;

    /// <summary>
    /// The tag plays no part: the answer is the same for every placement, and false when there is
    /// no mediation service.
    /// </summary>
    public bool IsRewardedAdAvailable(string tag) => Mediation?.IsRewardedVideoAvailable == true;

    /// <summary>
    /// Shows a rewarded video at the placement; <paramref name="callback"/> runs once, if that video is watched
    /// to its end. Without a video the player is told so and nothing is kept.
    /// </summary>
    public void ShowRewarded(string placement, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var mediation = Mediation;
        if (mediation is not { IsRewardedVideoAvailable: true })
        {
            _reward = null;
            ShowMessage(NoVideosTitle);
            return;
        }

        // The request must stand before the video is shown, because the service can raise its
        // events inside that call. HouseAds reports a failed show that way, and OnVideoFailed then
        // has to find the request to drop it.
        _reward = new RewardRequest(placement, callback);
        mediation.ShowRewardedVideo(placement);
    }

    /// <summary>
    /// Sets no request, so a video watched to its end here pays nothing; OnVideoRewarded only logs
    /// and reports it.
    /// </summary>
    public void ShowMoreGames()
    {
        var mediation = Mediation;
        if (mediation is { IsRewardedVideoAvailable: true })
        {
            mediation.ShowRewardedVideo(PlacementName.MoreGames);
        }
        else
        {
            ShowMessage(NoGamesTitle);
        }
    }

    protected override void Awake()
    {
        // The first manager in a world keeps the slot; a later one leaves it alone, and OnDestroy
        // empties it only for the manager that holds it.
        if (WorldLocal.Get<AdManager>() == null)
        {
            WorldLocal.Set(this);
        }

        var services = Services;
        if (services.Ads is OfflineServices)
        {
            services.Ads = this;
        }

        // This has to happen before Start, which subscribes to whatever mediation service is set
        // by then. A service put in place earlier is kept.
        if (services.AdMediation == null)
        {
            var settings = EditionSettings.Shipped;
            services.AdMediation = new HouseAds(settings.InterstitialSeconds, settings.VideoAdSeconds, settings.HouseAdsNoVideo);
        }

        // One event log serves as both analytics and attribution. Without a data folder to write
        // to, both stay as they were.
        if (services.Analytics is OfflineServices && World.GetService<IAppFacts>()?.DataFolder is { } folder)
        {
            var events = new EventFileLog(folder, World.Clock);
            services.Analytics = events;
            services.Attribution = events;
        }
    }

    protected override void Start() => Subscribe(Mediation);

    protected override void Update()
    {
        if (_startupAdDeadline != null)
        {
            TryStartupAd();
        }
    }

    protected override void OnApplicationPause(bool paused) => Mediation?.SetPaused(paused);

    protected override void OnDestroy()
    {
        Subscribe(null);
        if (WorldLocal.Get<AdManager>() == this)
        {
            WorldLocal.Set<AdManager>(null);
        }
    }

    private static void ShowMessage(string title) =>
        DialogManager.Instance?.OpenCustomDialog<AwardMessageDialog>()?.Show(title, TryLaterSummary);

    private static void Report(string name, bool rewarded, string placement) =>
        Services.Analytics.CustomEvent(name, new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            ["rewarded"] = rewarded,
            ["network"] = EditionSettings.Shipped.AdNetworkLabel,
            ["placement"] = placement,
        });

    /// <summary>Shows the start-up interstitial once it is ready and the player is in a lobby and still due one; gives up when its window has passed.</summary>
    private void TryStartupAd()
    {
        // The rules are asked again on every try, since a player who buys something while the ad
        // is awaited is no longer due one. A request made at 12 s may show until 42 s; the first
        // try after that clears the deadline and ends the polling.
        if (World.Time.UnscaledTime > _startupAdDeadline || !Rules.InterstitialAllowed(Context()))
        {
            _startupAdDeadline = null;
            return;
        }

        var mediation = Mediation;
        // An open dialog or a state outside the lobby only postpones the ad: the deadline stays
        // and the next frame tries again.
        if (mediation is { IsInterstitialReady: true } && InLobby() && (DialogManager.Instance?.ActiveDialogCount ?? 0) == 0)
        {
            _startupAdDeadline = null;
            mediation.ShowInterstitial(PlacementName.Startup);
        }
    }

    /// <summary>
    /// Moves the handlers from the service held in _subscribed to the given one; null only
    /// detaches. Detaching first keeps a repeated call from hooking the same service twice, which
    /// would handle each event twice.
    /// </summary>
    private void Subscribe(IAdMediationService? mediation)
    {
        if (_subscribed != null)
        {
            _subscribed.InterstitialClosed -= OnInterstitialDone;
            _subscribed.InterstitialShowFailed -= OnInterstitialFailed;
            _subscribed.RewardedVideoStarted -= OnVideoStarted;
            _subscribed.RewardedVideoRewarded -= OnVideoRewarded;
            _subscribed.RewardedVideoClosed -= OnVideoClosed;
            _subscribed.RewardedVideoShowFailed -= OnVideoFailed;
        }

        _subscribed = mediation;
        if (mediation != null)
        {
            mediation.InterstitialClosed += OnInterstitialDone;
            mediation.InterstitialShowFailed += OnInterstitialFailed;
            mediation.RewardedVideoStarted += OnVideoStarted;
            mediation.RewardedVideoRewarded += OnVideoRewarded;
            mediation.RewardedVideoClosed += OnVideoClosed;
            mediation.RewardedVideoShowFailed += OnVideoFailed;
        }
    }

    /// <summary>
    /// Showing an interstitial uses up the loaded one, so the next is requested as soon as this one
    /// closes.
    /// </summary>
    private void OnInterstitialDone() => Mediation?.LoadInterstitial();

    private void OnInterstitialFailed(string error) => Mediation?.LoadInterstitial();

    private void OnVideoStarted(string placement) => Report("ads.adStart", false, placement);

    private void OnVideoRewarded(string placement)
    {
        // The request is taken out before its callback runs, so it can pay only once, and the
        // closed event that follows a completed video finds nothing to drop.
        var request = _reward;
        _reward = null;
        if (request != null && request.Placement == placement)
        {
            request.Reward();
        }
        else
        {
            Log.Info("rewarded callback is null");
        }

        // Sent for every completed video, whether or not a request was paid.
        Report("ads.adComplete", true, placement);
    }

    /// <summary>
    /// HouseAds raises the rewarded event before the closed one, so a request still standing here
    /// means the video ended early.
    /// </summary>
    private void OnVideoClosed(string placement)
    {
        if (_reward != null && _reward.Placement == placement)
        {
            Log.Info($"The video at {placement} was closed before its end; it pays nothing.");
            _reward = null;
        }
    }

    /// <summary>
    /// The event carries no placement, so whichever request is standing is dropped.
    /// </summary>
    private void OnVideoFailed(string error)
    {
        _reward = null;
        ShowMessage(NoVideosTitle);
    }
}
