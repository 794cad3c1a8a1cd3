/*
 * Works out the expected type of a hand by brute force, for checking variants with wild cards.
 * Expected separates natural from wild cards and looks the hand's shape up in a cache; on a miss,
 * Read settles four-deuce hands directly and otherwise lets Best fill the wild places. Evaluate
 * grades each filling, and Map turns the best grade into the type that the variant's rules name.
 * The rank and suit buffers are shared along this path, with the natural cards in front and the
 * wild places after them.
 */
using RoyalDraw.Game.Cards;
using static RoyalDraw.Game.Cards.Card;
using static RoyalDraw.Game.Cards.VideoPokerGame.PokerHandType;
using PokerHandType = RoyalDraw.Game.Cards.VideoPokerGame.PokerHandType;

namespace RoyalDraw.Tests.Cards;

/// <summary>
/// An independent reading of a wild hand: every wild card is tried as every rank (in the suit of the
/// natural cards, which only ever helps) and the best poker hand is kept. Written from the rules of
/// poker, not from the evaluator, so the two check each other. The answer depends only on the natural
/// ranks, whether the natural cards share a suit and the wild cards, so it is kept per such shape;
/// one oracle per thread.
/// </summary>
internal sealed class BestHandOracle
{
    private readonly VariantInfo _variant;
    private readonly FourWildRule _fourWild;
    private readonly FiveOfAKindRule _five;
    private readonly WildPairRule _pair;
    /// <summary>
    /// A plain Dictionary is not safe for concurrent writes, which is why threads must not share an
    /// oracle.
    /// </summary>
    private readonly Dictionary<long, PokerHandType> _byShape = [];

    public BestHandOracle(VariantInfo variant, FourWildRule fourWild, FiveOfAKindRule five, WildPairRule pair)
    {
        _variant = variant;
        _fourWild = fourWild;
        _five = five;
        _pair = pair;
    }

    /// <summary>
    /// The order of declaration is the order of strength, because Best compares these values. Royal
    /// stands above FiveOfAKind, so a lone King with four wild cards reads as a wild royal, not as
    /// five Kings.
    /// </summary>
    private enum Category
    {
        HighCard,
        Pair,
        TwoPair,
        Trips,
        Straight,
        Flush,
        FullHouse,
        Quads,
        StraightFlush,
        FiveOfAKind,
        Royal,
    }

    public PokerHandType Expected(ReadOnlySpan<CardValue> hand)
    {
        Span<int> ranks = stackalloc int[5];
        Span<int> suits = stackalloc int[5];
        var naturals = 0;
        var deuces = 0;
        foreach (var card in hand)
        {
            // Deuces are counted apart from jokers because the four-deuce hands depend on their
            // number. Where deuces are not wild they fall through and count as natural cards.
            if (_variant.DeucesWild && card.Rank == Rank.Two)
            {
                deuces++;
            }
            else if (!card.IsJoker)
            {
                ranks[naturals] = (int)card.Rank;
                suits[naturals] = (int)card.Suit;
                naturals++;
            }
        }

        var wilds = 5 - naturals;
        var shape = Shape(ranks[..naturals], suits[..naturals], deuces, wilds);
        if (_byShape.TryGetValue(shape, out var known))
        {
            return known;
        }

        var result = Read(ranks, suits, naturals, deuces, wilds);
        _byShape[shape] = result;
        return result;
    }

    /// <summary>
    /// Packs the hand into one number: deuces and wilds, five base-16 digits for the sorted ranks,
    /// then one bit for a shared suit. Sorting makes the order of the cards irrelevant. A joker
    /// with suited Ten to King (ranks 9 to 12) gives the hex digits 1, 9, A, B, C, 0, then doubled
    /// plus 1. Rank numbers start at 1, so 0 can mark an empty place.
    /// </summary>
    private static long Shape(ReadOnlySpan<int> ranks, ReadOnlySpan<int> suits, int deuces, int wilds)
    {
        Span<int> sorted = stackalloc int[ranks.Length];
        ranks.CopyTo(sorted);
        sorted.Sort();
        long shape = (deuces * 8) + wilds;
        var suited = true;
        for (var i = 0; i < 5; i++)
        {
            // Five places always, so the wild count never runs into the first rank.
            shape = (shape * 16) + (i < sorted.Length ? sorted[i] : 0);
            suited &= i >= suits.Length || suits[i] == suits[0];
        }

        return (shape * 2) + (suited ? 1 : 0);
    }

    private PokerHandType Read(Span<int> ranks, Span<int> suits, int naturals, int deuces, int wilds)
    {
        // Four deuces are settled before the search, which would otherwise turn them into five of
        // a kind or a royal.
        if (deuces == 4)
        {
            if (_variant.DeckKind == DeckKind.DeucesAndJoker)
            {
                // Five wild cards with four deuces among them mean that the fifth is the joker.
                return wilds == 5 ? FourDeucesPlusJoker : FourDeuces;
            }

            // Here the fifth card is natural, so it stands at ranks[0].
            return _fourWild == FourWildRule.WithAce && ranks[0] == (int)Rank.Ace ? FourDeucesPlusAce : FourDeuces;
        }

        var wildSuit = naturals > 0 ? suits[0] : 0;
        for (var i = naturals; i < 5; i++)
        {
            suits[i] = wildSuit;
        }

        var best = (Category.HighCard, 0);
        Best(ranks, suits, naturals, ref best);
        // The search writes only from index naturals on, so ranks[0] still holds a natural card.
        // There is at least one, since five wild cards need all four deuces and have already
        // returned.
        return Map(best.Item1, best.Item2, wilds, naturals, ranks[0]);
    }

