namespace RoyalDraw.Game.Core;

/// <summary>The video poker table with one hand.</summary>
public class VideoPokerState : ZoGameState
{
    public override void OnEnterState()
    {
        ZoEngineNotifications.RaiseVideoPokerState(true);
        base.OnEnterState();
    }

    public override void OnExitState() => ZoEngineNotifications.RaiseVideoPokerState(false);
}
