namespace RoyalDraw.Engine.Routines;

/// <summary>Waits until the condition holds; it is checked once a frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : IWait
{
    public void Begin(RoutineRunner runner)
    {
    }

    public bool IsOver(RoutineRunner runner) => condition();
}
