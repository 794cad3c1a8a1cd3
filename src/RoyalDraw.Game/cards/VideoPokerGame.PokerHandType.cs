namespace RoyalDraw.Game.Cards;

public partial class VideoPokerGame
{
    /// <summary>
    /// Every hand result of every variant. The numbers are not a ranking: which type beats which is
    /// each variant's rule. <see cref="TENS_OR_BETTER"/> and <see cref="FIVE_MID"/> are never produced.
    /// </summary>
    public enum PokerHandType
    {
        HIGH_CARD = 0,
        ONE_PAIR = 1,
        TENS_OR_BETTER = 2,
        JACKS_OR_BETTER = 3,
        KINGS_OR_BETTER = 4,
        PAIR_OF_ACES = 5,
        TWO_PAIR = 6,
        TRIPS = 7,
        STRAIGHT = 8,
        FLUSH = 9,
        FULL_HOUSE = 10,
        FOUR_LOW = 11,
        FOUR_LOW_LOW_CARD = 12,
        FOUR_LOW_HIGH_CARD = 13,
        FOUR_LOW_BLACK_JACK = 14,
        FOUR_MID = 15,
        FOUR_HIGH = 16,
        FOUR_HIGH_ACE = 17,
        FOUR_HIGH_BLACK_JACK = 18,
        FOUR_NUMBERS = 19,
        FOUR_SEVENS = 20,
        FOUR_ACES_EIGHTS = 21,
        FOUR_ACES_JACKS = 22,
        FOUR_ACES_BLACK_JACK = 23,
        FOUR_FACES = 24,
        FOUR_FACES_ACE = 25,
        FOUR_FACES_FACE_ACE = 26,
        FOUR_ACES_LOW_CARD = 27,
        FOUR_ACES_HIGH_CARD = 28,
        FOUR_ACES = 29,
        FOUR_ACES_FACE = 30,
        QUADS = 31,
        STRAIGHT_FLUSH = 32,
        FIVE_LOW = 33,
        FIVE_MID = 34,
        FIVE_HIGH = 35,
        FIVE_ACES = 36,
        FIVE_OF_A_KIND = 37,
        FIVE_OF_A_KIND_WITH_DEUCE = 38,
        WILD_ROYAL_FLUSH = 39,
        FOUR_DEUCES = 40,
        FOUR_DEUCES_PLUS_ACE = 41,
        FOUR_DEUCES_PLUS_JOKER = 42,
        ROYAL_FLUSH = 43,
        ROYAL_FLUSH_LOW = 44,
        SEQUENTIAL_ROYAL_FLUSH = 45,
    }

    /// <summary>The number of hand types; type values run from 0 to this minus one.</summary>
    public const int PokerHandTypeCount = 46;
}
