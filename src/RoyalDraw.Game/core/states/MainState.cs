using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.Core.States;

/// <summary>The main lobby.</summary>
public class MainState : GameState
{
    public override void OnEnterState()
    {
        // Raised on every entry, also when a pop uncovers this state again, whereas Setup runs
        // only once.
        EngineEvents.RaiseMainState(true);
        base.OnEnterState();
    }

    public override void OnExitState() => EngineEvents.RaiseMainState(false);
}
