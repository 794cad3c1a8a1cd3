/*
 * Raises the free-play notification with true before the base entry starts the screen switch, and
 * with false on exit.
 */
using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.Core.States;

/// <summary>The free-play card table.</summary>
public class FreePlayState : ZoGameState
{
    public override void OnEnterState()
    {
        ZoEngineNotifications.RaiseFreePlayState(true);
        base.OnEnterState();
    }

    public override void OnExitState() => ZoEngineNotifications.RaiseFreePlayState(false);
}
