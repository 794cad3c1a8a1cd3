/*
 * Plays video poker rounds directly on the round object and checks money, cards and phase after
 * the steps. A test builds a RoundBench, lays chosen cards, calls Deal and Draw, and after a win
 * may go on to StartDoubleUp and Pick. The phase runs from Laid to Dealt to Drawn; a double-up
 * moves it to DoubleUp until a pick or a returned stake brings it back to Drawn. The bench shows
 * the live balance, the stored balance and a count of saves, so a test can tell money that has
 * merely moved from money that is also written.
 */
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Table;
using RoyalDraw.Tests.Cards;
using static RoyalDraw.Tests.Table.RoundBench;

namespace RoyalDraw.Tests.Table;

public class VideoPokerRoundTests
{
    /// <summary>
    /// One flag per table position, where true keeps the card and false replaces it.
    /// </summary>
    private static readonly bool[] HoldNone = [false, false, false, false, false];
    private static readonly bool[] HoldAll = [true, true, true, true, true];

    /// <summary>
    /// The bench starts with 1000 coins and the charge is denomination × credits × (extraHands +
    /// 1). Two extra hands at 5 × 5 cost 75 and leave 925; nine at 20 × 5 cost 1000, so a balance
    /// may be spent down to exactly 0.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 1, 995)]
    [InlineData(0, 5, 5, 975)]
    [InlineData(2, 5, 5, 925)]
    [InlineData(9, 20, 5, 0)]
    public void A_deal_charges_the_bet_for_every_hand_adds_one_xp_and_saves_before_dealing(int extraHands, long denomination, int credits, long left)
    {
        var bench = new RoundBench(extraHands: extraHands);
        bench.Lay("J♠ 4♦ J♥ 8♣ 2♥");

        var deal = bench.Round.Deal(denomination, credits);

        Assert.NotNull(deal);
        Assert.Equal(denomination * credits, deal.Bet);
        Assert.Equal(deal.Bet * (extraHands + 1), deal.Total);
        Assert.Equal(left, bench.Coins);
        Assert.Equal((1, left, 1L), (bench.Saves, bench.StoredCoins, bench.StoredXp));

        // The first deal plays the laid cards; every extra hand starts from copies of them and of the deck.
        Assert.Equal(Values("J♠ 4♦ J♥ 8♣ 2♥"), deal.Cards);
        Assert.Equal(VideoPokerGame.PokerHandType.OnePair, deal.Hand.Type);
        // The laid jacks already rank as a pair, yet nothing is won at the deal; winnings come
        // only from evaluating the draw.
        Assert.Equal(0, deal.Hand.Won);
        Assert.All(bench.Hands, h =>
        {
            Assert.Equal(deal.Cards, h.SlotPiles.Select(s => s.List[^1]));
            Assert.Equal(bench.Deck.List, h.DeckPile.List);
        });
        Assert.Equal(RoundPhase.Dealt, bench.Round.Phase);
    }

    /// <summary>
    /// The first two cases are one coin short: a bet of 5 × 5 needs 25 and has 24, and three such
    /// hands need 75 and have 74. A refusal is a null result, not an exception, and the phase stays
    /// Laid so the player can try again.
    /// </summary>
    [Theory]
    [InlineData(24, 0, 5)]
    [InlineData(74, 2, 5)]
    [InlineData(0, 0, 1)]
    public void Coins_short_of_the_bet_refuse_the_deal_and_change_and_save_nothing(long coins, int extraHands, long denomination)
    {
        var bench = new RoundBench(extraHands: extraHands, coins: coins);
        bench.Lay("J♠ 4♦ J♥ 8♣ 2♥");

        Assert.Null(bench.Round.Deal(denomination, 5));

        Assert.Equal(coins, bench.Coins);
        Assert.Equal(0, bench.Currency.GetCount("xp"));
        Assert.Equal(0, bench.Saves);
        Assert.Equal(RoundPhase.Laid, bench.Round.Phase);
        Assert.Equal("J♠ 4♦ J♥ 8♣ 2♥", bench.Text());
    }

