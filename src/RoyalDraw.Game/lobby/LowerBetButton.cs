using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core;

namespace RoyalDraw.Game.Lobby;

/// <summary>A button that asks for a lower bet.</summary>
public class LowerBetButton : Component
{
    public void OnClick() => ZoGameNotifications.RaiseLowerBetEvent();
}
