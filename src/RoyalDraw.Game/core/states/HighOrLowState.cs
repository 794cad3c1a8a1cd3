using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.Core.States;

/// <summary>The high-or-low card game.</summary>
public class HighOrLowState : GameState
{
    public override void OnEnterState()
    {
        EngineEvents.RaiseHighOrLowState(true);
        base.OnEnterState();
    }

    /// <summary>
    /// GameStateManager calls this before the next state enters, so this false precedes the next
    /// state's true.
    /// </summary>
    public override void OnExitState() => EngineEvents.RaiseHighOrLowState(false);
}
