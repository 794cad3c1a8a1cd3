using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.Core.States;

/// <summary>The slots room menu.</summary>
public class SlotsMenuState : GameState
{
    public override void OnEnterState()
    {
        EngineEvents.RaiseSlotsMenuState(true);
        // Switches the HUD, then the screen, runs Setup on the first entry and raises Entered
        // last.
        base.OnEnterState();
    }

    public override void OnExitState() => EngineEvents.RaiseSlotsMenuState(false);
}
