namespace RoyalDraw.Engine.Time;

/// <summary>The machine's wall clock.</summary>
public sealed class SystemUtcClock : IUtcClock
{
    public DateTime UtcNow => DateTime.UtcNow;
}
