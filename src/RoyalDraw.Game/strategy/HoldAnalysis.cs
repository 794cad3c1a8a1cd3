namespace RoyalDraw.Game.Strategy;

/// <summary>
/// The 32 holds of a dealt hand, best first. A better hold has the higher exact expected pay; of two
/// holds worth exactly the same, the one that draws fewer cards comes first, and of two that also
/// draw as many, the one holding the leftmost position where they differ.
/// </summary>
public sealed class HoldAnalysis
{
    internal HoldAnalysis(byte[] hand, HoldValue[] holds)
    {
        Hand = hand;
        Holds = holds.AsReadOnly();
    }

    /// <summary>The dealt cards in table order.</summary>
    public IReadOnlyList<byte> Hand { get; }

    /// <summary>All 32 holds, best first.</summary>
    public IReadOnlyList<HoldValue> Holds { get; }

    public HoldValue Best => Holds[0];

    /// <summary>The value of the hold with the given position mask.</summary>
    public HoldValue this[int mask] => Holds.First(h => h.Mask == mask);
}
