namespace RoyalDraw.Game.Core;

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
