using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Game.Core;

/// <summary>
/// Where the game keeps its run-long single instances: in the current world (the running application or a
/// test's headless host), or in one process-wide place when code runs outside any world. Every world thus
/// has its own instances, and games running side by side never see each other's.
/// </summary>
internal static class WorldLocal
{
    private static readonly object Gate = new();
    private static readonly Dictionary<Type, object> ProcessWide = [];

    /// <summary>The instance of <typeparamref name="T"/> kept for the current world, or null.</summary>
    public static T? Get<T>()
        where T : class
    {
        var world = World.Current;
        if (world != null)
        {
            return world.GetService<T>();
        }

        lock (Gate)
        {
            return ProcessWide.TryGetValue(typeof(T), out var s) ? (T)s : null;
        }
    }

    /// <summary>Keeps <paramref name="value"/> as the current world's instance of <typeparamref name="T"/>; null forgets it.</summary>
    public static void Set<T>(T? value)
        where T : class
    {
        var world = World.Current;
        if (world != null)
        {
            world.SetService(value);
            return;
        }

        lock (Gate)
        {
            if (value == null)
            {
                ProcessWide.Remove(typeof(T));
            }
            else
            {
                ProcessWide[typeof(T)] = value;
            }
        }
    }

    /// <summary>The current world's instance, made with <paramref name="create"/> when there is none yet.</summary>
    public static T GetOrCreate<T>(Func<T> create)
        where T : class
    {
        var existing = Get<T>();
        if (existing != null)
        {
            return existing;
        }

        lock (Gate)
        {
            // Two threads sharing the process-wide world may race here; the second one takes the first one's instance.
            existing = Get<T>();
            if (existing != null)
            {
                return existing;
            }

            var made = create();
            Set(made);
            return made;
        }
    }
}
