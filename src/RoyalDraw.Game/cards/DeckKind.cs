namespace RoyalDraw.Game.Cards;

/// <summary>The deck a variant is played with, which follows from its wild cards.</summary>
public enum DeckKind
{
    /// <summary>The 52 cards, none wild.</summary>
    Natural,

    /// <summary>The 52 cards with wild-faced deuces.</summary>
    DeucesWild,

    /// <summary>The 52 cards and one wild joker: 53 cards.</summary>
    OneJoker,

    /// <summary>The 52 cards and two wild jokers: 54 cards.</summary>
    TwoJokers,

    /// <summary>The 52 cards with wild-faced deuces and one wild joker: 53 cards.</summary>
    DeucesAndJoker,
}
