using System.Numerics;

namespace RoyalDraw.Game.Strategy;

/// <summary>
/// Puts fractions over one fixed denominator into lowest terms without a division: the denominator's
/// prime factors are found once, and the highest power of each that also divides a numerator is found
/// by multiplying with the prime's inverse modulo 2^64 (a number divisible by an odd p times p's
/// inverse is the exact quotient, and no larger than (2^64 − 1) / p; any other is larger).
/// </summary>
internal sealed class DenominatorFactors
{
    private readonly int _twos;
    private readonly ulong[] _primes;
    private readonly ulong[] _inverses;
    private readonly ulong[] _limits;
    private readonly int[] _exponents;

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

        _primes = [.. primes.Select(f => f.Prime)];
        _exponents = [.. primes.Select(f => f.Exponent)];
        _inverses = [.. _primes.Select(Inverse)];
        _limits = [.. _primes.Select(p => ulong.MaxValue / p)];
    }

    public long Denominator { get; }

    /// <summary>The greatest common divisor of |numerator| and the denominator (the denominator itself for 0).</summary>
    public long CommonFactor(long numerator)
    {
        if (numerator == 0)
        {
            return Denominator;
        }

        var u = (ulong)Math.Abs(numerator);
        var twos = Math.Min(BitOperations.TrailingZeroCount(u), _twos);
        var common = 1UL << twos;
        for (var i = 0; i < _primes.Length; i++)
        {
            var inverse = _inverses[i];
            var limit = _limits[i];
            for (var e = _exponents[i]; e > 0; e--)
            {
                var quotient = u * inverse;
                if (quotient > limit)
                {
                    break;
                }

                u = quotient;
                common *= _primes[i];
            }
        }

        return (long)common;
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
