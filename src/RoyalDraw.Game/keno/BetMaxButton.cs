using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.Keno;

/// <summary>BET MAX of the keno screen.</summary>
public class BetMaxButton : Component
{
    public void OnClick() => GameEvents.RaiseBetMaxEvent();
}
