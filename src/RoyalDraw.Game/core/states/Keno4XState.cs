using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.Core.States;

/// <summary>Keno with the 4X ball multiplier; it announces itself as keno.</summary>
public class Keno4XState : GameState
{
    public override void OnEnterState()
    {
        EngineEvents.RaiseKenoState(true);
        base.OnEnterState();
    }

    public override void OnExitState() => EngineEvents.RaiseKenoState(false);
}
