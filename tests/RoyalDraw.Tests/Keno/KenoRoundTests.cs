/*
 * Checks the rules of a keno round and of its number history without a screen. A round test builds
 * a KenoRound, has KenoRound.Upcoming replay the same seed to learn the coming draw, marks numbers
 * chosen from that draw, deals, and compares the result with the coins in the inventory and in the
 * store. The prediction holds only for a round that has not drawn yet, so it is read for the first
 * deal. The history tests fill a memory store with a made-up list and check what KenoHitHistory
 * keeps of it and how it ranks the numbers.
 */
using RoyalDraw.Engine.Storage;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Keno;

namespace RoyalDraw.Tests.Keno;

public class KenoRoundTests
{
    [Fact]
    public void Deal_refuses_without_marks_without_bet_or_without_coins_and_charges_nothing()
    {
        // Nine coins at the default denomination of 5 pay for one credit but not for two, so the
        // same round can meet the three refusals in turn, each step removing the reason for the
        // one before.
        var round = new KenoRound(KenoForm.SingleCard, coins: 9);
        Assert.Equal(KenoDealOutcome.NoMarks, round.Game.Deal());

        round.Mark(round.Card, 1, 2, 3);
        round.Card.SetBetMultiple(0);
        Assert.Equal(KenoDealOutcome.NoBet, round.Game.Deal());

        round.Card.SetBetMultiple(2);
        Assert.Equal(KenoDealOutcome.OutOfCoins, round.Game.Deal());

        // The save count of 0 shows that a refused deal does not even write the unchanged balance.
        Assert.Equal((9L, 0L, 0), (round.Coins, round.Currency.GetCount("xp"), round.Saves));
        Assert.Null(round.Game.LastDraw);
    }

    [Fact]
    public void A_deal_charges_the_bet_with_one_xp_and_credits_the_pay_in_one_save_and_holds_the_pay_back_from_the_readouts()
    {
        var round = new KenoRound(KenoForm.SingleCard, coins: 1000, denomination: 25);
        var draw = KenoRound.Upcoming(round.Seed, 1)[0];
        // Three marks come from the draw and the fourth from outside it, which fixes the result at
        // 3 hits of 4 marks.
        round.Mark(round.Card, draw[0], draw[1], draw[2], KenoRound.NotDrawn(draw).First());
        round.Card.SetBetMultiple(3);

        Assert.Equal(KenoDealOutcome.Played, round.Game.Deal());

        var result = round.Game.LastDraw!;
        Assert.Equal(draw, result.Numbers);
        Assert.Equal(3, result.Cards[0].Hits);
        // Three of four pays 5 credits per credit bet, so a bet of 3 wins 15 credits. In coins
        // that is 1000 - 75 + 375 = 1300.
        Assert.Equal(5 * 3, result.TotalCredits);
        Assert.Equal(1000 - (3 * 25) + (15 * 25), round.Coins);
        Assert.Equal(round.Coins, round.StoredCoins);
        Assert.Equal((1L, 1), (round.Currency.GetCount("xp"), round.Saves));

        // The screen shows the pay when its balls have fallen.
        Assert.Equal(1000 - (3 * 25), round.Wallet.ShownBalance.Value);
        round.Wallet.Show();
        Assert.Equal(round.Coins, round.Wallet.ShownBalance.Value);
    }

    [Fact]
    public void A_denomination_of_zero_plays_pays_nothing_and_adds_one_xp()
    {
        var round = new KenoRound(KenoForm.SingleCard, coins: 500, denomination: 0);
        var draw = KenoRound.Upcoming(round.Seed, 1)[0];
        // Five marks that are all in the draw make a win in credits certain, so unchanged coins
        // can only come from the denomination of zero.
        round.Mark(round.Card, draw[..5]);

        Assert.Equal(KenoDealOutcome.Played, round.Game.Deal());
        Assert.True(round.Game.LastDraw!.TotalCredits > 0);
        Assert.Equal((500L, 1L), (round.Coins, round.Currency.GetCount("xp")));
    }

    [Fact]
    public void Cards_below_their_minimum_are_charged_with_the_others_and_pay_by_their_table()
    {
        var round = new KenoRound(KenoForm.SingleCard, coins: 100, denomination: 10);
        var draw = KenoRound.Upcoming(round.Seed, 1)[0];
        // The single mark is caught, yet one of one pays 0 credits, so only the charge of 10 shows
        // in the balance.
        round.Mark(round.Card, draw[0]);

        Assert.Equal(KenoDealOutcome.Played, round.Game.Deal());
        Assert.Equal(0, round.Game.LastDraw!.TotalCredits);
        Assert.Equal(90, round.Coins);
    }

