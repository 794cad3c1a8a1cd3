namespace RoyalDraw.Game.Services;

/// <summary>What the application asks of the social-network manager at creation and on every resume.</summary>
public interface ISocialNetworkService
{
    void Initialize();
}
