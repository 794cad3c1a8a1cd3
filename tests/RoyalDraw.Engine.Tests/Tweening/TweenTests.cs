/*
 * Checks single tweens from their first zero step to completion, kill or loss of their target.
 * Tweens are made inside a frame through the fixture, so they take a zero step in that frame and
 * the frames counted afterwards each add 1/60 s. Most tests write to a local variable through the
 * setter and use a linear ease, so that expected values follow from the frame count. Pauses,
 * delays, loops and time scale are then seen as shifts in that count.
 */
using System.Numerics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Tests.Support;
using RoyalDraw.Engine.Tweening;
using RoyalDraw.Engine.Widgets;

namespace RoyalDraw.Engine.Tests.Tweening;

public sealed class TweenTests : IDisposable
{
    private readonly TweenFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_tween_made_in_a_frame_takes_a_zero_step_then_moves_from_the_next_frame()
    {
        var value = -1f;
        var tween = _f.MakeDuringFrame(() => _f.Tweens.FloatTo(() => 10f, v => value = v, 40f, 0.5f).WithEase(Ease.Linear));
        // The zero step has written the start value over the -1, which shows that the setter ran
        // in the making frame.
        Assert.Equal(10f, value);
        Assert.Equal(10f, tween.StartValue);

        _f.Host.Step();

        // A way of 30 over 30 frames is 1 a frame.
        Assert.Equal(11f, value, 3);
    }

    [Theory]
    [InlineData(0.25f, 15)]
    [InlineData(0.5f, 30)]
    [InlineData(0.75f, 45)]
    [InlineData(1f, 60)]
    [InlineData(1.5f, 90)]
    [InlineData(2f, 120)]
    [InlineData(3f, 180)]
    public void A_tween_completes_on_the_frame_its_duration_is_reached(float duration, int frames)
    {
        var completed = false;
        _f.MakeDuringFrame(() => _f.Tweens.FloatTo(() => 0f, _ => { }, 1f, duration).OnComplete(() => completed = true));

        // The making frame does not count: 0.25 s must take exactly 15 further frames, neither 14
        // nor 16.
        Assert.Equal(frames, _f.FramesUntil(() => completed));
    }

    [Theory]
    [InlineData(100f, 0.7f)]
    [InlineData(-50f, 123.456f)]
    [InlineData(10f, 0.35f)]
    public void A_float_tween_lands_exactly_on_its_end(float from, float to)
    {
        var value = from;
        _f.MakeDuringFrame(() => _f.Tweens.FloatTo(() => value, v => value = v, to, 0.3f));

        _f.Host.RunFrames(20);

        // Compared without a tolerance. Start plus difference can miss such an end by a rounding
        // error, so the tween has to land on the given value itself.
        Assert.Equal(to, value);
    }

    [Fact]
    public void A_colour_tween_lands_exactly_on_its_end()
    {
        var image = _f.World.CreateRoot("img").AddComponent<Image>();
        image.Color = new Color(1f, 1f, 1f, 1f);
        var to = new Color(0.35f, 0.7f, 0.9f, 0.35f);
        _f.MakeDuringFrame(() => image.TweenColor(to, 0.3f));

        _f.Host.RunFrames(20);

        Assert.Equal(to, image.Color);
    }

    /// <summary>
    /// Taken from the enum, so overshooting eases are covered as well and must still land on the
    /// exact end.
    /// </summary>
    public static TheoryData<Ease> AllEases => [.. Enum.GetValues<Ease>()];

    [Theory]
    [MemberData(nameof(AllEases))]
    public void A_64_bit_tween_moves_in_whole_steps_and_lands_exactly_on_its_end(Ease ease)
    {
        const long from = -5;
        const long to = 9_007_199_254_740_993; // 2^53 + 1: not a double
        var value = from;
        var seen = new List<long>();
        _f.MakeDuringFrame(() => _f.Tweens.Int64To(() => value, v => { value = v; seen.Add(v); }, to, 0.5f).WithEase(ease));

        _f.Host.RunFrames(40);

        Assert.Equal(to, value);
        // The first value written is the start, from the zero step.
        Assert.Equal(from, seen[0]);
    }

    [Fact]
    public void A_64_bit_tween_completed_early_lands_on_its_end()
    {
        long value = 0;
        // Close to the top of the 64-bit range. As a double this end would round up to 2^63, which
        // no longer fits a long.
        var tween = _f.MakeDuringFrame(() => _f.Tweens.Int64To(() => value, v => value = v, long.MaxValue - 1, 2f));
        _f.Host.RunFrames(10);

        tween.Complete();

        Assert.Equal(long.MaxValue - 1, value);
    }

    [Fact]
    public void A_tween_whose_target_is_destroyed_stops_and_does_not_complete()
    {
        var o = _f.World.CreateRoot("mover");
        var completed = false;
        var tween = _f.MakeDuringFrame(() => o.TweenLocalX(100f, 1f).WithEase(Ease.Linear));
        tween.OnComplete(() => completed = true);
        _f.Host.RunFrames(10);

        o.Destroy();
        // Read after the destroy, to show that no later frame writes to the object.
        var x = o.LocalX;
        _f.Host.RunFrames(60);

        Assert.True(tween.IsKilled);
        Assert.False(completed);
        Assert.Equal(x, o.LocalX);
        Assert.Equal(0, _f.Tweens.ActiveCount);
    }

