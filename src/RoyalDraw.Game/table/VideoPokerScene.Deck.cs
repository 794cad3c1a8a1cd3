using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Piles;

namespace RoyalDraw.Game.Table;

public partial class VideoPokerScene
{
    /// <summary>The wild deuces go onto the deck in this suit order; the ordinary ones come back in it.</summary>
    private static readonly int[] DeuceSuits = [0, 1, 3, 2];

    private void AddWildCards(VideoPokerGame game)
    {
        var factory = CardFactory.Instance;
        if (drawPile == null || factory == null)
        {
            return;
        }

        if (game.jokersWild > 0)
        {
            jokerOne = factory.getJoker(0);
            drawPile.addCard(jokerOne);
            cardList.Add(jokerOne);
            if (game.jokersWild == 2)
            {
                jokerTwo = factory.getJoker(1);
                drawPile.addCard(jokerTwo);
                cardList.Add(jokerTwo);
            }
        }

        if (game.deucesWild)
        {
            SwapDeuces(suit => factory.getWild(suit, (int)Card.Rank.Two));
        }
    }

    private void RemoveWildCards(VideoPokerGame game)
    {
        var factory = CardFactory.Instance;
        if (drawPile == null || factory == null)
        {
            return;
        }

        if (game.jokersWild > 0)
        {
            Discard(jokerOne);
            jokerOne = null;
            if (game.jokersWild == 2)
            {
                Discard(jokerTwo);
                jokerTwo = null;
            }
        }

        if (game.deucesWild)
        {
            SwapDeuces(suit => factory.getCard(suit, (int)Card.Rank.Two));
        }
    }

    /// <summary>Takes every Two out of the deck (their objects go) and puts the new deuces on it in suit order 0, 1, 3, 2.</summary>
    private void SwapDeuces(Func<int, Card> make)
    {
        foreach (var deuce in drawPile!.cards.Where(c => c.rank == Card.Rank.Two).ToList())
        {
            Discard(deuce);
        }

        foreach (var suit in DeuceSuits)
        {
            var card = TryMakeCard(() => make(suit), suit, (int)Card.Rank.Two);
            if (card != null)
            {
                drawPile.addCard(card);
                cardList.Add(card);
            }
        }
    }

    /// <summary>A card leaves the deck for good: out of its pile and the deck list, and its object destroyed.</summary>
    private void Discard(Card? card)
    {
        if (card == null)
        {
            return;
        }

        card.getPile()?.removeCard(card);
        cardList.Remove(card);
        card.GameObject.Destroy();
    }
}
