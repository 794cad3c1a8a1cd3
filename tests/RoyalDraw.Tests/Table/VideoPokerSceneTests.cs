/*
 * Drives the video poker table through taps, keys and game events, and checks what is charged,
 * paid, stored and shown. Most tests build a TableGame, stack the deck so the cards are known,
 * deal, hold some cards, draw, and read the scene. TopDrawSource keeps a stacked order in place
 * through the shuffle. Tests about timing choose a slower deal speed and step the host, while
 * others rely on cards that turn at once. Amounts are in coins in the balance but in credits in
 * the labels, so the denomination links the two.
 */
using System.Globalization;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Input;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Events;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Displays;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.Table;
using RoyalDraw.Game.Table.DoubleUp;
using RoyalDraw.Game.Table.Paytables;
using RoyalDraw.Game.UI;
using RoyalDraw.Tests.Support;
using static RoyalDraw.Game.Table.VideoPokerScene;

namespace RoyalDraw.Tests.Table;

public class VideoPokerSceneTests
{
    /// <summary>
    /// The charge is 10 hands × 5 credits × 5 coins = 250, while experience grows by one for the
    /// deal and not for each hand. Both are in the store right after the tap, before the table
    /// settles.
    /// </summary>
    [Fact]
    public void Ten_hands_at_five_credits_charge_250_coins_and_one_experience_point()
    {
        using var table = new TableGame(hands: 10, denomination: 5, credits: 5);
        var (coins, xp) = (table.Coins, table.Xp);

        table.TapDeal();

        Assert.Equal(coins - 250, table.Coins);
        Assert.Equal(xp + 1, table.Xp);
        Assert.Equal(table.Coins, table.StoredCoins);
        Assert.Equal(table.Xp, table.Store.ReadInt64(ProfileKeys.Xp));

        // Every extra hand shows the main hand's cards face down and holds its own copy of the rest of the deck.
        table.Settle();
        var main = table.TableCards();
        // The main hand is not in this list, so ten hands give nine views.
        Assert.Equal(9, table.Scene.Hands.Count);
        Assert.All(table.Scene.Hands, hand =>
        {
            Assert.Equal(main, hand.HandPiles.Select(p => TableGame.Text(p.LastCard()!)));
            Assert.All(hand.HandPiles, p => Assert.False(p.LastCard()!.IsVisible()));
            // The order is compared as well as the content: each extra hand starts from the same
            // remaining deck and then draws from its own copy.
            Assert.Equal(table.Scene.DrawPile!.Cards.Select(TableGame.Text), hand.MultihandDeck!.Cards.Select(TableGame.Text));
        });
    }

    /// <summary>
    /// The pair pays once the bet of 5 coins, which brings the balance back to where it was before
    /// the deal.
    /// </summary>
    [Fact]
    public void A_pair_of_jacks_after_the_draw_pays_the_bet_and_shows_win_one()
    {
        using var table = new TableGame(denomination: 5, credits: 1, random: new TopDrawSource());
        var start = table.Coins;
        table.StackFirstHand("J♠", "4♦", "J♥", "8♣", "2♥");

        table.TapDeal();
        Assert.Equal(TableGame.Seen.DrawOffered, table.Shows);
        Assert.Equal("DRAW", table.DealLabel);
        Assert.False(table.Scene.WinTitleLabel!.GameObject.ActiveSelf);
        Assert.Equal(start - 5, table.Coins);

        table.Hold(0, 2);
        Assert.True(table.Scene.HoldLabel(0)!.GameObject.ActiveSelf);
        Assert.Equal(VideoPokerTableLayout.HeldText, table.Scene.HoldLabel(0)!.Text);
        // Stacked cards fill the places that are not held from left to right, here piles 1, 3 and
        // 4.
        table.StackDraw("3♣", "7♠", "9♦");
        table.TapDeal();

        Assert.Equal(["J♠", "3♣", "J♥", "7♠", "9♦"], table.TableCards());
        Assert.Equal(TableGame.Seen.Result, table.Shows);
        Assert.Equal(5, table.Scene.LastWinTotal);
        Assert.Equal(start, table.Coins);
        Assert.Equal(table.Coins, table.StoredCoins);
        Assert.Equal("WIN 1", table.Scene.CurrentWinLabel!.Text);
        Assert.True(table.Scene.CurrentWinLabel.GameObject.ActiveSelf);
        Assert.Equal("JACKS OR BETTER", table.Scene.WinTitleLabel!.Text);
        Assert.Equal("DEAL", table.DealLabel);
        Assert.All(table.Scene.HoldLabels, l => Assert.False(l.GameObject.ActiveSelf));
        Assert.True(table.Scene.BetOneButton!.Interactable);
    }

