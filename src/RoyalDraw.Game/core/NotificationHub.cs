using System.Collections.Concurrent;
using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Game.Core;

/// <summary>
/// The listener lists of every event of one world. The events are static to their users, but each world
/// (the running application, or each headless game of a test) keeps its own listeners here; code that runs
/// outside any world shares one process-wide hub.
/// </summary>
public sealed class NotificationHub
{
    private static readonly object Gate = new();
    private readonly ConcurrentDictionary<object, object> _lists = new(ReferenceEqualityComparer.Instance);

    /// <summary>The hub used when no world is current.</summary>
    public static NotificationHub ProcessWide { get; } = new();

    /// <summary>The hub of the current world, made on first use; <see cref="ProcessWide"/> outside any world.</summary>
    public static NotificationHub Current
    {
        get
        {
            var world = World.Current;
            if (world == null)
            {
                return ProcessWide;
            }

            return world.GetService<NotificationHub>() ?? CreateFor(world);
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

    private static NotificationHub CreateFor(World world)
    {
        lock (Gate)
        {
            var hub = world.GetService<NotificationHub>();
            if (hub == null)
            {
                hub = new NotificationHub();
                world.SetService(hub);
            }

            return hub;
        }
    }
}
