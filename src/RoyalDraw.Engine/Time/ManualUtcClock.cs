namespace RoyalDraw.Engine.Time;

/// <summary>A wall clock that moves only when told to; the headless host advances it with the frames.</summary>
public sealed class ManualUtcClock(DateTime start) : IUtcClock
{
    private DateTime _now = DateTime.SpecifyKind(start, DateTimeKind.Utc);

    public ManualUtcClock()
        : this(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc))
    {
    }

    public DateTime UtcNow => _now;

    public void Set(DateTime utc) => _now = DateTime.SpecifyKind(utc, DateTimeKind.Utc);

    public void Advance(TimeSpan by) => _now += by;
}
