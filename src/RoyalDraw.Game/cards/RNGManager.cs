using RoyalDraw.Engine.Randomness;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Time;

namespace RoyalDraw.Game.Cards;

/// <summary>
/// Integer ranges from one of three generators. The Mersenne Twister <see cref="Rng"/> is made once per
/// run, seeded from a clock-seeded system generator, so every run draws a new sequence; the seed is
/// not kept. Card shuffles do not come through here: they draw from the engine's general source.
/// </summary>
public sealed class RNGManager
{
    private readonly Func<IRandomSource> _general;
    private readonly RandomBytes _cryptoBytes;

    public RNGManager(IRandomSource general, RandomSource rng, RandomBytes? cryptoBytes = null)
        : this(() => general, rng, cryptoBytes)
    {
        ArgumentNullException.ThrowIfNull(general);
    }

    private RNGManager(Func<IRandomSource> general, RandomSource rng, RandomBytes? cryptoBytes)
    {
        ArgumentNullException.ThrowIfNull(rng);
        _general = general;
        this.Rng = rng;
        _cryptoBytes = cryptoBytes ?? new CryptoRandom().Fill;
    }

    /// <summary>The Mersenne Twister of the run.</summary>
    public RandomSource Rng { get; }

    /// <summary>The world's manager, made the first time it is asked for; it lives as long as the world.</summary>
    public static RNGManager For(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var manager = world.GetService<RNGManager>();
        if (manager == null)
        {
            manager = new RNGManager(() => world.Random, SeededTwister(world.Clock), null);
            world.SetService(manager);
        }

        return manager;
    }

    /// <summary>A Mersenne Twister seeded with the first non-negative 31-bit value of a generator seeded from the clock.</summary>
    public static MersenneTwister SeededTwister(IUtcClock clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        return new MersenneTwister((uint)SystemRandom.FromTicks(clock.UtcTicks).Next());
    }

    /// <summary>
    /// A uniform value from <paramref name="min"/> to <paramref name="max"/> − 1 from the chosen generator;
    /// 0 for a generator that does not exist. The Mersenne Twister and the cryptographic generator
    /// refuse an empty range; the result is unsigned, so <paramref name="min"/> must not be negative.
    /// </summary>
    public uint GetRandomRange(Prngs activeRNG, int min, int max)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(min);
        return activeRNG switch
        {
            Prngs.RngNativeDotNet => (uint)_general().Range(min, max),
            Prngs.RngMersenneTwister => Rng.NextUInt32((uint)min, (uint)Math.Max(max, 0)),
            Prngs.RngCryptoServiceProvider => (uint)RNCrypto.GetRandomIntBetween(min, max, _cryptoBytes),
            _ => 0,
        };
    }
}
