namespace RoyalDraw.Game.Cards;

/// <summary>The lowest pair that a game's pair row takes.</summary>
public enum PairRule
{
    TensOrBetter,
    JacksOrBetter,
    KingsOrBetter,
    Aces,
}