    /// <summary>
    /// The stored balance and the readout move at different times. The store has the 25 coins once
    /// the draw starts, while the readout keeps showing the old credits until the result and then
    /// climbs by 25 / 5 = 5.
    /// </summary>
    [Fact]
    public void A_win_is_stored_as_the_draw_starts_and_the_credits_readout_counts_up_to_it_at_the_result()
    {
        using var table = new TableGame(denomination: 5, credits: 5, dealSpeed: 2, random: new TopDrawSource());
        var readout = table.World.Find(BetReadouts.CreditsDisplayName)!.GetComponent<VideoPokerCreditsDisplay>()!;
        table.StackFirstHand("J♠", "J♥", "4♦", "8♣", "3♥");
        table.DealAndSettle();
        var charged = table.Coins;
        table.Hold(0, 1);
        table.StackDraw("3♣", "7♠", "9♦");

        table.TapDeal();

        // Closing the window now, before any card of the draw turns, keeps the win.
        Assert.Equal(TableGame.Seen.Busy, table.Shows);
        // Only the two held jacks are face up, which proves that the store is read before the draw
        // has been revealed.
        Assert.Equal([true, true, false, false, false], table.Scene.TablePiles.Select(p => p.LastCard()!.IsVisible()));
        Assert.Equal(charged + 25, table.StoredCoins);
        Assert.Equal(charged / 5, readout.ShownAmount);

        table.Settle();
        Assert.True(readout.IsCountingUp);
        Assert.True(table.Host.RunUntil(() => !readout.IsCountingUp, 600), "The credits did not count up.");
        Assert.Equal((charged + 25) / 5, readout.ShownAmount);
        Assert.Equal(table.Coins, table.StoredCoins);
    }

