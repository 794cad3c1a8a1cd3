using System.Collections;
using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Engine.Routines;

/// <summary>A cooperative routine: an iterator stepped once a frame on the main thread.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();

    internal Routine(Component? owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public Component? Owner { get; }

    public bool IsRunning { get; private set; } = true;

    internal IWait? Wait { get; set; }

    private long _resumeFrame = -1;

    public void Stop() => IsRunning = false;

    // Its own method: a lambda over a pattern variable in the switch made the compiler allocate
    // the closure on every pass through the switch, 24 bytes a frame for each routine.
    private static WaitUntil WaitFor(Routine other) => new(() => !other.IsRunning);

    /// <summary>Runs the routine until it yields a wait that is not yet over, or ends.</summary>
    internal void Advance(RoutineRunner runner)
    {
        while (IsRunning)
        {
            if (_resumeFrame >= 0)
            {
                if (runner.FrameIndex < _resumeFrame)
                {
                    return;
                }

                _resumeFrame = -1;
            }

            if (Wait != null)
            {
                if (!Wait.IsOver(runner))
                {
                    return;
                }

                Wait = null;
            }

            if (_stack.Count == 0)
            {
                IsRunning = false;
                return;
            }

            var top = _stack.Peek();
            if (!top.MoveNext())
            {
                _stack.Pop();
                continue;
            }

            switch (top.Current)
            {
                case null:
                    _resumeFrame = runner.FrameIndex + 1;
                    return;
                case IEnumerator nested:
                    _stack.Push(nested);
                    break;
                case Routine other:
                    Wait = WaitFor(other);
                    break;
                case IWait wait:
                    wait.Begin(runner);
                    Wait = wait;
                    break;
                default:
                    _resumeFrame = runner.FrameIndex + 1;
                    return;
            }
        }
    }
}
