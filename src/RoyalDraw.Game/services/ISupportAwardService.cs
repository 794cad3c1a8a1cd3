namespace RoyalDraw.Game.Services;

/// <summary>Looks for support awards published for the player and pays out the new ones.</summary>
public interface ISupportAwardService
{
    void CheckForSupportAwards();
}
