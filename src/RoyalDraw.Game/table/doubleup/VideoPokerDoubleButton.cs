using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.Table.DoubleUp;

/// <summary>The table's DOUBLE button: a click asks the table for the double-up game.</summary>
public class VideoPokerDoubleButton : Component
{
    public void OnDoubleClick() => GameEvents.RaiseVideoPokerDoubleUpEvent();
}
