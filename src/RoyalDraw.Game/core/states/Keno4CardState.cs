using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.Core.States;

/// <summary>Keno with four cards at once; it announces itself as keno.</summary>
public class Keno4CardState : ZoGameState
{
    public override void OnEnterState()
    {
        ZoEngineNotifications.RaiseKenoState(true);
        base.OnEnterState();
    }

    public override void OnExitState() => ZoEngineNotifications.RaiseKenoState(false);
}