    /// <summary>
    /// Positions 0 and 2 are held, so 3♣, 7♠ and 9♦ fill positions 1, 3 and 4 in that order. The
    /// jacks pay 1 × the bet of 25, which is 5 credits at denomination 5, and 100 - 25 + 25 brings
    /// the balance back to 100. Of the two saves, one belongs to the deal and one to the draw.
    /// </summary>
    [Fact]
    public void The_win_is_credited_and_saved_when_the_draw_is_evaluated()
    {
        var bench = new RoundBench(coins: 100);
        bench.Lay("J♠ 4♦ J♥ 8♣ 2♥", "3♣ 7♠ 9♦");
        bench.Round.Deal(5, 5);

        var draw = bench.Round.Draw([true, false, true, false, false]);

        Assert.Equal([1, 3, 4], draw.Replaced);
        Assert.Equal(Values("J♠ 3♣ J♥ 7♠ 9♦"), draw.Cards);
        Assert.Equal(Values("4♦ 8♣ 2♥"), bench.Waste.List);
        Assert.Equal((VideoPokerGame.PokerHandType.OnePair, "JACKS OR BETTER", 1L, 25L), (draw.Main.Type, draw.Main.Name, draw.Main.Payout, draw.Main.Won));
        Assert.Equal((25L, 5L), (draw.TotalWon, draw.CreditsWon));
        Assert.Equal(25, bench.Round.LastWin);
        Assert.Equal(100, bench.Coins);
        Assert.Equal((2, 100L), (bench.Saves, bench.StoredCoins));
        Assert.Equal(RoundPhase.Drawn, bench.Round.Phase);
    }

    /// <summary>
    /// The first denomination is 2^62, so five credits overflow a long. In the second,
    /// long.MaxValue × 5 would wrap to long.MaxValue - 4, which a full balance appears to cover, so
    /// the multiplication itself must detect the overflow; comparing the product with the balance
    /// is not enough.
    /// </summary>
    [Theory]
    [InlineData(4611686018427387904L, 49)]
    [InlineData(long.MaxValue, 0)]
    public void A_deal_whose_total_does_not_fit_a_balance_is_refused_and_charges_nothing(long denomination, int extraHands)
    {
        var bench = new RoundBench(extraHands: extraHands, coins: long.MaxValue);

        Assert.Null(bench.Round.CostOf(denomination, 5));
        Assert.Null(bench.Round.Deal(denomination, 5));

        Assert.Equal((long.MaxValue, 0), (bench.Coins, bench.Saves));
        Assert.Equal(RoundPhase.Laid, bench.Round.Phase);
    }

    [Fact]
    public void A_win_past_what_the_balance_holds_pays_up_to_the_top_and_the_round_goes_on()
    {
        // Trips pay 75 on a bet of 25; after the bet the balance has room for 35 more.
        var bench = new RoundBench(coins: long.MaxValue - 10);
        bench.Lay("J♠ J♥ J♦ 8♣ 3♥");
        bench.Round.Deal(5, 5);

        var draw = bench.Round.Draw(HoldAll);

        // The bet takes the balance to long.MaxValue - 35, so 35 of the 75 coins fit. TotalWon
        // reports what was credited, not what the paytable promised.
        Assert.Equal(35, draw.TotalWon);
        Assert.Equal((long.MaxValue, long.MaxValue), (bench.Coins, bench.StoredCoins));
        Assert.Equal(RoundPhase.Drawn, bench.Round.Phase);
        Assert.NotNull(bench.Round.Deal(5, 5));
    }

    /// <summary>
    /// 3♣ 7♠ 9♦ 5♣ 6♦ makes no paying hand. The draw still saves, giving two saves in the round,
    /// and StartDoubleUp throws because LastWin is 0.
    /// </summary>
    [Fact]
    public void A_losing_draw_is_saved_too_and_leaves_nothing_to_double()
    {
        var bench = new RoundBench(coins: 100);
        bench.Lay("J♠ 4♦ J♥ 8♣ 2♥", "3♣ 7♠ 9♦ 5♣ 6♦");
        bench.Round.Deal(5, 1);

        var draw = bench.Round.Draw(HoldNone);

        Assert.False(draw.Main.Wins);
        Assert.Equal((0L, 0L), (draw.TotalWon, bench.Round.LastWin));
        Assert.Equal((2, 95L), (bench.Saves, bench.StoredCoins));
        Assert.Throws<InvalidOperationException>(() => bench.Round.StartDoubleUp());
    }

    [Fact]
    public void Three_hands_pay_each_hand_at_the_bet_and_credit_the_sum_in_one_save()
    {
        var bench = new RoundBench(extraHands: 2, coins: 1000);
        bench.Lay("2♥ 5♥ 9♥ K♣ 3♠", "7♠ 4♦");
        bench.Round.Deal(5, 5);
        // The extra hands are stacked after the deal because the deal gives them copies of the
        // table deck, which would replace anything stacked earlier.
        bench.StackHand(0, "7♥ J♥");
        bench.StackHand(1, "8♣ Q♦");

        var draw = bench.Round.Draw([true, true, true, false, false]);

        // The main hand ends as a high card while the first extra hand completes a heart flush,
        // paying 6 × 25 = 150 coins or 30 credits. The discards of an extra hand go to its own
        // waste pile.
        Assert.False(draw.Main.Wins);
        Assert.Equal([VideoPokerGame.PokerHandType.Flush, VideoPokerGame.PokerHandType.HighCard], draw.ExtraHands.Select(h => h.Type));
        Assert.Equal(Values("2♥ 5♥ 9♥ 7♥ J♥"), bench.Hands[0].SlotPiles.Select(s => s.List[^1]));
        Assert.Equal(Values("K♣ 3♠"), bench.Hands[0].WastePile.List);
        Assert.Equal((150L, 150L, 30L), (draw.ExtraWon, draw.TotalWon, draw.CreditsWon));
        Assert.Equal(1000 - 75 + 150, bench.Coins);
        Assert.Equal((2, 1000L - 75 + 150), (bench.Saves, bench.StoredCoins));
    }

