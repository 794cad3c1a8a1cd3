using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.Core.States;

/// <summary>The video poker table with ten hands (and any count without a state of its own).</summary>
public class TenHandVideoPokerState : GameState
{
    public override void OnEnterState()
    {
        EngineEvents.RaiseTenHandVideoPokerState(true);
        base.OnEnterState();
    }

    public override void OnExitState() => EngineEvents.RaiseTenHandVideoPokerState(false);
}
