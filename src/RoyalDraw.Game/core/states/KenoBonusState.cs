using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.Core.States;

/// <summary>Keno with bonus spins; it announces itself as keno.</summary>
public class KenoBonusState : GameState
{
    public override void OnEnterState()
    {
        EngineEvents.RaiseKenoState(true);
        base.OnEnterState();
    }

    public override void OnExitState() => EngineEvents.RaiseKenoState(false);
}
