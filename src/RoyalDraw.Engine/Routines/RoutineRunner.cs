using System.Collections;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Engine.Routines;

/// <summary>Steps the world's routines and timers once a frame, after the updates.</summary>
public sealed class RoutineRunner
{
    private readonly World _world;
    private readonly List<Routine> _routines = [];
    private readonly List<RepeatingTimer> _timers = [];
    private int _ticking;

    internal RoutineRunner(World world) => _world = world;

    /// <summary>Frames stepped so far; a routine that yields null resumes on the next one.</summary>
    public long FrameIndex => _world.Time.FrameCount;

    public int RunningCount => _routines.Count(r => r.IsRunning);

    internal double Now(bool unscaled) => unscaled ? _world.Time.UnscaledTime : _world.Time.Time;

    /// <summary>Starts a routine; it runs at once to its first wait. Without an owner it lives until it ends.</summary>
    public Routine Start(Component? owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (owner != null && !(owner.IsAttached && owner.GameObject.ActiveInHierarchy))
        {
            // Deactivation is what stops a component's routines, so one started while asleep
            // would run on with nothing to stop it.
            Log.Warning($"A routine of {owner.GetType().Name} was not started: its object is inactive.");
            routine.Stop();
            return routine;
        }

        _routines.Add(routine);
        Step(routine);
        return routine;
    }

    public RepeatingTimer AddTimer(Component? owner, float delay, float interval, Action action)
    {
        var timer = new RepeatingTimer(owner, _world.Time.Time + Math.Max(0f, delay), interval, action);
        _timers.Add(timer);
        return timer;
    }

    public void StopAll(Component owner)
    {
        foreach (var r in _routines)
        {
            if (ReferenceEquals(r.Owner, owner))
            {
                r.Stop();
            }
        }

        foreach (var t in _timers)
        {
            if (ReferenceEquals(t.Owner, owner))
            {
                t.Cancel();
            }
        }
    }

    internal void Tick()
    {
        _ticking++;
        try
        {
            // Routines started during this pass ran their first part already; they resume next frame.
            var count = _routines.Count;
            for (var i = 0; i < count; i++)
            {
                Step(_routines[i]);
            }

            var now = _world.Time.Time;
            count = _timers.Count;
            for (var i = 0; i < count; i++)
            {
                var t = _timers[i];
                if (!t.IsRunning || now < t.Due - 1e-6)
                {
                    continue;
                }

                t.Fired();
                if (t.Interval > 0 && t.Due <= now)
                {
                    // A long frame fires the timer once and keeps its rhythm from now.
                    t.Due = now + t.Interval;
                }

                try
                {
                    t.Action();
                }
                catch (Exception ex)
                {
                    Log.Error($"A timer failed: {ex}");
                }
            }
        }
        finally
        {
            _ticking--;
        }

        _routines.RemoveAll(static r => !r.IsRunning);
        _timers.RemoveAll(static t => !t.IsRunning);
    }

    private void Step(Routine routine)
    {
        try
        {
            routine.Advance(this);
        }
        catch (Exception ex)
        {
            routine.Stop();
            Log.Error($"A routine failed: {ex}");
        }
    }
}
