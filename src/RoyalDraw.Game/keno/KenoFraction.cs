using System.Globalization;
using System.Numerics;

namespace RoyalDraw.Game.Keno;

/// <summary>An exact non-negative or negative fraction in lowest terms, for the keno odds.</summary>
public readonly record struct KenoFraction
{
    public KenoFraction(BigInteger numerator, BigInteger denominator)
    {
        if (denominator.IsZero)
        {
            throw new DivideByZeroException("A fraction needs a denominator other than 0.");
        }

        // The numerator carries the sign, so Sign can read it alone: 6/-8 becomes -6/8 here and
        // -3/4 below.
        if (denominator.Sign < 0)
        {
            numerator = -numerator;
            denominator = -denominator;
        }

        // For 0/5 the divisor is 5, giving 0/1, the same terms as Zero.
        var gcd = BigInteger.GreatestCommonDivisor(numerator, denominator);
        if (!gcd.IsOne && !gcd.IsZero)
        {
            numerator /= gcd;
            denominator /= gcd;
        }

        Numerator = numerator;
        Denominator = denominator;
    }

    public static KenoFraction Zero => new(0, 1);

    public static KenoFraction One => new(1, 1);

    public BigInteger Numerator { get; }

    public BigInteger Denominator { get; }

    public static KenoFraction operator +(KenoFraction a, KenoFraction b) =>
        new((a.Numerator * b.Denominator) + (b.Numerator * a.Denominator), a.Denominator * b.Denominator);

    public static KenoFraction operator -(KenoFraction a, KenoFraction b) =>
        new((a.Numerator * b.Denominator) - (b.Numerator * a.Denominator), a.Denominator * b.Denominator);

    public static KenoFraction operator *(KenoFraction a, KenoFraction b) =>
        new(a.Numerator * b.Numerator, a.Denominator * b.Denominator);

    /// <summary>
    /// A zero divisor puts 0 in the new denominator, so the constructor throws.
    /// </summary>
    public static KenoFraction operator /(KenoFraction a, KenoFraction b) =>
        new(a.Numerator * b.Denominator, a.Denominator * b.Numerator);

    public static implicit operator KenoFraction(long value) => new(value, 1);

    public static KenoFraction FromInt64(long value) => new(value, 1);

    public int Sign => Numerator.Sign;

    /// <summary>The value as a double, exact to the double's precision however large the terms.</summary>
    public double ToDouble()
    {
        // Scale to 64 significant bits before dividing so neither term overflows a double.
        var shift = (int)Math.Max(0, Math.Max(Numerator.GetBitLength(), Denominator.GetBitLength()) - 1000);
        // Both terms lose the same number of low bits, which keeps their ratio; a 1200-bit term
        // shifts by 200 to 1000 bits, within a double's range.
        return (double)(Numerator >> shift) / (double)(Denominator >> shift);
    }

    public override string ToString() => Denominator.IsOne
        ? Numerator.ToString(CultureInfo.InvariantCulture)
        : Numerator.ToString(CultureInfo.InvariantCulture) + "/" + Denominator.ToString(CultureInfo.InvariantCulture);
}
