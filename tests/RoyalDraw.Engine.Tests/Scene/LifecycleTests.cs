/*
 * Fixes the order in which components wake, enable, start, update, disable and are destroyed. Most
 * of it is a table of named cases: each runs a short script against a fresh LifeFixture, whose
 * probes log their calls, and the resulting Trace must match a string exactly. In those strings a
 * bar opens each frame, and a word such as "activate" comes from Mark, so calls made between
 * frames can be told from calls made inside one. Separate tests below cover what ends routines and
 * timers and how a failing update is contained.
 */
using System.Collections;
using RoyalDraw.Engine.Routines;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Tests.Support;

namespace RoyalDraw.Engine.Tests.Scene;

public sealed class LifecycleTests
{
    /// <summary>
    /// Keys are the test names. The indexer form means that a repeated key silently replaces the
    /// earlier case instead of failing, so each new name must be unique.
    /// </summary>
    private static readonly Dictionary<string, (Action<LifeFixture> Run, string Expected)> Cases = new()
    {
        ["added to an active object wakes at once, starts before its first update"] = (
            f =>
            {
                f.Add(f.World.CreateRoot("a"), "a");
                f.Frame(2);
            },
            "a.Awake a.OnEnable | a.Start a.Update a.LateUpdate | a.Update a.LateUpdate"),

        ["added to an inactive object sleeps until the object is activated"] = (
            f =>
            {
                var a = f.World.CreateRoot("a");
                a.SetActive(false);
                f.Add(a, "a");
                f.Frame();
                f.Mark("activate");
                a.SetActive(true);
                f.Frame();
            },
            "| activate a.Awake a.OnEnable | a.Start a.Update a.LateUpdate"),

        ["added under an inactive parent wakes when the parent is activated"] = (
            f =>
            {
                var p = f.World.CreateRoot("p");
                p.SetActive(false);
                // The child's own active flag is left alone; it sleeps purely because its parent
                // is inactive, and it wakes when the parent is switched on.
                f.Add(p.AddChild("c"), "c");
                f.Frame();
                p.SetActive(true);
                f.Frame();
            },
            "| c.Awake c.OnEnable | c.Start c.Update c.LateUpdate"),

        ["deactivating a parent disables its subtree; reactivating enables it without a second Awake or Start"] = (
            f =>
            {
                var p = f.World.CreateRoot("p");
                f.Add(p, "p");
                f.Add(p.AddChild("c"), "c");
                f.Frame();
                f.Mark("off");
                // Disabling runs child first and enabling runs parent first. Both happen inside
                // SetActive, so they appear before the bar of the next frame.
                p.SetActive(false);
                f.Frame();
                f.Mark("on");
                p.SetActive(true);
                f.Frame();
            },
            "p.Awake p.OnEnable c.Awake c.OnEnable | p.Start c.Start p.Update c.Update p.LateUpdate c.LateUpdate"
            + " off c.OnDisable p.OnDisable | on p.OnEnable c.OnEnable | p.Update c.Update p.LateUpdate c.LateUpdate"),

        ["a disabled component wakes but neither enables nor starts until it is enabled"] = (
            f =>
            {
                // Awake depends on the object being active, not on the component being enabled, so
                // it runs here at once. OnEnable comes with the switch, and Start with the first
                // frame after it.
                var p = f.Add(f.World.CreateRoot("a"), "a", enabled: false);
                f.Frame();
                f.Mark("enable");
                p.Enabled = true;
                f.Frame();
                f.Mark("disable");
                p.Enabled = false;
                f.Frame();
            },
            "a.Awake | enable a.OnEnable | a.Start a.Update a.LateUpdate disable a.OnDisable |"),

        ["parents wake, start and update before their children, siblings in order"] = (
            f =>
            {
                var p = f.World.CreateRoot("p");
                var c1 = p.AddChild("c1");
                var g = c1.AddChild("g");
                var c2 = p.AddChild("c2");
                // Switched off while the probes are added, otherwise each would wake as it was
                // added and the log would show the order of the calls. Adding them in reverse
                // proves that the order comes from the tree, depth first.
                p.SetActive(false);
                f.Add(c2, "c2");
                f.Add(g, "g");
                f.Add(c1, "c1");
                f.Add(p, "p");
                p.SetActive(true);
                f.Frame();
            },
            "p.Awake p.OnEnable c1.Awake c1.OnEnable g.Awake g.OnEnable c2.Awake c2.OnEnable"
            + " | p.Start c1.Start g.Start c2.Start p.Update c1.Update g.Update c2.Update"
            + " p.LateUpdate c1.LateUpdate g.LateUpdate c2.LateUpdate"),

        ["an object destroyed during an update finishes the frame, then is disabled and destroyed"] = (
            f =>
            {
                var root = f.World.CreateRoot("root");
                var b = root.AddChild("b");
                f.Add(root.AddChild("a"), "a").OnUpdateDo = p =>
                {
                    // Fires in frame 2, when a updates before b. The destroyed b still gets its
                    // Update and LateUpdate in that frame, and its OnDisable and OnDestroy follow
                    // at the end.
                    if (p.Updates == 2)
                    {
                        b.Destroy();
                    }
                };
                // Object b was created first, so it is moved behind a to make a update before it.
                b.SetSiblingIndex(1);
                f.Add(b, "b");
                f.Frame(3);
            },
            "a.Awake a.OnEnable b.Awake b.OnEnable | a.Start b.Start a.Update b.Update a.LateUpdate b.LateUpdate"
            + " | a.Update b.Update a.LateUpdate b.LateUpdate b.OnDisable b.OnDestroy | a.Update a.LateUpdate"),

        ["an object destroyed before its first frame never starts"] = (
            f =>
            {
                var a = f.World.CreateRoot("a");
                f.Add(a, "a");
                // Awake and OnEnable have run already, so the object is still disabled and
                // destroyed in the first frame, but without a Start. The second frame is empty.
                a.Destroy();
                f.Frame(2);
            },
            "a.Awake a.OnEnable | a.OnDisable a.OnDestroy |"),

        ["a component enabled during another's Start starts and updates in the same frame"] = (
            f =>
            {
                var b = f.Add(f.World.CreateRoot("b"), "b", enabled: false);
                var a = f.World.CreateRoot("a");
                f.Add(a, "a").OnStartDo = _ => b.Enabled = true;
                // Moves a ahead of b so that a starts first. The start pass then still picks up b,
                // which a has just enabled, and b updates in the same frame.
                a.SetAsFirstSibling();
                f.Frame();
            },
            "b.Awake a.Awake a.OnEnable | a.Start b.OnEnable b.Start a.Update b.Update a.LateUpdate b.LateUpdate"),

        ["an object activated during an update starts on the next frame"] = (
            f =>
            {
                var b = f.World.CreateRoot("b");
                b.SetActive(false);
                f.Add(b, "b");
                var a = f.World.CreateRoot("a");
                a.SetAsFirstSibling();
                f.Add(a, "a").OnUpdateDo = p =>
                {
                    if (p.Updates == 1)
                    {
                        // The start pass of this frame is already over, so b wakes at once but
                        // gets neither Update nor LateUpdate until it has started in frame 2.
                        b.SetActive(true);
                    }
                };
                f.Frame(2);
            },
            "a.Awake a.OnEnable | a.Start a.Update b.Awake b.OnEnable a.LateUpdate"
            + " | b.Start a.Update b.Update a.LateUpdate b.LateUpdate"),

        ["a component destroyed on its own is disabled and destroyed at the end of the frame; the object lives on"] = (
            f =>
            {
                var o = f.World.CreateRoot("o");
                var a = f.Add(o, "a");
                // Both probes sit on the same object, so b updating in frame 3 shows that removing
                // a left the object alive.
                f.Add(o, "b").OnUpdateDo = p =>
                {
                    if (p.Updates == 2)
                    {
                        a.DestroyComponent();
                    }
                };
                f.Frame(3);
            },
            "a.Awake a.OnEnable b.Awake b.OnEnable | a.Start b.Start a.Update b.Update a.LateUpdate b.LateUpdate"
            + " | a.Update b.Update a.LateUpdate b.LateUpdate a.OnDisable a.OnDestroy | b.Update b.LateUpdate"),

        ["moving an object under a detached parent takes it out of the world and disables it"] = (
            f =>
            {
                var a = f.World.CreateRoot("a");
                f.Add(a, "a");
                f.Frame();
                f.Mark("move");
                // The new parent is in no world, so a is disabled during this call, before the
                // next frame. It is not destroyed, and no OnDestroy is logged.
                a.SetParent(new SceneObject("detached"));
                f.Frame();
            },
            "a.Awake a.OnEnable | a.Start a.Update a.LateUpdate move a.OnDisable |"),

        ["a frame runs updates, then routines and timers, then tweens, then late updates"] = (
            f =>
            {
                var p = f.Add(f.World.CreateRoot("a"), "a");
                // The routine runs to its first yield during Start and logs nothing, so "routine"
                // first shows in frame 2, while the timer and the tween already act in frame 1.
                // The timer's 0.01 second interval is shorter than a frame, yet it fires once per
                // frame. The ten-second tween outlasts both frames.
                p.OnStartDo = a =>
                {
                    a.StartRoutine(Loop(f.Log, "routine"));
                    a.Repeat(0f, 0.01f, () => f.Log.Add("timer"));
                    f.World.Tweens.FloatTo(() => 0f, _ => f.Log.Add("tween"), 1f, 10f);
                };
                f.Frame(2);
            },
            "a.Awake a.OnEnable | a.Start a.Update timer tween a.LateUpdate"
            + " | a.Update routine timer tween a.LateUpdate"),

        ["a detached tree wakes only once it is placed in the world"] = (
            f =>
            {
                var d = new SceneObject("d");
                f.Add(d, "d");
                f.Add(d.AddChild("c"), "c");
                f.Frame();
                f.Mark("place");
                // Creating the root logs nothing as it has no probe; joining it is what wakes d
                // and then c.
                d.SetParent(f.World.CreateRoot("root"));
                f.Frame();
            },
            "| place d.Awake d.OnEnable c.Awake c.OnEnable | d.Start c.Start d.Update c.Update d.LateUpdate c.LateUpdate"),
    };

