/*
 * Plays keno through its screen: the tests tap, press keys or raise game events on a
 * KenoScreenGame, let its host step frames, and read labels, buttons, coins and the store. A start
 * charges, draws, pays and saves at once, while the balls fall over later frames, so tests that
 * look at the win or the landed balls call Settle first. An empty win label means that no play has
 * begun, and "WIN 0" that one has started. The xp count rises by one with a play and so serves as
 * a counter of plays. Where a test needs a known result, it reads the draw ahead from the screen's
 * seed with KenoRound.Upcoming.
 */
using RoyalDraw.Engine.Input;
using RoyalDraw.Game.Core.Events;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Core.Scenes;
using RoyalDraw.Game.Displays;
using RoyalDraw.Game.Keno;

namespace RoyalDraw.Tests.Keno;

public sealed class KenoSceneTests
{
    [Fact]
    public void Tapping_numbers_marks_them_and_unmarking_the_last_sets_the_bet_to_0()
    {
        using var game = new KenoScreenGame(KenoForm.SingleCard);
        var card = game.Card();

        game.TapNumber(7);
        game.TapNumber(33);

        // The buttons are indexed from 0, so index 6 is the tapped number 7 and index 7 is its
        // untouched neighbour 8.
        Assert.Equal(KenoNumberButton.MarkedColor, card.KenoNumberButtons[6].TargetGraphic!.Color);
        Assert.Equal(KenoNumberButton.UnmarkedColor, card.KenoNumberButtons[7].TargetGraphic!.Color);
        Assert.Equal("MARKED 2", card.MarkedLabel!.Text);
        Assert.Equal("BET 1", game.BetLabel);
        Assert.True(game.StartButton.Interactable);

        // A second tap on a marked number takes the mark off. The bet drops to 0 and start is
        // disabled once no mark is left.
        game.TapNumber(7);
        game.TapNumber(33);
        Assert.Equal("MARKED 0", card.MarkedLabel.Text);
        Assert.Equal("BET 0", game.BetLabel);
        Assert.False(game.StartButton.Interactable);

        // Marking again on a card that bets nothing bets one credit.
        game.TapNumber(40);
        Assert.Equal("BET 1", game.BetLabel);
    }

    [Fact]
    public void An_eleventh_mark_says_ten_is_the_most_and_changes_nothing()
    {
        using var game = new KenoScreenGame(KenoForm.SingleCard);
        for (var n = 1; n <= 10; n++)
        {
            game.TapNumber(n);
        }

        game.TapNumber(11);

        Assert.Equal(("MAX PICKS REACHED", "You may pick 10 numbers max"), (game.Message?.TitleLabel?.Text, game.Message?.SummaryLabel?.Text));
        Assert.Equal(10, game.Card().PickCount);
        // Index 10 is the button of number 11, whose refused mark must not leave it coloured.
        Assert.Equal(KenoNumberButton.UnmarkedColor, game.Card().KenoNumberButtons[10].TargetGraphic!.Color);
    }

    [Theory]
    [InlineData(0, 0, "You must pick at least 1 number")]
    [InlineData(3, 0, "You must bet at least 1 credit")]
    public void Start_without_marks_or_without_a_bet_explains_and_charges_nothing(int marks, int bet, string text)
    {
        using var game = new KenoScreenGame(KenoForm.SingleCard);
        for (var n = 1; n <= marks; n++)
        {
            game.TapNumber(n);
        }

        // Marking a number has already raised the bet to 1, so the bet is set on the card after
        // the taps to get marks without a bet.
        game.Scene.Game!.Cards[0].SetBetMultiple(bet);
        var coins = game.Coins;
        // Start cannot be pressed on a card that bets nothing, so the deal event is raised
        // directly to reach the refusal message.
        GameEvents.RaiseVideoPokerDealEvent();

        Assert.Equal(("PICK A NUMBER", text), (game.Message?.TitleLabel?.Text, game.Message?.SummaryLabel?.Text));
        Assert.Equal(coins, game.Coins);
    }