    [Fact]
    public void A_draw_has_twenty_distinct_numbers_from_1_to_80()
    {
        var round = new KenoRound(KenoForm.SingleCard, coins: 1_000_000, denomination: 1);
        // A million coins cover 500 bets of one credit, so no deal is refused and LastDraw is a
        // new draw in each pass.
        round.Mark(round.Card, 1, 2);
        // Sized 81 so that a number from 1 to 80 is its own index; slot 0 stays unused.
        var seen = new int[81];
        for (var i = 0; i < 500; i++)
        {
            round.Game.Deal();
            var numbers = round.Game.LastDraw!.Numbers;
            Assert.Equal(20, numbers.Count);
            Assert.Equal(20, numbers.Distinct().Count());
            Assert.All(numbers, n => Assert.InRange(n, 1, 80));
            foreach (var n in numbers)
            {
                seen[n]++;
            }
        }

        // Every number comes up in 500 draws (each is expected 125 times).
        Assert.All(Enumerable.Range(1, 80), n => Assert.InRange(seen[n], 60, 200));
    }

    [Theory]
    [InlineData(19, 4)]
    [InlineData(18, 1)]
    public void A_4X_card_pays_four_times_when_ball_20_catches_a_mark(int ball, int factor)
    {
        var round = new KenoRound(KenoForm.FourTimes, coins: 1000, denomination: 1);
        var draw = KenoRound.Upcoming(round.Seed, 1)[0];

        // Five marks: three caught by early balls and the last one by the given ball (index 19 is ball 20).
        var spare = KenoRound.NotDrawn(draw).First();
        round.Mark(round.Card, draw[0], draw[1], draw[2], draw[ball], spare);
        round.Card.SetBetMultiple(2);
        round.Game.Deal();

        var card = round.Game.LastDraw!.Cards[0];
        Assert.Equal(4, card.Hits);
        Assert.Equal(factor == 4, card.BonusHit);
        // Four of five pays 10 credits, doubled by the bet of 2. Ball 20 makes it 80 credits and a
        // balance of 1078, ball 19 leaves it at 20 and 1018.
        Assert.Equal(factor * 10 * 2, card.Credits);
        Assert.Equal(1000 - 2 + (factor * 10 * 2), round.Coins);
    }

    [Fact]
    public void A_history_of_1000_is_cut_back_to_the_newest_1000_and_one_of_980_keeps_all()
    {
        foreach (var start in new[] { 1000, 980 })
        {
            var store = new MemoryPreferenceStore();
            store.WriteIntList(ProfileKeys.KenoHitHistory, [.. Enumerable.Range(0, start).Select(i => (i % 80) + 1)]);
            var round = new KenoRound(KenoForm.SingleCard, store: store);
            round.Mark(round.Card, 1, 2);
            round.Game.Deal();

            var stored = store.ReadIntList(ProfileKeys.KenoHitHistory);
            Assert.Equal(1000, stored.Count);
            Assert.Equal(round.Game.LastDraw!.Numbers, stored[^20..]);
            // Entry i was written as (i % 80) + 1. From 1000 entries plus 20 drawn, the oldest 20
            // go and entry 20, the number 21, comes first; from 980 nothing goes and the number 1
            // stays first.
            Assert.Equal(((start - 980) % 80) + 1, stored[0]);
        }
    }

    [Fact]
    public void A_stored_history_keeps_only_numbers_1_to_80_and_the_newest_1000()
    {
        var store = new MemoryPreferenceStore();
        var stored = Enumerable.Range(0, 1500).Select(i => (i % 80) + 1).ToList();
        // The bad values sit among the newest entries, where the cut to 1000 alone would not
        // remove them. The count of 1000 below also needs them dropped before the cut, as the
        // other order would leave 996.
        stored.InsertRange(1490, [0, 81, -5, int.MaxValue]);
        store.WriteIntList(ProfileKeys.KenoHitHistory, stored);

        var history = KenoHitHistory.Load(store);

        Assert.Equal(1000, history.Numbers.Count);
        Assert.All(history.Numbers, n => Assert.InRange(n, 1, 80));
        Assert.Equal((1499 % 80) + 1, history.Numbers[^1]);
        Assert.Empty(KenoHitHistory.Load(new MemoryPreferenceStore()).Numbers);
    }

    [Fact]
    public void Hot_numbers_are_the_most_drawn_most_first_and_cold_the_least_drawn_least_first()
    {
        // Number n is drawn n div 8 times: 80 most often, 72 to 79 next, 1 to 7 never.
        var numbers = Enumerable.Range(1, 80).SelectMany(n => Enumerable.Repeat(n, n / 8)).ToList();
        // The list has 8 * (1 + ... + 9) + 10 = 370 entries, too few for the cut to 1000 to
        // disturb the counts.
        var store = new MemoryPreferenceStore();
        store.WriteIntList(ProfileKeys.KenoHitHistory, numbers);
        var history = KenoHitHistory.Load(store);
        List<int> hot = [], cold = [];

        history.HotAndCold(hot, cold);

        Assert.Equal(80, hot[0]);
        // Numbers drawn equally often are sorted before comparing, so the test does not fix an
        // order among ties.
        Assert.Equal([72, 73, 74, 75, 76, 77, 78, 79], hot[1..9].Order());
        Assert.Equal(8, history.CountOf(hot[9]));
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], cold[..7].Order());
        Assert.All(cold[7..], n => Assert.Equal(1, history.CountOf(n)));
    }
}
