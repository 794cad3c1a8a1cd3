/*
 * Raises the slots notification with true before the base entry, hence before any first-time
 * Setup, and false on exit.
 */
using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.Core.States;

/// <summary>A slot machine.</summary>
public class SlotsState : ZoGameState
{
    public override void OnEnterState()
    {
        ZoEngineNotifications.RaiseSlotsState(true);
        base.OnEnterState();
    }

    public override void OnExitState() => ZoEngineNotifications.RaiseSlotsState(false);
}
