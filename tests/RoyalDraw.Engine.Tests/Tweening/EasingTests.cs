/*
 * Checks the easing curves as pure functions of a time from 0 to 1, with no world or frames
 * involved. Rules that hold for all eases are run over the whole enum, while symmetry, steady rise
 * and overshoot are checked on listed eases. Curves are sampled at even steps, so a fault narrower
 * than a step can pass unseen.
 */
using RoyalDraw.Engine.Tweening;

namespace RoyalDraw.Engine.Tests.Tweening;

public sealed class EasingTests
{
    /// <summary>
    /// Read from the enum, so a newly added ease is put through the shared rules without a change
    /// here.
    /// </summary>
    public static TheoryData<Ease> AllEases => [.. Enum.GetValues<Ease>()];

    public static TheoryData<Ease, Ease> InOutPairs => new()
    {
        { Ease.InQuad, Ease.OutQuad },
        { Ease.InCubic, Ease.OutCubic },
        { Ease.InSine, Ease.OutSine },
        { Ease.InBack, Ease.OutBack },
        { Ease.InBounce, Ease.OutBounce },
    };

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_0_and_ends_at_1_and_runs_into_its_end_points(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));

        // The curve itself, not only the clamp, reaches the end points.
        Assert.Equal(0f, Easing.Evaluate(ease, 1e-4f), 2);
        // Two decimals leave room for the small distance a curve still has to go at 1/10000 from
        // its end.
        Assert.Equal(1f, Easing.Evaluate(ease, 1f - 1e-4f), 2);
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_is_continuous(Ease ease)
    {
        // Overshooting eases swing fast, but no step of 1/1000 jumps further than a tenth.
        var before = Easing.Evaluate(ease, 0f);
        for (var i = 1; i <= 1000; i++)
        {
            var now = Easing.Evaluate(ease, i / 1000f);
            Assert.True(MathF.Abs(now - before) < 0.1f, $"{ease} jumps at {i / 1000f}: {before} -> {now}");
            before = now;
        }
    }

    [Theory]
    [MemberData(nameof(InOutPairs))]
    public void An_out_ease_is_its_in_ease_played_backwards(Ease @in, Ease @out)
    {
        for (var i = 0; i <= 20; i++)
        {
            var t = i / 20f;
            // With quadratic eases at t = 0.25, the in ease at 0.75 gives 0.5625, so the out ease
            // must give 0.4375.
            Assert.Equal(1f - Easing.Evaluate(@in, 1f - t), Easing.Evaluate(@out, t), 4);
        }
    }

    [Theory]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.InOutBack)]
    [InlineData(Ease.InOutBounce)]
    [InlineData(Ease.InOutElastic)]
    [InlineData(Ease.Linear)]
    public void In_out_eases_pass_the_middle_at_one_half(Ease ease) => Assert.Equal(0.5f, Easing.Evaluate(ease, 0.5f), 4);

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InQuad)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InCubic)]
    [InlineData(Ease.OutCubic)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.InSine)]
    [InlineData(Ease.OutSine)]
    [InlineData(Ease.InOutSine)]
    public void Plain_eases_rise_steadily_without_overshoot(Ease ease)
    {
        var before = 0f;
        for (var i = 1; i <= 100; i++)
        {
            var now = Easing.Evaluate(ease, i / 100f);
            // The lower bound is the sample before, so flat stretches pass but any fall fails; the
            // upper bound of 1 rules out overshoot.
            Assert.InRange(now, before, 1f);
            before = now;
        }
    }

    [Theory]
    [InlineData(Ease.OutBack, true)]
    [InlineData(Ease.InBack, false)]
    [InlineData(Ease.OutElastic, true)]
    [InlineData(Ease.InElastic, false)]
    public void Back_and_elastic_eases_overshoot_on_their_side(Ease ease, bool above)
    {
        // Samples run from 0.01 to 0.99, since the exact ends are 0 and 1 and can show no
        // overshoot.
        var samples = Enumerable.Range(1, 99).Select(i => Easing.Evaluate(ease, i / 100f)).ToList();

        Assert.True(above ? samples.Max() > 1f : samples.Min() < 0f);
    }
}
