namespace RoyalDraw.Game.Core;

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
