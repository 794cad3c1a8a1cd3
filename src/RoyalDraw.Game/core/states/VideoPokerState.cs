/*
 * Raises the one-hand table's notification, which the multi-hand states do not use: true before
 * the base entry, false on exit.
 */
using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.Core.States;

/// <summary>The video poker table with one hand.</summary>
public class VideoPokerState : ZoGameState
{
    public override void OnEnterState()
    {
        ZoEngineNotifications.RaiseVideoPokerState(true);
        base.OnEnterState();
    }

    public override void OnExitState() => ZoEngineNotifications.RaiseVideoPokerState(false);
}
