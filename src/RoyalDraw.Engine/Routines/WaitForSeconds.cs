namespace RoyalDraw.Engine.Routines;

/// <summary>Waits a number of seconds of scaled time (or of unscaled time when asked).</summary>
public sealed class WaitForSeconds(float seconds, bool unscaled = false) : IWait
{
    private double _until;

    public float Seconds { get; } = seconds;

    public void Begin(RoutineRunner runner) => _until = runner.Now(unscaled) + Seconds;

    public bool IsOver(RoutineRunner runner) => runner.Now(unscaled) >= _until - 1e-6;
}
