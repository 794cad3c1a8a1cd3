namespace RoyalDraw.Game.Cards;

/// <summary>How a natural game splits a four of a kind by its rank and its fifth card.</summary>
public enum FourOfAKindRule
{
    Plain,
    Bonus,
    AcesAndFaces,
    AcesAndEights,
    SuperDoubleBonus,
    DoubleDouble,
    DoubleDoublePlus,
    SuperDoubleDouble,
    DoubleDoubleAcesAndFaces,
    DoubleJackpot,
    BlackJack,
}
