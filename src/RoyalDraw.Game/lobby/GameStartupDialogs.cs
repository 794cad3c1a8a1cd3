using RoyalDraw.Game.Services;

namespace RoyalDraw.Game.Lobby;

/// <summary>Subscribes the dialogs that open themselves on their events, once at boot.</summary>
public sealed class GameStartupDialogs : IStartupDialogs
{
    public void SubscribeOpeningEvents() => SettingsDialog.HookEngineEvent();
}
