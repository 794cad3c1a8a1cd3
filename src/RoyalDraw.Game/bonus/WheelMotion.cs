using RoyalDraw.Engine.Tweening;

namespace RoyalDraw.Game.Bonus;

/// <summary>
/// The motion of a prize wheel, advanced frame by frame by its owner: a ramp-up with a small swing back,
/// constant speed, then on a stop request a coast to the stop point, a deceleration onto the chosen wedge and
/// a short bounce. Angles are degrees; the wheel shows <see cref="ShownAngle"/>. A stop asked for during the
/// ramp-up waits for constant speed, and the direction comes from the ramp's sign, so a stop always ends.
/// </summary>
public sealed class WheelMotion
{
    private float _rampStart;
    private float _lastShown;
    private float _stopPoint;
    private float _settleFrom;
    private float _settleTo;
    private float _settleStart;
    private float _settleDuration;
    private float _decelerateFrom;
    private int? _pendingWedge;
    private float _pendingPad;

    public int WheelSections { get; init; } = 10;

    public float RampUpTime { get; init; } = 1f;

    public float RampUpTargetAngle { get; init; } = 180f;

    public float WheelStopAnglePad { get; init; } = 180f;

    public float ExcessVelocityScale { get; init; } = 1f;

    public float DefaultAngle { get; init; }

    /// <summary>The push back into the notch at the end, from the pointer's flap; null settles 2° on over half a second.</summary>
    public Func<float>? RequestRotateBackValue { get; set; }

    public WheelPhase Phase { get; private set; } = WheelPhase.Idle;

    public bool IsSpinning => Phase != WheelPhase.Idle;

    /// <summary>True once a stop has been asked for in this spin.</summary>
    public bool Stopping { get; private set; }

    public float OffsetAngle { get; private set; }

    public float CurrentAngle { get; private set; }

    public float TargetAngle { get; private set; }

    public float RotationalVelocity { get; private set; }

    public int Wedge { get; private set; } = -1;

    public float ShownAngle => OffsetAngle + CurrentAngle;

    public float DegreesPerWedge => 360f / WheelSections;

    /// <summary>Starts a spin from the wheel's current rotation; false while it is already spinning.</summary>
    public bool Spin(float wheelRotation, float now)
    {
        if (IsSpinning)
        {
            return false;
        }

        Phase = WheelPhase.RampUp;
        Stopping = false;
        _pendingWedge = null;
        Wedge = -1;
        OffsetAngle = wheelRotation;
        CurrentAngle = 0f;
        _lastShown = wheelRotation;
        _rampStart = now;
        RotationalVelocity = 0f;
        return true;
    }

    /// <summary>
    /// Asks the wheel to stop on <paramref name="wedge"/>, <paramref name="pad"/> degrees inside it (within a
    /// third of a wedge either way). Only the first request of a spin counts; false for the others.
    /// </summary>
    public bool RequestStop(int wedge, float pad)
    {
        if (!IsSpinning || Stopping)
        {
            return false;
        }

        ArgumentOutOfRangeException.ThrowIfNegative(wedge);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(wedge, WheelSections);
        Stopping = true;
        Wedge = wedge;
        _pendingWedge = wedge;
        _pendingPad = Math.Clamp(pad, -DegreesPerWedge / 3f, DegreesPerWedge / 3f);
        if (Phase == WheelPhase.ConstantSpeed)
        {
            BeginCoast();
        }

        return true;
    }

    /// <summary>Moves the wheel to time <paramref name="now"/> (seconds), <paramref name="deltaTime"/> after the last frame. True on the frame it comes to rest.</summary>
    public bool Advance(float now, float deltaTime)
    {
        switch (Phase)
        {
            case WheelPhase.RampUp:
                AdvanceRamp(now, deltaTime);
                break;
            case WheelPhase.ConstantSpeed:
                CurrentAngle += RotationalVelocity * deltaTime;
                break;
            case WheelPhase.Coast:
                AdvanceCoast(deltaTime);
                break;
            case WheelPhase.Decelerate:
                AdvanceDecelerate(now, deltaTime);
                break;
            case WheelPhase.Settle:
                return AdvanceSettle(now);
        }

        return false;
    }

