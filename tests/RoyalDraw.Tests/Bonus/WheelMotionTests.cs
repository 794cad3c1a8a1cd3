/*
 * Drives a WheelMotion by hand on a simulated clock and checks where, when and how it comes to
 * rest. The usual path is Spin, some frames of Advance, RequestStop with a wedge and a pad, then
 * more frames until Advance reports rest. The time is passed by reference through the helpers, so
 * successive stretches of a test share one continuous clock. Wedges are 36 degrees wide, with
 * wedge n centred on n × 36.
 */
using RoyalDraw.Game.Bonus;

namespace RoyalDraw.Tests.Bonus;

public sealed class WheelMotionTests
{
    private const float Frame = 1f / 60f;

    /// <summary>Runs the wheel at 60 frames a second until it rests; the count of frames is bounded.</summary>
    private static int RunToRest(WheelMotion wheel, ref float now, int maxFrames = 60 * 30)
    {
        // The default bound of 1800 frames is 30 simulated seconds; a wheel that never rests fails
        // with its state instead of hanging the test run.
        for (var i = 0; i < maxFrames; i++)
        {
            now += Frame;
            if (wheel.Advance(now, Frame))
            {
                return i + 1;
            }
        }

        throw new Xunit.Sdk.XunitException($"the wheel did not come to rest in {maxFrames} frames (phase {wheel.Phase}, angle {wheel.ShownAngle}, target {wheel.TargetAngle}, speed {wheel.RotationalVelocity})");
    }

    private static void Run(WheelMotion wheel, ref float now, float seconds)
    {
        // Any positive time runs at least one frame, so passing Frame itself advances exactly one.
        for (var t = 0f; t < seconds; t += Frame)
        {
            now += Frame;
            wheel.Advance(now, Frame);
        }
    }

    public static TheoryData<float, float, int, float> Stops => new()
    {
        // ramp angle, seconds before the stop, wedge, pad
        { 180f, 3f, 3, 0f },
        { 180f, 3f, 3, 12f },
        { 180f, 3f, 3, -12f },
        { 180f, 1.5f, 0, 5f },
        { 180f, 0.25f, 3, 0f },
        { -180f, 3f, 3, 0f },
        { -180f, 2.2f, 7, -7f },
        { -180f, 0.1f, 9, 11f },
    };

    /// <summary>
    /// Both directions are covered, with stops during the ramp as well as after it, and pads up to
    /// 12 degrees either side of the wedge's centre.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stops))]
    public void A_stop_rests_inside_the_chosen_wedge_whenever_it_comes(float ramp, float spinFor, int wedge, float pad)
    {
        var wheel = new WheelMotion { RampUpTargetAngle = ramp };
        var now = 0f;
        wheel.Spin(4.5f, now);
        Run(wheel, ref now, spinFor);
        Assert.True(wheel.RequestStop(wedge, pad));

        RunToRest(wheel, ref now);

        // The settle moves the wheel two degrees on in the direction of spin, so they are taken
        // off before comparing with the wedge.
        var rest = WheelMotion.Normalise(wheel.ShownAngle - (2f * Math.Sign(ramp)));
        // The deceleration hands over to the settle within a degree of the target.
        var low = (wedge * 36f) - 12f - 1f;
        var high = (wedge * 36f) + 12f + 1f;
        // Measuring from the low edge keeps the check right across zero: for wedge 0 low is -13,
        // so a rest at 355 gives 368, normalised to 8, inside the 26 degrees allowed.
        Assert.InRange(WheelMotion.Normalise(rest - low), 0f, high - low);
        Assert.False(wheel.IsSpinning);
    }

    [Fact]
    public void A_stop_during_the_ramp_waits_for_full_speed_and_ends()
    {
        var wheel = new WheelMotion();
        var now = 0f;
        wheel.Spin(0f, now);
        Run(wheel, ref now, Frame);
        Assert.Equal(WheelPhase.RampUp, wheel.Phase);
        wheel.RequestStop(3, 0f);

        Run(wheel, ref now, 0.5f);
        Assert.Equal(WheelPhase.RampUp, wheel.Phase);
        var frames = RunToRest(wheel, ref now);

        Assert.InRange(frames, 1, 60 * 10);
        // Wedge 3 is centred on 108; the settle adds 2 degrees, with one degree of tolerance
        // either way.
        Assert.InRange(WheelMotion.Normalise(wheel.ShownAngle), 108f + 1f, 108f + 3f);
    }

    [Fact]
    public void A_late_stop_moves_the_target_on_by_full_turns_so_the_wheel_slows_over_at_least_the_pad()
    {
        var wheel = new WheelMotion();
        var now = 0f;
        wheel.Spin(0f, now);
        Run(wheel, ref now, 1.2f);
        var angleAtStop = wheel.ShownAngle;
        wheel.RequestStop(0, 0f);

        // The target must be a multiple of 360 between 180 and 540 degrees ahead, which leaves one
        // choice. From 500 it is 720; from 600, 720 is too near, so it is 1080.
        Assert.True(wheel.TargetAngle - angleAtStop >= 180f);
        Assert.True(wheel.TargetAngle - angleAtStop < 180f + 360f);
        Assert.Equal(0f, WheelMotion.Normalise(wheel.TargetAngle), 3);
    }

    [Fact]
    public void Only_the_first_stop_and_the_first_spin_count()
    {
        var wheel = new WheelMotion();
        var now = 0f;
        Assert.False(wheel.RequestStop(1, 0f));
        Assert.True(wheel.Spin(0f, now));
        Assert.False(wheel.Spin(0f, now));
        Run(wheel, ref now, 1.5f);
        Assert.True(wheel.RequestStop(1, 0f));
        Assert.False(wheel.RequestStop(6, 0f));
        RunToRest(wheel, ref now);
        Assert.Equal(1, wheel.Wedge);
    }

    [Theory]
    [InlineData(-180f, 4.5f, 0.8f)]
    [InlineData(-180f, 9f, 1.6f)]
    [InlineData(180f, null, 0.5f)]
    public void The_settle_pushes_the_wheel_back_into_the_notch_or_two_degrees_on(float ramp, float? pushBack, float seconds)
    {
        var wheel = new WheelMotion { RampUpTargetAngle = ramp };
        if (pushBack is { } push)
        {
            wheel.RequestRotateBackValue = () => push;
        }

        var now = 0f;
        wheel.Spin(0f, now);
        Run(wheel, ref now, 2f);
        wheel.RequestStop(5, 0f);
        // Stepping frame by frame catches the first frame of the settle, so the angle and time
        // taken next cover the settle alone.
        while (wheel.Phase != WheelPhase.Settle)
        {
            now += Frame;
            wheel.Advance(now, Frame);
            Assert.True(now < 60f, "the wheel never reached its settle");
        }

        var before = wheel.CurrentAngle;
        var settleStart = now;
        RunToRest(wheel, ref now);
        // Without a push-back callback the settle moves 2 degrees. A longer push takes longer: 4.5
        // degrees in 0.8 seconds, 9 degrees in 1.6.
        Assert.Equal(pushBack ?? 2f, wheel.CurrentAngle - before, 3);
        Assert.InRange(now - settleStart, seconds - 0.05f, seconds + 0.05f);
    }
}
