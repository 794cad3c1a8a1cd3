using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Engine.Tweening;

/// <summary>
/// Something animated over time by the tween manager: a single value tween or a timeline. Tweens play
/// as soon as they are made unless paused; a tween made during a frame takes its first (zero-length)
/// step in that frame's tween pass and moves on from the next frame.
/// </summary>
public abstract class Tween
{
    private Action? _onComplete;
    private bool _started;

    public float Duration { get; protected set; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; } = Easing.Default;

    /// <summary>Seconds into the tween (after its delay), within one loop.</summary>
    public float Elapsed => (float)_time;

    public bool IsPaused { get; private set; }

    public bool IsComplete { get; private set; }

    public bool IsKilled { get; private set; }

    public bool IsActive => !IsKilled && !IsComplete;

    /// <summary>Runs on unscaled time (ignores the time scale).</summary>
    public bool IgnoreTimeScale { get; private set; }

    /// <summary>Loops to play; -1 repeats for ever.</summary>
    public int Loops { get; private set; } = 1;

    public bool Yoyo { get; private set; }

    /// <summary>An object whose destruction kills the tween.</summary>
    public object? Target { get; private set; }

    internal bool IsNested { get; set; }

    internal long CreatedFrame { get; set; } = -1;

    /// <summary>
    /// How close to an end a time counts as there. Frame steps are floats (1/60 s is not exact), so
    /// without it a one-second tween took 61 frames at 60 per second.
    /// </summary>
    internal const float TimeEpsilon = 1e-5f;

    private int _loopsDone;

    // Time is kept in double so that many float frame steps add up to the duration they make.
    private double _time;
    private double _delayLeft;

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = seconds;
        _delayLeft = seconds;
        return this;
    }

    public Tween SetLoops(int loops, bool yoyo = false)
    {
        Loops = loops;
        Yoyo = yoyo;
        return this;
    }

    public Tween SetTarget(object? target)
    {
        Target = target;
        return this;
    }

    public Tween SetUpdate(bool ignoreTimeScale)
    {
        IgnoreTimeScale = ignoreTimeScale;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        _onComplete += action;
        return this;
    }

    public Tween Pause()
    {
        IsPaused = true;
        return this;
    }

    public Tween Play()
    {
        IsPaused = false;
        return this;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it jumps to its end and reports completion.</summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled)
        {
            return;
        }

        if (complete && !IsComplete)
        {
            Goto(Duration);
            Finish();
        }

        IsKilled = true;
    }

    /// <summary>Moves the tween to <paramref name="time"/> seconds (clamped), applying the value there; it stays paused unless asked to play.</summary>
    public void Goto(float time, bool andPlay = false)
    {
        EnsureStarted();
        _time = Math.Clamp(time, 0f, Duration);
        _delayLeft = 0;
        ApplyAt(Elapsed, fireCallbacks: false, previous: Elapsed);
        if (andPlay)
        {
            IsPaused = false;
        }

        if (Elapsed >= Duration && Loops == 1 && andPlay)
        {
            Finish();
        }
    }

    /// <summary>Jumps to the end and completes.</summary>
    public void Complete() => Kill(complete: true);

    /// <summary>Advances by <paramref name="dt"/> seconds; returns false once the tween is done.</summary>
    internal bool Advance(float dt)
    {
        if (IsKilled || IsComplete)
        {
            return false;
        }

        if (Target is SceneObject { IsDestroyed: true } || Target is Component { IsDestroyed: true })
        {
            IsKilled = true;
            return false;
        }

        if (IsPaused)
        {
            return true;
        }

        double step = dt;
        if (_delayLeft > 0)
        {
            _delayLeft -= step;
            if (_delayLeft > TimeEpsilon)
            {
                return true;
            }

            step = Math.Max(0, -_delayLeft);
            _delayLeft = 0;
        }

        EnsureStarted();
        var previous = _time;
        var now = previous + step;
        while (now >= Duration - TimeEpsilon && (Loops < 0 || _loopsDone < Loops - 1))
        {
            ApplyAt(Duration, fireCallbacks: true, previous: (float)previous);
            _loopsDone++;
            now -= Duration;
            previous = 0f;
            if (Duration <= 0f)
            {
                break;
            }

            OnLoop();
        }

        _time = now >= Duration - TimeEpsilon ? Duration : Math.Max(0, now);
        ApplyAt(Elapsed, fireCallbacks: true, previous: (float)previous);
        if (_time >= Duration && Loops >= 0 && _loopsDone >= Loops - 1)
        {
            Finish();
            return false;
        }

        return true;
    }

    internal void ApplyNested(float time, bool fireCallbacks, float previous) => ApplyAt(time, fireCallbacks, previous);

    /// <summary>Applies the state at <paramref name="time"/>; callbacks between the previous time and it fire when asked.</summary>
    protected abstract void ApplyAt(float time, bool fireCallbacks, float previous);

    /// <summary>Reads the start values the first time the tween runs.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnLoop()
    {
    }

    /// <summary>Progress through the curve at a time, with yoyo loops running backwards.</summary>
    protected float Progress(float time)
    {
        var t = Duration <= 0f ? 1f : Math.Clamp(time / Duration, 0f, 1f);
        if (Yoyo && (_loopsDone % 2) == 1)
        {
            t = 1f - t;
        }

        return Easing.Evaluate(Ease, t);
    }

    internal void EnsureStarted()
    {
        if (_started)
        {
            return;
        }

        _started = true;
        OnStart();
    }

    private void Finish()
    {
        if (IsComplete)
        {
            return;
        }

        IsComplete = true;
        if (_onComplete != null)
        {
            try
            {
                _onComplete();
            }
            catch (Exception ex)
            {
                Log.Error($"A tween's completion call failed: {ex}");
            }
        }
    }
}
