namespace RoyalDraw.Game.Services;

/// <summary>What the boot asks of the ad manager: start the ad networks, then show the start-up interstitial or offer.</summary>
public interface IAdService
{
    void InitializeAdNetworks();

    void ShowStartupInterstitial();
}
