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
        var w = g.wilds;
        if (g.straight && g.flush)
        {
            return NaturalStraightFlush(g);
        }

        // Four wild cards come before five of a kind: four deuces and any card are never five of a kind.
        if (fourWild != FourWildRule.None && w == 4)
        {
            return fourWild == FourWildRule.WithAce && g.numInRank[(int)Ace] == 1 ? FOUR_DEUCES_PLUS_ACE : FOUR_DEUCES;
        }

        var fourAndOne = g.four && w == 1;
        if (fourAndOne || (g.three && w == 2) || (g.two > 0 && w == 3))
        {
            return fiveRule switch
            {
                FiveOfAKindRule.ByRank => g.ranks[0] switch
                {
                    <= Five => FIVE_LOW,
                    Ace => FIVE_ACES,
                    _ => FIVE_HIGH,
                },
                FiveOfAKindRule.WithDeuce when fourAndOne => FIVE_OF_A_KIND_WITH_DEUCE,
                _ => FIVE_OF_A_KIND,
            };
        }

        return Rest(g, pairRule);
    }

    /// <summary>The deuces-and-joker game, with four deuces and five of a kind of its own.</summary>
    public static PokerHandType ClassifyDeucesAndJoker(VideoPokerGame g)
    {
        ArgumentNullException.ThrowIfNull(g);
        var w = g.wilds;
        if (g.straight && g.flush)
        {
            return NaturalStraightFlush(g);
        }

        if (g.wildDeuces == 4)
        {
            return w == 5 ? FOUR_DEUCES_PLUS_JOKER : FOUR_DEUCES;
        }

        // Five of a kind is tested before the straights, so three deuces and the joker with a Ten to an
        // Ace read as five of a kind, not as a wild royal: the game's rule order decides.
        if ((g.three && w == 2) || (g.two > 0 && w == 3) || (g.ranks.Length == 1 && w == 4) || (g.four && w == 1))
        {
            return FIVE_OF_A_KIND;
        }

        return Rest(g, WildPairRule.JacksOrBetterOrOneWild);
    }

    private static PokerHandType NaturalStraightFlush(VideoPokerGame g) =>
        g.numInRank[(int)Ace] > 0 && g.numInRank[(int)King] > 0 ? ROYAL_FLUSH : STRAIGHT_FLUSH;

    /// <summary>From the straight flush with wild cards down to the lowest pair.</summary>
    private static PokerHandType Rest(VideoPokerGame g, WildPairRule pairRule)
    {
        var w = g.wilds;
        var suited = w + g.numSuited == 5;
        if (suited && g.isStraight())
        {
            // The run reaches the Ace.
            return g.highestStraightCard is >= 13 and <= 16 ? WILD_ROYAL_FLUSH : STRAIGHT_FLUSH;
        }

        if (g.four || w == 3 || (w == 2 && g.two > 0) || (w == 1 && g.three))
        {
            return QUADS;
        }

        if ((g.three && g.two > 0) || (!g.three && w == 1 && g.two == 2))
        {
            return FULL_HOUSE;
        }

        if (g.flush || suited)
        {
            return FLUSH;
        }

        if (g.straight || g.isStraight())
        {
            return STRAIGHT;
        }

        if (g.three || (w == 1 && g.two > 0) || w == 2)
        {
            return TRIPS;
        }

        if (g.two == 2)
        {
            return TWO_PAIR;
        }

        var n = g.numInRank;
        var pair = g.two == 1 ? NaturalRules.PairRank(n) : Card.Rank.Joker;
        return pairRule switch
        {
            WildPairRule.JacksOrBetterOrOneWild => pair >= Jack || w == 1 ? ONE_PAIR : HIGH_CARD,
            WildPairRule.KingsOrBetter =>
                pair >= King || (w == 1 && (n[(int)King] > 0 || n[(int)Ace] > 0)) ? KINGS_OR_BETTER : HIGH_CARD,
            WildPairRule.Aces => pair == Ace || (w == 1 && n[(int)Ace] > 0) ? PAIR_OF_ACES : HIGH_CARD,
            _ => throw new ArgumentOutOfRangeException(nameof(pairRule), pairRule, "Not a pair rule."),
        };
    }
}
