namespace RoyalDraw.Engine.Scene;

/// <summary>
/// Finding objects by name or path. A path "a/b/c" is an object named "a" anywhere in the searched
/// trees with a child "b" that has a child "c"; a leading "/" ties "a" to the top level.
/// </summary>
internal static class SceneSearch
{
    public static SceneObject? Find(IReadOnlyList<SceneObject> top, string nameOrPath, bool includeInactive)
    {
        if (!nameOrPath.Contains('/'))
        {
            return FindByName(top, nameOrPath, includeInactive);
        }

        var anchored = nameOrPath.StartsWith('/');
        var parts = nameOrPath.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0)
        {
            return null;
        }

        return anchored ? Walk(top, parts, 0, includeInactive) : FindPathAnywhere(top, parts, includeInactive);
    }

    /// <summary>Follows the parts from <paramref name="index"/> down the children; siblings of one name are each tried.</summary>
    public static SceneObject? Walk(IReadOnlyList<SceneObject> list, string[] parts, int index, bool includeInactive)
    {
        if (index == parts.Length)
        {
            return null;
        }

        for (var i = 0; i < list.Count; i++)
        {
            var o = list[i];
            if (o.Name != parts[index] || !Visible(o, includeInactive))
            {
                continue;
            }

            if (index == parts.Length - 1)
            {
                return o;
            }

            var found = Walk(o.Children, parts, index + 1, includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    private static bool Visible(SceneObject o, bool includeInactive) => !o.IsDestroyed && (includeInactive || o.ActiveInHierarchy);

    private static SceneObject? FindByName(IReadOnlyList<SceneObject> list, string name, bool includeInactive)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var o = list[i];
            if (!Visible(o, includeInactive))
            {
                continue;
            }

            if (o.Name == name)
            {
                return o;
            }

            var found = FindByName(o.Children, name, includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Tries every object named as the first part, depth first, until the rest of the path leads somewhere.</summary>
    private static SceneObject? FindPathAnywhere(IReadOnlyList<SceneObject> list, string[] parts, bool includeInactive)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var o = list[i];
            if (!Visible(o, includeInactive))
            {
                continue;
            }

            if (o.Name == parts[0])
            {
                var found = Walk(o.Children, parts, 1, includeInactive);
                if (found != null)
                {
                    return found;
                }
            }

            var deeper = FindPathAnywhere(o.Children, parts, includeInactive);
            if (deeper != null)
            {
                return deeper;
            }
        }

        return null;
    }
}
