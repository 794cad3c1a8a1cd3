/*
 * Announces the twenty-five-hand table under the TwentyHand event, true before GameState switches
 * the display and false on leaving.
 */
using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.Core.States;

/// <summary>The video poker table with twenty-five hands.</summary>
public class TwentyHandVideoPokerState : GameState
{
    public override void OnEnterState()
    {
        EngineEvents.RaiseTwentyHandVideoPokerState(true);
        base.OnEnterState();
    }

    public override void OnExitState() => EngineEvents.RaiseTwentyHandVideoPokerState(false);
}
