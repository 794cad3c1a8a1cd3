using System.Diagnostics.CodeAnalysis;

namespace RoyalDraw.Game.Cards;

/// <summary>
/// A playing card of the card games. This holds the card's rules data; its pictures and its place in a
/// pile belong to the card's screen object. The evaluator reads cards through <see cref="Value"/>.
/// </summary>
[SuppressMessage("Naming", "CA1708", Justification = "The suit and rank fields are named after their enumerations by design.")]
public partial class Card
{
    public Suit CardSuit;

    public Rank CardRank;

    /// <summary>The player holds this card for the draw; every pile clears it when it takes the card.</summary>
    public bool Hold;

    /// <summary>Scoring mark of the card-table games.</summary>
    public bool CardHasScored;

    public Card()
    {
    }

    public Card(Suit suit, Rank rank)
    {
        this.CardSuit = suit;
        this.CardRank = rank;
    }

    public enum Suit
    {
        Diamond = 0,
        Heart = 1,
        Spade = 2,
        Club = 3,
        Joker = 4,
    }

    /// <summary>Card ranks; <see cref="Two"/> is 1 and the Ace is the highest.</summary>
    public enum Rank
    {
        Joker = 0,
        Two = 1,
        Three = 2,
        Four = 3,
        Five = 4,
        Six = 5,
        Seven = 6,
        Eight = 7,
        Nine = 8,
        Ten = 9,
        Jack = 10,
        Queen = 11,
        King = 12,
        Ace = 13,
    }

    public Suit HasSuit => CardSuit;

    public Rank HasRank => CardRank;

    /// <summary>The card as plain rules data, as the hand evaluator reads it.</summary>
    public CardValue Value => new(CardSuit, CardRank);

    public bool IsRed() => CardSuit is Suit.Diamond or Suit.Heart;

    public void HasScored(bool scored) => CardHasScored = scored;

    public bool DidCardScore() => CardHasScored;
}