    [Fact]
    public void The_extra_hands_shuffle_their_own_decks_before_the_main_hand_draws_from_the_table_deck()
    {
        // Each extra hand's shuffle draws one range per card of its deck; the main hand's draw draws none.
        var source = AnyOrderSource();
        var bench = new RoundBench(extraHands: 2, random: source);
        bench.Round.Lay();
        var afterLay = source.RangeCalls.Count;
        bench.Round.Deal(5, 1);
        Assert.Equal(afterLay, source.RangeCalls.Count);

        bench.Round.Draw(HoldAll);

        // A deck holds 52 - 5 = 47 cards after the deal, so one shuffle asks for the ranges 47
        // down to 1, and two extra hands ask for that run twice.
        Assert.Equal([.. Enumerable.Repeat(Enumerable.Range(1, 47).Reverse(), 2).SelectMany(r => r)], source.RangeCalls.Skip(afterLay).Select(c => c.Max));
    }

    [Fact]
    public void A_deal_after_a_result_takes_every_card_back_and_shuffles_before_it_deals()
    {
        var source = AnyOrderSource();
        var bench = new RoundBench(random: source);
        bench.Round.Lay();
        bench.Round.Deal(5, 1);
        bench.Round.Draw(HoldNone);
        Assert.Equal(5, bench.Waste.List.Count);
        var calls = source.RangeCalls.Count;

        bench.Round.Deal(5, 1);

        // The full 52 ranges show that the five discards and the five cards on the table were back
        // in the deck before the shuffle; shuffling only the remaining cards would ask for fewer.
        Assert.Equal(calls + 52, source.RangeCalls.Count);
        Assert.Empty(bench.Waste.List);
        Assert.Equal(47, bench.Deck.List.Count);
        Assert.Equal(52, bench.CardCount());
    }

    /// <summary>
    /// The first card is the one to beat and the pick is an index into the same row, so pick 2 of
    /// the first case is 9♦ against 7♣. A higher card credits twice the stake, an equal one returns
    /// the 25 but leaves nothing to double, and a lower one credits 0. Ace ranks above king, and
    /// two is lowest.
    /// </summary>
    [Theory]
    [InlineData("7♣ 8♥ 9♦ 10♠ J♦", 2, 50, 50)]
    [InlineData("7♣ 8♥ 7♦ 10♠ J♦", 2, 25, 0)]
    [InlineData("7♣ 8♥ 5♠ 10♠ J♦", 2, 0, 0)]
    [InlineData("A♣ 8♥ 9♦ 10♠ K♦", 4, 0, 0)]
    [InlineData("2♣ 8♥ 9♦ 10♠ 3♦", 4, 50, 50)]
    public void A_double_up_pick_settles_stake_and_outcome_in_one_save_before_the_card_is_shown(string cards, int picked, long credited, long stake)
    {
        var bench = WinOfTwentyFive();
        var afterDraw = bench.Coins;
        var saves = bench.Saves;

        var start = bench.Round.StartDoubleUp();

        // The stake is out of the balance but not saved: a kill now restarts with the win.
        Assert.Equal((25L, true), (start.Stake, start.StakeTaken));
        Assert.Equal(afterDraw - 25, bench.Coins);
        Assert.Equal((saves, afterDraw), (bench.Saves, bench.StoredCoins));
        Assert.Equal(52, bench.CardCount());
        bench.Arrange(cards);

        var pick = bench.Round.Pick(picked);

        Assert.Equal((credited, stake), (pick.Credited, pick.Stake));
        // Outcome is compared by sign: 50 - 25 is positive for a win, 25 - 25 is zero for a tie
        // and 0 - 25 is negative for a loss.
        Assert.Equal(Math.Sign(credited - 25), Math.Sign(pick.Outcome));
        Assert.Equal(afterDraw - 25 + credited, bench.Coins);
        Assert.Equal((saves + 1, bench.Coins), (bench.Saves, bench.StoredCoins));
        Assert.Equal(stake, bench.Round.LastWin);
        Assert.Equal(RoundPhase.Drawn, bench.Round.Phase);
    }