    /// <summary>
    /// Hands the runner just the names, and Lifecycle looks the script up again, so each case is
    /// listed as a test of its own.
    /// </summary>
    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Lifecycle(string name)
    {
        using var f = new LifeFixture();
        var (run, expected) = Cases[name];

        run(f);

        Assert.Equal(expected, f.Trace);
    }

    [Fact]
    public void Deactivating_mid_routine_stops_it_for_good()
    {
        using var f = new LifeFixture();
        var o = f.World.CreateRoot("o");
        var p = f.Add(o, "p");
        var routine = p.StartRoutine(Steps(f.Log));
        f.Host.RunFrames(3);

        o.SetActive(false);
        f.Host.RunFrames(30);
        o.SetActive(true);
        f.Host.RunFrames(30);

        // Steps logs once at the start and once in each of the 3 frames, giving step 0 to step 3.
        // Neither the 30 inactive frames nor the 30 after reactivation may add more.
        Assert.False(routine.IsRunning);
        Assert.Equal(["step 0", "step 1", "step 2", "step 3"], f.Log.Where(l => l.StartsWith("step", StringComparison.Ordinal)));
        Assert.Equal(0, f.World.Routines.RunningCount);
    }

    [Fact]
    public void Moving_an_object_out_of_the_world_stops_its_routines()
    {
        using var f = new LifeFixture();
        var o = f.World.CreateRoot("o");
        var p = f.Add(o, "p");
        var routine = p.StartRoutine(Steps(f.Log));
        f.Host.RunFrames(2);

        o.SetParent(new SceneObject("detached"));
        f.Host.RunFrames(5);

        Assert.False(routine.IsRunning);
        // One entry from the start and two from the frames before the move.
        Assert.Equal(3, f.Log.Count(l => l.StartsWith("step", StringComparison.Ordinal)));
    }

