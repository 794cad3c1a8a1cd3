using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.Core.States;

/// <summary>The free-play card table.</summary>
public class FreePlayState : GameState
{
    public override void OnEnterState()
    {
        // Raised before the base call, so handlers run while the previous HUD and screen are still
        // in place.
        EngineEvents.RaiseFreePlayState(true);
        base.OnEnterState();
    }

    public override void OnExitState() => EngineEvents.RaiseFreePlayState(false);
}
