using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.Core.States;

/// <summary>The keno form the keno buttons fall back to, with a keno screen of its own; it announces itself as keno.</summary>
public class Keno20CardState : GameState
{
    public override void OnEnterState()
    {
        EngineEvents.RaiseKenoState(true);
        base.OnEnterState();
    }

    public override void OnExitState() => EngineEvents.RaiseKenoState(false);
}
