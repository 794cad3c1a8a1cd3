using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.Table;

/// <summary>A button that asks for a lower bet.</summary>
public class LowerBetButton : Component
{
    public void OnClick() => GameEvents.RaiseLowerBetEvent();
}
