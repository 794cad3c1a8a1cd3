namespace RoyalDraw.Game.Strategy;

/// <summary>
/// A 128-bit signed running sum of 64-bit terms, in two words. The return's pay over all deals needs
/// more than 64 bits; the deal loop adds to this instead of <see cref="Int128"/>, whose layout belongs
/// to the runtime, so the loop can be compiled ahead of time.
/// </summary>
internal struct WideSum
{
    private ulong _low;
    private long _high;

    public void Add(long term)
    {
        var low = _low + (ulong)term;
        _high += (term >> 63) + (low < _low ? 1 : 0);
        _low = low;
    }

    public void Add(WideSum other)
    {
        var low = _low + other._low;
        _high += other._high + (low < _low ? 1 : 0);
        _low = low;
    }

    public readonly Int128 ToInt128() => new((ulong)_high, _low);
}
