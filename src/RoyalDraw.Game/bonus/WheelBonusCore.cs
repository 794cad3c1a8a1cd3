using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Game.Bonus;

/// <summary>
/// A prize wheel on screen: turns <see cref="Wheel"/> as its <see cref="WheelMotion"/> says, frame by frame, and
/// reports the value of the wedge it came to rest on. The concrete wheel supplies the values, the colours and
/// the choice of wedge; spins run with a decreasing angle (clockwise on screen), as the pointer's flap expects.
/// </summary>
public abstract class WheelBonusCore : Component
{
    private Action<long>? _resultCallback;
    private bool _placed;

    /// <summary>The object that turns; its rotation is the wheel's.</summary>
    public SceneObject? Wheel { get; set; }

    public WheelMotion Motion { get; } = new() { RampUpTargetAngle = -180f };

    public float WheelStartOffsetAngle { get; set; } = 4.5f;

    public abstract IReadOnlyList<int> WheelValues { get; }

    public abstract IReadOnlyList<Color> WedgeIndexColors { get; }

    /// <summary>The angle turned since the spin began, which the flap follows.</summary>
    public float CurrentAngle => Motion.CurrentAngle;

    public bool IsSpinning() => Motion.IsSpinning;

    public bool IsStopping => Motion.Stopping;

    public void SetRotateBackRequest(Func<float>? callback) => Motion.RequestRotateBackValue = callback;

    /// <summary>Starts a spin that reports to <paramref name="callback"/>; ignored while the wheel spins.</summary>
    public bool Spin(Action<long> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (Wheel == null || !Motion.Spin(Wheel.LocalRotation, (float)World.Time.Time))
        {
            return false;
        }

        _resultCallback = callback;
        return true;
    }

    /// <summary>Brings the spinning wheel to rest on <paramref name="index"/>, somewhere inside the wedge; false after the first request of a spin.</summary>
    public bool StopSpinAtWedgeIndex(int index)
    {
        var random = World.Random;
        var pad = (float)(random.NextDouble() * (Motion.DegreesPerWedge / 3f));
        if (random.NextUInt32() % 10 % 2 == 1)
        {
            pad = -pad;
        }

        return Motion.RequestStop(index, pad);
    }

    /// <summary>Shows the wheel at rest on <paramref name="index"/>, for a result that was drawn before.</summary>
    public void ShowAtRest(int index)
    {
        if (Wheel != null && !IsSpinning())
        {
            Wheel.LocalRotation = Motion.DefaultAngle + (index * Motion.DegreesPerWedge);
            _placed = true;
        }
    }

    protected override void Start()
    {
        if (Wheel != null && !_placed)
        {
            Wheel.LocalRotation = WheelStartOffsetAngle;
        }
    }

    protected override void Update()
    {
        if (Wheel == null || !Motion.IsSpinning)
        {
            return;
        }

        var rested = Motion.Advance((float)World.Time.Time, World.Time.DeltaTime);
        Wheel.LocalRotation = WheelMotion.Normalise(Motion.ShownAngle);
        if (rested && Motion.Wedge >= 0)
        {
            var callback = _resultCallback;
            _resultCallback = null;
            callback?.Invoke(WheelValues[Motion.Wedge]);
        }
    }
}
