using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.Core.States;

/// <summary>Keno with bonus spins; it announces itself as keno.</summary>
public class KenoBonusState : ZoGameState
{
    public override void OnEnterState()
    {
        ZoEngineNotifications.RaiseKenoState(true);
        base.OnEnterState();
    }

    public override void OnExitState() => ZoEngineNotifications.RaiseKenoState(false);
}
