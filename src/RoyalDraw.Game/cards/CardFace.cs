namespace RoyalDraw.Game.Cards;

/// <summary>Which face picture a deck card wears.</summary>
public enum CardFace
{
    Natural,

    /// <summary>A deuce with the wild face; otherwise an ordinary Two of its suit.</summary>
    WildDeuce,

    Joker,
}
