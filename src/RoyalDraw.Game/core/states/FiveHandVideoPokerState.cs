/*
 * Signals true on entry, ahead of the base call that swaps HUD and screen, and false on exit
 * through the same notification.
 */
using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.Core.States;

/// <summary>The video poker table with five hands.</summary>
public class FiveHandVideoPokerState : ZoGameState
{
    public override void OnEnterState()
    {
        ZoEngineNotifications.RaiseFiveHandVideoPokerState(true);
        base.OnEnterState();
    }

    public override void OnExitState() => ZoEngineNotifications.RaiseFiveHandVideoPokerState(false);
}
