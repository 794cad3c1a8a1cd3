namespace RoyalDraw.Game.Table;

/// <summary>The piles a round plays on: the deck, the five positions of the main hand, the discards and the extra hands.</summary>
public sealed record RoundTable<TCard>(
    IRoundPile<TCard> Deck,
    IReadOnlyList<IRoundPile<TCard>> Slots,
    IRoundPile<TCard> Waste,
    IReadOnlyList<IExtraHand<TCard>> ExtraHands);
