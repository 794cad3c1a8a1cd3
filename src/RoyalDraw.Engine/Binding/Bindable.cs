namespace RoyalDraw.Engine.Binding;

/// <summary>
/// A value that tells its listeners when it changes, so a readout can show it without working it out:
/// the readout binds once and follows every later value.
/// </summary>
public sealed class Bindable<T>(T value)
{
    private T _value = value;

    /// <summary>Raised after the value changed, with the old value and the new one.</summary>
    public event Action<T, T>? Changed;

    public T Value
    {
        get => _value;
        set
        {
            if (EqualityComparer<T>.Default.Equals(_value, value))
            {
                return;
            }

            var old = _value;
            _value = value;
            Changed?.Invoke(old, value);
        }
    }

    /// <summary>Calls <paramref name="listener"/> with every change and, when <paramref name="runNow"/>, at once with the present value.</summary>
    public void Bind(Action<T, T> listener, bool runNow = true)
    {
        ArgumentNullException.ThrowIfNull(listener);
        Changed += listener;
        if (runNow)
        {
            listener(_value, _value);
        }
    }

    public void Unbind(Action<T, T> listener) => Changed -= listener;
}
