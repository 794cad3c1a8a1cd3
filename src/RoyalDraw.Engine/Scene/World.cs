using System.Collections.Concurrent;
using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Audio;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Input;
using RoyalDraw.Engine.Randomness;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Routines;
using RoyalDraw.Engine.Time;
using RoyalDraw.Engine.Tweening;

namespace RoyalDraw.Engine.Scene;

/// <summary>
/// The loaded scene and its facilities: the root objects, the clocks, routines, tweens, input, assets,
/// audio and the screen. One frame: main-thread queue, input, Start, Update, routines and timers,
/// tweens, LateUpdate, deferred destroys.
/// </summary>
public sealed class World
{
    [ThreadStatic]
    private static World? _threadCurrent;
    private static World? _processCurrent;

    private readonly List<SceneObject> _roots = [];
    private readonly List<Component> _pendingStart = [];
    private readonly List<Component> _startBuffer = [];
    private readonly List<Component> _frameBuffer = [];
    private readonly List<SceneObject> _destroyQueue = [];
    private readonly List<Component> _componentDestroyQueue = [];
    private readonly ConcurrentQueue<Action> _mainThreadQueue = new();
    private readonly Dictionary<Type, object> _services = [];

    public World(IUtcClock? clock = null, ScreenInfo? screen = null)
    {
        Clock = clock ?? new SystemUtcClock();
        Screen = screen ?? new ScreenInfo(1280, 720);
        Routines = new RoutineRunner(this);
        Tweens = new TweenManager(this);
        Input = new InputSystem(this);
        Audio = new AudioSystem(this);
        Random = new GeneralRandom(Clock.UtcNow.Ticks);
    }

    /// <summary>The world of the running application or of the headless host on this thread.</summary>
    public static World? Current => _threadCurrent ?? _processCurrent;

    public FrameClock Time { get; } = new();

    public IUtcClock Clock { get; }

    public RoutineRunner Routines { get; }

    public TweenManager Tweens { get; }

    public InputSystem Input { get; }

    public AudioSystem Audio { get; }

    public AssetRegistry Assets { get; } = new();

    public ScreenInfo Screen { get; }

    /// <summary>The engine's general random source; the game never seeds it, tests do.</summary>
    public IRandomSource Random { get; set; }

    /// <summary>Measures label text; the backend installs one that matches its fonts.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = new ApproximateTextMeasurer();

    /// <summary>The camera every canvas is drawn through; the first camera that wakes up takes the place.</summary>
    public Camera? MainCamera { get; set; }

    public IReadOnlyList<SceneObject> Roots => _roots;

    public bool IsPaused { get; private set; }

    /// <summary>Set when the game asked to quit; the host closes after the frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Makes this world the current one for code on this thread (the headless host) or for the whole process.</summary>
    public void MakeCurrent(bool processWide = false)
    {
        _threadCurrent = this;
        if (processWide)
        {
            _processCurrent = this;
        }
    }

    public static void ClearCurrent()
    {
        _threadCurrent = null;
    }

    /// <summary>Forgets the process-wide world (a window host that has closed), so later code does not see it.</summary>
    public static void ClearProcessCurrent(World world)
    {
        Interlocked.CompareExchange(ref _processCurrent, null, world);
    }

    /// <summary>A service the game keeps for the run (its singletons live here, so every world has its own).</summary>
    public T? GetService<T>()
        where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public void SetService<T>(T? service)
        where T : class
    {
        if (service == null)
        {
            _services.Remove(typeof(T));
        }
        else
        {
            _services[typeof(T)] = service;
        }
    }

    /// <summary>Creates a new root object.</summary>
    public SceneObject CreateRoot(string name)
    {
        var o = new SceneObject(name);
        AddRoot(o);
        return o;
    }

    /// <summary>Adds a detached object as a root; it wakes up if active.</summary>
    public void AddRoot(SceneObject obj)
    {
        if (obj.Parent != null)
        {
            obj.SetParent(null);
        }

        if (!_roots.Contains(obj))
        {
            _roots.Add(obj);
        }

        obj.AttachTo(this);
        obj.RefreshActive();
    }

    /// <summary>The first active object with the name, depth first over the roots; "a/b" finds a child "b" of an object "a", "/a/b" starts at a root.</summary>
    public SceneObject? Find(string name) => SceneSearch.Find(_roots, name, includeInactive: false);

    /// <summary>As <see cref="Find"/>, inactive objects included.</summary>
    public SceneObject? FindIncludingInactive(string name) => SceneSearch.Find(_roots, name, includeInactive: true);

