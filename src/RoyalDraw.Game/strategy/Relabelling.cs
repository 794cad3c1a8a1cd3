namespace RoyalDraw.Game.Strategy;

/// <summary>A relabelling of the deck: a permutation of the four suits, and perhaps an exchange of the two jokers.</summary>
internal sealed class Relabelling
{
    private const ulong SuitBits = (1UL << 13) - 1;
    private const ulong FirstJokerBit = 1UL << StrategyCards.FirstJoker;
    private const ulong SecondJokerBit = FirstJokerBit << 1;

    private readonly int[] _shift = new int[4];

    public Relabelling(int[] suitTo, bool swapJokers, int deckSize)
    {
        SuitTo = suitTo;
        SwapJokers = swapJokers;
        Map = new byte[deckSize];
        for (var c = 0; c < deckSize; c++)
        {
            Map[c] = c >= StrategyCards.FirstJoker
                ? (byte)(swapJokers ? (StrategyCards.FirstJoker * 2) + 1 - c : c)
                : (byte)((suitTo[c / 13] * 13) + (c % 13));
        }

        for (var s = 0; s < 4; s++)
        {
            _shift[s] = 13 * suitTo[s];
        }
    }

    /// <summary>Where each suit goes.</summary>
    public int[] SuitTo { get; }

    public bool SwapJokers { get; }

    /// <summary>Card code → card code.</summary>
    public byte[] Map { get; }

    public bool IsIdentity => !SwapJokers && SuitTo.Select((s, i) => s == i).All(x => x);

    /// <summary>
    /// The image of a set given as a bit mask of card codes. Bit masks order sets as their ranks do
    /// (the set with the highest card the other lacks is the greater), so images compare as ranks.
    /// </summary>
    public ulong Apply(ulong mask)
    {
        var image = ((mask & SuitBits) << _shift[0])
            | (((mask >> 13) & SuitBits) << _shift[1])
            | (((mask >> 26) & SuitBits) << _shift[2])
            | (((mask >> 39) & SuitBits) << _shift[3]);
        var jokers = mask & (FirstJokerBit | SecondJokerBit);
        if (SwapJokers)
        {
            jokers = ((jokers & FirstJokerBit) << 1) | ((jokers & SecondJokerBit) >> 1);
        }

        return image | jokers;
    }

    public Relabelling Then(Relabelling next) =>
        new(SuitTo.Select(s => next.SuitTo[s]).ToArray(), SwapJokers ^ next.SwapJokers, Map.Length);

    public bool SameAs(Relabelling other) => SwapJokers == other.SwapJokers && SuitTo.AsSpan().SequenceEqual(other.SuitTo);
}
