/*
 * Classifies the five-card hands of whole decks and compares the totals with combinatorics and
 * with the paytables. AllHands.TypeCounts enumerates a variant's deck on first use and keeps the
 * result, so the many cases for one variant share a single pass. The counts are indexed by the
 * numeric value of PokerHandType. Hands are visited in deck order, which matters to variants that
 * look at the order of a royal.
 */
using RoyalDraw.Game.Cards;
using static RoyalDraw.Game.Cards.VideoPokerGame.PokerHandType;
using PokerHandType = RoyalDraw.Game.Cards.VideoPokerGame.PokerHandType;

namespace RoyalDraw.Tests.Cards;

public class ExhaustiveHandTests
{
    public static TheoryData<string> Variants => new(VariantCatalogue.ClassNames);

    [Fact]
    public void Jacks_or_better_classifies_all_hands_of_the_deck_in_the_known_numbers()
    {
        var counts = AllHands.TypeCounts("JacksOrBetter");
        // OnePair holds the pairs of Jacks, Queens, Kings and Aces, 84,480 for each rank: 6 suit
        // pairs × 220 choices of three other ranks × 64 suits. Pairs below Jacks are losses and
        // fall under HighCard, which is written as the remainder of the 2,598,960 hands.
        var expected = new Dictionary<PokerHandType, long>
        {
            [RoyalFlush] = 4,
            [StraightFlush] = 36,
            [Quads] = 624,
            [FullHouse] = 3_744,
            [Flush] = 5_108,
            [Straight] = 10_200,
            [Trips] = 54_912,
            [TwoPair] = 123_552,
            [OnePair] = 337_920,
            [HighCard] = 2_598_960 - 4 - 36 - 624 - 3_744 - 5_108 - 10_200 - 54_912 - 123_552 - 337_920,
        };
        foreach (var (type, count) in expected)
        {
            Assert.True(count == counts[(int)type], $"{type}: expected {count}, counted {counts[(int)type]}");
        }

        // The expected numbers add up to this total by construction, so a hand counted under a
        // type missing from the table would make the sum too large.
        Assert.Equal(2_598_960, counts.Sum());
    }

    /// <summary>
    /// The smaller factors count kickers by suit. Twos to Fours make 12 low kickers for four Aces,
    /// leaving 36 of the 48. For FourHighAce the kicker is one of 4 Aces, leaving 44. A black Jack
    /// is one of 2 cards, so FourAcesJacks is the 46 other kickers of the Aces plus all 48 of the
    /// four Jacks. TwoWaysRoyal takes its 4 low royals out of the 36 straight flushes, leaving 32.
    /// </summary>
    [Theory]
    // Four of a kind by rank and kicker: 13 ranks × 48 kickers, split by the rules.
    [InlineData("BonusPoker", FourAces, 48)]
    [InlineData("BonusPoker", FourLow, 3 * 48)]
    [InlineData("BonusPoker", FourHigh, 9 * 48)]
    [InlineData("BonusPoker", JacksOrBetter, 337_920)]
    [InlineData("TensOrBetter", OnePair, 5 * 84_480)]
    [InlineData("TripleBonusPoker", OnePair, 2 * 84_480)]
    [InlineData("RoyalAcesBonusPoker", PairOfAces, 84_480)]
    [InlineData("AcesAndFaces", FourNumbers, 9 * 48)]
    [InlineData("AcesAndFaces", FourFaces, 3 * 48)]
    [InlineData("AcesAndEights", FourAcesEights, 2 * 48)]
    [InlineData("AcesAndEights", FourSevens, 48)]
    [InlineData("AcesAndEights", Quads, 10 * 48)]
    [InlineData("SuperDoubleBonusPoker", FourMid, 6 * 48)]
    [InlineData("SuperDoubleBonusPoker", FourFaces, 3 * 48)]
    [InlineData("DoubleDoubleBonusPoker", FourAcesLowCard, 12)]
    [InlineData("DoubleDoubleBonusPoker", FourAcesHighCard, 36)]
    [InlineData("DoubleDoubleBonusPoker", FourLowLowCard, 3 * 12)]
    [InlineData("DoubleDoubleBonusPoker", FourLowHighCard, 3 * 36)]
    [InlineData("DoubleDoubleBonusPoker", FourHigh, 9 * 48)]
    [InlineData("DoubleDoubleBonusPokerPlus", FourHighAce, 9 * 4)]
    [InlineData("DoubleDoubleBonusPokerPlus", FourHigh, 9 * 44)]
    [InlineData("SuperDoubleDoubleBonusPoker", FourAcesLowCard, 12)]
    [InlineData("SuperDoubleDoubleBonusPoker", FourAcesFace, 12)]
    [InlineData("SuperDoubleDoubleBonusPoker", FourAces, 24)]
    [InlineData("SuperDoubleDoubleBonusPoker", FourFacesFaceAce, 3 * 12)]
    [InlineData("SuperDoubleDoubleBonusPoker", FourLowLowCard, 3 * 12)]
    [InlineData("SuperDoubleDoubleBonusPoker", FourLow, 3 * 36)]
    [InlineData("SuperDoubleDoubleBonusPoker", FourHigh, (3 * 36) + (6 * 48))]
    [InlineData("DoubleDoubleAcesAndFaces", FourAcesFace, 12)]
    [InlineData("DoubleDoubleAcesAndFaces", FourAces, 36)]
    [InlineData("DoubleDoubleAcesAndFaces", FourFacesFaceAce, 3 * 12)]
    [InlineData("DoubleDoubleAcesAndFaces", FourFaces, 3 * 36)]
    [InlineData("DoubleDoubleAcesAndFaces", FourNumbers, 9 * 48)]
    [InlineData("DoubleJackpotPoker", FourAcesFace, 12)]
    [InlineData("DoubleJackpotPoker", FourAces, 36)]
    [InlineData("DoubleJackpotPoker", FourFacesAce, 3 * 4)]
    [InlineData("DoubleJackpotPoker", FourFaces, 3 * 44)]
    [InlineData("DoubleJackpotPoker", FourNumbers, 9 * 48)]
    [InlineData("BlackJackBonus", FourAcesBlackJack, 2)]
    [InlineData("BlackJackBonus", FourAcesJacks, 46 + 48)]
    [InlineData("BlackJackBonus", FourLowBlackJack, 3 * 2)]
    [InlineData("BlackJackBonus", FourLow, 3 * 46)]
    [InlineData("BlackJackBonus", FourHighBlackJack, 8 * 2)]
    [InlineData("BlackJackBonus", FourHigh, 8 * 46)]
    [InlineData("TwoWaysRoyal", RoyalFlushLow, 4)]
    [InlineData("TwoWaysRoyal", RoyalFlush, 4)]
    [InlineData("TwoWaysRoyal", StraightFlush, 32)]
    // Dealt in deck order, every royal reads Ten to Ace from the left.
    [InlineData("AcesAndEights", SequentialRoyalFlush, 4)]
    [InlineData("AcesAndEights", RoyalFlush, 0)]
    // Wild games.
    [InlineData("DeucesWild", FourDeuces, 48)]
    [InlineData("DeucesWild", RoyalFlush, 4)]
    [InlineData("BonusDeucesWild", FourDeucesPlusAce, 4)]
    [InlineData("BonusDeucesWild", FourDeuces, 44)]
    [InlineData("JokersWild", FiveOfAKind, 13)]
    [InlineData("JokersWild", RoyalFlush, 4)]
    [InlineData("DeucesAndJokerPoker", FourDeucesPlusJoker, 1)]
    [InlineData("DeucesAndJokerPoker", FourDeuces, 48)]
    public void Counts_of_the_split_hands_match_the_combinatorics(string variant, PokerHandType type, long expected) =>
        Assert.Equal(expected, AllHands.TypeCounts(variant)[(int)type]);

