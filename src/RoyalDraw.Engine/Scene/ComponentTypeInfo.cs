/*
 * Works out by reflection which of Update and LateUpdate a component type overrides, and caches
 * the answer per type for Component.Attach.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace RoyalDraw.Engine.Scene;

/// <summary>Which per-frame hooks a component type overrides, so the frame loop skips the rest.</summary>
internal sealed class ComponentTypeInfo
{
    private static readonly ConcurrentDictionary<Type, ComponentTypeInfo> Cache = new();

    public static readonly ComponentTypeInfo Empty = new(false, false);

    private ComponentTypeInfo(bool hasUpdate, bool hasLateUpdate)
    {
        HasUpdate = hasUpdate;
        HasLateUpdate = hasLateUpdate;
    }

    public bool HasUpdate { get; }

    public bool HasLateUpdate { get; }

    public static ComponentTypeInfo For(Type type) => Cache.GetOrAdd(type, static t => new ComponentTypeInfo(
        Overrides(t, "Update"),
        Overrides(t, "LateUpdate")));

    private static bool Overrides(Type type, string name)
    {
        // Type.EmptyTypes selects the parameterless overload; the most derived declaration is
        // returned, so an override in an intermediate base class counts too.
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // Without an override the lookup finds Component's own empty method.
        return method != null && method.DeclaringType != typeof(Component);
    }
}
