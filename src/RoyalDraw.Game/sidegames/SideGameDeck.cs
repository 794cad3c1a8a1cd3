using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Randomness;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Piles;

namespace RoyalDraw.Game.SideGames;

/// <summary>The card side of the side games: their 52 cards, and the piles kept in step with the lists the rules move.</summary>
public static class SideGameDeck
{
    /// <summary>Suits 0 to 3 and ranks 1 to 13 face down onto the pile; a card the factory cannot make is reported and left out.</summary>
    public static void Make(CardFactory factory, Pile pile)
    {
        ArgumentNullException.ThrowIfNull(factory);
        ArgumentNullException.ThrowIfNull(pile);
        for (var suit = 0; suit <= 3; suit++)
        {
            for (var rank = 1; rank <= 13; rank++)
            {
                try
                {
                    pile.AddCard(factory.GetCard(suit, rank), faceDown: true);
                }
                catch (KeyNotFoundException)
                {
                    Log.Warning("Card is null!, for " + suit + " " + rank);
                }
            }
        }
    }

    /// <summary>The rows over the two piles' own lists; faces turn through the cards, shuffles use <paramref name="random"/>.</summary>
    public static CardRows<Card> Rows(Pile draw, Pile waste, Func<IRandomSource> random)
    {
        ArgumentNullException.ThrowIfNull(draw);
        ArgumentNullException.ThrowIfNull(waste);
        ArgumentNullException.ThrowIfNull(random);
        return new CardRows<Card>(draw.Cards, waste.Cards, ShowFace, cards => CardShuffle.Shuffle(cards, random()));
    }

    /// <summary>Rank order for guessing: Two lowest, Ace highest.</summary>
    public static int RankOf(Card card)
    {
        ArgumentNullException.ThrowIfNull(card);
        return (int)card.CardRank;
    }

    /// <summary>Puts every card under the pile whose list holds it and lays both piles out.</summary>
    public static void Relayout(Pile draw, Pile waste)
    {
        ArgumentNullException.ThrowIfNull(draw);
        ArgumentNullException.ThrowIfNull(waste);
        foreach (var pile in new[] { draw, waste })
        {
            foreach (var card in pile.Cards)
            {
                card.SetPile(pile);
            }

            pile.DrawDeck();
        }
    }

    private static void ShowFace(Card card, bool faceUp)
    {
        if (card.FrontVisible != faceUp)
        {
            card.Flip();
        }
    }
}