    /// <summary>
    /// The deal costs 3 hands × 25 = 75 coins. One flush pays 6 × 25 = 150 coins, shown as 30
    /// credits, although the main hand and the other extra hand lose.
    /// </summary>
    [Fact]
    public void Three_hands_a_losing_main_hand_and_a_flush_pay_150_coins_as_win_30()
    {
        using var table = new TableGame(hands: 3, denomination: 5, credits: 5, random: new TopDrawSource());
        var doubleUp = new RecordingDoubleUp();
        table.Scene.DoubleUp = doubleUp;
        var start = table.Coins;
        table.StackFirstHand("2♥", "5♥", "9♥", "K♣", "3♠");

        table.TapDeal();
        Assert.Equal(start - 75, table.Coins);
        table.Hold(0, 1, 2);
        // Holding a card turns up the same place in the extra hands, because they share the main
        // hand's held cards.
        Assert.All(table.Scene.Hands, h => Assert.Equal([true, true, true, false, false], h.HandPiles.Select(p => p.LastCard()!.IsVisible())));
        // Each hand draws from its own deck, so the three draws are stacked separately: two blanks
        // for the main hand, two hearts for the first extra hand and two blanks for the second.
        table.StackDraw("7♠", "4♦");
        table.StackHandDraw(0, "7♥", "J♥");
        table.StackHandDraw(1, "8♣", "Q♦");
        table.TapDeal();

        // The title and its colour follow the main hand alone, so it announces a loss even though
        // the table as a whole has won.
        Assert.Equal(GameOverText, table.Scene.WinTitleLabel!.Text);
        Assert.Equal(VideoPokerGame.NoWinColor, table.Scene.WinBackground!.Color);
        Assert.Equal(start - 75 + 150, table.Coins);
        Assert.Equal(150, table.Scene.LastWinTotal);
        Assert.Equal("WIN 30", table.Scene.CurrentWinLabel!.Text);
        Assert.Equal("FLUSH", table.Scene.Hands[0].WinString!.Text);
        Assert.True(table.Scene.Hands[0].WinBackground!.GameObject.ActiveSelf);
        Assert.Equal(string.Empty, table.Scene.Hands[1].WinString!.Text);
        Assert.False(table.Scene.Hands[1].WinBackground!.GameObject.ActiveSelf);
        var flushRow = ((MultihandPaytableView)table.Scene.PaytableView!).Paylines.Single(r => r.WinResult == VideoPokerGame.PokerHandType.Flush);
        // Counts the hands that made the row, not the coins paid.
        Assert.Equal(1, flushRow.Count);

        // The double-up is offered for the whole payout, and D asks for it.
        var bar = table.Scene.GameObject.Find("BottomBar")!;
        Assert.True(bar.Find("DoubleButton")!.ActiveSelf);
        Assert.False(bar.Find("BuyCreditsButton")!.ActiveSelf);
        table.Press(Key.D);
        Assert.Equal(1, doubleUp.Starts);
    }

    /// <summary>
    /// Two separate conditions hide the button: no double-up game on the scene, and the player's
    /// setting at 0. Each is tried with a winning hand, since a loss would hide the button anyway.
    /// </summary>
    [Fact]
    public void Without_a_double_up_game_or_with_the_setting_off_a_win_offers_no_double()
    {
        using var table = new TableGame(credits: 1, random: new TopDrawSource());
        table.Scene.DoubleUp = null;
        table.StackFirstHand("A♠", "A♦", "4♣", "8♣", "2♥");
        table.DealAndSettle();
        table.Hold(0, 1);
        table.DealAndSettle();
        var bar = table.Scene.GameObject.Find("BottomBar")!;
        Assert.True(table.Scene.LastWinTotal > 0);
        Assert.False(bar.Find("DoubleButton")!.ActiveSelf);

        // A real double-up game is put back so that the setting alone is what keeps the button
        // hidden.
        table.Scene.DoubleUp = new TableDoubleUp();
        table.Store.SetInt(ProfileKeys.VideoPokerDoubleUpGameOn, 0);
        table.DealAndSettle();
        // Nothing is held, so all five places are redrawn, and kings full of aces makes the win
        // certain.
        table.StackDraw("A♣", "A♥", "K♦", "K♠", "K♣");
        table.DealAndSettle();
        Assert.True(table.Scene.LastWinTotal > 0);
        Assert.False(bar.Find("DoubleButton")!.ActiveSelf);
        Assert.True(bar.Find("BuyCreditsButton")!.ActiveSelf);
    }

