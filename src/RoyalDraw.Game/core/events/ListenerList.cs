namespace RoyalDraw.Game.Core.Events;

/// <summary>
/// The ordered listeners of one event in one world. The array is never changed in place: subscribing and
/// unsubscribing build a new array and swap it in, so a raise that is running keeps calling the list it
/// started with, and no lock is taken.
/// </summary>
internal sealed class ListenerList<TDelegate>
    where TDelegate : Delegate
{
    private TDelegate[] _listeners = [];

    /// <summary>The listeners at this moment, in subscription order. Callers must not change the array.</summary>
    public TDelegate[] Snapshot => Volatile.Read(ref _listeners);

    /// <summary>Appends the listener; the same listener may be present more than once.</summary>
    public void Add(TDelegate listener)
    {
        while (true)
        {
            var current = Volatile.Read(ref _listeners);
            var next = new TDelegate[current.Length + 1];
            Array.Copy(current, next, current.Length);
            next[^1] = listener;
            if (ReferenceEquals(Interlocked.CompareExchange(ref _listeners, next, current), current))
            {
                return;
            }
        }
    }

    /// <summary>Removes the last listener equal to <paramref name="listener"/> (same target and method); nothing when there is none.</summary>
    public void Remove(TDelegate listener)
    {
        while (true)
        {
            var current = Volatile.Read(ref _listeners);
            var index = Array.LastIndexOf(current, listener);
            if (index < 0)
            {
                return;
            }

            var next = new TDelegate[current.Length - 1];
            Array.Copy(current, 0, next, 0, index);
            Array.Copy(current, index + 1, next, index, current.Length - index - 1);
            if (ReferenceEquals(Interlocked.CompareExchange(ref _listeners, next, current), current))
            {
                return;
            }
        }
    }
}
