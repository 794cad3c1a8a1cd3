namespace RoyalDraw.Engine.Randomness;

/// <summary>
/// The shared draws of every generator, built on its 32-bit output: unbiased integer ranges
/// (multiply-shift with rejection), 53-bit doubles and inclusive float ranges.
/// </summary>
public abstract class RandomSource : IRandomSource
{
    private const double TwoTo26 = 67108864.0;
    private const double TwoTo53 = 9007199254740992.0;
    private const float TwentyFourBitMax = 16777215f;

    public abstract uint NextUInt32();

    /// <summary>A double in [0, 1) with 53 random bits, from two outputs (as MT19937's genrand_res53).</summary>
    public virtual double NextDouble()
    {
        var a = NextUInt32() >> 5;
        var b = NextUInt32() >> 6;
        return ((a * TwoTo26) + b) / TwoTo53;
    }

    /// <summary>A uniform value in [min, max); max itself never comes. Throws when max ≤ min.</summary>
    public uint NextUInt32(uint minInclusive, uint maxExclusive)
    {
        if (maxExclusive <= minInclusive)
        {
            throw new ArgumentOutOfRangeException(nameof(maxExclusive), maxExclusive, "The range is empty: max must be greater than min.");
        }

        var bound = maxExclusive - minInclusive;
        uint offset;
        while (!TryScale(NextUInt32(), bound, out offset))
        {
        }

        return minInclusive + offset;
    }

    public virtual int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive == minInclusive)
        {
            return minInclusive;
        }

        if (maxExclusive < minInclusive)
        {
            throw new ArgumentOutOfRangeException(nameof(maxExclusive), maxExclusive, "max must not be less than min.");
        }

        var bound = (uint)((long)maxExclusive - minInclusive);
        uint offset;
        while (!TryScale(NextUInt32(), bound, out offset))
        {
        }

        return (int)(minInclusive + (long)offset);
    }

    /// <summary>Both ends can come; min greater than max is allowed and draws between them.</summary>
    public virtual float Range(float minInclusive, float maxInclusive)
    {
        var t = (NextUInt32() >> 8) / TwentyFourBitMax;

        // This form hits both ends exactly (t = 0 and t = 1); the clamp catches rounding in between.
        var value = ((1f - t) * minInclusive) + (t * maxInclusive);
        return Math.Clamp(value, Math.Min(minInclusive, maxInclusive), Math.Max(minInclusive, maxInclusive));
    }

    /// <summary>
    /// Maps one 32-bit output onto [0, bound) by multiply-shift, or rejects it (false) when keeping it would
    /// favour some results: Lemire's method, unbiased, and almost never needs a second output.
    /// </summary>
    internal static bool TryScale(uint output, uint bound, out uint offset)
    {
        var product = (ulong)output * bound;
        offset = (uint)(product >> 32);
        var low = (uint)product;
        if (low >= bound)
        {
            return true;
        }

        var threshold = (0u - bound) % bound;
        return low >= threshold;
    }
}