    /// <summary>
    /// Covers zero, negative and odd amounts as well as huge ones, where multiplying could
    /// overflow: 1L &lt;&lt; 62 doubled no longer fits in a long.
    /// </summary>
    [Theory]
    [InlineData(0L)]
    [InlineData(-5L)]
    [InlineData(1L)]
    [InlineData(7L)]
    [InlineData(501L)]
    [InlineData(1L << 62)]
    [InlineData(9_200_000_000_000_000_000L)]
    [InlineData(long.MaxValue)]
    public void A_stored_bet_the_game_does_not_offer_plays_at_the_default_bet_and_is_reported_once(long bet)
    {
        using var table = new TableGame(denomination: bet, coins: 123_456);
        var start = table.Coins;

        table.TapDeal();
        // One hand at one credit costs exactly the default bet, so the stored value had no part in
        // the charge.
        Assert.Equal(start - DefaultAppSpecificConstants.VideoPokerDefaultBet, table.Coins);
        table.Settle();
        // Further play gives the scene more chances to read the bad bet, so a report made on each
        // read would show up as extra messages.
        table.DealAndSettle();
        table.DealAndSettle();

        // The space after the number keeps the prefix exact, so a bet of 1 does not match a
        // message about a bet starting with 1.
        Assert.Single(table.Host.LogCapture.Messages, m => m.StartsWith("The stored bet " + bet.ToString(CultureInfo.InvariantCulture) + " ", StringComparison.Ordinal));
    }

    /// <summary>
    /// The deal would cost 10 hands × 5 credits × 10 coins = 500, one coin more than the balance.
    /// </summary>
    [Fact]
    public void Too_few_coins_refuse_the_deal_and_ask_for_more()
    {
        using var table = new TableGame(hands: 10, denomination: 10, credits: 5, coins: 499);
        var before = table.TableCards();

        table.TapDeal();

        Assert.Equal(499, table.Coins);
        Assert.Equal(TableGame.Seen.Laid, table.Shows);
        // The refusal comes before any shuffle or deal, so the cards laid out stay the same.
        Assert.Equal(before, table.TableCards());
        Assert.All(table.Scene.TablePiles, p => Assert.False(p.LastCard()!.IsVisible()));
        Assert.True(table.Host.LogCapture.Contains("no more coins!"));
        Assert.Contains(DialogManager.Instance!.OpenDialogs, d => d.DialogIdentifier == TableGame.OutOfCoinsDialog);
        // The buttons stay usable, so the player can lower the bet or deal again after getting
        // coins.
        Assert.True(table.DealButton.Interactable);
        Assert.True(table.Scene.BetOneButton!.Interactable);
    }

    /// <summary>
    /// Speed 0 takes half a second per card, so after 0.6 seconds the deal is still running. The
    /// event, the key and the card tap all arrive in that time and must leave no charge, second
    /// start or hold behind.
    /// </summary>
    [Fact]
    public void A_second_deal_request_while_the_cards_turn_is_ignored()
    {
        using var table = new TableGame(dealSpeed: 0);
        var start = table.Coins;
        table.TapDeal();
        table.Host.RunFor(0.6f);
        Assert.Equal(TableGame.Seen.Busy, table.Shows);

        GameEvents.RaiseVideoPokerDealEvent();
        table.Press(Key.Space);
        table.TapCard(1);
        table.Settle();

        Assert.Equal(TableGame.Seen.DrawOffered, table.Shows);
        Assert.Equal(start - 5, table.Coins);
        Assert.False(table.Scene.HoldLabel(1)!.GameObject.ActiveSelf);
        Assert.All(table.Scene.TablePiles, p => Assert.True(p.LastCard()!.IsVisible()));
        Assert.Equal(1, table.Host.LogCapture.Messages.Count(m => m == "level start Jacks or Better"));
    }

