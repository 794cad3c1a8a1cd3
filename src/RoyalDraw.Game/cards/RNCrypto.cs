using System.Buffers.Binary;
using RoyalDraw.Engine.Randomness;

namespace RoyalDraw.Game.Cards;

/// <summary>Uniform integers from the system's cryptographic random bytes.</summary>
public static class RNCrypto
{
    private const long TwoTo31 = 1L << 31;
    private const long TwoTo32 = 1L << 32;

    private static readonly CryptoRandom SystemBytes = new();

    /// <summary>A uniform integer from <paramref name="min"/> to <paramref name="max"/> − 1.</summary>
    public static int GetRandomIntBetween(int min, int max) => GetRandomIntBetween(min, max, SystemBytes.Fill);

    /// <summary>
    /// A uniform integer from <paramref name="min"/> to <paramref name="max"/> − 1, from four bytes at a
    /// time read as an unsigned little-endian number. Numbers at or above the largest multiple of the
    /// range's width below 2^31 are thrown back, so every result is equally likely.
    /// </summary>
    public static int GetRandomIntBetween(int min, int max, RandomBytes fill)
    {
        ArgumentNullException.ThrowIfNull(fill);
        if (max <= min)
        {
            throw new ArgumentOutOfRangeException(nameof(max), max, "The range is empty: max must be greater than min.");
        }

        var width = (long)max - min;

        // A range wider than 2^31 has no multiple below 2^31; it takes the whole 32 bits instead.
        var limit = width <= TwoTo31 ? TwoTo31 - (TwoTo31 % width) : TwoTo32 - (TwoTo32 % width);
        Span<byte> bytes = stackalloc byte[4];
        while (true)
        {
            fill(bytes);
            var r = BinaryPrimitives.ReadUInt32LittleEndian(bytes);
            if (r < limit)
            {
                return (int)(min + (r % width));
            }
        }
    }
}
