/*
 * Brackets the lobby's time as current state with true before the base entry and false on exit.
 */
using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.Core.States;

/// <summary>The main lobby.</summary>
public class MainState : ZoGameState
{
    public override void OnEnterState()
    {
        ZoEngineNotifications.RaiseMainState(true);
        base.OnEnterState();
    }

    public override void OnExitState() => ZoEngineNotifications.RaiseMainState(false);
}