    /// <summary>
    /// Checks the evaluator and the paytable against each other in both directions: a type that
    /// occurs must be paid or listed as unpaid, and a type that is paid must occur.
    /// </summary>
    [Theory]
    [MemberData(nameof(Variants))]
    public void Every_hand_of_the_deck_classifies_to_a_paytable_row_or_a_known_loss(string variant)
    {
        var info = VariantCatalogue.Get(variant);
        var counts = AllHands.TypeCounts(variant);
        // Each hand must land in exactly one type, so the counts add up to the number of ways to
        // choose five cards: 2,598,960 for 52 cards, 2,869,685 for 53 and 3,162,510 for 54.
        Assert.Equal(AllHands.Choose(info.Deck.Count, 5), counts.Sum());

        var paytable = info.Create().Paytable;
        var unpaid = UnpaidTypes(info);
        for (var t = 0; t < counts.Length; t++)
        {
            var type = (PokerHandType)t;
            // Types that never occur take the other branch, where a paytable row for them is an
            // error.
            if (counts[t] > 0)
            {
                Assert.True(
                    paytable.ContainsKey(type) || unpaid.Contains(type),
                    $"{variant} produces {type} ({counts[t]} hands), which its paytable neither pays nor leaves out on purpose.");
            }
            else if (!(type == RoyalFlush && info.SequentialRoyal))
            {
                // (Dealt in deck order every royal reads Ten to Ace, so a sequential-royal game never
                // shows a plain one here; the evaluator tests lay royals out in the other orders.)
                Assert.False(paytable.ContainsKey(type), $"{variant} pays {type}, but no hand of its deck is one.");
            }
        }
    }

    /// <summary>Types a variant produces without paying them: the pairs of the deuces games, Kings of Double Joker.</summary>
    private static HashSet<PokerHandType> UnpaidTypes(VariantInfo info)
    {
        // HighCard also collects pairs too low to pay, so it is a loss in all variants. Adding a
        // type here lets it occur without a paytable row, so add one only when the variant is
        // meant not to pay it.
        HashSet<PokerHandType> types = [HighCard];
        // With a wild deuce in the hand the worst result is already a pair, so these games leave
        // out the two lowest made hands.
        if (info.DeucesWild)
        {
            types.UnionWith([OnePair, TwoPair]);
        }

        if (info.ClassName == "DoubleJokersWild")
        {
            types.Add(KingsOrBetter);
        }

        return types;
    }
}
