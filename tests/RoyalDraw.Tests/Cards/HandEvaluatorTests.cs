/*
 * Checks how a five-card hand is counted, classified and published as a win. Hands are written as
 * text and run through a variant made by the catalogue. Most tests use TestHands.Read, which calls
 * ReadHand and hands back the game, so that flags, counts and the Win properties can be compared.
 * The wild-card tests call Classify on the game themselves and then look at IsStraight and
 * HighestStraightCard. The last tests cover hands that ReadHand refuses and the base class, which
 * has no variant rules.
 */
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Game.Cards;
using static RoyalDraw.Game.Cards.Card;
using static RoyalDraw.Game.Cards.VideoPokerGame.PokerHandType;

namespace RoyalDraw.Tests.Cards;

public class HandEvaluatorTests
{
    [Fact]
    public void A_wheel_is_a_straight_counted_from_the_two()
    {
        var game = TestHands.Read("JacksOrBetter", "A♦ 2♥ 3♠ 4♣ 5♦");
        // NumConsec counts steps between neighbouring ranks, not cards, so a full straight of five
        // cards gives 4. The ace joins below the two here.
        Assert.Equal(4, game.NumConsec);
        Assert.True(game.Straight);
        Assert.False(game.Flush);
        Assert.Equal(0, game.Two);
        Assert.Equal("STRAIGHT", game.WinString);
    }

    [Fact]
    public void A_straight_never_wraps_from_ace_to_two()
    {
        var game = TestHands.Read("JacksOrBetter", "Q♦ K♥ A♠ 2♣ 3♦");
        // Q-K and K-A make two steps. The ace does not link on to the two, so the step 2-3 is not
        // added to that run.
        Assert.Equal(2, game.NumConsec);
        Assert.False(game.Straight);
        Assert.Equal(HighCard, game.WinResult);
    }

    /// <summary>
    /// The same suited ranks pay 800 or 250 per credit depending only on the order in which they
    /// lie. Descending order does not count as sequential, and swapping just two neighbours at
    /// either end already loses the higher row.
    /// </summary>
    [Theory]
    [InlineData("10♠ J♠ Q♠ K♠ A♠", SequentialRoyalFlush, 800)]
    [InlineData("A♠ K♠ Q♠ J♠ 10♠", RoyalFlush, 250)]
    [InlineData("J♠ 10♠ Q♠ K♠ A♠", RoyalFlush, 250)]
    [InlineData("10♥ J♥ Q♥ A♥ K♥", RoyalFlush, 250)]
    public void Only_a_royal_laid_out_ten_to_ace_is_sequential(string hand, VideoPokerGame.PokerHandType expected, long pays)
    {
        var game = TestHands.Read("AcesAndEights", hand);
        Assert.True(game.Straight && game.Flush);
        Assert.Equal(expected, game.WinResult);
        Assert.Equal(pays, game.WinAmount);
    }

    [Fact]
    public void A_game_without_the_sequential_royal_keeps_the_royal()
    {
        // The cards lie in sequence, but this variant does not have the sequential royal switched
        // on, so the hand reads as the ordinary royal.
        Assert.Equal(RoyalFlush, TestHands.Classify("JacksOrBetter", "10♠ J♠ Q♠ K♠ A♠"));
    }

    [Fact]
    public void Wild_deuces_count_only_as_wilds_and_complete_a_straight_upward()
    {
        var game = VariantCatalogue.Create("DeucesWild");
        game.Classify(TestHands.Parse("3♦ 4♥ 5♠ 6♣ 2♦"));
        Assert.Equal(1, game.Wilds);
        Assert.Equal([Rank.Three, Rank.Four, Rank.Five, Rank.Six], game.Ranks.ToArray());
        // The deuce of diamonds is left out of the rank and suit counts, so the only diamond
        // counted is the three. Counting it twice, as a wild and as a two, would spoil pair and
        // flush checks.
        Assert.Equal(0, game.NumInRank[(int)Rank.Two]);
        Assert.Equal(1, game.NumInSuit[(int)Suit.Diamond]);
        Assert.True(game.IsStraight());
        // 3-4-5-6 has no gap to fill, so the spare deuce goes on top and the straight ends at
        // seven, although a two below the three would also complete it.
        Assert.Equal((int)Rank.Seven, game.HighestStraightCard);
    }

    [Fact]
    public void An_ace_played_low_with_a_joker_leaves_the_highest_straight_card_at_zero()
    {
        var game = VariantCatalogue.Create("JokersWild");
        var type = game.Classify(TestHands.Parse("A♥ 2♥ 3♥ X 5♥"));
        Assert.True(game.IsStraight());
        // The joker fills the gap at four. Zero does not mean that there is no straight here:
        // IsStraight has to be asked first, and code that compares HighestStraightCard must expect
        // 0 for an ace played low.
        Assert.Equal(0, game.HighestStraightCard);
        Assert.Equal(StraightFlush, type);
    }

    [Fact]
    public void Wild_cards_left_over_extend_the_straight_past_the_ace()
    {
        var game = VariantCatalogue.Create("DeucesWild");
        var type = game.Classify(TestHands.Parse("K♠ A♠ 2♦ 2♥ 2♣"));
        Assert.True(game.IsStraight());
        // King and ace leave no gap, so the three deuces are all counted on upward and the value
        // ends beyond any real rank. The hand must still read as a wild royal, so a test for the
        // exact ace value would miss it.
        Assert.Equal(16, game.HighestStraightCard);
        Assert.Equal(WildRoyalFlush, type);
    }

