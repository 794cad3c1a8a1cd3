using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Cards;
using SceneWorld = RoyalDraw.Engine.Scene.World;

namespace RoyalDraw.Game.Piles;

/// <summary>
/// A pile of cards on the screen: the end of <see cref="cards"/> is the top, from which cards are dealt;
/// element 0 is the bottom. Every card of the pile is a child of the pile's object.
/// </summary>
public class Pile : Component
{
    public List<Card> cards = [];

    /// <summary>The pile's own picture, when it has one.</summary>
    public Picture? texture;

    /// <summary>Puts the card on top, face down when asked, and clears its hold flag.</summary>
    public void addCard(Card card, bool faceDown = false)
    {
        ArgumentNullException.ThrowIfNull(card);
        if (faceDown && card.frontVisible)
        {
            card.flip();
        }

        card.hold = false;
        cards.Add(card);
        card.setPile(this);
    }

    /// <summary>Puts the cards on top in order; faces and hold flags stay as they are.</summary>
    public void addCards(IEnumerable<Card> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        foreach (var card in list.ToList())
        {
            cards.Add(card);
            card.setPile(this);
        }
    }

    /// <summary>The top card, removed; null when the pile is empty.</summary>
    public Card? getCard()
    {
        if (cards.Count == 0)
        {
            return null;
        }

        var card = cards[^1];
        cards.RemoveAt(cards.Count - 1);
        return card;
    }

    /// <summary>The bottom card, removed. The pile must not be empty.</summary>
    public Card getTopCard()
    {
        if (cards.Count == 0)
        {
            throw new InvalidOperationException($"The pile {getPileName()} is empty.");
        }

        var card = cards[0];
        cards.RemoveAt(0);
        return card;
    }

    /// <summary>The bottom card, left in place; null when the pile is empty.</summary>
    public Card? firstCard() => cards.Count == 0 ? null : cards[0];

    /// <summary>The top card, left in place; null when the pile is empty.</summary>
    public Card? lastCard() => cards.Count == 0 ? null : cards[^1];

    public void removeCard(Card card) => cards.Remove(card);

    /// <summary>Takes every card off, from the top.</summary>
    public void removeCards()
    {
        while (getCard() != null)
        {
        }
    }

    public void Clear() => cards.Clear();

    /// <summary>Takes every card off, from the top, and destroys its object.</summary>
    public void destroyCards()
    {
        while (getCard() is { } card)
        {
            if (card.IsAttached)
            {
                card.GameObject.Destroy();
            }
        }
    }

    /// <summary>The cards from <paramref name="card"/> to the top, in order, taken off the pile. The card must be in the pile.</summary>
    public List<Card> removeToEnd(Card card)
    {
        var index = cards.IndexOf(card);
        if (index < 0)
        {
            throw new ArgumentException($"The card is not in the pile {getPileName()}.", nameof(card));
        }

        var list = cards.GetRange(index, cards.Count - index);
        cards.RemoveRange(index, cards.Count - index);
        return list;
    }

    public int count() => cards.Count;

    public List<Card> getCardList() => cards;

    public string getPileName() => IsAttached ? GameObject.Name : string.Empty;

    public virtual void initDeck()
    {
    }

    public void flipDeck()
    {
        foreach (var card in cards)
        {
            card.flip();
        }
    }

    /// <summary>Every card takes the named back picture and redraws.</summary>
    public void setBack(string backName)
    {
        var factory = CardFactory.Instance ?? throw new InvalidOperationException("There is no card factory.");
        var picture = factory.getBack(backName);
        foreach (var card in cards)
        {
            card.back = picture;
            card.setTexture();
        }
    }

    /// <summary>Lays the cards out; a plain pile puts every card exactly at its own position, the top card drawn last.</summary>
    public virtual void drawDeck()
    {
        // A hidden pile (a deck) is never drawn, so the order its cards are drawn in does not matter.
        var ordered = GameObject.ActiveInHierarchy;
        foreach (var card in cards)
        {
            var o = card.GameObject;
            if (ReferenceEquals(o.Parent, GameObject))
            {
                o.LocalPosition = System.Numerics.Vector3.Zero;
            }
            else
            {
                o.WorldPosition = GameObject.WorldPosition;
            }

            if (ordered)
            {
                o.SetAsLastSibling();
            }
        }
    }

    /// <summary>Fisher–Yates over the engine's general random source.</summary>
    public void shuffle()
    {
        var random = (IsAttached ? GameObject.World : null)?.Random ?? SceneWorld.Current?.Random
            ?? throw new InvalidOperationException("The pile is in no world and no world is current.");
        CardShuffle.Shuffle(cards, random);
    }
}
