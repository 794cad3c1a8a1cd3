/*
 * Announces the fifty-hand table with true before the base entry switches HUD and screen, and with
 * false when the state exits.
 */
using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.Core.States;

/// <summary>The video poker table with fifty hands.</summary>
public class FiftyHandVideoPokerState : ZoGameState
{
    public override void OnEnterState()
    {
        ZoEngineNotifications.RaiseFiftyHandVideoPokerState(true);
        base.OnEnterState();
    }

    public override void OnExitState() => ZoEngineNotifications.RaiseFiftyHandVideoPokerState(false);
}
