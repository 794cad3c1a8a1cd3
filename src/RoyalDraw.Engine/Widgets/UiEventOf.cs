/*
 * Holds listeners in an array that is replaced, not altered, on each change. Invoke therefore
 * walks the array it started with, and a listener added or removed during a call counts from the
 * next one. An exception from a listener is logged and the loop goes on.
 */
using RoyalDraw.Engine.Diagnostics;

namespace RoyalDraw.Engine.Widgets;

/// <summary>A list of listeners taking one value, called in the order they were added.</summary>
public sealed class UiEvent<T> : ICopyableEvent
{
    private Action<T>[] _listeners = [];

    public int ListenerCount => _listeners.Length;

    public void AddListener(Action<T> listener) => _listeners = [.. _listeners, listener];

    public void RemoveListener(Action<T> listener)
    {
        // Finds the first equal delegate, so a listener added twice must be removed twice.
        var i = Array.IndexOf(_listeners, listener);
        if (i >= 0)
        {
            _listeners = [.. _listeners[..i], .. _listeners[(i + 1)..]];
        }
    }

    public void RemoveAllListeners() => _listeners = [];

    object ICopyableEvent.CopyWith(Func<Delegate, Delegate> remap) => new UiEvent<T> { _listeners = Array.ConvertAll(_listeners, l => (Action<T>)remap(l)) };

    public void Invoke(T value)
    {
        foreach (var l in _listeners)
        {
            try
            {
                l(value);
            }
            catch (Exception ex)
            {
                Log.Error($"A listener failed: {ex}");
            }
        }
    }
}
