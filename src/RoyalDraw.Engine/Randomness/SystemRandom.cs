namespace RoyalDraw.Engine.Randomness;

/// <summary>
/// The system's pseudo-random generator (System.Random) with an explicit seed. Code that wants a
/// clock-seeded one passes the clock's ticks to <see cref="FromTicks"/>, so it never reads the clock itself.
/// </summary>
public sealed class SystemRandom : RandomSource
{
    private readonly Random _random;

    public SystemRandom(int seed) => _random = new Random(seed);

    /// <summary>A generator seeded from a UTC tick count (both halves folded in).</summary>
    public static SystemRandom FromTicks(long utcTicks) => new(unchecked((int)utcTicks ^ (int)(utcTicks >> 32)));

    /// <summary>A non-negative 31-bit value, as <see cref="Random.Next()"/>.</summary>
    public int Next() => _random.Next();

    public override uint NextUInt32() => (uint)_random.NextInt64(0, 1L << 32);

    public override double NextDouble() => _random.NextDouble();

    public override int Range(int minInclusive, int maxExclusive) =>
        maxExclusive == minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);
}
