namespace RoyalDraw.Game.Table;

/// <summary>
/// One extra hand of a multi-hand round: five positions, its own copy of the deck and its own discards.
/// It starts from copies of the main hand's deal and draws from its copy of the deck.
/// </summary>
public interface IExtraHand<TCard>
{
    /// <summary>The five positions, 0 to 4.</summary>
    IReadOnlyList<IRoundPile<TCard>> Slots { get; }

    IRoundPile<TCard> Deck { get; }

    IRoundPile<TCard> Waste { get; }

    /// <summary>Starts over on copies of the main hand's five cards and of the deck left after the deal, bottom card first.</summary>
    void CopyDeal(IReadOnlyList<TCard> hand, IReadOnlyList<TCard> deck);
}
