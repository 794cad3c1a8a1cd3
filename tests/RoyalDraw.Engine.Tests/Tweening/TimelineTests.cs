/*
 * Checks how a timeline places tweens, intervals and callbacks, and on which frame each takes
 * effect. Each test builds its timeline inside one frame through the fixture, then steps the host
 * and compares the three animated fields and the call log. The expected counts rest on 60 frames
 * to a second. The test runner makes a new instance for each test, so the fields and the log start
 * fresh.
 */
using RoyalDraw.Engine.Tests.Support;
using RoyalDraw.Engine.Tweening;

namespace RoyalDraw.Engine.Tests.Tweening;

public sealed class TimelineTests : IDisposable
{
    private readonly TweenFixture _f = new();
    private readonly List<string> _calls = [];
    private float _x;
    private float _y;
    private float _s = 1f;

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Step_interval_step_reaches_its_steps_on_the_right_frames()
    {
        long made = -1;
        var tl = _f.MakeDuringFrame(() =>
        {
            // Taken inside the update, so the callbacks log their distance from the very frame in
            // which the timeline was made.
            made = _f.Frame;
            var t = _f.Tweens.Timeline();
            t.AppendCallback(() => _calls.Add($"step 1 @{_f.Frame - made}"));
            t.AppendInterval(0.3f);
            t.AppendCallback(() => _calls.Add($"step 2 @{_f.Frame - made}"));
            t.OnComplete(() => _calls.Add($"done @{_f.Frame - made}"));
            return t;
        });
        // The first callback lies at time 0 and has already fired when the making frame ends.
        Assert.Equal(["step 1 @0"], _calls);

        _f.Host.RunFrames(30);

        // 0.3 s is 18 frames. The completion call comes after the last callback, within the same
        // frame.
        Assert.Equal(["step 1 @0", "step 2 @18", "done @18"], _calls);
        Assert.True(tl.IsComplete);
    }

    [Fact]
    public void Append_join_insert_and_intervals_place_items_on_the_line()
    {
        var tl = _f.MakeDuringFrame(() =>
        {
            var t = _f.Tweens.Timeline();
            t.Append(X(100f, 0.5f));
            t.Join(Y(50f, 0.25f));
            t.Append(X(200f, 0.5f));
            t.Insert(0.25f, S(2f, 0.25f));
            t.AppendInterval(0.2f);
            t.AppendCallback(() => _calls.Add($"end {_x}"));
            return t;
        });
        // Only the appended items add length here: 0.5 + 0.5 + 0.2. The joined tween ends at 0.25
        // and the inserted one at 0.5, both inside that span.
        Assert.Equal(1.2f, tl.Duration, 5);

        var at = new List<(float X, float Y, float S)>();
        for (var i = 0; i < 4; i++)
        {
            _f.Host.RunFrames(15);
            at.Add((_x, _y, _s));
        }

        // Samples are 0.25 s apart. At 0.25 s x is halfway to 100, y is done and s is about to
        // start; at 0.75 s x is at 150, because its second tween starts from the 100 the first one
        // left.
        Assert.Equal([(50f, 50f, 1f), (100f, 50f, 2f), (150f, 50f, 2f), (200f, 50f, 2f)], at.Select(Round));
        Assert.Empty(_calls);
        // The line is 72 frames long and 60 have run.
        Assert.Equal(12, _f.FramesUntil(() => tl.IsComplete));
        Assert.Equal(["end 200"], _calls);
    }

    [Fact]
    public void Callbacks_inserted_at_times_fire_in_time_order_across_frames()
    {
        long made = -1;
        _f.MakeDuringFrame(() =>
        {
            made = _f.Frame;
            var t = _f.Tweens.Timeline();
            t.AppendInterval(1f);
            t.InsertCallback(0.5f, () => _calls.Add($"half @{_f.Frame - made}"));
            t.InsertCallback(0f, () => _calls.Add($"zero @{_f.Frame - made}"));
            t.InsertCallback(1f, () => _calls.Add($"one @{_f.Frame - made}"));
            return t;
        });

        _f.Host.RunFrames(70);

        // The calls were inserted as half, zero, one, so this order comes from their times and not
        // from the order of insertion.
        Assert.Equal(["zero @0", "half @30", "one @60"], _calls);
    }

    [Fact]
    public void A_paused_timeline_holds_its_calls_back()
    {
        var tl = _f.MakeDuringFrame(() =>
        {
            var t = _f.Tweens.Timeline();
            t.AppendInterval(0.5f);
            t.AppendCallback(() => _calls.Add("later"));
            return t;
        });
        _f.Host.RunFrames(10);

        tl.Pause();
        _f.Host.RunFrames(60);
        Assert.Empty(_calls);

        tl.Play();
        // Ten of the 30 frames ran before the pause. The 60 paused frames add no time, so 20 are
        // left.
        Assert.Equal(20, _f.FramesUntil(() => _calls.Count == 1));
    }

