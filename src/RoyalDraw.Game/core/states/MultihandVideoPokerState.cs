/*
 * Raises its own notification, separate from the one-hand table's, with true before the base entry
 * shows HUD and screen, false on exit.
 */
using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.Core.States;

/// <summary>The video poker table with three hands.</summary>
public class MultihandVideoPokerState : ZoGameState
{
    public override void OnEnterState()
    {
        ZoEngineNotifications.RaiseMultihandVideoPokerState(true);
        base.OnEnterState();
    }

    public override void OnExitState() => ZoEngineNotifications.RaiseMultihandVideoPokerState(false);
}
