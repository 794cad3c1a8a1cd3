namespace RoyalDraw.Game.Store;

/// <summary>What a visit to the video-poker lobby shows.</summary>
public enum LobbyAd
{
    None,
    Interstitial,
    Video,
}
