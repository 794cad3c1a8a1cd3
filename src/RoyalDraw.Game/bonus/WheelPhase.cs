namespace RoyalDraw.Game.Bonus;

/// <summary>Where a prize wheel's motion stands.</summary>
public enum WheelPhase
{
    Idle,
    RampUp,
    ConstantSpeed,
    Coast,
    Decelerate,
    Settle,
}
