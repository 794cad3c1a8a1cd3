/*
 * Tells listeners true before the base entry requests this game's HUD and screen, then false when
 * the state exits.
 */
using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.Core.States;

/// <summary>The high-or-low card game.</summary>
public class HighOrLowState : ZoGameState
{
    public override void OnEnterState()
    {
        ZoEngineNotifications.RaiseHighOrLowState(true);
        base.OnEnterState();
    }

    public override void OnExitState() => ZoEngineNotifications.RaiseHighOrLowState(false);
}
