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
        var expected = new Dictionary<PokerHandType, long>
        {
            [ROYAL_FLUSH] = 4,
            [STRAIGHT_FLUSH] = 36,
            [QUADS] = 624,
            [FULL_HOUSE] = 3_744,
            [FLUSH] = 5_108,
            [STRAIGHT] = 10_200,
            [TRIPS] = 54_912,
            [TWO_PAIR] = 123_552,
            [ONE_PAIR] = 337_920,
            [HIGH_CARD] = 2_598_960 - 4 - 36 - 624 - 3_744 - 5_108 - 10_200 - 54_912 - 123_552 - 337_920,
        };
        foreach (var (type, count) in expected)
        {
            Assert.True(count == counts[(int)type], $"{type}: expected {count}, counted {counts[(int)type]}");
        }

        Assert.Equal(2_598_960, counts.Sum());
    }

    [Theory]
    // Four of a kind by rank and kicker: 13 ranks × 48 kickers, split by the rules.
    [InlineData("BonusPoker", FOUR_ACES, 48)]
    [InlineData("BonusPoker", FOUR_LOW, 3 * 48)]
    [InlineData("BonusPoker", FOUR_HIGH, 9 * 48)]
    [InlineData("BonusPoker", JACKS_OR_BETTER, 337_920)]
    [InlineData("TensOrBetter", ONE_PAIR, 5 * 84_480)]
    [InlineData("TripleBonusPoker", ONE_PAIR, 2 * 84_480)]
    [InlineData("RoyalAcesBonusPoker", PAIR_OF_ACES, 84_480)]
    [InlineData("AcesAndFaces", FOUR_NUMBERS, 9 * 48)]
    [InlineData("AcesAndFaces", FOUR_FACES, 3 * 48)]
    [InlineData("AcesAndEights", FOUR_ACES_EIGHTS, 2 * 48)]
    [InlineData("AcesAndEights", FOUR_SEVENS, 48)]
    [InlineData("AcesAndEights", QUADS, 10 * 48)]
    [InlineData("SuperDoubleBonusPoker", FOUR_MID, 6 * 48)]
    [InlineData("SuperDoubleBonusPoker", FOUR_FACES, 3 * 48)]
    [InlineData("DoubleDoubleBonusPoker", FOUR_ACES_LOW_CARD, 12)]
    [InlineData("DoubleDoubleBonusPoker", FOUR_ACES_HIGH_CARD, 36)]
    [InlineData("DoubleDoubleBonusPoker", FOUR_LOW_LOW_CARD, 3 * 12)]
    [InlineData("DoubleDoubleBonusPoker", FOUR_LOW_HIGH_CARD, 3 * 36)]
    [InlineData("DoubleDoubleBonusPoker", FOUR_HIGH, 9 * 48)]
    [InlineData("DoubleDoubleBonusPokerPlus", FOUR_HIGH_ACE, 9 * 4)]
    [InlineData("DoubleDoubleBonusPokerPlus", FOUR_HIGH, 9 * 44)]
    [InlineData("SuperDoubleDoubleBonusPoker", FOUR_ACES_LOW_CARD, 12)]
    [InlineData("SuperDoubleDoubleBonusPoker", FOUR_ACES_FACE, 12)]
    [InlineData("SuperDoubleDoubleBonusPoker", FOUR_ACES, 24)]
    [InlineData("SuperDoubleDoubleBonusPoker", FOUR_FACES_FACE_ACE, 3 * 12)]
    [InlineData("SuperDoubleDoubleBonusPoker", FOUR_LOW_LOW_CARD, 3 * 12)]
    [InlineData("SuperDoubleDoubleBonusPoker", FOUR_LOW, 3 * 36)]
    [InlineData("SuperDoubleDoubleBonusPoker", FOUR_HIGH, (3 * 36) + (6 * 48))]
    [InlineData("DoubleDoubleAcesAndFaces", FOUR_ACES_FACE, 12)]
    [InlineData("DoubleDoubleAcesAndFaces", FOUR_ACES, 36)]
    [InlineData("DoubleDoubleAcesAndFaces", FOUR_FACES_FACE_ACE, 3 * 12)]
    [InlineData("DoubleDoubleAcesAndFaces", FOUR_FACES, 3 * 36)]
    [InlineData("DoubleDoubleAcesAndFaces", FOUR_NUMBERS, 9 * 48)]
    [InlineData("DoubleJackpotPoker", FOUR_ACES_FACE, 12)]
    [InlineData("DoubleJackpotPoker", FOUR_ACES, 36)]
    [InlineData("DoubleJackpotPoker", FOUR_FACES_ACE, 3 * 4)]
    [InlineData("DoubleJackpotPoker", FOUR_FACES, 3 * 44)]
    [InlineData("DoubleJackpotPoker", FOUR_NUMBERS, 9 * 48)]
    [InlineData("BlackJackBonus", FOUR_ACES_BLACK_JACK, 2)]
    [InlineData("BlackJackBonus", FOUR_ACES_JACKS, 46 + 48)]
    [InlineData("BlackJackBonus", FOUR_LOW_BLACK_JACK, 3 * 2)]
    [InlineData("BlackJackBonus", FOUR_LOW, 3 * 46)]
    [InlineData("BlackJackBonus", FOUR_HIGH_BLACK_JACK, 8 * 2)]
    [InlineData("BlackJackBonus", FOUR_HIGH, 8 * 46)]
    [InlineData("TwoWaysRoyal", ROYAL_FLUSH_LOW, 4)]
    [InlineData("TwoWaysRoyal", ROYAL_FLUSH, 4)]
    [InlineData("TwoWaysRoyal", STRAIGHT_FLUSH, 32)]
    // Dealt in deck order, every royal reads Ten to Ace from the left.
    [InlineData("AcesAndEights", SEQUENTIAL_ROYAL_FLUSH, 4)]
    [InlineData("AcesAndEights", ROYAL_FLUSH, 0)]
    // Wild games.
    [InlineData("DeucesWild", FOUR_DEUCES, 48)]
    [InlineData("DeucesWild", ROYAL_FLUSH, 4)]
    [InlineData("BonusDeucesWild", FOUR_DEUCES_PLUS_ACE, 4)]
    [InlineData("BonusDeucesWild", FOUR_DEUCES, 44)]
    [InlineData("JokersWild", FIVE_OF_A_KIND, 13)]
    [InlineData("JokersWild", ROYAL_FLUSH, 4)]
    [InlineData("DeucesAndJokerPoker", FOUR_DEUCES_PLUS_JOKER, 1)]
    [InlineData("DeucesAndJokerPoker", FOUR_DEUCES, 48)]
    public void Counts_of_the_split_hands_match_the_combinatorics(string variant, PokerHandType type, long expected) =>
        Assert.Equal(expected, AllHands.TypeCounts(variant)[(int)type]);

    [Theory]
    [MemberData(nameof(Variants))]
    public void Every_hand_of_the_deck_classifies_to_a_paytable_row_or_a_known_loss(string variant)
    {
        var info = VariantCatalogue.Get(variant);
        var counts = AllHands.TypeCounts(variant);
        Assert.Equal(AllHands.Choose(info.Deck.Count, 5), counts.Sum());

        var paytable = info.Create().paytable;
        var unpaid = UnpaidTypes(info);
        for (var t = 0; t < counts.Length; t++)
        {
            var type = (PokerHandType)t;
            if (counts[t] > 0)
            {
                Assert.True(
                    paytable.ContainsKey(type) || unpaid.Contains(type),
                    $"{variant} produces {type} ({counts[t]} hands), which its paytable neither pays nor leaves out on purpose.");
            }
            else if (!(type == ROYAL_FLUSH && info.SequentialRoyal))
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
        HashSet<PokerHandType> types = [HIGH_CARD];
        if (info.DeucesWild)
        {
            types.UnionWith([ONE_PAIR, TWO_PAIR]);
        }

        if (info.ClassName == "DoubleJokersWild")
        {
            types.Add(KINGS_OR_BETTER);
        }

        return types;
    }
}
