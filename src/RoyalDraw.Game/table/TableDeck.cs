using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Piles;

namespace RoyalDraw.Game.Table;

/// <summary>
/// The table's deck: the 52 cards its factory makes, the variant's wild cards put on and taken off, and the
/// cards gathered back from the table. It only moves card objects between piles; the round deals and draws.
/// </summary>
public sealed class TableDeck(PileDeck drawPile, PileDeck wastePile)
{
    /// <summary>The wild deuces go onto the deck in this suit order; the ordinary ones come back in it.</summary>
    private static readonly int[] DeuceSuits = [0, 1, 3, 2];

    private readonly List<Card> _cards = [];

    public PileDeck DrawPile { get; } = drawPile;

    public PileDeck WastePile { get; } = wastePile;

    /// <summary>Every card this deck made and still owns.</summary>
    public IReadOnlyList<Card> Cards => _cards;

    /// <summary>The first joker, while the variant plays one.</summary>
    public Card? JokerOne { get; private set; }

    /// <summary>The second joker, while the variant plays two.</summary>
    public Card? JokerTwo { get; private set; }

    /// <summary>The 52 cards onto the draw pile by suit and rank; a card the factory cannot make is reported and left out.</summary>
    public void Generate(CardFactory factory)
    {
        ArgumentNullException.ThrowIfNull(factory);
        for (var suit = 0; suit <= 3; suit++)
        {
            for (var rank = 1; rank <= 13; rank++)
            {
                var card = TryMakeCard(() => factory.GetCard(suit, rank), suit, rank);
                if (card != null)
                {
                    _cards.Add(card);
                    DrawPile.AddCard(card);
                }
            }
        }

        DrawPile.DrawDeck();
    }

    /// <summary>Refreshes the picture of every card of the deck.</summary>
    public void UpdateSkin()
    {
        foreach (var card in _cards)
        {
            card.UpdateDeckSkin();
        }
    }

    /// <summary>Every card of the deck takes the face of the deck the player chose now.</summary>
    public void UpdateFaces(CardFactory? factory)
    {
        if (factory == null)
        {
            return;
        }

        foreach (var card in _cards)
        {
            factory.Reface(card);
        }
    }

    /// <summary>The variant's jokers onto the deck, and its wild deuces in place of the Twos.</summary>
    public void AddWildCards(VideoPokerGame game, CardFactory? factory)
    {
        if (factory == null)
        {
            return;
        }

        if (game.JokersWild > 0)
        {
            JokerOne = factory.GetJoker(0);
            DrawPile.AddCard(JokerOne);
            _cards.Add(JokerOne);
            if (game.JokersWild == 2)
            {
                JokerTwo = factory.GetJoker(1);
                DrawPile.AddCard(JokerTwo);
                _cards.Add(JokerTwo);
            }
        }

        if (game.DeucesWild)
        {
            SwapDeuces(suit => factory.GetWild(suit, (int)Card.Rank.Two));
        }
    }

    /// <summary>The variant's jokers leave the deck and the ordinary Twos come back.</summary>
    public void RemoveWildCards(VideoPokerGame game, CardFactory? factory)
    {
        if (factory == null)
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

    /// <summary>Shuffles the deck and deals one face-down card to each table position.</summary>
    public void DealFaceDown(IReadOnlyList<PileDeck> positions)
    {
        DrawPile.Shuffle();
        foreach (var pile in positions)
        {
            if (DrawPile.GetCard() is { } card)
            {
                pile.AddCard(card, faceDown: true);
            }

            pile.DrawDeck();
        }
    }

    /// <summary>Every card of the positions and every discard back onto the deck, face down and at rest.</summary>
    public void Gather(IReadOnlyList<PileDeck> positions)
    {
        foreach (var pile in positions)
        {
            while (pile.GetCard() is { } card)
            {
                card.GameObject.DrawOffset = default;
                DrawPile.AddCard(card, faceDown: true);
            }
        }

        while (WastePile.GetCard() is { } discard)
        {
            DrawPile.AddCard(discard, faceDown: true);
        }
    }

    /// <summary>The variant leaves: every card back on the deck, its wild cards off it, and every pile redrawn.</summary>
    public void PutAway(IReadOnlyList<PileDeck> positions, VideoPokerGame game, CardFactory? factory)
    {
        Gather(positions);
        foreach (var pile in positions)
        {
            pile.DrawDeck();
        }

        WastePile.DrawDeck();
        RemoveWildCards(game, factory);
        DrawPile.DrawDeck();
    }

    private static Card? TryMakeCard(Func<Card> make, int suit, int rank)
    {
        try
        {
            return make();
        }
        catch (KeyNotFoundException)
        {
            Log.Warning("Card is null!, for " + suit + " " + rank);
            return null;
        }
    }

    /// <summary>Takes every Two out of the deck (their objects go) and puts the new deuces on it in suit order 0, 1, 3, 2.</summary>
    private void SwapDeuces(Func<int, Card> make)
    {
        foreach (var deuce in DrawPile.Cards.Where(c => c.CardRank == Card.Rank.Two).ToList())
        {
            Discard(deuce);
        }

        foreach (var suit in DeuceSuits)
        {
            var card = TryMakeCard(() => make(suit), suit, (int)Card.Rank.Two);
            if (card != null)
            {
                DrawPile.AddCard(card);
                _cards.Add(card);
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
        _cards.Remove(card);
        card.GameObject.Destroy();
    }
}
