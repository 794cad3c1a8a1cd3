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
        if (DrawPile == null || factory == null)
        {
            return;
        }

        if (game.JokersWild > 0)
        {
            JokerOne = factory.GetJoker(0);
            DrawPile.AddCard(JokerOne);
            CardList.Add(JokerOne);
            if (game.JokersWild == 2)
            {
                JokerTwo = factory.GetJoker(1);
                DrawPile.AddCard(JokerTwo);
                CardList.Add(JokerTwo);
            }
        }

        if (game.DeucesWild)
        {
            SwapDeuces(suit => factory.GetWild(suit, (int)Card.Rank.Two));
        }
    }

    private void RemoveWildCards(VideoPokerGame game)
    {
        var factory = CardFactory.Instance;
        if (DrawPile == null || factory == null)
        {
            return;
        }

        if (game.JokersWild > 0)
        {
            Discard(JokerOne);
            JokerOne = null;
            if (game.JokersWild == 2)
            {
                Discard(JokerTwo);
                JokerTwo = null;
            }
        }

        if (game.DeucesWild)
        {
            SwapDeuces(suit => factory.GetCard(suit, (int)Card.Rank.Two));
        }
    }

    /// <summary>Takes every Two out of the deck (their objects go) and puts the new deuces on it in suit order 0, 1, 3, 2.</summary>
    private void SwapDeuces(Func<int, Card> make)
    {
        foreach (var deuce in DrawPile!.Cards.Where(c => c.CardRank == Card.Rank.Two).ToList())
        {
            Discard(deuce);
        }

        foreach (var suit in DeuceSuits)
        {
            var card = TryMakeCard(() => make(suit), suit, (int)Card.Rank.Two);
            if (card != null)
            {
                DrawPile.AddCard(card);
                CardList.Add(card);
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

        card.GetPile()?.RemoveCard(card);
        CardList.Remove(card);
        card.GameObject.Destroy();
    }
}
