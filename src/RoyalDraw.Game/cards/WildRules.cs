using static RoyalDraw.Game.Cards.Card.Rank;
using static RoyalDraw.Game.Cards.VideoPokerGame.PokerHandType;
using PokerHandType = RoyalDraw.Game.Cards.VideoPokerGame.PokerHandType;

namespace RoyalDraw.Game.Cards;

/// <summary>The rules of the games with wild cards; the first test that holds decides.</summary>
public static class WildRules
{
    public static PokerHandType Classify(VideoPokerGame g, FourWildRule fourWild, FiveOfAKindRule fiveRule, WildPairRule pairRule)
    {
        ArgumentNullException.ThrowIfNull(g);
        var w = g.Wilds;
        if (g.Straight && g.Flush)
        {
            return NaturalStraightFlush(g);
        }

        // Four wild cards come before five of a kind: four deuces and any card are never five of a kind.
        if (fourWild != FourWildRule.None && w == 4)
        {
            return fourWild == FourWildRule.WithAce && g.NumInRank[(int)Ace] == 1 ? FourDeucesPlusAce : FourDeuces;
        }

        var fourAndOne = g.Four && w == 1;
        if (fourAndOne || (g.Three && w == 2) || (g.Two > 0 && w == 3))
        {
            return fiveRule switch
            {
                FiveOfAKindRule.ByRank => g.Ranks[0] switch
                {
                    <= Five => FiveLow,
                    Ace => FiveAces,
                    _ => FiveHigh,
                },
                FiveOfAKindRule.WithDeuce when fourAndOne => FiveOfAKindWithDeuce,
                _ => FiveOfAKind,
            };
        }

        return Rest(g, pairRule);
    }

    /// <summary>The deuces-and-joker game, with four deuces and five of a kind of its own.</summary>
    public static PokerHandType ClassifyDeucesAndJoker(VideoPokerGame g)
    {
        ArgumentNullException.ThrowIfNull(g);
        var w = g.Wilds;
        if (g.Straight && g.Flush)
        {
            return NaturalStraightFlush(g);
        }

        if (g.WildDeuces == 4)
        {
            return w == 5 ? FourDeucesPlusJoker : FourDeuces;
        }

        // Five of a kind is tested before the straights, so three deuces and the joker with a Ten to an
        // Ace read as five of a kind, not as a wild royal: the game's rule order decides.
        if ((g.Three && w == 2) || (g.Two > 0 && w == 3) || (g.Ranks.Length == 1 && w == 4) || (g.Four && w == 1))
        {
            return FiveOfAKind;
        }

        return Rest(g, WildPairRule.JacksOrBetterOrOneWild);
    }

    private static PokerHandType NaturalStraightFlush(VideoPokerGame g) =>
        g.NumInRank[(int)Ace] > 0 && g.NumInRank[(int)King] > 0 ? RoyalFlush : StraightFlush;

    /// <summary>From the straight flush with wild cards down to the lowest pair.</summary>
    private static PokerHandType Rest(VideoPokerGame g, WildPairRule pairRule)
    {
        var w = g.Wilds;
        var suited = w + g.NumSuited == 5;
        if (suited && g.IsStraight())
        {
            // The run reaches the Ace.
            return g.HighestStraightCard is >= 13 and <= 16 ? WildRoyalFlush : StraightFlush;
        }

        if (g.Four || w == 3 || (w == 2 && g.Two > 0) || (w == 1 && g.Three))
        {
            return Quads;
        }

        if ((g.Three && g.Two > 0) || (!g.Three && w == 1 && g.Two == 2))
        {
            return FullHouse;
        }

        if (g.Flush || suited)
        {
            return Flush;
        }

        if (g.Straight || g.IsStraight())
        {
            return Straight;
        }

        if (g.Three || (w == 1 && g.Two > 0) || w == 2)
        {
            return Trips;
        }

        if (g.Two == 2)
        {
            return TwoPair;
        }

        var n = g.NumInRank;
        var pair = g.Two == 1 ? NaturalRules.PairRank(n) : Card.Rank.Joker;
        return pairRule switch
        {
            WildPairRule.JacksOrBetterOrOneWild => pair >= Jack || w == 1 ? OnePair : HighCard,
            WildPairRule.KingsOrBetter =>
                pair >= King || (w == 1 && (n[(int)King] > 0 || n[(int)Ace] > 0)) ? KingsOrBetter : HighCard,
            WildPairRule.Aces => pair == Ace || (w == 1 && n[(int)Ace] > 0) ? PairOfAces : HighCard,
            _ => throw new ArgumentOutOfRangeException(nameof(pairRule), pairRule, "Not a pair rule."),
        };
    }
}
