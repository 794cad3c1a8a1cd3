/*
 * Brackets the five-hand table's time as current state with a true and a false signal, leaving HUD
 * and screen to GameState.
 */
using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.Core.States;

/// <summary>The video poker table with five hands.</summary>
public class FiveHandVideoPokerState : GameState
{
    public override void OnEnterState()
    {
        EngineEvents.RaiseFiveHandVideoPokerState(true);
        base.OnEnterState();
    }

    public override void OnExitState() => EngineEvents.RaiseFiveHandVideoPokerState(false);
}
