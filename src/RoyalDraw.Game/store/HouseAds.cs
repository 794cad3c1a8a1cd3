using RoyalDraw.Engine.Diagnostics;

namespace RoyalDraw.Game.Store;

/// <summary>
/// The desktop's ad service: house ads drawn by the game itself. An interstitial is a full-screen invitation to
/// another room with a countdown before it can be closed; a rewarded video is a full-screen panel whose progress
/// bar runs for the video's length, pays when it completes and pays nothing when closed early. A setting makes it
/// report that no video is available.
/// </summary>
public sealed class HouseAds(float interstitialSeconds, float videoSeconds, bool noVideo) : Services.IAdMediationService
{
    private HouseAdPanel? _showing;
    private bool _interstitialLoaded;

    public event Action? InterstitialReady;

    public event Action? InterstitialClosed;

    public event Action<string>? InterstitialShowFailed;

    public event Action<string>? RewardedVideoStarted;

    public event Action<string>? RewardedVideoRewarded;

    public event Action<string>? RewardedVideoClosed;

    public event Action<string>? RewardedVideoShowFailed;

    public event Action<bool>? RewardedVideoAvailabilityChanged;

    public bool IsInterstitialReady => _interstitialLoaded && !Showing;

    public bool IsRewardedVideoAvailable => !noVideo && !Showing;

    /// <summary>True while a house ad is on screen.</summary>
    public bool Showing => _showing is { IsDestroyed: false };

    public void Initialize(string appKey, string? userId) => Log.Info("House ads ready" + (userId == null ? string.Empty : " for " + Log.ShortId(userId)));

    public void LoadInterstitial()
    {
        if (_interstitialLoaded)
        {
            return;
        }

        // The house ads are drawn by the game, so one is ready as soon as it is asked for.
        _interstitialLoaded = true;
        InterstitialReady?.Invoke();
    }

    public void ShowInterstitial(string placement)
    {
        if (!IsInterstitialReady)
        {
            InterstitialShowFailed?.Invoke("No interstitial is ready.");
            return;
        }

        _interstitialLoaded = false;
        _showing = HouseAdPanel.ShowInterstitial(placement, interstitialSeconds, () =>
        {
            _showing = null;
            InterstitialClosed?.Invoke();
        });
    }

    public void ShowRewardedVideo(string placement)
    {
        if (!IsRewardedVideoAvailable)
        {
            RewardedVideoShowFailed?.Invoke(noVideo ? "No video is available." : "A house ad is already showing.");
            return;
        }

        _showing = HouseAdPanel.ShowVideo(placement, videoSeconds, PlacementName.PaysReward(placement), completed =>
        {
            _showing = null;
            if (completed)
            {
                RewardedVideoRewarded?.Invoke(placement);
            }

            RewardedVideoClosed?.Invoke(placement);
            RewardedVideoAvailabilityChanged?.Invoke(IsRewardedVideoAvailable);
        });
        RewardedVideoStarted?.Invoke(placement);
        RewardedVideoAvailabilityChanged?.Invoke(false);
    }

    public void SetPaused(bool paused)
    {
    }
}