    [Fact]
    public void A_draw_drops_twenty_balls_that_stack_two_to_a_row_and_pays_what_was_caught()
    {
        using var game = new KenoScreenGame(KenoForm.SingleCard, denomination: 5, coins: 1000);
        var draw = KenoRound.Upcoming(game.Seed, 1)[0];
        // One mark outside the draw makes the result 3 of 4, which pays 5 credits, or 25 coins at
        // this denomination.
        var miss = KenoRound.NotDrawn(draw).First();
        foreach (var n in new[] { draw[0], draw[5], draw[12], miss })
        {
            game.TapNumber(n);
        }

        game.TapStart();

        // The pay is settled and saved with the charge, before the balls have fallen.
        Assert.Equal(1000 - 5 + (5 * 5), game.Coins);
        Assert.Equal(game.Coins, game.StoredCoins);
        Assert.False(game.Object(KenoLayout.QuikPickButtonName)!.GetComponent<RoyalDraw.Engine.Widgets.Button>()!.Interactable);
        // The readout counts credits and leaves the pay out until the balls are down: 995 / 5 =
        // 199 now, and 1020 / 5 = 204 after Settle.
        Assert.Equal("CREDIT 199", game.CreditReadout);

        game.Settle();
        Assert.Equal("WIN 5", game.WinLabel);
        Assert.Equal("HIT 3", game.Card().HitLabel!.Text);
        Assert.Equal("CREDIT 204", game.CreditReadout);
        var h = (int)game.Ball(1).Height;
        var bottom = game.Object(KenoLayout.BallStackName)!.WorldPosition.Y;
        for (var k = 1; k <= 20; k++)
        {
            var ball = game.Ball(k);
            Assert.True(ball.ActiveSelf);
            Assert.Equal(draw[k - 1].ToString(System.Globalization.CultureInfo.InvariantCulture), ball.GetComponentInChildren<RoyalDraw.Engine.Widgets.Label>()!.Text);
            // Integer division puts balls 1 and 2 in row 0 and balls 19 and 20 in row 9. Taking
            // off 5 heights, half of the ten rows, centres the pile on the stack object, so for an
            // even height the rows run from 4.5 heights below it to 4.5 above.
            Assert.Equal((h * ((k - 1) / 2)) + (h / 2) - (5 * h) + bottom, ball.WorldPosition.Y, 0.01f);
        }

        // The caught marks are lit, the missed mark keeps its colour, a drawn unmarked number shows its ring.
        var buttons = game.Card().KenoNumberButtons;
        Assert.True(buttons[draw[0] - 1].IsHit);
        Assert.False(buttons[miss - 1].IsHit);
        // IsHit follows the draw and not the marks: draw[1] was not tapped, yet it counts as hit
        // while keeping its unmarked colour.
        Assert.True(buttons[draw[1] - 1].IsHit);
        Assert.Equal(KenoNumberButton.UnmarkedColor, buttons[draw[1] - 1].TargetGraphic!.Color);
        Assert.Equal(KenoPaytableView.WinColor, game.Card().WinRows.First(r => r.HitLabel!.Text == "3").HitLabel!.Color);
        // The store began without a history, so it now holds just these twenty numbers in the
        // order drawn.
        Assert.Equal(draw, game.Store.ReadIntList(ProfileKeys.KenoHitHistory));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_credit_readout_drops_by_the_cost_at_start_and_reaches_the_stored_balance_when_the_last_ball_has_fallen(bool wins)
    {
        using var game = new KenoScreenGame(KenoForm.SingleCard, denomination: 5, coins: 1000);
        var draw = KenoRound.Upcoming(game.Seed, 1)[0];
        var misses = KenoRound.NotDrawn(draw).ToArray();

        // Three of four caught pays 5 credits; none of four pays nothing.
        int[] marks = wins ? [draw[0], draw[5], draw[12], misses[0]] : misses[..4];
        foreach (var n in marks)
        {
            game.TapNumber(n);
        }

        Assert.Equal("CREDIT 200", game.CreditReadout);
        game.TapStart();
        Assert.Equal("CREDIT 199", game.CreditReadout);
        // The store has the final balance from the moment of the start, 1020 or 995 coins, while
        // the readout still shows 199 credits in both cases.
        Assert.Equal(wins ? 1000 - 5 + 25 : 1000 - 5, game.StoredCoins);

        // The readout holds the charged balance while the balls fall, the pay being settled already.
        var last = game.Ball(20);
        var h = (int)last.Height;
        // The resting height of ball 20 in the top row, index 9, worked out as for the stack of
        // twenty balls above.
        var landed = (h * 9) + (h / 2) - (5 * h) + game.Object(KenoLayout.BallStackName)!.WorldPosition.Y;
        var frames = 0;
        // The loop also waits for the ball to be active, so that its position alone cannot end it.
        // The limit of 900 frames turns a ball that does not land into a failure instead of an
        // endless loop.
        while (Math.Abs(last.WorldPosition.Y - landed) > 0.01f || !last.ActiveSelf)
        {
            Assert.Equal("CREDIT 199", game.CreditReadout);
            Assert.True(++frames < 900, "The last ball did not land.");
            game.Host.Step();
        }

        var stored = MoneyFormat.CreditText(game.StoredCoins / 5);
        // The readout gets up to 300 frames after the landing to take in the pay. A win moves it
        // from 199 to 204; without a win the stored balance is already the 199 on show.
        Assert.True(game.Host.RunUntil(() => game.CreditReadout == stored, 300), $"The readout shows {game.CreditReadout}, not the stored {stored}.");
        game.Settle();
        Assert.Equal(stored, game.CreditReadout);
        Assert.Equal(wins ? "WIN 5" : "WIN 0", game.WinLabel);
    }

    [Fact]
    public void Bet_max_plays_at_once_on_one_card_but_not_on_four()
    {
        // The block disposes the single-card screen before the four-card one is built.
        using (var single = new KenoScreenGame(KenoForm.SingleCard))
        {
            single.TapNumber(1);
            single.TapNumber(2);
            var coins = single.Coins;
            single.Host.Tap("BetMaxButton");
            Assert.Equal(("WIN 0", "BET 10"), (single.WinLabel, single.BetLabel));
            Assert.Equal(1, single.Currency.GetCount("xp"));
            // The charge is 10 credits of 5 coins, taken off the balance read before the tap. Any
            // pay is still held back from the readout, so the check holds whatever the draw
            // brings.
            Assert.Equal(MoneyFormat.CreditText((coins - (10 * 5)) / 5), single.CreditReadout);
        }

        using var four = new KenoScreenGame(KenoForm.FourCard);
        var before = (four.Coins, four.CreditReadout);
        four.TapNumber(1);
        four.Host.Tap("BetMaxButton");
        // On four cards the button only raises the bet of the card in use: the win label stays
        // empty, and coins and readout stay as they were.
        Assert.Equal((string.Empty, "CARD 1 BET 10"), (four.WinLabel, four.BetLabel));
        Assert.Equal(before, (four.Coins, four.CreditReadout));
    }

    [Fact]
    public void Bet_one_at_10_goes_back_to_1_and_the_keys_work_as_the_buttons()
    {
        using var game = new KenoScreenGame(KenoForm.SingleCard);
        game.Host.PressAndRelease(Key.Q);
        Assert.Equal(10, game.Card().PickCount);
        // Q has marked ten numbers and so set the bet to 1; nine presses of B bring it to 10, and
        // the tenth wraps it round.
        for (var i = 0; i < 9; i++)
        {
            game.Host.PressAndRelease(Key.B);
        }

        Assert.Equal("BET 10", game.BetLabel);
        game.Host.PressAndRelease(Key.B);
        Assert.Equal("BET 1", game.BetLabel);

        game.Host.PressAndRelease(Key.H);
        Assert.True(game.Shown(KenoPanelsLayout.HotColdPopupName));
        game.Host.PressAndRelease(Key.O);
        // Opening the odds also closes the hot and cold popup, so the two are not on show
        // together.
        Assert.True(game.Shown(KenoPanelsLayout.OddsPanelName));
        Assert.False(game.Shown(KenoPanelsLayout.HotColdPopupName));

        // E clears the marks, and the bet goes to 0 with them as it does when the last mark is
        // tapped off.
        game.Host.PressAndRelease(Key.E);
        Assert.Equal((0, "BET 0"), (game.Card().PickCount, game.BetLabel));
    }

    [Theory]
    [InlineData(1.4f, false)]
    [InlineData(1.5f, true)]
    public void A_press_under_1_5_s_plays_once_and_one_held_1_5_s_starts_automatic_play(float seconds, bool automatic)
    {
        // Enough coins for many draws, so that automatic play is not ended by an empty balance.
        using var game = new KenoScreenGame(KenoForm.SingleCard, coins: 100_000);
        game.Host.PressAndRelease(Key.Q);

        game.HoldStart(seconds);

        Assert.Equal("WIN 0", game.WinLabel);
        Assert.Equal(automatic ? "Auto Active" : "Hold For Auto", game.AutoLabel);
        var xp = game.Currency.GetCount("xp");
        // With no further input, the xp count can rise only if the game deals by itself. The wait
        // of 600 frames must succeed for the long press and run out for the short one.
        Assert.True(game.Host.RunUntil(() => game.Currency.GetCount("xp") > xp, 600) == automatic, "Automatic play plays on by itself, a short press does not.");

        if (automatic)
        {
            // A press of start stops automatic play.
            game.TapStart();
            Assert.Equal("Hold For Auto", game.AutoLabel);
            game.Settle();
            // Read after the running draw has settled, then watched for nine seconds, long enough
            // for automatic play to have dealt again.
            var after = game.Currency.GetCount("xp");
            game.Host.RunFor(9f);
            Assert.Equal(after, game.Currency.GetCount("xp"));
        }
    }

    [Fact]
    public void A_release_while_start_is_not_interactive_still_ends_the_press()
    {
        using var game = new KenoScreenGame(KenoForm.SingleCard, coins: 100_000);
        game.Host.PressAndRelease(Key.Q);
        var at = game.Host.ScreenCenterOf(game.World.Find(KenoScene.StartButtonName)!);
        // The press and the release are queued by hand, as the button has to be switched off
        // between them. The first step lets the game see the press while start still takes it.
        game.World.Input.QueuePointerDown(at);
        game.Host.Step();
        game.StartButton.Interactable = false;
        game.World.Input.QueuePointerUp(at);
        game.Host.Step();
        game.StartButton.Interactable = true;

        // Twice the hold time of 1.5 s, with the button on again, so a press still counted as held
        // would show itself.
        game.Host.RunFor(3f);

        // A press left held would have turned into automatic play by now.
        Assert.Equal("Hold For Auto", game.AutoLabel);
        // The release over the disabled button must not count as a tap either, so nothing has been
        // played or charged.
        Assert.Equal(string.Empty, game.WinLabel);
        Assert.Equal(0, game.Currency.GetCount("xp"));
    }

    [Fact]
    public void The_balance_and_the_history_survive_a_restart_mid_draw()
    {
        // Both screens share this store, which is the only thing carried from the first to the
        // second.
        var store = new RoyalDraw.Engine.Storage.MemoryPreferenceStore();
        long coins;
        IReadOnlyList<int> numbers;
        using (var game = new KenoScreenGame(KenoForm.SingleCard, coins: 5000, store: store))
        {
            game.Host.PressAndRelease(Key.Q);
            game.TapStart();
            // One second leaves the balls in the air; the screen is then disposed without Settle,
            // as when the game is closed during a draw.
            game.Host.RunFor(1f);
            coins = game.Coins;
            numbers = game.StoredHistory;
            Assert.Equal(20, numbers.Count);
        }

        // No coins are passed here, so the balance has to come from the store.
        using var again = new KenoScreenGame(KenoForm.SingleCard, store: store);
        Assert.Equal(coins, again.Coins);
        // The new screen holds nothing back: its readout starts at the full stored balance,
        // including any pay the first screen had not shown yet.
        Assert.Equal(MoneyFormat.CreditText(coins / 5), again.CreditReadout);
        Assert.Equal(numbers, again.StoredHistory);

        // The restarted screen's hot and cold numbers come from the draw before the restart.
        var (hot, cold) = (new List<int>(), new List<int>());
        // The expected labels are worked out by a separate history fed the same twenty numbers, so
        // ties fall in the same order on both sides.
        var history = new KenoHitHistory();
        history.Append(numbers);
        history.HotAndCold(hot, cold);
        Assert.Equal(hot.Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)), again.Scene.HotColdPopup.HotLabels.Select(l => l.Text));
        Assert.Equal(cold.Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)), again.Scene.HotColdPopup.ColdLabels.Select(l => l.Text));
    }

    [Fact]
    public void During_free_spins_the_start_button_shows_their_count_and_takes_no_press()
    {
        using var game = new KenoScreenGame(KenoForm.SingleCard, coins: 100_000);
        game.Host.PressAndRelease(Key.Q);
        var coins = game.Coins;

        GameEvents.RaiseSetFreeSpinsEvent(5);
        Assert.Equal("Free Spins 5", game.Text(KenoScene.StartButtonName));
        Assert.False(game.Shown(KenoScene.StartButtonName + "/AutoLabel"));
        // Two seconds is past the hold time of 1.5 s, so this one press tests that start neither
        // plays nor turns to automatic play.
        game.HoldStart(2f);
        Assert.Equal((string.Empty, coins, 0L), (game.WinLabel, game.Coins, game.Currency.GetCount("xp")));

        GameEvents.RaiseCompleteFreeSpinsEvent();
        Assert.Equal("START", game.Text(KenoScene.StartButtonName));
        Assert.Equal("Hold For Auto", game.AutoLabel);
        Assert.True(game.Shown(KenoScene.StartButtonName + "/AutoLabel"));
        // A normal tap plays again, which shows that the end of the free spins restores the
        // button's function and not just its text.
        game.TapStart();
        Assert.Equal(("WIN 0", 1L), (game.WinLabel, game.Currency.GetCount("xp")));
    }

    [Fact]
    public void A_tap_on_the_hot_and_cold_popup_closes_it_and_marks_nothing()
    {
        using var game = new KenoScreenGame(KenoForm.SingleCard);
        game.Host.Tap(KenoLayout.HotColdButtonName);
        Assert.True(game.Shown(KenoPanelsLayout.HotColdPopupName));

        // The tap goes to the middle of the popup, and the pick count of 0 shows that it did not
        // also reach a number on the card.
        game.Host.Tap(game.Host.ScreenCenterOf(game.World.Find(KenoPanelsLayout.HotColdPopupName)!));

        Assert.False(game.Shown(KenoPanelsLayout.HotColdPopupName));
        Assert.Equal(0, game.Card().PickCount);
    }

    [Fact]
    public void Start_short_of_coins_offers_more_and_charges_nothing()
    {
        using var game = new KenoScreenGame(KenoForm.SingleCard, denomination: 5, coins: 9);
        game.Host.PressAndRelease(Key.Q);
        // B raises the bet to 2 credits, or 10 coins, one more than the balance. At a bet of 1 the
        // deal would go through.
        game.Host.PressAndRelease(Key.B);

        game.TapStart();

        Assert.Contains(game.Ui.OpenDialogs, d => d.DialogIdentifier == KenoScreenGame.OutOfCoinsDialog);
        // Nine coins show as one credit, since 9 / 5 is rounded down.
        Assert.Equal((string.Empty, "CREDIT 1"), (game.WinLabel, game.CreditReadout));
        Assert.Equal((9L, 0L), (game.Coins, game.Currency.GetCount("xp")));
    }

    [Fact]
    public void Menu_is_off_while_the_balls_fall_and_afterwards_leaves_for_the_video_poker_lobby()
    {
        using var game = new KenoScreenGame(KenoForm.SingleCard, coins: 100_000);
        game.Host.PressAndRelease(Key.Q);
        game.TapStart();

        game.Host.Tap(RoyalDraw.Game.Table.TableControlsBuilder.MenuButtonName);
        // Ten frames give a wrongly accepted tap time to switch the screen before the check.
        game.Host.RunFrames(10);
        Assert.True(game.Scene.GameObject.ActiveInHierarchy, "MENU left in the middle of a draw.");

        game.Settle();
        game.Host.Tap(RoyalDraw.Game.Table.TableControlsBuilder.MenuButtonName);
        // Leaving takes some frames, so the wait is for both halves of the change: the lobby
        // active and the keno screen inactive.
        Assert.True(game.Host.RunUntil(() => game.World.FindIncludingInactive(ScreenNames.VideoPokerLobby) is { ActiveInHierarchy: true } && !game.Scene.GameObject.ActiveInHierarchy, 300), "MENU did not reach the video-poker lobby.");
    }

    [Fact]
    public void Menu_during_automatic_play_stops_it_and_leaves()
    {
        using var game = new KenoScreenGame(KenoForm.SingleCard, coins: 100_000);
        game.Host.PressAndRelease(Key.Q);
        game.HoldStart(1.6f);
        Assert.Equal("Auto Active", game.AutoLabel);

        // Between two draws of automatic play MENU takes a press again.
        var menu = game.Object(RoyalDraw.Game.Table.TableControlsBuilder.MenuButtonName)!.GetComponent<RoyalDraw.Engine.Widgets.Button>()!;
        // MENU is off while balls fall, and automatic play soon deals again, so the tap must
        // follow as soon as the button is on.
        Assert.True(game.Host.RunUntil(() => menu.Interactable, 900), "MENU never came back during automatic play.");
        game.Host.Tap(RoyalDraw.Game.Table.TableControlsBuilder.MenuButtonName);

        Assert.Equal("Hold For Auto", game.AutoLabel);
        Assert.True(game.Host.RunUntil(() => !game.Scene.GameObject.ActiveInHierarchy, 300), "MENU did not leave keno.");
        // Counted after keno has gone inactive; five quiet seconds then show that automatic play
        // does not go on charging in the background.
        var xp = game.Currency.GetCount("xp");
        game.Host.RunFor(5f);
        Assert.Equal(xp, game.Currency.GetCount("xp"));
    }

    [Fact]
    public void A_new_denomination_from_the_bet_dialog_shows_on_the_bet_amount_and_sets_the_next_charge()
    {
        using var game = new KenoScreenGame(KenoForm.SingleCard, denomination: 5, coins: 10_000);
        game.Host.Tap("BetAmountButton");
        // The dialog gets time to open before its button is tapped, and again below to close
        // before the screen is read.
        game.Host.RunFor(1.2f);
        game.Host.Tap(RoyalDraw.Game.Lobby.PokerBetSelectDialogLayout.AmountButtonPrefix + 100);
        game.Host.RunFor(1.2f);

        Assert.Equal("$1.00", game.Text(RoyalDraw.Game.Displays.BetReadouts.BetAmountLabelName));
        // The same 10,000 coins are now counted in credits of 100, and a bet of one credit takes
        // the readout from 100 to 99.
        Assert.Equal("CREDIT 100", game.CreditReadout);
        game.Host.PressAndRelease(Key.Q);
        game.TapStart();
        Assert.Equal("CREDIT 99", game.CreditReadout);
        game.Settle();
        // Q picks the marks here, so the win is not worked out in advance but read from the label
        // and turned back into coins at 100 each.
        var won = long.Parse(game.WinLabel["WIN ".Length..], System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(10_000 - 100 + (won * 100L), game.Coins);
        Assert.Equal(game.Coins, game.StoredCoins);
    }

    [Fact]
    public void A_tap_of_space_inside_one_frame_plays_once_and_never_turns_into_automatic_play()
    {
        using var game = new KenoScreenGame(KenoForm.SingleCard, coins: 100_000);
        game.Host.PressAndRelease(Key.Q);

        // A real keyboard's quick tap reaches the game as a press and a release in the same frame.
        game.Host.World.Input.QueueKeyDown(Key.Space);
        game.Host.World.Input.QueueKeyUp(Key.Space);
        game.Host.Step();
        Assert.Equal("WIN 0", game.WinLabel);
        // Longer than the hold time, so a release lost within that frame would have become
        // automatic play by now.
        game.Host.RunFor(2f);

        Assert.Equal("Hold For Auto", game.AutoLabel);
        game.Settle();
        Assert.Equal(1, game.Currency.GetCount("xp"));
    }

    [Fact]
    public void Space_held_for_1_5_s_starts_automatic_play_and_a_tap_of_space_plays_once()
    {
        using var game = new KenoScreenGame(KenoForm.SingleCard, coins: 100_000);
        game.Host.PressAndRelease(Key.Q);

        game.Host.PressAndRelease(Key.Space);
        Assert.Equal(("WIN 0", "Hold For Auto"), (game.WinLabel, game.AutoLabel));
        // The first draw has to be over before space is pressed again, so that the hold starts a
        // play of its own.
        game.Settle();

        game.Host.Press(Key.Space);
        game.Host.RunFor(1.5f);
        game.Host.Release(Key.Space);
        Assert.Equal("Auto Active", game.AutoLabel);
        // One play from the tap and one from the hold; at the moment of release automatic play has
        // not yet dealt a further draw.
        Assert.Equal(2, game.Currency.GetCount("xp"));
    }
}
