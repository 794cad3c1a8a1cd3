using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core;

namespace RoyalDraw.Game.Lobby;

/// <summary>A button that asks for a higher bet.</summary>
public class RaiseBetButton : Component
{
    public void OnClick() => ZoGameNotifications.RaiseRaiseBetEvent();
}
