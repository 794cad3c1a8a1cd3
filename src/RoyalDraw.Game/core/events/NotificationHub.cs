using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Game.Core.Events;

/// <summary>
/// The listener lists of every event of one world. The events are static to their users, but each world
/// (the running application, or each headless game of a test) keeps its own listeners here; code that runs
/// outside any world shares one process-wide hub.
/// </summary>
public sealed class NotificationHub
{
    // Kept beside the world rather than among its services: those are for the main thread, while a
    // subscription may come from any thread. The hub goes when its world goes.
    private static readonly ConditionalWeakTable<World, NotificationHub> ByWorld = new();
    private readonly ConcurrentDictionary<object, object> _lists = new(ReferenceEqualityComparer.Instance);

    /// <summary>The hub used when no world is current.</summary>
    public static NotificationHub ProcessWide { get; } = new();

    /// <summary>The hub of the current world, made on first use; <see cref="ProcessWide"/> outside any world.</summary>
    public static NotificationHub Current
    {
        get
        {
            var world = World.Current;
            return world == null ? ProcessWide : ByWorld.GetValue(world, static _ => new NotificationHub());
        }
    }

    internal ListenerList<TDelegate> ListFor<TDelegate>(NotificationBase<TDelegate> notification)
        where TDelegate : Delegate =>
        (ListenerList<TDelegate>)_lists.GetOrAdd(notification, static _ => new ListenerList<TDelegate>());

    internal TDelegate[] ListenersOf<TDelegate>(NotificationBase<TDelegate> notification)
        where TDelegate : Delegate =>
        _lists.TryGetValue(notification, out var list) ? ((ListenerList<TDelegate>)list).Snapshot : [];

    internal void Remove<TDelegate>(NotificationBase<TDelegate> notification, TDelegate listener)
        where TDelegate : Delegate
    {
        if (_lists.TryGetValue(notification, out var list))
        {
            ((ListenerList<TDelegate>)list).Remove(listener);
        }
    }
}
