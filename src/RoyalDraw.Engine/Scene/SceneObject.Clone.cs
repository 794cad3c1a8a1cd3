namespace RoyalDraw.Engine.Scene;

/// <summary>The copying half of a scene object.</summary>
public sealed partial class SceneObject
{
    /// <summary>
    /// A copy of the template: this object, its transform, its children and its components (new
    /// instances of the same types). References to objects and components inside the copied tree,
    /// also in lists and arrays, point at their copies; references outside it are kept. UI event
    /// listeners that are methods of components inside the tree call the copies. The copy hangs
    /// outside any world until it is placed; its components wake when it first becomes active there.
    /// </summary>
    public SceneObject Clone()
    {
        var map = new CloneMap();
        var copies = new List<Component>();
        var copy = CopyTree(map, copies);
        foreach (var c in copies)
        {
            map.RemapFields(c);
        }

        foreach (var c in copies)
        {
            c.OnCloned();
        }

        return copy;
    }

    private SceneObject CopyTree(CloneMap map, List<Component> copies)
    {
        var copy = (SceneObject)MemberwiseClone();
        copy._children = [];
        copy._components = [];
        copy._parent = null;
        copy._world = null;
        copy._activeInHierarchy = false;
        copy.IsDestroyed = false;
        map.Add(this, copy);

        foreach (var c in _components)
        {
            if (c.IsDestroyed)
            {
                continue;
            }

            var cc = c.CopyOnto(copy);
            copy._components.Add(cc);
            copies.Add(cc);
            map.Add(c, cc);
        }

        foreach (var child in _children)
        {
            if (child.IsDestroyed)
            {
                continue;
            }

            var childCopy = child.CopyTree(map, copies);
            childCopy._parent = copy;
            copy._children.Add(childCopy);
        }

        return copy;
    }
}
