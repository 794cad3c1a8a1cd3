using RoyalDraw.Engine.Diagnostics;

namespace RoyalDraw.Engine.Widgets;

/// <summary>A list of listeners called in the order they were added; a failing listener is logged and the rest still run.</summary>
public sealed class UiEvent : ICopyableEvent
{
    private Action[] _listeners = [];

    public int ListenerCount => _listeners.Length;

    public void AddListener(Action listener) => _listeners = [.. _listeners, listener];

    public void RemoveListener(Action listener)
    {
        var i = Array.IndexOf(_listeners, listener);
        if (i >= 0)
        {
            _listeners = [.. _listeners[..i], .. _listeners[(i + 1)..]];
        }
    }

    public void RemoveAllListeners() => _listeners = [];

    object ICopyableEvent.CopyWith(Func<Delegate, Delegate> remap) => new UiEvent { _listeners = Array.ConvertAll(_listeners, l => (Action)remap(l)) };

    public void Invoke()
    {
        foreach (var l in _listeners)
        {
            try
            {
                l();
            }
            catch (Exception ex)
            {
                Log.Error($"A listener failed: {ex}");
            }
        }
    }
}