    [Fact]
    public void A_repeated_rank_breaks_the_walk()
    {
        var game = VariantCatalogue.Create("DeucesWild");
        // Four natural cards with two fives hold only three ranks, and one deuce cannot bring them
        // to the five different ranks a straight needs.
        game.Classify(TestHands.Parse("5♠ 5♦ 6♠ 7♠ 2♦"));
        Assert.False(game.IsStraight());
    }

    [Fact]
    public void A_type_without_a_row_reads_as_a_loss()
    {
        // The deuce pairs the king, but DeucesWild has no row for one pair. The published result
        // then falls back to HighCard with the prompt text and a payout of 0.
        var game = TestHands.Read("DeucesWild", "2♦ 5♥ 8♠ J♣ K♦");
        Assert.Equal("Play 5 Credits", game.WinString);
        Assert.Equal(0, game.WinAmount);
        Assert.Equal(HighCard, game.WinResult);
        Assert.Equal(new Color(0, 0, 1, 1), game.WinColor);
        Assert.False(game.WinningHand);
    }

    [Fact]
    public void A_win_publishes_its_row()
    {
        var game = TestHands.Read("JacksOrBetter", "K♦ K♥ K♠ 3♣ 3♦");
        Assert.Equal("FULL HOUSE", game.WinString);
        // WinAmount is the payout for one credit; credits and denomination are applied later by
        // WinCoins.
        Assert.Equal(9, game.WinAmount);
        Assert.Equal(FullHouse, game.WinResult);
        Assert.Equal(VideoPokerGame.Green, game.WinColor);
        Assert.True(game.WinningHand);
    }

    /// <summary>
    /// The black jack is tried in the first and the last place, once as a club and once as a spade.
    /// Two red jacks must not set the flag.
    /// </summary>
    [Theory]
    [InlineData("J♣ 3♦ 5♦ 7♦ 9♦", true)]
    [InlineData("3♦ 5♦ 7♦ 9♦ J♠", true)]
    [InlineData("J♥ J♦ 5♦ 7♦ 9♦", false)]
    public void A_black_jack_anywhere_sets_blackjack(string hand, bool expected) =>
        Assert.Equal(expected, TestHands.Read("BlackJackBonus", hand).Blackjack);

    [Fact]
    public void Every_read_starts_from_empty_counts()
    {
        var game = VariantCatalogue.Create("JacksOrBetter");
        game.ReadHand(TestHands.Parse("9♦ 9♥ 9♠ 9♣ 3♦"));
        Assert.True(game.Four);
        // The same game object reads a second hand. With counts left over from the first, the
        // nines would come to five instead of one and Four would stay set.
        game.ReadHand(TestHands.Parse("2♥ 5♥ 9♥ J♥ K♥"));
        Assert.False(game.Four);
        Assert.Equal(0, game.Two);
        Assert.Equal(5, game.NumSuited);
        Assert.Equal(1, game.NumInRank[(int)Rank.Nine]);
        Assert.Equal([0, 5, 0, 0], game.NumInSuit.ToArray());
        Assert.Equal("FLUSH", game.WinString);
    }

    [Fact]
    public void The_card_objects_read_as_their_values()
    {
        var game = VariantCatalogue.Create("JacksOrBetter");
        Card[] hand =
        [
            new(Suit.Spade, Rank.Ten), new(Suit.Spade, Rank.Jack), new(Suit.Spade, Rank.Queen),
            new(Suit.Spade, Rank.King), new(Suit.Spade, Rank.Ace),
        ];
        // ReadHand also takes Card objects. The result must equal that of the same hand given as
        // values: a royal at 250 per credit.
        game.ReadHand(hand);
        Assert.Equal(RoyalFlush, game.WinResult);
        Assert.Equal(250, game.WinAmount);
    }

    /// <summary>
    /// One card too few and one too many. Both hands hold a pair of jacks, so reading them without
    /// the length check could yield a win.
    /// </summary>
    [Theory]
    [InlineData("J♦ J♥ 3♠ 5♣")]
    [InlineData("J♦ J♥ 3♠ 5♣ 7♦ 8♦")]
    public void A_hand_must_hold_five_cards(string hand)
    {
        var game = VariantCatalogue.Create("JacksOrBetter");
        Assert.Throws<ArgumentException>(() => game.ReadHand(TestHands.Parse(hand)));
    }

    /// <summary>
    /// Wild deuces do not let a joker in: DeucesWild refuses it just as a game without wild cards
    /// does.
    /// </summary>
    [Theory]
    [InlineData("JacksOrBetter")]
    [InlineData("DeucesWild")]
    public void A_joker_in_a_game_without_jokers_is_refused(string variant)
    {
        var game = VariantCatalogue.Create(variant);
        Assert.Throws<ArgumentException>(() => game.ReadHand(TestHands.Parse("J♦ J♥ 3♠ 5♣ X")));
    }

    [Fact]
    public void The_bare_base_classifies_everything_as_high_card()
    {
        var game = new VideoPokerGame();
        game.ReadHand(TestHands.Parse("10♠ J♠ Q♠ K♠ A♠"));
        // The flags come from the shared counting and are set even here. Turning them into a
        // paying type is left to the variants, so the base class reports a loss for a royal.
        Assert.True(game.Straight && game.Flush);
        Assert.Equal(HighCard, game.WinResult);
        Assert.False(game.WinningHand);
    }
}
