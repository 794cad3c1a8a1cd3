using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.Table;

/// <summary>A button that asks for a higher bet.</summary>
public class RaiseBetButton : Component
{
    public void OnClick() => GameEvents.RaiseRaiseBetEvent();
}