    public T? FindComponent<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var root in _roots)
        {
            var c = root.GetComponentInChildren<T>(includeInactive);
            if (c != null)
            {
                return c;
            }
        }

        return null;
    }

    public List<T> FindComponents<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        FindComponents(list, includeInactive);
        return list;
    }

    /// <summary>As <see cref="FindComponents{T}(bool)"/>, into the caller's list, which is emptied first: a check made every frame allocates nothing.</summary>
    public void FindComponents<T>(List<T> into, bool includeInactive = false)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        foreach (var root in _roots)
        {
            root.CollectComponents(into, includeInactive);
        }
    }

    /// <summary>Queues work from another thread to run at the start of the next frame.</summary>
    public void Post(Action action) => _mainThreadQueue.Enqueue(action);

    /// <summary>Runs one frame of <paramref name="unscaledDelta"/> seconds.</summary>
    public void Step(float unscaledDelta)
    {
        while (_mainThreadQueue.TryDequeue(out var work))
        {
            Guard(work);
        }

        // Objects destroyed between frames go now, so they never run another Start or Update.
        FlushDestroys();

        Time.Advance(unscaledDelta);
        Input.Dispatch();
        RunStarts();

        CollectFrameComponents(late: false);
        foreach (var c in _frameBuffer)
        {
            if (c.IsActiveAndEnabled && c.Started)
            {
                try
                {
                    c.Update();
                }
                catch (Exception ex)
                {
                    Log.Error($"Update of {c.GetType().Name} on {c.Name} failed: {ex}");
                }
            }
        }

        Routines.Tick();
        Tweens.Tick(Time.DeltaTime, Time.UnscaledDeltaTime);

        CollectFrameComponents(late: true);
        foreach (var c in _frameBuffer)
        {
            if (c.IsActiveAndEnabled && c.Started)
            {
                try
                {
                    c.LateUpdate();
                }
                catch (Exception ex)
                {
                    Log.Error($"LateUpdate of {c.GetType().Name} on {c.Name} failed: {ex}");
                }
            }
        }

        _frameBuffer.Clear();
        Input.EndFrame();
        FlushDestroys();
    }

    /// <summary>Tells every component that the application goes to the background (true) or comes back.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
        {
            return;
        }

        IsPaused = paused;
        foreach (var c in FindComponents<Component>())
        {
            Guard(() => c.OnApplicationPause(paused));
        }
    }

    /// <summary>Tells every component that the application quits.</summary>
    public void NotifyQuit()
    {
        foreach (var c in FindComponents<Component>())
        {
            Guard(c.OnApplicationQuit);
        }
    }

    public void RequestQuit() => QuitRequested = true;

    /// <summary>Fills <paramref name="into"/> with the roots in drawing order: by canvas sort order, then as added.</summary>
    public void RootsInDrawOrder(List<SceneObject> into)
    {
        into.Clear();
        into.AddRange(_roots);
        for (var i = 1; i < into.Count; i++)
        {
            // Insertion sort: stable, allocation-free and quick for the handful of canvases.
            var item = into[i];
            var key = SortOrderOf(item);
            var j = i - 1;
            while (j >= 0 && SortOrderOf(into[j]) > key)
            {
                into[j + 1] = into[j];
                j--;
            }

            into[j + 1] = item;
        }
    }

    internal int RootIndexOf(SceneObject obj) => _roots.IndexOf(obj);

    internal void RemoveRoot(SceneObject obj) => _roots.Remove(obj);

    internal void MoveRoot(SceneObject obj, int index)
    {
        if (_roots.Remove(obj))
        {
            _roots.Insert(Math.Clamp(index, 0, _roots.Count), obj);
        }
    }

    internal void Register(Component c)
    {
        if (!c.Started)
        {
            _pendingStart.Add(c);
        }

        if (c is Camera camera && MainCamera == null)
        {
            MainCamera = camera;
        }
    }

    internal void Unregister(Component c)
    {
        _pendingStart.Remove(c);
        if (ReferenceEquals(MainCamera, c))
        {
            MainCamera = null;
        }
    }

    internal void QueueDestroy(SceneObject obj) => _destroyQueue.Add(obj);

    internal void QueueDestroy(Component c) => _componentDestroyQueue.Add(c);

    private void RunStarts()
    {
        // Starting may enable more components; they start in this same pass.
        while (_pendingStart.Count > 0)
        {
            _startBuffer.AddRange(_pendingStart);
            _pendingStart.Clear();
            foreach (var c in _startBuffer)
            {
                if (c.Started || !c.IsActiveAndEnabled)
                {
                    continue;
                }

                c.Started = true;
                try
                {
                    c.Start();
                }
                catch (Exception ex)
                {
                    Log.Error($"Start of {c.GetType().Name} on {c.Name} failed: {ex}");
                }
            }

            _startBuffer.Clear();
        }
    }

    private void CollectFrameComponents(bool late)
    {
        _frameBuffer.Clear();
        for (var i = 0; i < _roots.Count; i++)
        {
            Collect(_roots[i], late);
        }
    }

    private void Collect(SceneObject obj, bool late)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (late ? c.TypeInfo.HasLateUpdate : c.TypeInfo.HasUpdate)
            {
                _frameBuffer.Add(c);
            }
        }

        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(children[i], late);
        }
    }

    private void FlushDestroys()
    {
        while (_destroyQueue.Count > 0 || _componentDestroyQueue.Count > 0)
        {
            var components = _componentDestroyQueue.ToArray();
            _componentDestroyQueue.Clear();
            foreach (var c in components)
            {
                Guard(c.RunDestroy);
            }

            var objects = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var o in objects)
            {
                Guard(o.DestroyNow);
            }
        }
    }

    private static int SortOrderOf(SceneObject root) => root.GetComponent<Canvas>()?.SortOrder ?? 0;

    private static void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception ex)
        {
            Log.Error($"A frame task failed: {ex}");
        }
    }
}
