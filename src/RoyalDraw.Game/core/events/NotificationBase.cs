using RoyalDraw.Engine.Diagnostics;

namespace RoyalDraw.Game.Core.Events;

/// <summary>
/// One named event of the bus: subscribe, unsubscribe and the listeners to call, kept per world in the
/// <see cref="NotificationHub"/>. Listeners are equal when their target and method are equal.
/// </summary>
public abstract class NotificationBase<TDelegate>
    where TDelegate : Delegate
{
    protected NotificationBase(string name) => Name = name;

    public string Name { get; }

    /// <summary>Appends the listener to the end of the current world's list.</summary>
    public void Subscribe(TDelegate? listener)
    {
        if (listener != null)
        {
            NotificationHub.Current.ListFor(this).Add(listener);
        }
    }

    /// <summary>Removes the last subscription equal to the listener; nothing when there is none.</summary>
    public void Unsubscribe(TDelegate? listener)
    {
        if (listener != null)
        {
            NotificationHub.Current.Remove(this, listener);
        }
    }

    /// <summary>The current world's listeners, read once per raise.</summary>
    protected TDelegate[] Listeners => NotificationHub.Current.ListenersOf(this);

    /// <summary>
    /// A listener that fails is logged and the raise goes on: the others still hear the event, and the raiser
    /// (an inventory that has already changed its count) carries on to save the change.
    /// </summary>
    protected void ReportFailure(TDelegate listener, Exception ex) =>
        Log.Error($"A listener of {Name} ({listener.Method.DeclaringType?.Name}.{listener.Method.Name}) failed: {ex}");
}
