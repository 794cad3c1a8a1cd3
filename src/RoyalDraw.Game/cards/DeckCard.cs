using System.Globalization;

namespace RoyalDraw.Game.Cards;

/// <summary>One card of a variant's deck: its rules value, its face and, for a joker, its number (0 or 1).</summary>
public readonly record struct DeckCard(CardValue Value, CardFace Face, int JokerNumber = 0)
{
    /// <summary>The name of the face picture in the card picture folder.</summary>
    public string FaceName => Face switch
    {
        CardFace.Joker => string.Format(CultureInfo.InvariantCulture, "PlayingCardsJ_{0}", JokerNumber),
        CardFace.WildDeuce => string.Format(CultureInfo.InvariantCulture, "PlayingCards{0}_{1}_WILD", (int)Value.Suit, (int)Value.Rank),
        _ => string.Format(CultureInfo.InvariantCulture, "PlayingCards{0}_{1}", (int)Value.Suit, (int)Value.Rank),
    };
}
