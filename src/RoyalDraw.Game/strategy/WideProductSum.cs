namespace RoyalDraw.Game.Strategy;

/// <summary>
/// A 128-bit signed running sum of products of two 64-bit terms, in two words: the squared pays of all
/// deals overrun 64 bits long before their sum does. Kept apart from <see cref="Int128"/> for the same
/// reason as <see cref="WideSum"/>: the deal loop stays compiled ahead of time.
/// </summary>
internal struct WideProductSum
{
    private ulong _low;
    private long _high;

    /// <summary>Adds a × b; the product itself may take up to 127 bits.</summary>
    public void Add(long a, long b)
    {
        var high = Math.BigMul(a, b, out var productLow);
        var low = _low + (ulong)productLow;
        _high += high + (low < _low ? 1 : 0);
        _low = low;
    }

    public void Add(WideProductSum other)
    {
        var low = _low + other._low;
        _high += other._high + (low < _low ? 1 : 0);
        _low = low;
    }

    public readonly Int128 ToInt128() => new((ulong)_high, _low);
}
