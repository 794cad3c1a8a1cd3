/*
 * Turns a five-card hand without wild cards into the pay-table hand it counts as. Classify reads
 * the straight, flush and rank-count results already held by the game object and walks from the
 * straight flush down to the high card, returning at the first match. Two branches need more than
 * those results: a four of a kind goes to FourOfAKind, which looks at the sorted ranks, and a
 * single pair is ranked by PairRank and compared with the minimum from Lowest. Nothing here
 * changes the game object or keeps state between calls.
 */
using static RoyalDraw.Game.Cards.Card.Rank;
using static RoyalDraw.Game.Cards.VideoPokerGame.PokerHandType;
using PokerHandType = RoyalDraw.Game.Cards.VideoPokerGame.PokerHandType;

namespace RoyalDraw.Game.Cards;

/// <summary>The rules of the games without wild cards; the first test that holds decides.</summary>
public static class NaturalRules
{
    /// <summary>
    /// Both rules are looked at only when the hand reaches their branch, so an undefined fourRule
    /// or pairRule throws on a four of a kind or a single pair and goes unnoticed on other hands.
    /// </summary>
    public static PokerHandType Classify(VideoPokerGame g, FourOfAKindRule fourRule, PairRule pairRule, PokerHandType pairResult, bool lowRoyal = false)
    {
        ArgumentNullException.ThrowIfNull(g);
        var n = g.NumInRank;
        if (g.Straight && g.Flush)
        {
            // Ace and King together occur only in the straight from Ten to Ace; A-2-3-4-5 has the
            // Ace but no King and stays a straight flush.
            if (n[(int)Ace] > 0 && n[(int)King] > 0)
            {
                return RoyalFlush;
            }

            // Two and Six together pin the straight to 2-3-4-5-6: A to 5 lacks the Six, 3 to 7
            // lacks the Two.
            return lowRoyal && n[(int)Two] > 0 && n[(int)Six] > 0 ? RoyalFlushLow : StraightFlush;
        }

        if (g.Four)
        {
            return FourOfAKind(g, fourRule);
        }

        // Must come before the plain Three and Two tests, which a full house would also pass.
        if (g.Three && g.Two > 0)
        {
            return FullHouse;
        }

        if (g.Flush)
        {
            return Flush;
        }

        if (g.Straight)
        {
            return Straight;
        }

        if (g.Three)
        {
            return Trips;
        }

        if (g.Two == 2)
        {
            return TwoPair;
        }

        if (g.Two == 1)
        {
            // Ranks compare by enum value: under JacksOrBetter a pair of Tens (9) is below Jack
            // (10) and gives HighCard.
            return PairRank(n) >= Lowest(pairRule) ? pairResult : HighCard;
        }

        return HighCard;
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
        var ranks = g.Ranks;
        var quad = ranks[1];
        // The four fills places 0 to 3 or 1 to 4, so place 1 is in it either way. With Two, Ace,
        // Ace, Ace, Ace the first two differ and the kicker is the Two.
        var kicker = ranks[0] == ranks[1] ? ranks[4] : ranks[0];
        var quadLow = quad is Two or Three or Four;
        var kickerLow = kicker is Two or Three or Four;
        var kickerFace = kicker is Jack or Queen or King;
        // Arm order matters: the guarded double-double arms take Aces and Twos to Fours first,
        // leaving Fives to Kings for the unguarded ones.
        return rule switch
        {
            FourOfAKindRule.Plain => Quads,
            FourOfAKindRule.Bonus => quad == Ace ? FourAces : quadLow ? FourLow : FourHigh,
            FourOfAKindRule.AcesAndFaces => quad == Ace ? FourAces : quad <= Ten ? FourNumbers : FourFaces,
            FourOfAKindRule.AcesAndEights => quad is Ace or Eight ? FourAcesEights : quad == Seven ? FourSevens : Quads,
            FourOfAKindRule.SuperDoubleBonus =>
                quad == Ace ? FourAces : quadLow ? FourLow : quad <= Ten ? FourMid : FourFaces,
            FourOfAKindRule.DoubleDouble or FourOfAKindRule.DoubleDoublePlus when quad == Ace =>
                kickerLow ? FourAcesLowCard : FourAcesHighCard,
            FourOfAKindRule.DoubleDouble or FourOfAKindRule.DoubleDoublePlus when quadLow =>
                kickerLow || kicker == Ace ? FourLowLowCard : FourLowHighCard,
            FourOfAKindRule.DoubleDouble => FourHigh,
            FourOfAKindRule.DoubleDoublePlus => kicker == Ace ? FourHighAce : FourHigh,
            FourOfAKindRule.SuperDoubleDouble => quad switch
            {
                Ace => kickerLow ? FourAcesLowCard : kickerFace ? FourAcesFace : FourAces,
                Jack or Queen or King => kickerFace || kicker == Ace ? FourFacesFaceAce : FourHigh,
                Two or Three or Four => kickerLow || kicker == Ace ? FourLowLowCard : FourLow,
                _ => FourHigh,
            },
            FourOfAKindRule.DoubleDoubleAcesAndFaces => quad switch
            {
                Ace => kickerFace ? FourAcesFace : FourAces,
                Jack or Queen or King => kickerFace || kicker == Ace ? FourFacesFaceAce : FourFaces,
                _ => FourNumbers,
            },
            FourOfAKindRule.DoubleJackpot => quad switch
            {
                Ace => kickerFace ? FourAcesFace : FourAces,
                Jack or Queen or King => kicker == Ace ? FourFacesAce : FourFaces,
                _ => FourNumbers,
            },
            FourOfAKindRule.BlackJack => quad switch
            {
                Ace => g.Blackjack ? FourAcesBlackJack : FourAcesJacks,
                Jack => FourAcesJacks,
                Two or Three or Four => g.Blackjack ? FourLowBlackJack : FourLow,
                _ => g.Blackjack ? FourHighBlackJack : FourHigh,
            },
            _ => throw new ArgumentOutOfRangeException(nameof(rule), rule, "Not a four-of-a-kind rule."),
        };
    }
}
