using System.Collections;
using RoyalDraw.Engine.Routines;

namespace RoyalDraw.Engine.Scene;

/// <summary>
/// Behaviour attached to a scene object. Lifecycle: <see cref="Awake"/> once when the object is first
/// active, <see cref="OnEnable"/> each time it becomes enabled and active, <see cref="Start"/> once before
/// the first <see cref="Update"/>, <see cref="LateUpdate"/> after every update of the frame,
/// <see cref="OnDisable"/>, and <see cref="OnDestroy"/> at the end of the frame it was destroyed in.
/// </summary>
public abstract class Component
{
    private SceneObject? _gameObject;
    private bool _enabled = true;
    private bool _awoken;
    private bool _isEnabledNow;

    /// <summary>The object the component sits on.</summary>
    public SceneObject GameObject => _gameObject ?? throw new InvalidOperationException("The component is not attached.");

    public bool IsAttached => _gameObject != null;

    public World World => GameObject.World ?? throw new InvalidOperationException("The object is not in a world.");

    public string Name => GameObject.Name;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            RefreshEnabled();
        }
    }

    /// <summary>Enabled, on an object that is active in the hierarchy, and not destroyed.</summary>
    public bool IsActiveAndEnabled => _isEnabledNow;

    public bool IsDestroyed { get; private set; }

    internal bool Started { get; set; }

    internal ComponentTypeInfo TypeInfo { get; private set; } = ComponentTypeInfo.Empty;

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    public T AddComponent<T>()
        where T : Component, new() => GameObject.AddComponent<T>();

    /// <summary>Starts a cooperative routine owned by this component; it runs at once up to its first wait. An inactive object starts none.</summary>
    public Routine StartRoutine(IEnumerator routine) => World.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => GameObject.World?.Routines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> once after <paramref name="delay"/> seconds of scaled time.</summary>
    public RepeatingTimer Invoke(float delay, Action action) => World.Routines.AddTimer(this, delay, -1f, action);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/>, then every <paramref name="interval"/> seconds.</summary>
    public RepeatingTimer Repeat(float delay, float interval, Action action) => World.Routines.AddTimer(this, delay, interval, action);

    /// <summary>Destroys this component at the end of the frame.</summary>
    public void DestroyComponent()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        if (GameObject.World != null)
        {
            GameObject.World.QueueDestroy(this);
        }
        else
        {
            RunDestroy();
        }
    }

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>Called when the application is paused (true) or resumed (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

    /// <summary>A memberwise copy on <paramref name="gameObject"/>, asleep and not started, as a new component would be.</summary>
    internal Component CopyOnto(SceneObject gameObject)
    {
        var copy = (Component)MemberwiseClone();
        copy._gameObject = null;
        copy._awoken = false;
        copy._isEnabledNow = false;
        copy.Started = false;
        copy.IsDestroyed = false;
        copy.Attach(gameObject);
        return copy;
    }

    /// <summary>Called on a copy once all its references point into the copied tree; drops state that belongs to the original.</summary>
    internal virtual void OnCloned()
    {
    }

    internal void Attach(SceneObject gameObject)
    {
        _gameObject = gameObject;
        TypeInfo = ComponentTypeInfo.For(GetType());
    }

    internal void RunAwake()
    {
        if (_awoken || IsDestroyed)
        {
            return;
        }

        _awoken = true;
        Awake();
    }

    internal void RefreshEnabled()
    {
        var should = _enabled && !IsDestroyed && _gameObject != null && _gameObject.ActiveInHierarchy;
        if (should == _isEnabledNow)
        {
            return;
        }

        _isEnabledNow = should;
        if (should)
        {
            RunAwake();
            World.Register(this);
            OnEnable();
        }
        else
        {
            // Deactivation stops the component's routines, as a sleeping object does nothing.
            _gameObject?.World?.Routines.StopAll(this);
            OnDisable();
        }
    }

    internal void RunDestroy()
    {
        IsDestroyed = true;
        if (_isEnabledNow)
        {
            _isEnabledNow = false;
            _gameObject?.World?.Routines.StopAll(this);
            OnDisable();
        }

        _gameObject?.World?.Routines.StopAll(this);
        _gameObject?.World?.Unregister(this);
        if (_awoken)
        {
            OnDestroy();
        }

        _gameObject?.RemoveComponent(this);
    }
}
