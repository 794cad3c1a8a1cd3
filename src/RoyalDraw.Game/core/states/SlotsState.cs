using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.Core.States;

/// <summary>A slot machine.</summary>
public class SlotsState : GameState
{
    public override void OnEnterState()
    {
        EngineEvents.RaiseSlotsState(true);
        base.OnEnterState();
    }

    /// <summary>
    /// The base method is empty, so nothing is lost by not calling it; code added there would be
    /// skipped here.
    /// </summary>
    public override void OnExitState() => EngineEvents.RaiseSlotsState(false);
}
