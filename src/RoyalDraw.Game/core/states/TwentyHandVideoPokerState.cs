/*
 * Signals true before the base entry, which switches HUD and screen and runs Setup the first time
 * only, and false on exit.
 */
using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.Core.States;

/// <summary>The video poker table with twenty-five hands.</summary>
public class TwentyHandVideoPokerState : ZoGameState
{
    public override void OnEnterState()
    {
        ZoEngineNotifications.RaiseTwentyHandVideoPokerState(true);
        base.OnEnterState();
    }

    public override void OnExitState() => ZoEngineNotifications.RaiseTwentyHandVideoPokerState(false);
}
