namespace RoyalDraw.Engine.Tweening;

/// <summary>
/// A sequence of tweens, waits and calls on one time line. Items run in the order they were added;
/// a call fires once when the play head reaches its time (a call at time 0 fires on the first step).
/// </summary>
public sealed class Timeline : Tween
{
    private readonly List<Item> _items = [];
    private float _cursor;
    private float _lastAppendStart;

    public Timeline()
    {
    }

    public int ItemCount => _items.Count;

    /// <summary>Adds a tween after everything added so far.</summary>
    public Timeline Append(Tween tween)
    {
        _lastAppendStart = _cursor;
        AddTween(_cursor, tween);
        _cursor += tween.Delay + tween.Duration;
        return this;
    }

    /// <summary>Adds a tween that starts with the last appended one.</summary>
    public Timeline Join(Tween tween)
    {
        AddTween(_lastAppendStart, tween);
        _cursor = Math.Max(_cursor, _lastAppendStart + tween.Delay + tween.Duration);
        return this;
    }

    /// <summary>Adds a tween at an absolute time, without moving the end of the line.</summary>
    public Timeline Insert(float time, Tween tween)
    {
        AddTween(time, tween);
        return this;
    }

    public Timeline AppendInterval(float seconds)
    {
        _cursor += Math.Max(0f, seconds);
        Duration = Math.Max(Duration, _cursor);
        return this;
    }

    public Timeline AppendCallback(Action action)
    {
        _items.Add(new Item(_cursor, null, action));
        Duration = Math.Max(Duration, _cursor);
        return this;
    }

    public Timeline InsertCallback(float time, Action action)
    {
        _items.Add(new Item(time, null, action));
        Duration = Math.Max(Duration, time);
        return this;
    }

    protected override void OnLoop()
    {
        // A new loop starts from the beginning: put back what the last one moved, latest first.
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            var item = _items[i];
            if (item.Tween is { } tween && item.Reached && item.StartTime > 0f)
            {
                tween.ApplyNested(0f, fireCallbacks: false, previous: 0f);
            }

            item.Reached = false;
            item.Fired = false;
        }
    }

    protected override void ApplyAt(float time, bool fireCallbacks, float previous)
    {
        // Going back past a tween's start puts its values back, latest tween first, so that an
        // earlier tween of the same property has the last word.
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            var item = _items[i];
            if (item.Tween is { } tween && item.Reached && time + TimeEpsilon < item.StartTime)
            {
                tween.ApplyNested(0f, fireCallbacks: false, previous: 0f);
                item.Reached = false;
            }
        }

        foreach (var item in _items)
        {
            if (item.Tween is { } tween)
            {
                var start = item.StartTime;
                if (time + TimeEpsilon < start)
                {
                    continue;
                }

                item.Reached = true;
                tween.EnsureStarted();
                var local = LocalTime(time, start, tween.Duration);
                var before = LocalTime(previous, start, tween.Duration);
                tween.ApplyNested(local, fireCallbacks, before);
                if (fireCallbacks && local >= tween.Duration && !item.Fired)
                {
                    item.Fired = true;
                    tween.Kill(complete: true);
                }
            }
            else if (item.Call is { } call)
            {
                if (time + TimeEpsilon < item.Time)
                {
                    item.Fired = false;
                    continue;
                }

                if (item.Fired)
                {
                    continue;
                }

                item.Fired = true;
                if (fireCallbacks)
                {
                    call();
                }
            }
        }
    }

    /// <summary>Time inside a nested tween, snapped to its end when the line is there (0.8 - 0.3 is not 0.5 in float).</summary>
    private static float LocalTime(float time, float start, float duration)
    {
        var local = time - start;
        return local >= duration - TimeEpsilon ? duration : Math.Clamp(local, 0f, duration);
    }

    private void AddTween(float time, Tween tween)
    {
        tween.IsNested = true;
        _items.Add(new Item(time, tween, null));
        Duration = Math.Max(Duration, time + tween.Delay + tween.Duration);
    }

    private sealed class Item(float time, Tween? tween, Action? call)
    {
        public float Time { get; } = time;

        public Tween? Tween { get; } = tween;

        /// <summary>When a tween item begins to move: its place on the line plus its own delay.</summary>
        public float StartTime => Time + (Tween?.Delay ?? 0f);

        public Action? Call { get; } = call;

        public bool Fired { get; set; }

        public bool Reached { get; set; }
    }
}
