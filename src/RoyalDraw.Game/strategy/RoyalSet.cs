namespace RoyalDraw.Game.Strategy;

/// <summary>
/// A five-card set that the rules call a royal flush and that turns sequential in exactly one order:
/// <see cref="Places"/>[i] is the table position that <see cref="Cards"/>[i] must take.
/// </summary>
internal sealed class RoyalSet(byte[] cards, byte[] places)
{
    /// <summary>The cards, ascending.</summary>
    public byte[] Cards { get; } = cards;

    public byte[] Places { get; } = places;

    public ulong Mask { get; } = cards.Aggregate(0UL, (m, c) => m | (1UL << c));

    /// <summary>The position the card must take, or −1 when it is not in the set.</summary>
    public int PlaceOf(byte card)
    {
        var i = Array.IndexOf(Cards, card);
        return i < 0 ? -1 : Places[i];
    }
}
