namespace RoyalDraw.Engine.Routines;

/// <summary>Something a routine can wait for.</summary>
public interface IWait
{
    /// <summary>Called when the routine yields the wait.</summary>
    void Begin(RoutineRunner runner);

    bool IsOver(RoutineRunner runner);
}
