/*
 * Signals true through EngineEvents when the fifty-hand table is entered and false when it is
 * left, around GameState's display switch.
 */
using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.Core.States;

/// <summary>The video poker table with fifty hands.</summary>
public class FiftyHandVideoPokerState : GameState
{
    public override void OnEnterState()
    {
        EngineEvents.RaiseFiftyHandVideoPokerState(true);
        base.OnEnterState();
    }

    public override void OnExitState() => EngineEvents.RaiseFiftyHandVideoPokerState(false);
}
