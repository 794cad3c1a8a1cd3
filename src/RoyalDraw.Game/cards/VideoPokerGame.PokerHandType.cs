namespace RoyalDraw.Game.Cards;

public partial class VideoPokerGame
{
    /// <summary>
    /// Every hand result of every variant. The numbers are not a ranking: which type beats which is
    /// each variant's rule. <see cref="TensOrBetter"/> and <see cref="FiveMid"/> are never produced.
    /// </summary>
    public enum PokerHandType
    {
        HighCard = 0,
        OnePair = 1,
        TensOrBetter = 2,
        JacksOrBetter = 3,
        KingsOrBetter = 4,
        PairOfAces = 5,
        TwoPair = 6,
        Trips = 7,
        Straight = 8,
        Flush = 9,
        FullHouse = 10,
        FourLow = 11,
        FourLowLowCard = 12,
        FourLowHighCard = 13,
        FourLowBlackJack = 14,
        FourMid = 15,
        FourHigh = 16,
        FourHighAce = 17,
        FourHighBlackJack = 18,
        FourNumbers = 19,
        FourSevens = 20,
        FourAcesEights = 21,
        FourAcesJacks = 22,
        FourAcesBlackJack = 23,
        FourFaces = 24,
        FourFacesAce = 25,
        FourFacesFaceAce = 26,
        FourAcesLowCard = 27,
        FourAcesHighCard = 28,
        FourAces = 29,
        FourAcesFace = 30,
        Quads = 31,
        StraightFlush = 32,
        FiveLow = 33,
        FiveMid = 34,
        FiveHigh = 35,
        FiveAces = 36,
        FiveOfAKind = 37,
        FiveOfAKindWithDeuce = 38,
        WildRoyalFlush = 39,
        FourDeuces = 40,
        FourDeucesPlusAce = 41,
        FourDeucesPlusJoker = 42,
        RoyalFlush = 43,
        RoyalFlushLow = 44,
        SequentialRoyalFlush = 45,
    }

    /// <summary>The number of hand types; type values run from 0 to this minus one.</summary>
    public const int PokerHandTypeCount = 46;
}
