using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.Lobby;

/// <summary>The menu button of the tables and keno: each screen leaves for the video-poker lobby when it hears it.</summary>
public class VideoPokerMenuButton : Component
{
    public void OnMenuClick() => GameEvents.RaiseVideoPokerMenuEvent();
}
