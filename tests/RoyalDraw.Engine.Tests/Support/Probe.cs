/*
 * Records lifecycle calls as "id.Method" entries so that a test can compare their order, and lets
 * a test run its own code inside Awake, Start and Update.
 */
using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Engine.Tests.Support;

/// <summary>A component that writes its lifecycle calls to a shared log and runs optional hooks.</summary>
public sealed class Probe : Component
{
    /// <summary>
    /// Starts as a private list. Assign a common list before attaching the probes, or early calls
    /// land in the wrong one.
    /// </summary>
    public List<string> Log { get; set; } = [];

    public string Id { get; set; } = "p";

    public Action<Probe>? OnAwakeDo { get; set; }

    public Action<Probe>? OnStartDo { get; set; }

    public Action<Probe>? OnUpdateDo { get; set; }

    public int Updates { get; private set; }

    protected internal override void Awake()
    {
        // Logged before the hook runs, so entries the hook causes come after this one.
        Log.Add($"{Id}.Awake");
        OnAwakeDo?.Invoke(this);
    }

    protected internal override void OnEnable() => Log.Add($"{Id}.OnEnable");

    protected internal override void Start()
    {
        Log.Add($"{Id}.Start");
        OnStartDo?.Invoke(this);
    }

    protected internal override void Update()
    {
        // Counted before the hook, which therefore sees 1 during the first update.
        Updates++;
        Log.Add($"{Id}.Update");
        OnUpdateDo?.Invoke(this);
    }

    protected internal override void LateUpdate() => Log.Add($"{Id}.LateUpdate");

    protected internal override void OnDisable() => Log.Add($"{Id}.OnDisable");

    protected internal override void OnDestroy() => Log.Add($"{Id}.OnDestroy");
}
