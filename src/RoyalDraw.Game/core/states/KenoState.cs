namespace RoyalDraw.Game.Core;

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
