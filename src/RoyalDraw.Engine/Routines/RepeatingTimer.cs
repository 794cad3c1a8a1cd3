/*
 * Holds one timer's state; RoutineRunner.Tick calls Fired before Action, and drops the timer after
 * the pass once IsRunning is false.
 */
using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Engine.Routines;

/// <summary>A call after a delay, repeated at an interval when the interval is positive.</summary>
public sealed class RepeatingTimer
{
    internal RepeatingTimer(Component? owner, double due, float interval, Action action)
    {
        Owner = owner;
        Due = due;
        Interval = interval;
        Action = action;
    }

    public Component? Owner { get; }

    public float Interval { get; }

    public bool IsRunning { get; private set; } = true;

    internal double Due { get; set; }

    internal Action Action { get; }

    public void Cancel() => IsRunning = false;

    internal void Fired()
    {
        if (Interval > 0)
        {
            // Counts from the old due time, not the current one, so small delays do not add up:
            // 2.0 becomes 2.5 at interval 0.5.
            Due += Interval;
        }
        else
        {
            IsRunning = false;
        }
    }
}
