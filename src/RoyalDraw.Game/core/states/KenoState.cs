/*
 * Raises the keno notification that other keno states also raise, so the flag alone does not
 * identify this form.
 */
using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.Core.States;

/// <summary>Basic keno.</summary>
public class KenoState : ZoGameState
{
    public override void OnEnterState()
    {
        ZoEngineNotifications.RaiseKenoState(true);
        base.OnEnterState();
    }

    public override void OnExitState() => ZoEngineNotifications.RaiseKenoState(false);
}
