/*
 * Shares its signal with the other keno states, so a move between two keno forms raises false,
 * then true.
 */
using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.Core.States;

/// <summary>Basic keno.</summary>
public class KenoState : GameState
{
    public override void OnEnterState()
    {
        EngineEvents.RaiseKenoState(true);
        base.OnEnterState();
    }

    public override void OnExitState() => EngineEvents.RaiseKenoState(false);
}
