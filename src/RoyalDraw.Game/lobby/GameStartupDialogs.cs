using RoyalDraw.Game.Services;
using RoyalDraw.Game.Store;

namespace RoyalDraw.Game.Lobby;

/// <summary>Subscribes the dialogs that open themselves on their events, once at boot.</summary>
public sealed class GameStartupDialogs : IStartupDialogs
{
    public void SubscribeOpeningEvents()
    {
        SettingsDialog.HookEngineEvent();
        StoreDialogs.HookEngineEvents();
    }
}
