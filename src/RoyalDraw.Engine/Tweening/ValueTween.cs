namespace RoyalDraw.Engine.Tweening;

/// <summary>Moves one value from its start (read when the tween first runs) to an end value.</summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private readonly T _end;
    private T _start = default!;
    private bool _hasFrom;

    public ValueTween(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp)
    {
        _getter = getter;
        _setter = setter;
        _end = end;
        _lerp = lerp;
        Duration = Math.Max(0f, duration);
    }

    public T StartValue => _start;

    public T EndValue => _end;

    /// <summary>Starts from the given value instead of the current one.</summary>
    public ValueTween<T> From(T start)
    {
        _start = start;
        _hasFrom = true;
        return this;
    }

    protected override void OnStart()
    {
        if (!_hasFrom)
        {
            _start = _getter();
        }
    }

    protected override void ApplyAt(float time, bool fireCallbacks, float previous) => _setter(_lerp(_start, _end, Progress(time)));
}
