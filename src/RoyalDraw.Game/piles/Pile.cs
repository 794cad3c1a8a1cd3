using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Cards;
using SceneWorld = RoyalDraw.Engine.Scene.World;

namespace RoyalDraw.Game.Piles;

/// <summary>
/// A pile of cards on the screen: the end of <see cref="Cards"/> is the top, from which cards are dealt;
/// element 0 is the bottom. Every card of the pile is a child of the pile's object.
/// </summary>
public class Pile : Component
{
    public List<Card> Cards = [];

    /// <summary>The pile's own picture, when it has one.</summary>
    public Picture? Texture;

    /// <summary>Puts the card on top, face down when asked, and clears its hold flag.</summary>
    public void AddCard(Card card, bool faceDown = false)
    {
        ArgumentNullException.ThrowIfNull(card);
        if (faceDown && card.FrontVisible)
        {
            card.Flip();
        }

        card.Hold = false;
        Cards.Add(card);
        card.SetPile(this);
    }

    /// <summary>Puts the cards on top in order; faces and hold flags stay as they are.</summary>
    public void AddCards(IEnumerable<Card> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        foreach (var card in list.ToList())
        {
            Cards.Add(card);
            card.SetPile(this);
        }
    }

    /// <summary>The top card, removed; null when the pile is empty.</summary>
    public Card? GetCard()
    {
        if (Cards.Count == 0)
        {
            return null;
        }

        var card = Cards[^1];
        Cards.RemoveAt(Cards.Count - 1);
        return card;
    }

    /// <summary>The bottom card, removed. The pile must not be empty.</summary>
    public Card GetTopCard()
    {
        if (Cards.Count == 0)
        {
            throw new InvalidOperationException($"The pile {GetPileName()} is empty.");
        }

        var card = Cards[0];
        Cards.RemoveAt(0);
        return card;
    }

    /// <summary>The bottom card, left in place; null when the pile is empty.</summary>
    public Card? FirstCard() => Cards.Count == 0 ? null : Cards[0];

    /// <summary>The top card, left in place; null when the pile is empty.</summary>
    public Card? LastCard() => Cards.Count == 0 ? null : Cards[^1];

    public void RemoveCard(Card card) => Cards.Remove(card);

    /// <summary>Takes every card off, from the top.</summary>
    public void RemoveCards()
    {
        while (GetCard() != null)
        {
        }
    }

    public void Clear() => Cards.Clear();

    /// <summary>Takes every card off, from the top, and destroys its object.</summary>
    public void DestroyCards()
    {
        while (GetCard() is { } card)
        {
            if (card.IsAttached)
            {
                card.GameObject.Destroy();
            }
        }
    }

    /// <summary>The cards from <paramref name="card"/> to the top, in order, taken off the pile. The card must be in the pile.</summary>
    public List<Card> RemoveToEnd(Card card)
    {
        var index = Cards.IndexOf(card);
        if (index < 0)
        {
            throw new ArgumentException($"The card is not in the pile {GetPileName()}.", nameof(card));
        }

        var list = Cards.GetRange(index, Cards.Count - index);
        Cards.RemoveRange(index, Cards.Count - index);
        return list;
    }

    public int Count() => Cards.Count;

    public List<Card> GetCardList() => Cards;

    public string GetPileName() => IsAttached ? GameObject.Name : string.Empty;

    public virtual void InitDeck()
    {
    }

    public void FlipDeck()
    {
        foreach (var card in Cards)
        {
            card.Flip();
        }
    }

    /// <summary>Every card takes the named back picture and redraws.</summary>
    public void SetBack(string backName)
    {
        var factory = CardFactory.Instance ?? throw new InvalidOperationException("There is no card factory.");
        var picture = factory.GetBack(backName);
        foreach (var card in Cards)
        {
            card.Back = picture;
            card.SetTexture();
        }
    }

    /// <summary>Lays the cards out; a plain pile puts every card exactly at its own position, the top card drawn last.</summary>
    public virtual void DrawDeck()
    {
        // A hidden pile (a deck) is never drawn, so the order its cards are drawn in does not matter.
        var ordered = GameObject.ActiveInHierarchy;
        foreach (var card in Cards)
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
    public void Shuffle()
    {
        var random = (IsAttached ? GameObject.World : null)?.Random ?? SceneWorld.Current?.Random
            ?? throw new InvalidOperationException("The pile is in no world and no world is current.");
        CardShuffle.Shuffle(Cards, random);
    }
}
