namespace RoyalDraw.Game.Economy;

/// <summary>
/// Coin arithmetic that cannot overflow: products and sums are worked out wide and capped at what a balance
/// can hold, so a damaged stored bet or a balance near the top of the range never throws in the middle of a round.
/// </summary>
public static class CoinMath
{
    /// <summary>The product, or null when it is more than a balance can hold.</summary>
    public static long? Product(long a, long b, long c = 1)
    {
        var wide = (Int128)a * b * c;
        return wide <= long.MaxValue && wide >= long.MinValue ? (long)wide : null;
    }

    /// <summary>The product, capped at <see cref="long.MaxValue"/>.</summary>
    public static long CappedProduct(long a, long b, long c = 1) => (long)Int128.Min((Int128)a * b * c, long.MaxValue);

    /// <summary>The sum of non-negative amounts, capped at <see cref="long.MaxValue"/>.</summary>
    public static long CappedSum(long a, long b) => a > long.MaxValue - b ? long.MaxValue : a + b;

    /// <summary>How many more coins a balance of <paramref name="balance"/> can take.</summary>
    public static long Room(long balance) => long.MaxValue - Math.Max(0, balance);
}
