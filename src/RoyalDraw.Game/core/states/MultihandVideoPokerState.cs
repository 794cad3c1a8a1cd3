/*
 * Tells listeners when the three-hand table becomes current and when it stops, then lets GameState
 * show its HUD and screen.
 */
using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.Core.States;

/// <summary>The video poker table with three hands.</summary>
public class MultihandVideoPokerState : GameState
{
    public override void OnEnterState()
    {
        EngineEvents.RaiseMultihandVideoPokerState(true);
        base.OnEnterState();
    }

    public override void OnExitState() => EngineEvents.RaiseMultihandVideoPokerState(false);
}
