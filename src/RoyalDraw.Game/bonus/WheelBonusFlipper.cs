using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Game.Bonus;

/// <summary>
/// The pointer's flexible flap: it bends as each peg (one every <see cref="DegreesBetweenNotches"/>) passes
/// under it, and when the wheel settles it pushes the wheel back by the part of a notch it passed.
/// </summary>
public class WheelBonusFlipper : Component
{
    private float _timer;

    public float DegreesBetweenNotches { get; set; } = 9f;

    public float FlippeMaxAngle { get; set; } = -32f;

    public WheelBonusCore? WheelInfo { get; private set; }

    public int CurrentNotch { get; private set; }

    public int LastNotch { get; private set; }

    public float FlipperRatio { get; private set; }

    /// <summary>Set on the frame a peg passes, for a tick; cleared a moment later.</summary>
    public bool ShouldPlaySfx { get; private set; }

    public void SetWheelInfo(WheelBonusCore wheel)
    {
        ArgumentNullException.ThrowIfNull(wheel);
        WheelInfo = wheel;
        wheel.SetRotateBackRequest(RotateBackValue);
    }

    public void SetTargetWheel(WheelBonusCore wheel) => SetWheelInfo(wheel);

    /// <summary>How far the wheel is pushed back into the notch when it settles.</summary>
    public float RotateBackValue() => -0.01f - (DegreesBetweenNotches * (GameObject.LocalRotation / FlippeMaxAngle));

    public void UpdateFlipper(float deltaTime)
    {
        if (WheelInfo == null)
        {
            return;
        }

        var angle = WheelInfo.CurrentAngle;
        FlipperRatio = angle % DegreesBetweenNotches / DegreesBetweenNotches;
        GameObject.LocalRotation = FlipperRatio * FlippeMaxAngle;
        LastNotch = CurrentNotch;
        CurrentNotch = (int)MathF.Floor(angle / DegreesBetweenNotches);
        if (CurrentNotch != LastNotch)
        {
            ShouldPlaySfx = true;
        }

        if (ShouldPlaySfx)
        {
            _timer += deltaTime;
            if (_timer > 0.045f)
            {
                ShouldPlaySfx = false;
                _timer = 0f;
            }
        }
    }

    protected override void LateUpdate() => UpdateFlipper(World.Time.DeltaTime);
}
