namespace RoyalDraw.Game.Table;

/// <summary>
/// A pile as the round moves cards on it: a deck, a hand position or a discard pile. <see cref="Cards"/>
/// runs from the bottom to the top, the end of the list being the top; the round takes cards off the top
/// and shuffles the list in place.
/// </summary>
public interface IRoundPile<TCard>
{
    IList<TCard> Cards { get; }

    /// <summary>Puts the card on top, laid as this pile lays its cards.</summary>
    void Put(TCard card);
}
