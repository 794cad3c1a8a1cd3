namespace RoyalDraw.Game.Services;

/// <summary>
/// The ad-mediation service: an interstitial unit and a rewarded-video unit shown at named placements. Readiness,
/// rewards and failures arrive as events on the main thread.
/// </summary>
public interface IAdMediationService
{
    event Action? InterstitialReady;

    event Action? InterstitialClosed;

    event Action<string>? InterstitialShowFailed;

    event Action<string>? RewardedVideoStarted;

    /// <summary>The video at the placement ran to its end: the viewer has earned the reward.</summary>
    event Action<string>? RewardedVideoRewarded;

    /// <summary>The video at the placement was closed, after its reward or early without one.</summary>
    event Action<string>? RewardedVideoClosed;

    event Action<string>? RewardedVideoShowFailed;

    event Action<bool>? RewardedVideoAvailabilityChanged;

    bool IsInterstitialReady { get; }

    bool IsRewardedVideoAvailable { get; }

    void Initialize(string appKey, string? userId);

    void LoadInterstitial();

    void ShowInterstitial(string placement);

    void ShowRewardedVideo(string placement);

    void SetPaused(bool paused);
}
