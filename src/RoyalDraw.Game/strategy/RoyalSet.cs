namespace RoyalDraw.Game.Strategy;

/// <summary>
/// A five-card set that the rules call a royal flush and that turns sequential in exactly one order:
/// <see cref="Places"/>[i] is the table position that <see cref="Cards"/>[i] must take.
/// </summary>
internal sealed class RoyalSet
{
    public RoyalSet(byte[] cards, byte[] places)
    {
        if (cards.Length != 5 || places.Length != 5 || cards.Any(c => c >= Combinatorics.MaxCards)
            || cards.Zip(cards.Skip(1)).Any(p => p.First >= p.Second) || places.Order().Select(p => (int)p).SequenceEqual([0, 1, 2, 3, 4]) is false)
        {
            throw new ArgumentException("A royal is five ascending cards, each with its own place.", nameof(cards));
        }

        Cards = cards;
        Places = places;
        Mask = cards.Aggregate(0UL, (m, c) => m | (1UL << c));
    }

    /// <summary>The cards, ascending.</summary>
    public byte[] Cards { get; }

    public byte[] Places { get; }

    public ulong Mask { get; }

    /// <summary>The position the card must take, or −1 when it is not in the set.</summary>
    public int PlaceOf(byte card)
    {
        var i = Array.IndexOf(Cards, card);
        return i < 0 ? -1 : Places[i];
    }
}
