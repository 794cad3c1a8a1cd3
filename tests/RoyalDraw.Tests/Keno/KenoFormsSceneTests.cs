/*
 * Drives the keno screen through taps and reads its labels, colours and panels, for the four-card,
 * 4X and bonus forms. Since draws follow from the seed, KenoRound.Upcoming tells a test which
 * balls will fall, and the test marks numbers to bring about the win or loss it needs. Tests that
 * need a rarer run of draws search seeds upwards from 1 and give the one found to the game.
 * TapStart begins a draw; a test then runs the host part of the way to look at the screen in
 * motion, or calls Settle to read the end state.
 */
using System.Globalization;
using RoyalDraw.Game.Displays;
using RoyalDraw.Game.Keno;

namespace RoyalDraw.Tests.Keno;

public sealed class KenoFormsSceneTests
{
    [Fact]
    public void The_control_card_shows_each_number_by_the_card_that_marks_it_and_a_star_for_several()
    {
        using var game = new KenoScreenGame(KenoForm.FourCard);
        // Cards count from 0 here but from 1 in the toggle names, so Mark(2, 10) selects card 3
        // and then taps number 10.
        void Mark(int card, int number)
        {
            game.Host.Tap(KenoLayout.CardTogglePrefix + (card + 1));
            game.TapNumber(number);
        }

        Mark(2, 10);
        Mark(1, 20);
        Mark(3, 20);

        game.Host.Tap(KenoLayout.ControlCardToggleName);

        var control = game.Scene.Cards.Control!;
        Assert.True(control.GameObject.ActiveSelf);
        // Number n sits at index n − 1. Number 10 is marked by card 3 alone, so its button shows 3
        // in place of 10.
        Assert.Equal(("3", KenoNumberButton.MarkedColor), (control.KenoNumberButtons[9].Text!.Text, control.KenoNumberButtons[9].TargetGraphic!.Color));
        // Cards 2 and 4 both mark 20, and one card number could not name them both.
        Assert.Equal("*", control.KenoNumberButtons[19].Text!.Text);
        // An unmarked number keeps its own text and colour.
        Assert.Equal(("30", KenoNumberButton.UnmarkedColor), (control.KenoNumberButtons[29].Text!.Text, control.KenoNumberButtons[29].TargetGraphic!.Color));
        Assert.Equal("BET 3", game.BetLabel);
        // Card 1 has no marks and so stakes nothing; the other three at one credit each make up
        // the BET 3 above.
        Assert.Equal(["0", "1", "1", "1"], control.KenoPayoutRows.Select(r => r.Bet!.Text));
        Assert.True(game.StartButton.Interactable);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Quick_pick_all_marks_every_card_ten_on_a_card_without_marks_and_keeps_a_marked_cards_count(bool onControlCard)
    {
        // Card 2 gets three marks of its own, and the other three cards stay empty.
        using var game = new KenoScreenGame(KenoForm.FourCard);
        game.Host.Tap(KenoLayout.CardTogglePrefix + 2);
        game.TapNumber(10);
        game.TapNumber(20);
        game.TapNumber(30);
        if (onControlCard)
        {
            game.Host.Tap(KenoLayout.ControlCardToggleName);
        }

        game.Host.Tap(KenoLayout.QuikPickAllButtonName);

        var cards = game.Scene.Cards.Cards;
        // Card 2 is picked anew with three numbers, and the empty cards get the full ten.
        Assert.Equal([10, 3, 10, 10], cards.Select(v => v.PickCount));
        Assert.All(cards, v => Assert.Equal(1, v.Card!.CurrentBetMultiple));
        // The control card shows the sum of the four bets, while a single card shows only its own.
        Assert.Equal(onControlCard ? "BET 4" : "CARD 2 BET 1", game.BetLabel);
        Assert.True(game.StartButton.Interactable);
    }

    [Fact]
    public void Four_cards_are_charged_together_and_the_control_card_pays_each_after_its_hits_count_up()
    {
        using var game = new KenoScreenGame(KenoForm.FourCard, coins: 1000);
        // Card 1 marks just the first ball, a full catch. Card 4 marks the last ball and a number
        // that is not drawn, so it catches one of two.
        var draw = KenoRound.Upcoming(game.Seed, 1)[0];
        game.Host.Tap(KenoLayout.CardTogglePrefix + 1);
        game.TapNumber(draw[0]);
        game.Host.Tap(KenoLayout.CardTogglePrefix + 4);
        game.TapNumber(draw[19]);
        game.TapNumber(KenoRound.NotDrawn(draw).First());

        game.TapStart();
        var rows = game.Scene.Cards.Control!.KenoPayoutRows;
        game.Host.RunFor(2f);
        // Two seconds in, the first ball has already counted as a hit for card 1, but no pay may
        // show before the draw is over.
        Assert.All(rows, r => Assert.Equal("0", r.Pays!.Text));
        Assert.Equal("1", rows[0].Hit!.Text);

        game.Settle();
        Assert.Equal(["3", "0", "0", "0"], rows.Select(r => r.Pays!.Text));
        Assert.Equal(["1", "0", "0", "1"], rows.Select(r => r.Hit!.Text));
        Assert.Equal("WIN 3", game.WinLabel);
        // Two marked cards cost 2 × 5 coins and the win of 3 credits brings 3 × 5, so 1000 becomes
        // 1005. The two empty cards are not charged.
        Assert.Equal(1000 - (2 * 5) + (3 * 5), game.Coins);
    }

    [Fact]
    public void A_4X_catch_on_ball_20_lights_the_star_and_badge_and_pays_four_times()
    {
        using var game = new KenoScreenGame(KenoForm.FourTimes, coins: 1000);
        var draw = KenoRound.Upcoming(game.Seed, 1)[0];
        // All three marks are caught, and draw[19], the twentieth ball, is among them, which is
        // what sets off the 4X.
        foreach (var n in new[] { draw[19], draw[3], draw[7] })
        {
            game.TapNumber(n);
        }

        game.TapStart();
        game.Settle();

        var card = game.Card();
        Assert.True(card.WinStarImage!.ActiveSelf);
        Assert.True(card.FourTimesIcon!.ActiveSelf);
        // The plain pay for three hits is 38 at one credit, and 4 × 38 = 152.
        Assert.Equal("WIN 152", game.WinLabel);
        Assert.Equal(["2:4", "3:152"], card.WinRows.Where(r => r.GameObject.ActiveSelf).Select(r => r.HitLabel!.Text + ":" + r.ValueLabel!.Text));

        // The next change of the card puts the rows back at their plain pays.
        game.Host.Tap("BetOneButton");
        Assert.False(card.FourTimesIcon.ActiveSelf);
        // The tap also raised the bet to two credits, so the plain rows read 2 × 1 and 2 × 38.
        Assert.Equal(["2:2", "3:76"], card.WinRows.Where(r => r.GameObject.ActiveSelf).Select(r => r.HitLabel!.Text + ":" + r.ValueLabel!.Text));
    }

    [Fact]
    public void The_4X_odds_panel_shows_the_forms_own_table_returning_under_the_whole_bet()
    {
        using var game = new KenoScreenGame(KenoForm.FourTimes, coins: 1000);
        foreach (var n in new[] { 3, 14, 25, 36, 47, 58, 69 })
        {
            game.TapNumber(n);
        }

        game.Host.Tap(KenoLayout.OddsButtonName);

        var panel = game.Scene.OddsPanel;
        Assert.True(game.Shown(KenoPanelsLayout.OddsPanelName));
        var odds = panel.Odds!;
        Assert.IsType<Keno4X>(odds.Rules);
        Assert.True(odds.FourTimes);
        var total = odds.Return!.Value.ToDouble();
        Assert.InRange(total, 0.90, 0.97);
        Assert.Equal(string.Create(CultureInfo.InvariantCulture, $"RETURN {total * 100:0.0000} %"), panel.ReturnLabel!.Text);
        // Rows are indexed by hit count, so row 7 is the full catch of the seven marks. The
        // table's pay is per credit and is multiplied by the bet.
        Assert.Equal(string.Create(CultureInfo.InvariantCulture, $"{odds.Pays[7] * game.Card().Card!.CurrentBetMultiple}"), panel.Rows[7].Pays.Text);
    }

    [Fact]
    public void A_bonus_win_plays_its_free_spins_by_itself_with_the_panel_and_ends_with_the_bonus_win()
    {
        // A seed whose next three draws end on none of the marks, so the bonus plays exactly three spins.
        uint seed = 1;
        int[] marks;
        while (true)
        {
            var d = KenoRound.Upcoming(seed, 4);
            marks = [d[0][19], d[0][0], d[0][1]];
            // Index 19 is ball 20. A mark there in draws 2 to 4 could earn twelve more spins and
            // upset the count of three.
            if (!d.Skip(1).Any(draw => marks.Contains(draw[19])))
            {
                break;
            }

            seed++;
        }

        using var game = new KenoScreenGame(KenoForm.Bonus, coins: 1000, seed: seed);
        foreach (var n in marks)
        {
            game.TapNumber(n);
        }

        game.TapStart();
        Assert.True(game.Host.RunUntil(() => game.Shown(KenoPanelsLayout.BonusPanelName), 900));
        Assert.Equal("BONUS MODE WIN X2", game.Card().FlashingInfo!.GetComponentInChildren<RoyalDraw.Engine.Widgets.Label>()!.Text);
        Assert.False(game.StartButton.Interactable);

        // No further tap is made: the screen has to start each spin by itself until the bonus is
        // over.
        game.Settle();
        Assert.False(game.Shown(KenoPanelsLayout.BonusPanelName));
        var total = game.Text(KenoPanelsLayout.BonusPanelName, "TotalWon");
        Assert.Equal(game.Scene.Game!.BonusSpinsTotal.ToString(System.Globalization.CultureInfo.InvariantCulture), total);
        Assert.Equal("BONUS WIN " + total, game.WinLabel);
        Assert.Equal("0", game.Text(KenoPanelsLayout.BonusPanelName, "SpinsLeft"));
        // The whole bonus counts one xp, for the paid deal; the free spins add none.
        Assert.Equal(1L, game.Currency.GetCount("xp"));
        Assert.Equal(game.Coins, game.StoredCoins);
        Assert.Equal(MoneyFormat.CreditText(game.Coins / 5), game.CreditReadout);
        // The deal and its three spins each leave 20 balls in the stored history.
        Assert.Equal(4 * 20, game.StoredHistory.Count);
    }

    [Fact]
    public void A_free_spin_that_earns_twelve_more_shows_them_only_once_its_balls_have_fallen()
    {
        // A seed whose first draw and first free spin both catch all three marks, each with its last ball.
        uint seed = 1;
        int[] marks;
        while (true)
        {
            var d = KenoRound.Upcoming(seed, 2);
            var both = d[0].Intersect(d[1]).Where(n => n != d[0][19] && n != d[1][19]).ToList();
            // The marks are the last ball of each draw and one other number the draws share. If
            // they share none, or both end on the same ball, fewer than three distinct marks
            // remain and the seed is rejected.
            marks = [d[0][19], d[1][19], .. both.Take(1)];
            if (marks.Distinct().Count() == 3 && d.All(draw => marks.All(draw.Contains)))
            {
                break;
            }

            seed++;
        }

        using var game = new KenoScreenGame(KenoForm.Bonus, coins: 1000, seed: seed);
        foreach (var n in marks)
        {
            game.TapNumber(n);
        }

        game.TapStart();
        var model = game.Scene.Game!;
        // The model settles a spin as it begins, so LastDraw already holds the result while the
        // balls are still falling on screen.
        Assert.True(game.Host.RunUntil(() => model.LastDraw is { IsBonusSpin: true }, 1200), "The free spins did not start.");
        var spin = model.LastDraw!;
        Assert.Equal(KenoGame.BonusExtraSpins, spin.BonusSpinsAdded);
        // One of the three spins is used and twelve are added: 3 − 1 + 12 = 14.
        Assert.Equal(KenoGame.BonusStartSpins - 1 + KenoGame.BonusExtraSpins, spin.BonusSpinsLeft);

        // While its balls fall the panel counts the spin just begun, not the spins it is about to earn.
        var seen = KenoGame.BonusStartSpins - 1;
        var during = new List<string>();
        // Notes the panel's text at each check and stops at the first that is not 2, which leaves
        // the changed text last in the list.
        Assert.True(game.Host.RunUntil(() =>
        {
            during.Add(game.Text(KenoPanelsLayout.BonusPanelName, "SpinsLeft"));
            return during[^1] != seen.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }, 1200), "The extra spins never showed.");
        Assert.True(during.Count > 30, $"The spins left changed {during.Count} frames into the spin, before its balls fell.");
        Assert.All(during.SkipLast(1), t => Assert.Equal(seen.ToString(System.Globalization.CultureInfo.InvariantCulture), t));
        Assert.Equal(spin.BonusSpinsLeft.ToString(System.Globalization.CultureInfo.InvariantCulture), during[^1]);
        // The same draw is still the latest, so the count rose during this spin and not with the
        // start of the next.
        Assert.Same(spin, model.LastDraw);
    }
}
