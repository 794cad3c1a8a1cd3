using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Piles;

namespace RoyalDraw.Game.Table;

/// <summary>
/// A pile of the table as the round sees it. A card put on it loses its hold lift and lies face down when
/// <paramref name="faceDown"/> is set (the deck, the hand positions), or as it came (the discards).
/// </summary>
public sealed class TablePile(Pile pile, bool faceDown) : IRoundPile<Card>
{
    public Pile Pile { get; } = pile ?? throw new ArgumentNullException(nameof(pile));

    public IList<Card> Cards => Pile.Cards;

    public void Put(Card card)
    {
        ArgumentNullException.ThrowIfNull(card);
        card.GameObject.DrawOffset = default;
        Pile.AddCard(card, faceDown);
    }
}
