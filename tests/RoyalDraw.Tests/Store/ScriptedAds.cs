/*
 * Stands in for the ad network without playing anything: showing an ad only adds a line to Shown,
 * and the outcome comes when the test calls Complete, CloseEarly or Fail. Events are raised
 * synchronously, so their handlers have run by the time such a call returns.
 */
using RoyalDraw.Game.Services;

namespace RoyalDraw.Tests.Store;

/// <summary>An ad service the test drives: it notes what was shown and raises the events it is told to.</summary>
internal sealed class ScriptedAds : IAdMediationService
{
    public event Action? InterstitialReady;

    public event Action? InterstitialClosed;

    public event Action<string>? InterstitialShowFailed;

    public event Action<string>? RewardedVideoStarted;

    public event Action<string>? RewardedVideoRewarded;

    public event Action<string>? RewardedVideoClosed;

    public event Action<string>? RewardedVideoShowFailed;

    public event Action<bool>? RewardedVideoAvailabilityChanged;

    public bool IsInterstitialReady { get; set; }

    public bool IsRewardedVideoAvailable { get; set; } = true;

    public List<string> Shown { get; } = [];

    public void Initialize(string appKey, string? userId)
    {
    }

    /// <summary>
    /// Raises the event at once but leaves IsInterstitialReady as the test set it.
    /// </summary>
    public void LoadInterstitial() => InterstitialReady?.Invoke();

    public void ShowInterstitial(string placement) => Shown.Add("interstitial " + placement);

    public void ShowRewardedVideo(string placement)
    {
        Shown.Add("video " + placement);
        RewardedVideoStarted?.Invoke(placement);
    }

    public void Complete(string placement)
    {
        // The reward comes before the close; a close with no reward before it is what CloseEarly
        // plays.
        RewardedVideoRewarded?.Invoke(placement);
        RewardedVideoClosed?.Invoke(placement);
    }

    public void CloseEarly(string placement) => RewardedVideoClosed?.Invoke(placement);

    public void Fail(string error) => RewardedVideoShowFailed?.Invoke(error);

    public void SetPaused(bool paused)
    {
        // Raises all three events whatever the argument, and leaves IsRewardedVideoAvailable
        // unchanged.
        InterstitialClosed?.Invoke();
        InterstitialShowFailed?.Invoke(string.Empty);
        RewardedVideoAvailabilityChanged?.Invoke(false);
    }
}
