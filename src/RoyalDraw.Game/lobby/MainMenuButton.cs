using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.Lobby;

/// <summary>Announces the menu event; nothing in the game listens to it yet.</summary>
public class MainMenuButton : Component
{
    public void OnClick() => GameEvents.RaiseMenuEvent();
}
