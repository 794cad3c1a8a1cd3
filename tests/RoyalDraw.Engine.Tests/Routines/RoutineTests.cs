/*
 * Exercises routines, waits and timers by starting them on a Probe component in a headless world
 * and stepping that world by hand. The tests record the frame or the order in which an iterator or
 * callback ran and compare it with exact expected values. Those values rest on a step of one
 * sixtieth of a second, so half a second is 30 frames, and on frame 0 being the time before the
 * first RunFrames call. The iterator helpers at the bottom supply the routine bodies. xUnit builds
 * a new instance for each test case, so no host or owner is shared between cases.
 */
using System.Collections;
using RoyalDraw.Engine.Hosting;
using RoyalDraw.Engine.Routines;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Tests.Support;

namespace RoyalDraw.Engine.Tests.Routines;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Probe _owner;
    private readonly List<string> _log = [];

    public RoutineTests()
    {
        _owner = _host.World.CreateRoot("owner").AddComponent(new Probe { Log = [] });
    }

    /// <summary>
    /// Reads 0 until the first RunFrames and 1 during the first frame, which is why a routine
    /// started before any stepping logs 0, 1, 2.
    /// </summary>
    private long Frame => _host.World.Time.FrameCount;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_routine_runs_at_once_to_its_first_wait_and_resumes_each_frame()
    {
        var frames = new List<long>();

        _owner.StartRoutine(EveryFrame(frames, 3));
        // Taken before a frame is stepped, so a count of 1 proves that StartRoutine itself ran the
        // body up to its first yield.
        var ranBeforeAnyFrame = frames.Count;
        _host.RunFrames(5);

        Assert.Equal(1, ranBeforeAnyFrame);
        Assert.Equal([0L, 1L, 2L], frames);
    }

    [Fact]
    public void A_routine_started_in_an_update_resumes_on_the_next_frame()
    {
        var frames = new List<long>();
        _owner.OnUpdateDo = p =>
        {
            // The second update happens in frame 2 and the routine logs 2 as it starts. Were it
            // also resumed later in that same frame, the list would hold 2 twice.
            if (p.Updates == 2)
            {
                p.StartRoutine(EveryFrame(frames, 3));
            }
        };

        _host.RunFrames(6);

        Assert.Equal([2L, 3L, 4L], frames);
    }

    [Theory]
    [InlineData(0.1f, 6)]
    [InlineData(0.25f, 15)]
    [InlineData(0.5f, 30)]
    [InlineData(1f, 60)]
    [InlineData(2.5f, 150)]
    public void Wait_for_seconds_resumes_on_the_frame_the_time_is_reached(float seconds, int frames)
    {
        // Stays at -1 if the routine does not resume within the run, so a missing resume cannot
        // pass for a frame number.
        long resumed = -1;
        _owner.StartRoutine(Then(new WaitForSeconds(seconds), () => resumed = Frame));

        _host.RunFrames(frames + 5);

        Assert.Equal(frames, resumed);
    }

    [Theory]
    [InlineData(false, 60)]
    [InlineData(true, 30)]
    public void Wait_for_seconds_follows_the_time_scale_unless_unscaled(bool unscaled, int frames)
    {
        // At half speed 0.5 scaled seconds take a full second, 60 frames, while the unscaled wait
        // still ends after 30.
        _host.World.Time.TimeScale = 0.5f;
        long resumed = -1;
        _owner.StartRoutine(Then(new WaitForSeconds(0.5f, unscaled), () => resumed = Frame));

        _host.RunFrames(70);

        Assert.Equal(frames, resumed);
    }

    [Fact]
    public void A_zero_second_wait_resumes_on_the_next_frame_so_a_loop_of_them_cannot_hang_the_frame()
    {
        var passes = new List<long>();
        _owner.StartRoutine(ZeroWaits(passes));

        _host.RunFrames(3);

        Assert.Equal([0L, 1L, 2L, 3L], passes);
    }

    [Fact]
    public void Wait_until_checks_its_condition_once_a_frame()
    {
        var open = false;
        long resumed = -1;
        _owner.StartRoutine(Then(new WaitUntil(() => open), () => resumed = Frame));
        _host.RunFrames(10);
        Assert.Equal(-1, resumed);

        // Ten frames have gone by with the condition false, so the next check, and the resume,
        // falls in frame 11.
        open = true;
        _host.RunFrames(2);

        Assert.Equal(11, resumed);
    }

    [Fact]
    public void Nested_routines_and_waits_on_other_routines_run_in_order()
    {
        var log = new List<string>();
        var inner = _owner.StartRoutine(Counted(log, "inner", 3));

        // Starting logs "inner 0", then "outer begin" and "nested 0", before any frame. Frames 1
        // and 2 each resume inner first, because it was started first, then nested. When nested
        // runs out, outer goes on and yields inner, which has finished by then, so that wait must
        // still complete.
        _owner.StartRoutine(Outer(log, inner));
        _host.RunFrames(10);

        Assert.Equal(
            ["inner 0", "outer begin", "nested 0", "inner 1", "nested 1", "inner 2", "nested 2", "outer after nested", "outer after inner"],
            log);
    }

    [Fact]
    public void A_stopped_routine_does_not_resume()
    {
        var frames = new List<long>();
        var r = _owner.StartRoutine(EveryFrame(frames, 10));
        _host.RunFrames(2);

        r.Stop();
        _host.RunFrames(5);

        Assert.Equal([0L, 1L, 2L], frames);
        Assert.False(r.IsRunning);
    }

    [Fact]
    public void A_failing_routine_is_logged_and_stopped_and_the_others_go_on()
    {
        var frames = new List<long>();
        // Failing yields once before it throws, so the exception arises in the resume of frame 1
        // and not inside StartRoutine.
        var bad = _owner.StartRoutine(Failing());
        _owner.StartRoutine(EveryFrame(frames, 4));

        _host.RunFrames(5);

        Assert.False(bad.IsRunning);
        Assert.True(_host.LogCapture.Contains("routine failed"));
        Assert.Equal(4, frames.Count);
    }

    [Fact]
    public void A_routine_cannot_start_on_an_inactive_object()
    {
        _owner.GameObject.SetActive(false);
        var frames = new List<long>();

        // The refusal shows as a log entry and a returned routine that is not running, not as an
        // exception or null. The body does not even run to its first yield.
        var r = _owner.StartRoutine(EveryFrame(frames, 5));
        _host.RunFrames(5);

        Assert.False(r.IsRunning);
        Assert.Empty(frames);
        Assert.True(_host.LogCapture.Contains("inactive"));
    }

    [Fact]
    public void A_routine_started_in_awake_runs()
    {
        var frames = new List<long>();
        var o = new SceneObject("late");
        // The object is still detached here, so Awake, and with it the routine, waits for AddRoot
        // below.
        o.AddComponent(new Probe { OnAwakeDo = p => p.StartRoutine(EveryFrame(frames, 3)) });

        _host.World.AddRoot(o);
        _host.RunFrames(5);

        Assert.Equal([0L, 1L, 2L], frames);
    }

    [Theory]
    [InlineData(0.5f, 1f, new[] { 30, 90, 150, 210 })]
    [InlineData(0f, 0.25f, new[] { 1, 15, 30, 45, 60 })]
    [InlineData(1f, 0.1f, new[] { 60, 66, 72, 78, 84 })]
    public void A_repeating_timer_fires_after_its_delay_then_every_interval(float delay, float interval, int[] expectedFrames)
    {
        var fired = new List<long>();
        // Intervals count from the time a firing was due, not from the frame it ran in. With delay
        // 0 and interval 0.25 the first call comes in frame 1, yet the next is in frame 15, not
        // 16.
        _owner.Repeat(delay, interval, () => fired.Add(Frame));

        _host.RunFrames(expectedFrames[^1] + 2);

        Assert.Equal(expectedFrames.Select(f => (long)f), fired.Take(expectedFrames.Length));
    }

    [Fact]
    public void Invoke_fires_once()
    {
        var fired = new List<long>();

        _owner.Invoke(0.25f, () => fired.Add(Frame));
        _host.RunFrames(60);

        Assert.Equal([15L], fired);
    }

    [Fact]
    public void A_cancelled_timer_and_a_timer_of_a_deactivated_owner_stop_firing()
    {
        var a = 0;
        var b = 0;
        var ta = _owner.Repeat(0f, 0.1f, () => a++);
        var other = _host.World.CreateRoot("other").AddComponent(new Probe());
        other.Repeat(0f, 0.1f, () => b++);
        // A 0.1 second interval is 6 frames, so 13 frames give calls in frames 1, 6 and 12, three
        // for each timer.
        _host.RunFrames(13);

        ta.Cancel();
        other.GameObject.SetActive(false);
        var (a0, b0) = (a, b);
        _host.RunFrames(30);

        Assert.Equal((3, 3), (a0, b0));
        Assert.Equal((a0, b0), (a, b));
    }

    [Fact]
    public void A_routine_yielding_the_same_wait_object_again_waits_again()
    {
        var frames = new List<long>();
        // A wait that kept its elapsed time would let the second yield through early; starting
        // afresh gives 30, 60, 90.
        _owner.StartRoutine(Reusing(new WaitForSeconds(0.5f), frames));

        _host.RunFrames(100);

        Assert.Equal([30L, 60L, 90L], frames);
    }

    private IEnumerator EveryFrame(List<long> frames, int count)
    {
        for (var i = 0; i < count; i++)
        {
            frames.Add(Frame);
            yield return null;
        }
    }

    private static IEnumerator Then(object wait, Action after)
    {
        yield return wait;
        after();
    }

    private static IEnumerator Counted(List<string> log, string name, int count)
    {
        for (var i = 0; i < count; i++)
        {
            log.Add($"{name} {i}");
            yield return null;
        }
    }

    /// <summary>
    /// Yields a bare iterator first, which runs nested inside this routine, and then a Routine that
    /// was started separately and runs on its own.
    /// </summary>
    private static IEnumerator Outer(List<string> log, Routine inner)
    {
        log.Add("outer begin");
        yield return Counted(log, "nested", 3);
        log.Add("outer after nested");
        yield return inner;
        log.Add("outer after inner");
    }

    private IEnumerator ZeroWaits(List<long> passes)
    {
        // Bounded, so that a wait that does not wait ends the test instead of hanging it.
        while (passes.Count < 1000)
        {
            passes.Add(Frame);
            yield return new WaitForSeconds(0f);
        }
    }

    private static IEnumerator Failing()
    {
        yield return null;
        throw new InvalidOperationException("broken routine");
    }

    private IEnumerator Reusing(WaitForSeconds wait, List<long> frames)
    {
        for (var i = 0; i < 3; i++)
        {
            yield return wait;
            frames.Add(Frame);
        }
    }
}
