using System.Numerics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Engine.Tweening;

/// <summary>Plays the world's tweens and timelines on the frame clock, after the routines.</summary>
public sealed class TweenManager
{
    private readonly World _world;
    private readonly List<Tween> _active = [];
    private readonly List<Tween> _added = [];

    internal TweenManager(World world) => _world = world;

    public int ActiveCount => _active.Count + _added.Count;

    /// <summary>Starts playing a tween (a timeline plays the tweens appended to it itself).</summary>
    public T Play<T>(T tween)
        where T : Tween
    {
        if (!tween.IsNested && tween.CreatedFrame < 0)
        {
            tween.CreatedFrame = _world.Time.FrameCount;
            _added.Add(tween);
        }

        return tween;
    }

    /// <summary>A new timeline, already playing (it holds still until items are added and a frame passes).</summary>
    public Timeline Timeline() => Play(new Timeline());

    // Each curve returns its end value itself at the end: a + (b - a) is not b in floating point.
    public ValueTween<float> FloatTo(Func<float> getter, Action<float> setter, float end, float duration) =>
        Play(new ValueTween<float>(getter, setter, end, duration, static (a, b, t) => t >= 1f ? b : a + ((b - a) * t)));

    /// <summary>A 64-bit value tween: it moves in whole steps and lands exactly on the end value.</summary>
    public ValueTween<long> Int64To(Func<long> getter, Action<long> setter, long end, float duration) =>
        Play(new ValueTween<long>(getter, setter, end, duration, static (a, b, t) => t >= 1f ? b : a + (long)Math.Round((b - a) * (double)t)));

    public ValueTween<Vector3> Vector(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Play(new ValueTween<Vector3>(getter, setter, end, duration, static (a, b, t) => t >= 1f ? b : Vector3.Lerp(a, b, t)));

    public ValueTween<Color> Colour(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Play(new ValueTween<Color>(getter, setter, end, duration, static (a, b, t) => t >= 1f ? b : Color.Lerp(a, b, t)));

    /// <summary>Kills every tween whose target is <paramref name="target"/>.</summary>
    public int KillTweensOf(object target, bool complete = false) => Kill(_active, target, complete) + Kill(_added, target, complete);

    private static int Kill(List<Tween> list, object target, bool complete)
    {
        var n = 0;
        foreach (var t in list)
        {
            if (ReferenceEquals(t.Target, target) && !t.IsKilled)
            {
                t.Kill(complete);
                n++;
            }
        }

        return n;
    }

    internal void Tick(float dt, float unscaledDt)
    {
        var frame = _world.Time.FrameCount;
        for (var i = 0; i < _active.Count; i++)
        {
            var t = _active[i];
            if (t.IsNested)
            {
                continue;
            }

            t.Advance(t.IgnoreTimeScale ? unscaledDt : dt);
        }

        // Tweens made during this frame take a zero step now: their calls at time 0 fire and
        // their start values are read, and they move on from the next frame.
        for (var i = 0; i < _added.Count; i++)
        {
            var t = _added[i];
            if (t.IsNested)
            {
                // Appended to a timeline, which plays it from now on.
                continue;
            }

            t.Advance(t.CreatedFrame >= frame ? 0f : (t.IgnoreTimeScale ? unscaledDt : dt));
            _active.Add(t);
        }

        _added.Clear();
        _active.RemoveAll(static t => !t.IsActive || t.IsNested);
    }
}
