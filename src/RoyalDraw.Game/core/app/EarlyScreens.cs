using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core.States;

namespace RoyalDraw.Game.Core.App;

/// <summary>
/// Builds the screens of a few states once the first frame is on screen, one screen a frame, so the first
/// frame waits for none of them and whatever reaches into them soon after start finds them.
/// </summary>
public sealed class EarlyScreens(IReadOnlyList<GameState> states) : Component
{
    /// <summary>Updates to let pass first: the one that puts the game together and the one before the first frame.</summary>
    private const int UpdatesBefore = 2;

    private int _updates;
    private int _next;

    protected override void Update()
    {
        if (++_updates <= UpdatesBefore)
        {
            return;
        }

        if (_next < states.Count)
        {
            _ = states[_next++].ScreenObject;
            return;
        }

        DestroyComponent();
    }
}