    private float Direction => RampUpTargetAngle < 0f ? -1f : 1f;

    private void AdvanceRamp(float now, float deltaTime)
    {
        var t = RampUpTime <= 0f ? 1f : Math.Clamp((now - _rampStart) / RampUpTime, 0f, 1f);
        _lastShown = ShownAngle;
        CurrentAngle = RampUpTargetAngle * Easing.Evaluate(Ease.InBack, t);
        if (t < 1f)
        {
            return;
        }

        // The speed of the ramp's last frame carries on. It is taken from the curve over one frame's length
        // rather than from the angle turned: the frame that crosses the end of the ramp may be only a sliver.
        var h = RampUpTime <= 0f ? 1f : Math.Clamp(deltaTime / RampUpTime, 0.001f, 1f);
        var duration = Math.Max(RampUpTime, 0.001f);
        RotationalVelocity = RampUpTargetAngle * (1f - Easing.Evaluate(Ease.InBack, 1f - h)) / (h * duration);
        if (RotationalVelocity * Direction <= 0f)
        {
            RotationalVelocity = RampUpTargetAngle / duration;
        }

        Phase = WheelPhase.ConstantSpeed;
        if (_pendingWedge != null)
        {
            BeginCoast();
        }
    }

    private void BeginCoast()
    {
        var d = Direction;
        var angle = Normalise(ShownAngle);
        TargetAngle = DefaultAngle + _pendingPad + (_pendingWedge!.Value * DegreesPerWedge);
        _stopPoint = TargetAngle - (WheelStopAnglePad * d);
        while (d * _stopPoint < d * angle)
        {
            TargetAngle += 360f * d;
            _stopPoint += 360f * d;
        }

        // Work in the wheel's own angle from here: the target is ahead of the normalised angle.
        var shift = ShownAngle - angle;
        TargetAngle += shift;
        _stopPoint += shift;
        Phase = WheelPhase.Coast;
    }

    private void AdvanceCoast(float deltaTime)
    {
        var d = Direction;
        CurrentAngle += RotationalVelocity * deltaTime;
        if (d * ShownAngle >= d * _stopPoint)
        {
            _decelerateFrom = RotationalVelocity;
            Phase = WheelPhase.Decelerate;
        }
    }

    private void AdvanceDecelerate(float now, float deltaTime)
    {
        var d = Direction;
        var remaining = d * (TargetAngle - ShownAngle);
        if (remaining > 1f)
        {
            var fraction = Math.Clamp(remaining / WheelStopAnglePad, 0f, 1f);
            var speed = _decelerateFrom * fraction * ExcessVelocityScale;
            if (d * speed > d * _decelerateFrom)
            {
                speed = _decelerateFrom;
            }

            // The speed falls with the distance left; a floor of a few degrees a second keeps the last degree from taking for ever.
            if (d * speed < 5f)
            {
                speed = 5f * d;
            }

            RotationalVelocity = speed;
            var step = speed * deltaTime;
            CurrentAngle += d * step > remaining ? d * remaining : step;
            remaining = d * (TargetAngle - ShownAngle);
        }

        if (remaining <= 1f)
        {
            BeginSettle(now);
        }
    }

    private void BeginSettle(float now)
    {
        var push = RequestRotateBackValue?.Invoke();
        _settleFrom = CurrentAngle;
        _settleTo = CurrentAngle + (push ?? 2f * Direction);
        _settleDuration = push is { } x ? Math.Abs(x) / 9f * 1.6f : 0.5f;
        _settleStart = now;
        RotationalVelocity = 0f;
        Phase = WheelPhase.Settle;
    }

    private bool AdvanceSettle(float now)
    {
        var t = _settleDuration <= 0f ? 1f : Math.Clamp((now - _settleStart) / _settleDuration, 0f, 1f);
        CurrentAngle = _settleFrom + ((_settleTo - _settleFrom) * Easing.Evaluate(Ease.OutBounce, t));
        if (t < 1f)
        {
            return false;
        }

        Phase = WheelPhase.Idle;
        Stopping = false;
        return true;
    }

    public static float Normalise(float degrees)
    {
        var a = degrees % 360f;
        return a < 0f ? a + 360f : a;
    }
}
