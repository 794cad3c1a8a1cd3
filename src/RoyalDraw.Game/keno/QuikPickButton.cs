using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.Keno;

/// <summary>QUICK PICK: tells the keno screen to pick the current card's numbers.</summary>
public class QuikPickButton : Component
{
    public void OnClick() => GameEvents.RaiseQuikPickEvent();
}
