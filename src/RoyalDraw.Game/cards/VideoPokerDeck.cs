namespace RoyalDraw.Game.Cards;

/// <summary>
/// The video-poker deck of each variant kind, bottom card first, in the order the table builds it:
/// the 52 cards by suit and rank, the jokers on top, then the deuces swapped for wild-faced ones.
/// </summary>
public static class VideoPokerDeck
{
    /// <summary>The wild deuces go onto the deck in this suit order.</summary>
    private static readonly Card.Suit[] WildDeuceSuits = [Card.Suit.Diamond, Card.Suit.Heart, Card.Suit.Club, Card.Suit.Spade];

    private static readonly IReadOnlyList<DeckCard>[] Decks =
        Enum.GetValues<DeckKind>().Select(k => (IReadOnlyList<DeckCard>)Build(k).AsReadOnly()).ToArray();

    /// <summary>The deck of the kind; the list is shared and read-only.</summary>
    public static IReadOnlyList<DeckCard> Compose(DeckKind kind) =>
        (uint)kind < (uint)Decks.Length ? Decks[(int)kind] : throw new ArgumentOutOfRangeException(nameof(kind), kind, "Not a deck kind.");

    /// <summary>The card values of the kind's deck, bottom card first, in a new array.</summary>
    public static CardValue[] Values(DeckKind kind) => Compose(kind).Select(c => c.Value).ToArray();

    /// <summary>The 52 natural cards: suits 0 to 3, each Two to Ace.</summary>
    public static List<DeckCard> NaturalCards()
    {
        var cards = new List<DeckCard>(54);
        for (var suit = 0; suit <= 3; suit++)
        {
            for (var rank = 1; rank <= 13; rank++)
            {
                cards.Add(new DeckCard(new CardValue((Card.Suit)suit, (Card.Rank)rank), CardFace.Natural));
            }
        }

        return cards;
    }

    public static int JokerCount(DeckKind kind) => kind switch
    {
        DeckKind.OneJoker or DeckKind.DeucesAndJoker => 1,
        DeckKind.TwoJokers => 2,
        _ => 0,
    };

    public static bool HasWildDeuces(DeckKind kind) => kind is DeckKind.DeucesWild or DeckKind.DeucesAndJoker;

    /// <summary>The deck kind of a variant's wild settings.</summary>
    public static DeckKind KindOf(bool deucesWild, int jokersWild) => (deucesWild, jokersWild) switch
    {
        (false, 0) => DeckKind.Natural,
        (true, 0) => DeckKind.DeucesWild,
        (false, 1) => DeckKind.OneJoker,
        (false, 2) => DeckKind.TwoJokers,
        (true, 1) => DeckKind.DeucesAndJoker,
        _ => throw new ArgumentOutOfRangeException(nameof(jokersWild), jokersWild, "No deck has these wild cards."),
    };

    private static List<DeckCard> Build(DeckKind kind)
    {
        var cards = NaturalCards();
        for (var n = 0; n < JokerCount(kind); n++)
        {
            cards.Add(new DeckCard(CardValue.Joker, CardFace.Joker, n));
        }

        if (HasWildDeuces(kind))
        {
            cards.RemoveAll(c => c.Value.Rank == Card.Rank.Two);
            foreach (var suit in WildDeuceSuits)
            {
                cards.Add(new DeckCard(new CardValue(suit, Card.Rank.Two), CardFace.WildDeuce));
            }
        }

        return cards;
    }
}