    [Fact]
    public void A_double_up_left_without_a_pick_gives_the_stake_back_and_saves_it()
    {
        var bench = WinOfTwentyFive();
        var afterDraw = bench.Coins;
        bench.Round.StartDoubleUp();
        var saves = bench.Saves;

        bench.Round.ReturnUnpickedStake();
        // The second call must do nothing, or the stake would be paid back twice; the single extra
        // save confirms it.
        bench.Round.ReturnUnpickedStake();

        Assert.Equal((afterDraw, afterDraw, saves + 1), (bench.Coins, bench.StoredCoins, bench.Saves));
        Assert.Equal(RoundPhase.Drawn, bench.Round.Phase);
    }

    /// <summary>
    /// From a balance B after the draw, the 25 goes out and 50 comes back, giving B + 25. The
    /// second stake is that whole 50, leaving B - 25, and its win of 100 gives B + 75. The next bet
    /// of 25 leaves B + 50.
    /// </summary>
    [Fact]
    public void A_doubled_win_doubles_again_from_a_fresh_deal_and_the_next_hand_is_paid_for()
    {
        var bench = WinOfTwentyFive();
        var afterDraw = bench.Coins;
        bench.Round.StartDoubleUp();
        bench.Arrange("4♣ 8♥ 9♦ 10♠ J♦");
        bench.Round.Pick(4);

        bench.Round.StartDoubleUp();
        Assert.Equal(afterDraw - 25, bench.Coins);
        bench.Arrange("Q♣ 8♥ 9♦ 10♠ K♦");
        Assert.Equal(100, bench.Round.Pick(4).Stake);
        Assert.Equal((afterDraw + 75, afterDraw + 75), (bench.Coins, bench.StoredCoins));

        bench.Round.Deal(5, 5);
        Assert.Equal(afterDraw + 50, bench.StoredCoins);
        Assert.Equal(0, bench.Round.LastWin);
        Assert.Equal(52, bench.CardCount());
    }

    /// <summary>
    /// With 10 coins against a stake of 25, nothing is taken and StakeTaken is false. The win still
    /// credits 50, so the balance ends at 60 and does not go negative on the way.
    /// </summary>
    [Fact]
    public void A_stake_the_balance_no_longer_covers_is_played_and_a_win_still_pays_double()
    {
        var bench = WinOfTwentyFive();
        bench.Currency.SetValueSilently("coin", 10);

        var start = bench.Round.StartDoubleUp();
        Assert.False(start.StakeTaken);
        Assert.Equal(10, bench.Coins);
        bench.Arrange("7♣ 8♥ 9♦ 10♠ J♦");
        bench.Round.Pick(2);

        Assert.Equal((60L, 60L), (bench.Coins, bench.StoredCoins));
    }

    [Fact]
    public void Steps_out_of_turn_are_refused()
    {
        var bench = new RoundBench();
        bench.Round.Lay();
        Assert.Throws<InvalidOperationException>(() => bench.Round.Draw(HoldNone));
        Assert.Throws<InvalidOperationException>(() => bench.Round.Pick(1));

        // Six credits are refused before any charge, as the unchanged balance and save count show.
        Assert.Throws<ArgumentOutOfRangeException>(() => bench.Round.Deal(5, 6));
        Assert.Equal((0, 1000L), (bench.Saves, bench.Coins));

        bench.Round.Deal(5, 1);
        Assert.Throws<InvalidOperationException>(() => bench.Round.Deal(5, 1));
        Assert.Throws<ArgumentException>(() => bench.Round.Draw([true, false]));

        var win = WinOfTwentyFive();
        win.Round.StartDoubleUp();
        // Index 0 is the card to beat and cannot be picked. The refused calls leave the phase at
        // DoubleUp, so a valid pick is still possible.
        Assert.Throws<ArgumentOutOfRangeException>(() => win.Round.Pick(0));
        Assert.Throws<InvalidOperationException>(() => win.Round.Deal(5, 5));
        Assert.Equal(RoundPhase.DoubleUp, win.Round.Phase);
    }

    /// <summary>Every range draw gives 0, a shuffle still; the source records the ranges asked for.</summary>
    private static ScriptedSource AnyOrderSource() => new ScriptedSource().WithRanges([.. Enumerable.Repeat(0, 1000)]);

    /// <summary>
    /// Holds a dealt pair of jacks at 5 × 5, so the 25 staked comes back as a 25 win and the
    /// balance is 1000 again after two saves. The assertion stops a test early if the starting win
    /// is not there.
    /// </summary>
    private static RoundBench WinOfTwentyFive()
    {
        var bench = new RoundBench(coins: 1000);
        bench.Lay("J♠ J♥ 4♦ 8♣ 3♥");
        bench.Round.Deal(5, 5);
        Assert.Equal(25, bench.Round.Draw(HoldAll).TotalWon);
        return bench;
    }
}
