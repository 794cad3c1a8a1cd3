using System.Numerics;

namespace RoyalDraw.Engine.Scene;

/// <summary>
/// A node of the scene tree: a name, a parent, ordered children, a transform and components.
/// Positions are in design units with y pointing up; a child's local position is measured from its
/// parent's pivot point.
/// </summary>
public sealed partial class SceneObject
{
    // Not readonly: a clone starts from a memberwise copy and takes fresh lists.
    private List<SceneObject> _children = [];
    private List<Component> _components = [];
    private SceneObject? _parent;
    private World? _world;
    private bool _activeSelf = true;
    private bool _activeInHierarchy;

    public SceneObject(string name = "Object") => Name = name;

    public string Name { get; set; }

    /// <summary>A free-form tag some screens use to group objects.</summary>
    public string Tag { get; set; } = string.Empty;

    public SceneObject? Parent => _parent;

    public IReadOnlyList<SceneObject> Children => _children;

    public int ChildCount => _children.Count;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The world the object lives in, or null while it hangs outside any world.</summary>
    public World? World => _world;

    public bool ActiveSelf => _activeSelf;

    /// <summary>True when the object and all its parents are active and it is part of a world.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>Set once <see cref="Destroy"/> was called; the object leaves the tree at the end of the frame.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Child objects are drawn and hit only inside this object's rectangle.</summary>
    public bool ClipChildren { get; set; }

    public SceneObject GetChild(int index) => _children[index];

    public int SiblingIndex => _parent?._children.IndexOf(this) ?? (_world?.RootIndexOf(this) ?? -1);

    /// <summary>Adds a new empty child.</summary>
    public SceneObject AddChild(string name)
    {
        var child = new SceneObject(name);
        child.SetParent(this);
        return child;
    }

    /// <summary>Moves the object under <paramref name="parent"/> (last child), keeping its local transform.</summary>
    public void SetParent(SceneObject? parent) => SetParent(parent, -1);

    public void SetParent(SceneObject? parent, int index)
    {
        if (ReferenceEquals(parent, this))
        {
            throw new InvalidOperationException("An object cannot be its own parent.");
        }

        for (var p = parent; p != null; p = p._parent)
        {
            if (ReferenceEquals(p, this))
            {
                throw new InvalidOperationException("An object cannot be moved under its own child.");
            }
        }

        var oldWorld = _world;
        if (_parent != null)
        {
            _parent._children.Remove(this);
        }
        else
        {
            oldWorld?.RemoveRoot(this);
        }

        _parent = parent;
        if (parent != null)
        {
            if (index < 0 || index > parent._children.Count)
            {
                parent._children.Add(this);
            }
            else
            {
                parent._children.Insert(index, this);
            }
        }

        var newWorld = parent?._world;
        if (parent == null && oldWorld != null)
        {
            // A detached object stays in its world as a root, as a scene root would.
            oldWorld.AddRoot(this);
            newWorld = oldWorld;
        }

        if (newWorld == null)
        {
            // Leaving the world: go to sleep while the world is still known, so routines stop
            // and OnDisable can reach the world's input and audio.
            RefreshActive();
            AttachTo(null);
        }
        else
        {
            AttachTo(newWorld);
            RefreshActive();
        }
    }

    /// <summary>Moves the object to a new place among its siblings.</summary>
    public void SetSiblingIndex(int index)
    {
        if (_parent == null)
        {
            _world?.MoveRoot(this, index);
            return;
        }

        _parent._children.Remove(this);
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetActive(bool value)
    {
        if (_activeSelf == value)
        {
            return;
        }

        _activeSelf = value;
        RefreshActive();
    }

    /// <summary>Destroys the object and its subtree at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        if (_world != null)
        {
            _world.QueueDestroy(this);
        }
        else
        {
            DestroyNow();
        }
    }

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component)
        where T : Component
    {
        // GameObject throws on a loose component, so ask whether it is attached.
        if (component.IsAttached)
        {
            throw new InvalidOperationException("The component already belongs to an object.");
        }

        component.Attach(this);
        _components.Add(component);
        if (_activeInHierarchy)
        {
            component.RunAwake();
            component.RefreshEnabled();
        }

        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>The first component of the type on this object or below it, depth first, inactive ones included when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !_activeInHierarchy && _world != null)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        CollectComponents(list, includeInactive);
        return list;
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var o = this; o != null; o = o._parent)
        {
            var c = o.GetComponent<T>();
            if (c != null)
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>
    /// Finds a descendant by name, inactive ones included. A path "a/b" walks child names; a plain name
    /// searches the whole subtree depth first.
    /// </summary>
    public SceneObject? Find(string nameOrPath) => nameOrPath.Contains('/')
        ? SceneSearch.Walk(_children, nameOrPath.Split('/', StringSplitOptions.RemoveEmptyEntries), 0, includeInactive: true)
        : SceneSearch.Find(_children, nameOrPath, includeInactive: true);

    /// <summary>A direct child by name.</summary>
    public SceneObject? FindChild(string name) => _children.FirstOrDefault(c => c.Name == name && !c.IsDestroyed);

    public bool IsDescendantOf(SceneObject other)
    {
        for (var p = _parent; p != null; p = p._parent)
        {
            if (ReferenceEquals(p, other))
            {
                return true;
            }
        }

        return false;
    }

    public override string ToString() => Name;

    internal void RemoveComponent(Component component) => _components.Remove(component);

    internal void AttachTo(World? world)
    {
        if (ReferenceEquals(_world, world))
        {
            return;
        }

        _world = world;
        foreach (var child in _children)
        {
            child.AttachTo(world);
        }
    }

    internal void RefreshActive()
    {
        var shouldBe = _activeSelf && !IsDestroyed && _world != null && (_parent == null || _parent._activeInHierarchy);
        if (shouldBe == _activeInHierarchy)
        {
            return;
        }

        _activeInHierarchy = shouldBe;
        if (shouldBe)
        {
            // Awake and OnEnable run parent first, as the subtree wakes up from the top.
            for (var i = 0; i < _components.Count; i++)
            {
                _components[i].RunAwake();
                _components[i].RefreshEnabled();
            }

            for (var i = 0; i < _children.Count; i++)
            {
                _children[i].RefreshActive();
            }
        }
        else
        {
            for (var i = 0; i < _children.Count; i++)
            {
                _children[i].RefreshActive();
            }

            for (var i = 0; i < _components.Count; i++)
            {
                _components[i].RefreshEnabled();
            }
        }
    }

    internal void DestroyNow()
    {
        IsDestroyed = true;
        foreach (var child in _children.ToArray())
        {
            child.DestroyNow();
        }

        if (_activeInHierarchy)
        {
            _activeInHierarchy = false;
            foreach (var c in _components)
            {
                c.RefreshEnabled();
            }
        }

        foreach (var c in _components.ToArray())
        {
            c.RunDestroy();
        }

        if (_parent != null)
        {
            _parent._children.Remove(this);
        }
        else
        {
            _world?.RemoveRoot(this);
        }

        _parent = null;
        _world = null;
    }

    internal void CollectComponents<T>(List<T> into, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !_activeInHierarchy && _world != null)
        {
            return;
        }

        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                into.Add(t);
            }
        }

        foreach (var child in _children)
        {
            child.CollectComponents(into, includeInactive);
        }
    }

    /// <summary>World position of the pivot point, as a 2D point.</summary>
    public Vector2 WorldPosition2 => new(WorldPosition.X, WorldPosition.Y);
}