    [Fact]
    public void Destroying_an_object_stops_its_routines_and_timers()
    {
        using var f = new LifeFixture();
        var o = f.World.CreateRoot("o");
        var p = f.Add(o, "p");
        var ticks = 0;
        var routine = p.StartRoutine(Steps(f.Log));
        var timer = p.Repeat(0f, 0.1f, () => ticks++);
        f.Host.RunFrames(2);

        o.Destroy();
        var ticksAtDestroy = ticks;
        f.Host.RunFrames(30);

        Assert.False(routine.IsRunning);
        Assert.False(timer.IsRunning);
        Assert.Equal(ticksAtDestroy, ticks);
    }

    [Fact]
    public void A_failing_update_is_logged_and_the_rest_of_the_frame_runs()
    {
        using var f = new LifeFixture();
        // Throws in both frames, and a is ahead of b. Both b.Update and a.LateUpdate must still
        // appear twice, so the failure neither stops the frame nor switches the component off.
        f.Add(f.World.CreateRoot("a"), "a").OnUpdateDo = _ => throw new InvalidOperationException("boom");
        f.Add(f.World.CreateRoot("b"), "b");

        f.Frame(2);

        Assert.Equal(2, f.Log.Count(l => l == "b.Update"));
        Assert.Equal(2, f.Log.Count(l => l == "a.LateUpdate"));
        Assert.True(f.Host.LogCapture.Contains("boom"));
    }

    /// <summary>
    /// Yields before its first log entry, so starting it leaves no trace; each resume adds one. It
    /// has no end of its own.
    /// </summary>
    private static IEnumerator Loop(List<string> log, string text)
    {
        while (true)
        {
            yield return null;
            log.Add(text);
        }
    }

    /// <summary>
    /// Logs before it yields, so a start followed by n frames leaves n + 1 entries. It runs until
    /// something outside stops it, which is what the tests using it look for.
    /// </summary>
    private static IEnumerator Steps(List<string> log)
    {
        for (var i = 0; ; i++)
        {
            log.Add($"step {i}");
            yield return null;
        }
    }
}
