namespace RoyalDraw.Game.Services;

/// <summary>What the game asks of the ad manager: start the ad networks, the start-up interstitial or offer, and the lobby's interstitial.</summary>
public interface IAdService
{
    void InitializeAdNetworks();

    void ShowStartupInterstitial();

    /// <summary>Shows an interstitial on entering the video-poker lobby, when the player is due one; nothing without an ad manager.</summary>
    void ShowLobbyInterstitial()
    {
    }
}
