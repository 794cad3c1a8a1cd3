using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.Core.States;

/// <summary>The video poker table with one hand.</summary>
public class VideoPokerState : GameState
{
    public override void OnEnterState()
    {
        EngineEvents.RaiseVideoPokerState(true);
        // Without this call the signal would still go out, but the HUD, screen, Setup and Entered
        // would all be skipped.
        base.OnEnterState();
    }

    public override void OnExitState() => EngineEvents.RaiseVideoPokerState(false);
}
