namespace RoyalDraw.Engine.Routines;

/// <summary>
/// Waits a number of seconds of scaled time (or of unscaled time when asked), and always at least
/// until the next frame, so a routine looping over a zero wait cannot hold up the frame for ever.
/// </summary>
public sealed class WaitForSeconds(float seconds, bool unscaled = false) : IWait
{
    private double _until;
    private long _frame;

    public float Seconds { get; } = seconds;

    public void Begin(RoutineRunner runner)
    {
        _until = runner.Now(unscaled) + Seconds;
        _frame = runner.FrameIndex;
    }

    public bool IsOver(RoutineRunner runner) => runner.FrameIndex > _frame && runner.Now(unscaled) >= _until - 1e-6;
}