    [Fact]
    public void Goto_on_a_paused_tween_shows_that_time_and_play_goes_on_from_there()
    {
        var value = 0f;
        var completed = 0;
        var tween = _f.MakeDuringFrame(() => _f.Tweens.FloatTo(() => 0f, v => value = v, 100f, 1f).WithEase(Ease.Linear).Paused());
        tween.OnComplete(() => completed++);
        _f.Host.RunFrames(5);
        Assert.Equal(0f, value);

        tween.Goto(0.25f);
        _f.Host.RunFrames(10);
        // Ten paused frames have passed since the jump, so 25 shows that Goto set the value and
        // that no time was added.
        Assert.Equal(25f, value, 3);
        Assert.True(tween.IsPaused);

        tween.Play();
        _f.Host.RunFrames(15);
        // 15 frames add 0.25 s to the 0.25 s jumped to, which makes half of the way.
        Assert.Equal(50f, value, 2);

        tween.Goto(1f, andPlay: true);
        _f.Host.RunFrames(3);
        Assert.Equal(100f, value);
        // Frames go on after the end is reached, so a completion call that repeated would be
        // counted here.
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_paused_tween_holds_and_resumes_where_it_was()
    {
        var value = 0f;
        var tween = _f.MakeDuringFrame(() => _f.Tweens.FloatTo(() => 0f, v => value = v, 60f, 1f).WithEase(Ease.Linear));
        _f.Host.RunFrames(15);

        tween.Pause();
        _f.Host.RunFrames(30);
        Assert.Equal(15f, value, 3);

        tween.Play();
        // 15 of the 60 frames were used before the pause and the 30 paused ones do not count.
        Assert.Equal(45, _f.FramesUntil(() => tween.IsComplete));
    }

    [Theory]
    [InlineData(false, 10f, false)]
    [InlineData(true, 100f, true)]
    public void Kill_stops_where_it_is_and_completes_only_when_asked(bool complete, float expected, bool completed)
    {
        var value = 0f;
        var called = false;
        var tween = _f.MakeDuringFrame(() => _f.Tweens.FloatTo(() => 0f, v => value = v, 100f, 1f).WithEase(Ease.Linear));
        tween.OnComplete(() => called = true);
        _f.Host.RunFrames(6);

        tween.Kill(complete);
        _f.Host.RunFrames(60);

        // Six of 60 frames make 10 of 100. Killing with completion moves the value on to 100 and
        // makes the completion call.
        Assert.Equal(expected, value, 3);
        Assert.Equal(completed, called);
        Assert.Equal(0, _f.Tweens.ActiveCount);
    }

    [Fact]
    public void A_delayed_tween_waits_then_runs_its_full_length()
    {
        var value = 0f;
        var tween = _f.MakeDuringFrame(() => _f.Tweens.FloatTo(() => 0f, v => value = v, 1f, 0.5f).WithEase(Ease.Linear).SetDelay(0.25f));

        _f.Host.RunFrames(14);
        Assert.Equal(0f, value);
        _f.Host.Step();
        // Frame 15 uses up the delay of 0.25 s. The tolerance allows for a tiny remainder of time
        // passing into the tween.
        Assert.Equal(0f, value, 5);

        // The delay is not taken out of the duration: the full 0.5 s still follows.
        Assert.Equal(30, _f.FramesUntil(() => tween.IsComplete));
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void Only_a_tween_on_unscaled_time_runs_while_time_is_stopped(bool unscaled, float expected)
    {
        // With a scale of 0 the host still steps, but scaled time stands still; only the unscaled
        // row can reach its end.
        _f.World.Time.TimeScale = 0f;
        var value = 0f;
        _f.MakeDuringFrame(() => _f.Tweens.FloatTo(() => 0f, v => value = v, 1f, 0.5f).SetUpdate(unscaled));

        _f.Host.RunFrames(40);

        Assert.Equal(expected, value);
    }

    [Fact]
    public void A_yoyo_tween_goes_there_and_back_then_completes()
    {
        var value = 0f;
        var tween = _f.MakeDuringFrame(() => _f.Tweens.FloatTo(() => 0f, v => value = v, 10f, 0.5f).WithEase(Ease.Linear).SetLoops(2, yoyo: true));

        _f.Host.RunFrames(30);
        Assert.Equal(10f, value, 3);
        // Reaching 10 ends the first of the two loops and not the tween.
        Assert.False(tween.IsComplete);

        _f.Host.RunFrames(15);
        Assert.Equal(5f, value, 2);

        Assert.Equal(15, _f.FramesUntil(() => tween.IsComplete));
        // The second loop runs backwards, so the tween completes at its start value.
        Assert.Equal(0f, value, 3);
    }

    [Fact]
    public void Kill_tweens_of_a_target_leaves_other_tweens_running()
    {
        var a = _f.World.CreateRoot("a");
        var b = _f.World.CreateRoot("b");
        _f.MakeDuringFrame(() => (a.TweenLocalX(10f, 1f), a.TweenScale(2f, 1f), b.TweenLocalY(10f, 1f)));

        var killed = _f.Tweens.KillTweensOf(a);
        _f.Host.RunFrames(60);

        Assert.Equal(2, killed);
        // The kill comes straight after the making frame, so the tweens of this target have taken
        // only their zero step.
        Assert.Equal(0f, a.LocalX);
        Assert.Equal(Vector3.One, a.LocalScale);
        Assert.Equal(10f, b.LocalY);
    }

    [Fact]
    public void A_tween_made_in_a_completion_call_takes_its_zero_step_in_that_frame()
    {
        var second = -1f;
        _f.MakeDuringFrame(() => _f.Tweens.FloatTo(() => 0f, _ => { }, 1f, 0.1f)
            .OnComplete(() => _f.Tweens.FloatTo(() => 5f, v => second = v, 6f, 0.1f)));

        _f.Host.RunFrames(6);

        // 0.1 s is six frames, so the first tween completes in the last frame run. Without a zero
        // step in that same frame the value would still be -1.
        Assert.Equal(5f, second);
    }
}
