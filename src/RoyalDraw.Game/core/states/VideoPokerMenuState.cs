using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.Core.States;

/// <summary>The video poker lobby, where the variant and the hand count are chosen.</summary>
public class VideoPokerMenuState : GameState
{
    public override void OnEnterState()
    {
        EngineEvents.RaiseVideoPokerMenuState(true);
        base.OnEnterState();
    }

    public override void OnExitState() => EngineEvents.RaiseVideoPokerMenuState(false);
}
