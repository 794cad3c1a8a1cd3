using System.Globalization;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Piles;

namespace RoyalDraw.Game.Cards;

/// <summary>
/// The screen half of a card: the component on the card's object, with its face and back pictures,
/// which of them shows, and the pile that holds it. A card made without an object carries the rules
/// data only; its picture calls then do nothing.
/// </summary>
public partial class Card : Component
{
    public Picture? Front;

    public Picture? Back;

    /// <summary>The name of the face picture the card factory gave the card, so the face can follow the player's deck choice; null for a card made elsewhere.</summary>
    public string? FaceName;

    /// <summary>The pile that holds the card; set by the pile when it adds the card.</summary>
    public Pile? Pile;

    /// <summary>The face is shown. A new card lies face down.</summary>
    public bool FrontVisible;

    private const int RankCount = (int)Rank.Ace + 1;

    private static readonly string[] ObjectNames = [.. Enumerable.Range(0, ((int)Suit.Joker + 1) * RankCount).Select(i => FormatObjectName((Suit)(i / RankCount), (Rank)(i % RankCount)))];

    private Image? _image;

    /// <summary>The picture the card shows now, or null when it has none.</summary>
    public Picture? ShownPicture => FrontVisible ? Front : Back;

    /// <summary>Names the object "{suit}_{rank}" (the Ace as 1, every other rank as its number + 1), clears the scoring mark, stores suit, rank and pictures, and redraws.</summary>
    public void Init(int suit, int rank, Picture? front, Picture? back)
    {
        if (IsAttached)
        {
            GameObject.Name = ObjectName((Suit)suit, (Rank)rank);
        }

        CardHasScored = false;
        this.CardSuit = (Suit)suit;
        this.CardRank = (Rank)rank;
        this.Front = front;
        this.Back = back;
        SetTexture();
    }

    /// <summary>The object name a card of that suit and rank gets: the Two of Diamonds is "0_2", the Ace of Spades "2_1".</summary>
    public static string ObjectName(Suit suit, Rank rank)
    {
        // A multi-hand deal names thousands of cards: the names of the real suits and ranks are made once.
        var (s, r) = ((int)suit, (int)rank);
        return (uint)s <= (uint)Suit.Joker && (uint)r <= (uint)Rank.Ace ? ObjectNames[(s * RankCount) + r] : FormatObjectName(suit, rank);
    }

    /// <summary>Shows the face when it is visible, else the back.</summary>
    public void SetTexture()
    {
        var image = CardImage();
        if (image != null)
        {
            image.Sprite = ShownPicture;
        }
    }

    /// <summary>Redraws after the choice of card back changed.</summary>
    public void UpdateDeckSkin() => SetTexture();

    public void Flip()
    {
        FrontVisible = !FrontVisible;
        SetTexture();
    }

    public bool IsVisible() => FrontVisible;

    /// <summary>Moves the card's object under the pile's object, keeping its local placement, and remembers the pile.</summary>
    public void SetPile(Pile newPile)
    {
        ArgumentNullException.ThrowIfNull(newPile);
        if (IsAttached && !ReferenceEquals(GameObject.Parent, newPile.GameObject))
        {
            GameObject.SetParent(newPile.GameObject);
        }
        else if (IsAttached)
        {
            GameObject.SetAsLastSibling();
        }

        Pile = newPile;
    }

    public Pile? GetPile() => Pile;

    private static string FormatObjectName(Suit suit, Rank rank) =>
        string.Format(CultureInfo.InvariantCulture, "{0}_{1}", (int)suit, rank == Rank.Ace ? 1 : (int)rank + 1);

    private Image? CardImage()
    {
        if (!IsAttached)
        {
            return null;
        }

        if (_image == null || _image.IsDestroyed)
        {
            _image = GetComponent<Image>();
        }

        return _image;
    }
}
