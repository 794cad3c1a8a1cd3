namespace RoyalDraw.Engine.Time;

/// <summary>The wall clock in UTC. Game code reads dates only through this.</summary>
public interface IUtcClock
{
    DateTime UtcNow { get; }

    /// <summary>UTC ticks: 100 ns intervals since 0001-01-01 00:00 UTC.</summary>
    long UtcTicks => UtcNow.Ticks;
}