    /// <summary>
    /// All key events are queued before a single step, so a check of the key's state once per frame
    /// would lose presses. Each press flips the hold: 5 end held and 6 end released.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void Presses_of_key_1_inside_one_frame_each_toggle_the_hold(int presses, bool held)
    {
        using var table = new TableGame();
        table.DealAndSettle();

        for (var i = 0; i < presses; i++)
        {
            table.Host.World.Input.QueueKeyDown(Key.D1);
            table.Host.World.Input.QueueKeyUp(Key.D1);
        }

        table.Host.Step();

        Assert.Equal(held, table.Scene.HoldLabel(0)!.GameObject.ActiveSelf);
        Assert.False(table.Scene.HoldLabel(1)!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Turning is drawn by narrowing the card, swapping its face and widening it again. A draw with
    /// nothing held replaces the cards, and the test must catch each watched card narrow while its
    /// back still shows.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 1)]
    [InlineData(10, 10)]
    [InlineData(50, 50)]
    public void At_a_timed_deal_speed_every_drawn_card_narrows_face_down_and_widens_face_up(int hands, int handsToWatch)
    {
        using var table = new TableGame(hands: hands, dealSpeed: 0);
        table.DealAndSettle();
        // Watches the first card of the main hand and of the first handsToWatch - 1 extra hands,
        // so 1 watches the main hand only.
        var watched = table.Scene.TablePiles.Take(1)
            .Concat(table.Scene.Hands.Take(handsToWatch - 1).Select(h => h.HandPiles[0]))
            .ToList();
        var seenNarrowFaceDown = new bool[watched.Count];

        table.TapDeal();
        Assert.True(table.Host.RunUntil(
            () =>
            {
                for (var i = 0; i < watched.Count; i++)
                {
                    var card = watched[i].LastCard()!;
                    // The |= keeps a sighting once made, because the narrow phase lasts only a few
                    // frames.
                    seenNarrowFaceDown[i] |= card.GameObject.LocalScale.X < 0.5f && !card.FrontVisible;
                }

                // The wait ends once the table is in neither of its two moving states.
                return table.Shows is not (TableGame.Seen.Busy or TableGame.Seen.Picked);
            },
            6000));

        Assert.All(seenNarrowFaceDown, Assert.True);
        Assert.All(watched, p => Assert.True(p.LastCard()!.FrontVisible));
        Assert.All(watched, p => Assert.Equal(1f, p.LastCard()!.GameObject.LocalScale.X, 3));
    }

    /// <summary>
    /// One step after the tap is enough: the time per card is 0 at this speed, so no narrow phase
    /// may be visible.
    /// </summary>
    [Fact]
    public void At_the_fastest_deal_speed_the_cards_turn_at_once_at_full_width()
    {
        using var table = new TableGame(dealSpeed: 4);
        table.TapDeal();
        table.Host.Step();

        Assert.All(table.Scene.TablePiles, p => Assert.True(p.LastCard()!.FrontVisible));
        Assert.All(table.Scene.TablePiles, p => Assert.Equal(1f, p.LastCard()!.GameObject.LocalScale.X, 3));
    }

    /// <summary>
    /// The readout counts credits and the balance counts coins. With 50 hands at 5 credits it reads
    /// 250, and the deal takes 250 × 5 = 1,250 coins. A single hand leaves out the multiplication.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "BET 1", 1)]
    [InlineData(1, 5, "BET 5", 5)]
    [InlineData(50, 1, "BET 1 × 50 HANDS = 50", 50)]
    [InlineData(10, 5, "BET 5 × 10 HANDS = 50", 50)]
    [InlineData(50, 5, "BET 5 × 50 HANDS = 250", 250)]
    public void The_bet_readout_shows_the_stake_per_hand_and_the_whole_stake_that_a_deal_charges(int hands, int credits, string text, long stake)
    {
        using var table = new TableGame(hands: hands, denomination: 5, credits: credits);
        Assert.Equal(text, table.Scene.PaytableView!.BetMultiplierLabel!.Text);

        var before = table.Coins;
        table.TapDeal();
        Assert.Equal(stake * 5, before - table.Coins);
        Assert.Equal(text, table.Scene.PaytableView.BetMultiplierLabel.Text);
    }

    [Fact]
    public void After_a_win_the_cards_that_make_the_hand_pulse_and_the_others_keep_still()
    {
        using var table = new TableGame(denomination: 5, credits: 1, random: new TopDrawSource());
        table.StackFirstHand("J♠", "4♦", "J♥", "8♣", "2♥");
        table.DealAndSettle();
        table.Hold(0, 1, 2, 3, 4);
        table.DealAndSettle();

        // Keeps the greatest width each card reaches, since a single frame could miss the peak of
        // the pulse.
        var largest = new float[5];
        table.Host.RunUntil(
            () =>
            {
                for (var i = 0; i < 5; i++)
                {
                    largest[i] = MathF.Max(largest[i], table.Scene.TablePiles[i].LastCard()!.GameObject.LocalScale.X);
                }

                // Never reports success, so the host runs to the limit and the whole pulse is
                // sampled.
                return false;
            },
            120);

        // The jacks on piles 0 and 2 make the pair; the 1.02 threshold ignores rounding in the
        // cards that stay still.
        Assert.Equal([true, false, true, false, false], largest.Select(s => s > 1.02f));
        Assert.All(table.Scene.TablePiles, p => Assert.Equal(1f, p.LastCard()!.GameObject.LocalScale.X, 3));
    }

    /// <summary>
    /// Two pair pays 2 × 25 = 50 coins, which gives the credits a climb during which the label's
    /// colour can be sampled.
    /// </summary>
    [Fact]
    public void The_win_readout_flashes_while_the_credits_count_up_and_settles_yellow()
    {
        using var table = new TableGame(denomination: 5, credits: 5, random: new TopDrawSource());
        table.StackFirstHand("J♠", "J♥", "4♦", "4♣", "9♥");
        table.DealAndSettle();
        table.Hold(0, 1, 2, 3, 4);
        table.DealAndSettle();

        var colours = new HashSet<Engine.Rendering.Color>();
        var counted = table.Host.RunUntil(
            () =>
            {
                if (table.Scene.CreditsDisplay!.IsCountingUp)
                {
                    colours.Add(table.Scene.CurrentWinLabel!.Color);
                }

                // Asking for at least one colour stops the wait from ending before the count has
                // begun.
                return colours.Count > 0 && !table.Scene.CreditsDisplay.IsCountingUp;
            },
            1200);

        Assert.True(counted, "The credits never counted up to the win.");
        Assert.Equal(2, colours.Count);
        Assert.Contains(Palette.CounterYellow, colours);
        Assert.Contains(TableMessages.WinFlashColor, colours);
        // One more frame lets the label take its final colour after the count has ended.
        table.Host.Step();
        Assert.Equal(Palette.CounterYellow, table.Scene.CurrentWinLabel!.Color);
    }

    /// <summary>
    /// The numbers do not shorten the time steadily: 4 turns cards at once, while 5 still takes
    /// 0.08 seconds. The value 9 gives the same 0.3 seconds as speed 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f)]
    [InlineData(1, 0.4f)]
    [InlineData(2, 0.3f)]
    [InlineData(3, 0.1f)]
    [InlineData(4, 0f)]
    [InlineData(5, 0.08f)]
    [InlineData(9, 0.3f)]
    public void The_deal_speed_setting_gives_the_time_per_card(int speed, float seconds)
    {
        Assert.Equal(seconds, TableSettings.DealTimeOf(speed));
    }

    /// <summary>
    /// No settling is done between the taps: with no time per card, the deal and then the draw of
    /// all five hands finish within their own tap.
    /// </summary>
    [Fact]
    public void At_deal_speed_four_every_card_turns_at_once_and_the_draw_needs_no_waiting()
    {
        using var table = new TableGame(hands: 5, dealSpeed: 4);
        table.TapDeal();

        Assert.Equal(0f, table.Scene.DealTime);
        Assert.All(table.Scene.TablePiles, p => Assert.True(p.LastCard()!.IsVisible()));
        Assert.Equal("DRAW", table.DealLabel);
        Assert.Equal(TableGame.Seen.DrawOffered, table.Shows);

        table.TapDeal();

        Assert.Equal(TableGame.Seen.Result, table.Shows);
        Assert.All(table.Scene.Hands.SelectMany(h => h.HandPiles), p => Assert.True(p.LastCard()!.IsVisible()));
        Assert.True(table.Scene.BetOneButton!.Interactable);
        Assert.Equal(System.Numerics.Vector3.Zero, table.Scene.FlashingInfo!.LocalPosition);
    }

    /// <summary>
    /// The first showing comes between 3.9 and 4.1 seconds after the draw. The later checks, at
    /// 5.9, 6.3 and 8.3 seconds, fit two seconds shown and two hidden.
    /// </summary>
    [Fact]
    public void The_blinking_message_first_shows_four_seconds_after_a_draw_then_alternates()
    {
        using var table = new TableGame();
        table.DealAndSettle();
        table.DealAndSettle();
        var flash = table.Scene.FlashingInfo!;
        Assert.False(flash.ActiveSelf);

        table.Host.RunFor(3.9f);
        Assert.False(flash.ActiveSelf);
        table.Host.RunFor(0.2f);
        Assert.True(flash.ActiveSelf);
        var first = table.Scene.FlashingInfoLabel!.Text;

        table.Host.RunFor(1.8f);
        Assert.True(flash.ActiveSelf);
        table.Host.RunFor(0.4f);
        Assert.False(flash.ActiveSelf);
        table.Host.RunFor(2f);
        Assert.True(flash.ActiveSelf);

        // Either text may come first, so the pair is sorted before it is compared; both must have
        // appeared.
        Assert.Equal([GoodLuckText, PlayCreditsText], new[] { first, table.Scene.FlashingInfoLabel.Text }.Order());
        Assert.Equal(-120f, flash.LocalY);
    }

    [Fact]
    public void A_paying_hand_dealt_after_a_result_is_announced_before_the_draw()
    {
        using var table = new TableGame(random: new TopDrawSource());
        table.StackFirstHand("Q♣", "Q♦", "Q♥", "2♣", "5♠");
        table.DealAndSettle();
        // The first deal already has three queens but no result before it, and it is not
        // announced.
        Assert.False(table.Scene.WinTitleLabel!.GameObject.ActiveSelf);

        // Everything held: the cards go back on top of the deck, and a shuffle that keeps the order deals them again.
        table.Hold(0, 1, 2, 3, 4);
        table.DealAndSettle();
        table.DealAndSettle();

        Assert.Equal(TableGame.Seen.DrawOffered, table.Shows);
        // The cards return one by one, so the last one ends on top and the next deal shows them in
        // reverse.
        Assert.Equal(["5♠", "2♣", "Q♥", "Q♦", "Q♣"], table.TableCards());
        Assert.Equal("3 OF A KIND", table.Scene.WinTitleLabel!.Text);
        Assert.True(table.Scene.WinTitleLabel.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The bet in the store rises to 100 between the deal and the draw. The pair must still pay 5,
    /// the amount charged at the deal.
    /// </summary>
    [Fact]
    public void A_hand_pays_at_the_bet_it_was_charged_for()
    {
        using var table = new TableGame(denomination: 5, credits: 1, random: new TopDrawSource());
        table.StackFirstHand("J♠", "J♥", "4♦", "8♣", "2♥");
        table.DealAndSettle();

        table.Store.WriteInt64(ProfileKeys.VideoPokerBet, 100);
        table.Hold(0, 1);
        table.StackDraw("3♣", "7♠", "9♦");
        table.DealAndSettle();

        Assert.Equal("JACKS OR BETTER", table.Scene.WinTitleLabel!.Text);
        Assert.Equal(5, table.Scene.LastWinTotal);
    }

    /// <summary>
    /// Stands in for the double-up game: it counts the requests to start and plays nothing, so the
    /// table stays at its result and only the button's wiring is tested.
    /// </summary>
    private sealed class RecordingDoubleUp : IVideoPokerDoubleUp
    {
        public int Starts { get; private set; }

        public void OnDoubleUpButton(VideoPokerScene table) => Starts++;

        public void OnClickPile(VideoPokerScene table, int pileIndex)
        {
        }
    }
}
