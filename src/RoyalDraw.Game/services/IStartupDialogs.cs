namespace RoyalDraw.Game.Services;

/// <summary>The dialogs that open themselves on their events (purchase, settings, purchase complete) subscribe once at boot.</summary>
public interface IStartupDialogs
{
    void SubscribeOpeningEvents();
}
