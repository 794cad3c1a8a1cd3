/*
 * Reports the slots menu, separately from a slot machine, with true before the base entry and
 * false on exit.
 */
using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.Core.States;

/// <summary>The slots room menu.</summary>
public class SlotsMenuState : ZoGameState
{
    public override void OnEnterState()
    {
        ZoEngineNotifications.RaiseSlotsMenuState(true);
        base.OnEnterState();
    }

    public override void OnExitState() => ZoEngineNotifications.RaiseSlotsMenuState(false);
}
