using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.Table.DoubleUp;

/// <summary>A button that asks for the double-up dialog by the open-double-up event.</summary>
public class DoubleButton : Component
{
    public void OnDoubleClick() => GameEvents.RaiseOpenDoubleUpEvent();
}