    [Fact]
    public void A_killed_timeline_fires_no_more_calls_and_does_not_complete()
    {
        var tl = _f.MakeDuringFrame(() =>
        {
            var t = _f.Tweens.Timeline();
            t.Append(X(100f, 0.5f));
            t.AppendCallback(() => _calls.Add("later"));
            t.OnComplete(() => _calls.Add("done"));
            return t;
        });
        _f.Host.RunFrames(10);

        tl.Kill();
        // Read after the kill, so the last check shows that the later frames do not move it.
        var x = _x;
        _f.Host.RunFrames(60);

        Assert.Empty(_calls);
        Assert.Equal(x, _x);
    }

    [Fact]
    public void Goto_on_a_paused_timeline_shows_any_time_forwards_and_backwards()
    {
        var tl = _f.MakeDuringFrame(() =>
        {
            var t = _f.Tweens.Timeline();
            t.Append(X(100f, 0.5f));
            t.Append(X(200f, 0.5f));
            t.Join(Y(50f, 0.5f));
            t.Pause();
            return t;
        });

        var seen = new List<(float X, float Y, float S)>();
        foreach (var time in new[] { 0.75f, 1f, 0.25f, 0f, 0.5f, 0.75f })
        {
            tl.Goto(time);
            seen.Add((_x, _y, _s));
        }

        // At 0.75 s the second x tween is halfway from 100 to 200 and y halfway to 50. Going back
        // to 0.25 s must also undo those later tweens, which puts y back at 0.
        Assert.Equal(
            [(150f, 25f, 1f), (200f, 50f, 1f), (50f, 0f, 1f), (0f, 0f, 1f), (100f, 0f, 1f), (150f, 25f, 1f)],
            seen.Select(Round));
        _f.Host.RunFrames(10);
        Assert.Equal(150f, _x, 3);
    }

    [Theory]
    [InlineData(0.3f, 0.1f)]
    [InlineData(0.4f, 0.5f)]
    [InlineData(0.7f, 0.6f)]
    [InlineData(0.7f, 0.35f)]
    public void A_tween_after_an_interval_lands_on_its_end_and_completes(float interval, float duration)
    {
        long coins = 0;
        var nestedDone = false;
        _f.MakeDuringFrame(() =>
        {
            var t = _f.Tweens.Timeline();
            t.AppendInterval(interval);
            // The end value is too large and odd for a float to hold, so rounding through one
            // would show.
            t.Append(_f.Tweens.Int64To(() => coins, v => coins = v, 1_000_000_007L, duration).OnComplete(() => nestedDone = true));
            return t;
        });

        // Two seconds, well past the longest case of 0.7 + 0.6 s.
        _f.Host.RunFrames(120);

        Assert.Equal(1_000_000_007L, coins);
        Assert.True(nestedDone);
    }

    [Fact]
    public void A_looping_timeline_starts_each_loop_from_the_beginning()
    {
        var tl = _f.MakeDuringFrame(() =>
        {
            var t = _f.Tweens.Timeline();
            t.Append(X(100f, 0.5f));
            t.Append(Y(50f, 0.5f));
            t.AppendCallback(() => _calls.Add("lap"));
            t.SetLoops(2);
            return t;
        });

        _f.Host.RunFrames(75);
        var midSecondLap = Round((_x, _y, _s));
        var completed = _f.FramesUntil(() => tl.IsComplete);

        // 75 frames are one lap of 60 and 15 more, so x is halfway again and y is back at its
        // start.
        Assert.Equal((50f, 0f, 1f), midSecondLap);
        Assert.Equal(45, completed);
        Assert.Equal(["lap", "lap"], _calls);
        Assert.Equal((100f, 50f), (_x, _y));
    }

    /// <summary>
    /// Rounds away small float errors from summed frame times, so that whole tuples can be
    /// compared.
    /// </summary>
    private static (float, float, float) Round((float X, float Y, float S) v) =>
        (MathF.Round(v.X, 2), MathF.Round(v.Y, 2), MathF.Round(v.S, 2));

    /// <summary>
    /// Linear, so the value at any frame can be worked out by hand; the other two helpers do the
    /// same for their fields.
    /// </summary>
    private ValueTween<float> X(float to, float duration) =>
        _f.Tweens.FloatTo(() => _x, v => _x = v, to, duration).WithEase(Ease.Linear);

    private ValueTween<float> Y(float to, float duration) =>
        _f.Tweens.FloatTo(() => _y, v => _y = v, to, duration).WithEase(Ease.Linear);

    private ValueTween<float> S(float to, float duration) =>
        _f.Tweens.FloatTo(() => _s, v => _s = v, to, duration).WithEase(Ease.Linear);
}
