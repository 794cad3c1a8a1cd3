using static RoyalDraw.Game.Cards.Card.Rank;
using static RoyalDraw.Game.Cards.VideoPokerGame.PokerHandType;
using PokerHandType = RoyalDraw.Game.Cards.VideoPokerGame.PokerHandType;

namespace RoyalDraw.Game.Cards;

/// <summary>The rules of the games without wild cards; the first test that holds decides.</summary>
public static class NaturalRules
{
    public static PokerHandType Classify(VideoPokerGame g, FourOfAKindRule fourRule, PairRule pairRule, PokerHandType pairResult, bool lowRoyal = false)
    {
        ArgumentNullException.ThrowIfNull(g);
        var n = g.numInRank;
        if (g.straight && g.flush)
        {
            if (n[(int)Ace] > 0 && n[(int)King] > 0)
            {
                return ROYAL_FLUSH;
            }

            return lowRoyal && n[(int)Two] > 0 && n[(int)Six] > 0 ? ROYAL_FLUSH_LOW : STRAIGHT_FLUSH;
        }

        if (g.four)
        {
            return FourOfAKind(g, fourRule);
        }

        if (g.three && g.two > 0)
        {
            return FULL_HOUSE;
        }

        if (g.flush)
        {
            return FLUSH;
        }

        if (g.straight)
        {
            return STRAIGHT;
        }

        if (g.three)
        {
            return TRIPS;
        }

        if (g.two == 2)
        {
            return TWO_PAIR;
        }

        if (g.two == 1)
        {
            return PairRank(n) >= Lowest(pairRule) ? pairResult : HIGH_CARD;
        }

        return HIGH_CARD;
    }

    /// <summary>The lowest rank a pair rule pays.</summary>
    public static Card.Rank Lowest(PairRule rule) => rule switch
    {
        PairRule.TensOrBetter => Ten,
        PairRule.JacksOrBetter => Jack,
        PairRule.KingsOrBetter => King,
        PairRule.Aces => Ace,
        _ => throw new ArgumentOutOfRangeException(nameof(rule), rule, "Not a pair rule."),
    };

    /// <summary>The rank held exactly twice (the higher one if two are), or Joker when none is.</summary>
    internal static Card.Rank PairRank(ReadOnlySpan<int> numInRank)
    {
        for (var r = (int)Ace; r >= (int)Two; r--)
        {
            if (numInRank[r] == 2)
            {
                return (Card.Rank)r;
            }
        }

        return Card.Rank.Joker;
    }

    private static PokerHandType FourOfAKind(VideoPokerGame g, FourOfAKindRule rule)
    {
        // Five natural cards, sorted: the middle one belongs to the four.
        var ranks = g.ranks;
        var quad = ranks[1];
        var kicker = ranks[0] == ranks[1] ? ranks[4] : ranks[0];
        var quadLow = quad is Two or Three or Four;
        var kickerLow = kicker is Two or Three or Four;
        var kickerFace = kicker is Jack or Queen or King;
        return rule switch
        {
            FourOfAKindRule.Plain => QUADS,
            FourOfAKindRule.Bonus => quad == Ace ? FOUR_ACES : quadLow ? FOUR_LOW : FOUR_HIGH,
            FourOfAKindRule.AcesAndFaces => quad == Ace ? FOUR_ACES : quad <= Ten ? FOUR_NUMBERS : FOUR_FACES,
            FourOfAKindRule.AcesAndEights => quad is Ace or Eight ? FOUR_ACES_EIGHTS : quad == Seven ? FOUR_SEVENS : QUADS,
            FourOfAKindRule.SuperDoubleBonus =>
                quad == Ace ? FOUR_ACES : quadLow ? FOUR_LOW : quad <= Ten ? FOUR_MID : FOUR_FACES,
            FourOfAKindRule.DoubleDouble or FourOfAKindRule.DoubleDoublePlus when quad == Ace =>
                kickerLow ? FOUR_ACES_LOW_CARD : FOUR_ACES_HIGH_CARD,
            FourOfAKindRule.DoubleDouble or FourOfAKindRule.DoubleDoublePlus when quadLow =>
                kickerLow || kicker == Ace ? FOUR_LOW_LOW_CARD : FOUR_LOW_HIGH_CARD,
            FourOfAKindRule.DoubleDouble => FOUR_HIGH,
            FourOfAKindRule.DoubleDoublePlus => kicker == Ace ? FOUR_HIGH_ACE : FOUR_HIGH,
            FourOfAKindRule.SuperDoubleDouble => quad switch
            {
                Ace => kickerLow ? FOUR_ACES_LOW_CARD : kickerFace ? FOUR_ACES_FACE : FOUR_ACES,
                Jack or Queen or King => kickerFace || kicker == Ace ? FOUR_FACES_FACE_ACE : FOUR_HIGH,
                Two or Three or Four => kickerLow || kicker == Ace ? FOUR_LOW_LOW_CARD : FOUR_LOW,
                _ => FOUR_HIGH,
            },
            FourOfAKindRule.DoubleDoubleAcesAndFaces => quad switch
            {
                Ace => kickerFace ? FOUR_ACES_FACE : FOUR_ACES,
                Jack or Queen or King => kickerFace || kicker == Ace ? FOUR_FACES_FACE_ACE : FOUR_FACES,
                _ => FOUR_NUMBERS,
            },
            FourOfAKindRule.DoubleJackpot => quad switch
            {
                Ace => kickerFace ? FOUR_ACES_FACE : FOUR_ACES,
                Jack or Queen or King => kicker == Ace ? FOUR_FACES_ACE : FOUR_FACES,
                _ => FOUR_NUMBERS,
            },
            FourOfAKindRule.BlackJack => quad switch
            {
                Ace => g.blackjack ? FOUR_ACES_BLACK_JACK : FOUR_ACES_JACKS,
                Jack => FOUR_ACES_JACKS,
                Two or Three or Four => g.blackjack ? FOUR_LOW_BLACK_JACK : FOUR_LOW,
                _ => g.blackjack ? FOUR_HIGH_BLACK_JACK : FOUR_HIGH,
            },
            _ => throw new ArgumentOutOfRangeException(nameof(rule), rule, "Not a four-of-a-kind rule."),
        };
    }
}
