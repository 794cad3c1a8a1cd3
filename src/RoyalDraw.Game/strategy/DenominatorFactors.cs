using System.Numerics;

namespace RoyalDraw.Game.Strategy;

/// <summary>
/// Puts fractions over one fixed denominator into lowest terms without a division: the denominator's
/// prime factors are found once, and the highest power of each that also divides a numerator is found
/// by multiplying with the prime's inverse modulo 2^64 (a number divisible by an odd p times p's
/// inverse is the exact quotient, and no larger than (2^64 − 1) / p; any other is larger). Every power
/// of a prime up to the one in the denominator is tried on the numerator itself, without a branch and
/// apart from the others, so the tries do not wait on each other; each power that divides adds its prime,
/// as the prime's inverse.
/// </summary>
internal sealed class DenominatorFactors
{
    private readonly int _twos;
    private readonly ulong[] _inverses;
    private readonly ulong[] _limits;
    private readonly ulong[] _primeInverses;

    public DenominatorFactors(long denominator)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(denominator, 1);
        Denominator = denominator;
        var rest = (ulong)denominator;
        _twos = BitOperations.TrailingZeroCount(rest);
        rest >>= _twos;
        var primes = new List<(ulong Prime, int Exponent)>();
        for (ulong p = 3; p * p <= rest; p += 2)
        {
            var e = 0;
            while (rest % p == 0)
            {
                rest /= p;
                e++;
            }

            if (e > 0)
            {
                primes.Add((p, e));
            }
        }

        if (rest > 1)
        {
            primes.Add((rest, 1));
        }

        // One try for every power of a prime that divides the denominator.
        var powers = new List<(ulong Prime, ulong Power)>();
        foreach (var (prime, exponent) in primes)
        {
            var power = 1UL;
            for (var e = 0; e < exponent; e++)
            {
                power *= prime;
                powers.Add((prime, power));
            }
        }

        _inverses = [.. powers.Select(f => Inverse(f.Power))];
        _limits = [.. powers.Select(f => ulong.MaxValue / f.Power)];
        _primeInverses = [.. powers.Select(f => Inverse(f.Prime))];
    }

    public long Denominator { get; }

    /// <summary>The greatest common divisor of |numerator| and the denominator (the denominator itself for 0).</summary>
    public long CommonFactor(long numerator) => numerator == 0 ? Denominator : Denominator / LowestTerms(numerator).Denominator;

    /// <summary>
    /// numerator / <see cref="Denominator"/> in lowest terms (0/1 for 0), by multiplications alone: the
    /// common factor's odd part divides both exactly, so multiplying by its inverse modulo 2^64 divides.
    /// </summary>
    public (long Numerator, long Denominator) LowestTerms(long numerator)
    {
        if (numerator == 0)
        {
            return (0, 1);
        }

        var u = (ulong)Math.Abs(numerator);
        var twos = Math.Min(BitOperations.TrailingZeroCount(u), _twos);
        var primes = _primeInverses.AsSpan();
        var inverses = _inverses.AsSpan(0, primes.Length);
        var limits = _limits.AsSpan(0, primes.Length);

        // Two products, so the multiplications do not wait on each other either.
        var even = 1UL;
        var odd = 1UL;
        var i = 0;
        for (; i + 1 < primes.Length; i += 2)
        {
            even *= u * inverses[i] <= limits[i] ? primes[i] : 1;
            odd *= u * inverses[i + 1] <= limits[i + 1] ? primes[i + 1] : 1;
        }

        if (i < primes.Length)
        {
            even *= u * inverses[i] <= limits[i] ? primes[i] : 1;
        }

        var inverse = even * odd;
        var reduced = (long)((u >> twos) * inverse);
        return (numerator < 0 ? -reduced : reduced, (long)(((ulong)Denominator >> twos) * inverse));
    }

    /// <summary>The inverse of an odd number modulo 2^64, by Newton's iteration (each step doubles the correct bits).</summary>
    private static ulong Inverse(ulong odd)
    {
        var x = odd;
        for (var i = 0; i < 5; i++)
        {
            x *= 2 - (odd * x);
        }

        return x;
    }
}