    /// <summary>
    /// Tries 13 ranks in each open place, so two wild cards cost 169 evaluations and four cost
    /// 28,561; the cache keeps this affordable. Places need no resetting, as each is overwritten
    /// before the next evaluation.
    /// </summary>
    private static void Best(Span<int> ranks, Span<int> suits, int next, ref (Category, int) best)
    {
        if (next == 5)
        {
            var found = Evaluate(ranks, suits);
            // Tuples compare by category first and then by pair rank, so among fillings that make
            // a pair the highest pair wins.
            if (found.CompareTo(best) > 0)
            {
                best = found;
            }

            return;
        }

        for (var r = (int)Rank.Two; r <= (int)Rank.Ace; r++)
        {
            ranks[next] = r;
            Best(ranks, suits, next + 1, ref best);
        }
    }

    /// <summary>Five cards (repeats allowed) → category and, for a pair, the paired rank.</summary>
    private static (Category, int) Evaluate(ReadOnlySpan<int> ranks, ReadOnlySpan<int> suits)
    {
        Span<int> count = stackalloc int[14];
        var flush = true;
        foreach (var r in ranks)
        {
            count[r]++;
        }

        for (var i = 1; i < 5; i++)
        {
            flush &= suits[i] == suits[0];
        }

        int max = 0, pairs = 0, pairRank = 0, distinct = 0, low = 14, high = 0;
        for (var r = 1; r <= 13; r++)
        {
            if (count[r] == 0)
            {
                continue;
            }

            distinct++;
            low = Math.Min(low, r);
            high = Math.Max(high, r);
            max = Math.Max(max, count[r]);
            if (count[r] == 2)
            {
                pairs++;
                pairRank = r;
            }
        }

        // The Ace has the highest rank number, so Ace to Five spans 12 and needs its own test. Its
        // low card is the Two, which keeps it from passing as a royal below.
        var wheel = count[(int)Rank.Ace] == 1 && count[(int)Rank.Two] == 1 && count[(int)Rank.Three] == 1
            && count[(int)Rank.Four] == 1 && count[(int)Rank.Five] == 1;
        var straight = distinct == 5 && (high - low == 4 || wheel);
        var byCounts = max switch
        {
            5 => Category.FiveOfAKind,
            4 => Category.Quads,
            3 => pairs > 0 ? Category.FullHouse : Category.Trips,
            2 => pairs == 2 ? Category.TwoPair : Category.Pair,
            _ => Category.HighCard,
        };
        var category = byCounts;
        if (straight && flush)
        {
            category = high == (int)Rank.Ace && low == (int)Rank.Ten ? Category.Royal : Category.StraightFlush;
        }
        else if (flush && category < Category.Flush)
        {
            // A suited filling with repeated ranks becomes a flush only if its counts are worth
            // less; full houses, quads and five of a kind keep their category.
            category = Category.Flush;
        }
        else if (straight && category < Category.Straight)
        {
            category = Category.Straight;
        }

        return (category, category == Category.Pair ? pairRank : 0);
    }

    /// <summary>
    /// Five of a kind can be judged by the first natural card, since all natural cards must share
    /// its rank. FiveOfAKindWithDeuce needs four natural cards, so exactly one wild. In the pair
    /// rules a wild card has already paired the highest natural card: 3, 6, 9, King and a joker
    /// arrive as a pair of Kings. Two wild cards always make at least trips, so a pair here has at
    /// most one.
    /// </summary>
    private PokerHandType Map(Category category, int pairRank, int wilds, int naturals, int firstNatural) => category switch
    {
        Category.Royal => wilds == 0 ? RoyalFlush : WildRoyalFlush,
        Category.FiveOfAKind => _five switch
        {
            FiveOfAKindRule.ByRank => firstNatural <= (int)Rank.Five ? FiveLow : firstNatural == (int)Rank.Ace ? FiveAces : FiveHigh,
            FiveOfAKindRule.WithDeuce when naturals == 4 => FiveOfAKindWithDeuce,
            _ => FiveOfAKind,
        },
        Category.StraightFlush => StraightFlush,
        Category.Quads => Quads,
        Category.FullHouse => FullHouse,
        Category.Flush => Flush,
        Category.Straight => Straight,
        Category.Trips => Trips,
        Category.TwoPair => TwoPair,
        Category.Pair => _pair switch
        {
            WildPairRule.JacksOrBetterOrOneWild => pairRank >= (int)Rank.Jack || wilds == 1 ? OnePair : HighCard,
            WildPairRule.KingsOrBetter => pairRank >= (int)Rank.King ? KingsOrBetter : HighCard,
            _ => pairRank == (int)Rank.Ace ? PairOfAces : HighCard,
        },
        _ => HighCard,
    };
}
