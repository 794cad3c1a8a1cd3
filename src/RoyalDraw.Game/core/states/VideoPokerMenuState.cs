using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.Core.States;

/// <summary>The video poker lobby, where the variant and the hand count are chosen.</summary>
public class VideoPokerMenuState : ZoGameState
{
    public override void OnEnterState()
    {
        ZoEngineNotifications.RaiseVideoPokerMenuState(true);
        base.OnEnterState();
    }

    public override void OnExitState() => ZoEngineNotifications.RaiseVideoPokerMenuState(false);
}
