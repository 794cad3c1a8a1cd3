namespace RoyalDraw.Game.SideGames;

/// <summary>
/// How far a reel of the slot machine has rolled, in symbols, while it shows a spin already drawn: it speeds up
/// from rest, rolls, and slows onto its stop at its stop time. The symbols that pass are the strip from the
/// stop the reel left, and, for the second half of the roll, the strip leading up to the drawn stop, so the
/// reel leaves where it stood and lands where the spin ended without a jump.
/// </summary>
public sealed class SlotReelMotion
{
    /// <summary>The speed a reel rolls at between speeding up and slowing down, near enough.</summary>
    public const float SymbolsPerSecond = 16f;

    public const float SpeedUpTime = 0.15f;

    public const float SlowDownTime = 0.3f;

    private readonly float _speed;

    /// <param name="from">The stop the reel stands on before the spin.</param>
    /// <param name="to">The stop the spin drew for it.</param>
    /// <param name="stopTime">Seconds from the start of the spin to the reel's stop; longer than its speeding up and slowing down.</param>
    public SlotReelMotion(int from, int to, float stopTime)
    {
        if (stopTime <= SpeedUpTime + SlowDownTime)
        {
            throw new ArgumentOutOfRangeException(nameof(stopTime), stopTime, "A reel needs longer than its speeding up and slowing down.");
        }

        (From, To, StopTime) = (from, to, stopTime);

        // A whole number of symbols, so the reel comes to rest square in its window.
        var rolling = stopTime - (SpeedUpTime / 2f) - (SlowDownTime / 2f);
        Distance = Math.Max(4, (int)MathF.Round(SymbolsPerSecond * rolling));
        _speed = Distance / rolling;
    }

    public int From { get; }

    public int To { get; }

    public float StopTime { get; }

    /// <summary>The symbols the reel rolls past from its start to its stop.</summary>
    public int Distance { get; }

    /// <summary>Symbols rolled after <paramref name="time"/> seconds: 0 at the start, <see cref="Distance"/> from the stop on.</summary>
    public float Rolled(float time)
    {
        if (time <= 0f)
        {
            return 0f;
        }

        if (time >= StopTime)
        {
            return Distance;
        }

        if (time < SpeedUpTime)
        {
            return _speed * time * time / (2f * SpeedUpTime);
        }

        var left = StopTime - time;
        return left > SlowDownTime ? _speed * (time - (SpeedUpTime / 2f)) : Distance - (_speed * left * left / (2f * SlowDownTime));
    }

    /// <summary>
    /// Which stop's row a place on the rolling strip shows: place 0 is the top row at the start, and the strip
    /// moves down, so the top row at the stop is place -<see cref="Distance"/>.
    /// </summary>
    public (int Stop, int Row) At(int place) => place > -(Distance / 2) ? (From, place) : (To, place + Distance);
}
