namespace RoyalDraw.Game.Cards;

/// <summary>How a wild game splits a five of a kind.</summary>
public enum FiveOfAKindRule
{
    Plain,

    /// <summary>Threes to Fives, Sixes to Kings, Aces.</summary>
    ByRank,

    /// <summary>A natural four and one wild card apart.</summary>
    WithDeuce,
}
