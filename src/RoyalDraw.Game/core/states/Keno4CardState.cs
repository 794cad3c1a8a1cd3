using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.Core.States;

/// <summary>Keno with four cards at once; it announces itself as keno.</summary>
public class Keno4CardState : GameState
{
    public override void OnEnterState()
    {
        EngineEvents.RaiseKenoState(true);
        base.OnEnterState();
    }

    public override void OnExitState() => EngineEvents.RaiseKenoState(false);
}
