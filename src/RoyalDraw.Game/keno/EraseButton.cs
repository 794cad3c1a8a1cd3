using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.Keno;

/// <summary>ERASE: tells the keno screen to clear the current card.</summary>
public class EraseButton : Component
{
    public void OnClick() => GameEvents.RaiseEraseEvent();
}
