using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Input;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Core;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.Table;
using RoyalDraw.Game.UI;
using RoyalDraw.Tests.Support;
using static RoyalDraw.Game.Table.VideoPokerScene;

namespace RoyalDraw.Tests.Table;

public class VideoPokerSceneTests
{
    [Fact]
    public void Ten_hands_at_five_credits_charge_250_coins_and_one_experience_point()
    {
        using var table = new TableGame(hands: 10, denomination: 5, credits: 5);
        var (coins, xp) = (table.Coins, table.Xp);

        table.TapDeal();

        Assert.Equal(coins - 250, table.Coins);
        Assert.Equal(xp + 1, table.Xp);
        Assert.Equal(table.Coins, table.StoredCoins);
        Assert.Equal(table.Xp, table.Store.ReadInt64(ZoPrefKeys.Xp));

        // Every extra hand shows the main hand's cards face down and holds its own copy of the rest of the deck.
        table.Settle();
        var main = table.TableCards();
        Assert.Equal(9, table.Scene.hands.Count);
        Assert.All(table.Scene.hands, hand =>
        {
            Assert.Equal(main, hand.handPiles.Select(p => TableGame.Text(p.lastCard()!)));
            Assert.All(hand.handPiles, p => Assert.False(p.lastCard()!.isVisible()));
            Assert.Equal(table.Scene.drawPile!.cards.Select(TableGame.Text), hand.multihandDeck!.cards.Select(TableGame.Text));
        });
    }

    [Fact]
    public void A_pair_of_jacks_after_the_draw_pays_the_bet_and_shows_win_one()
    {
        using var table = new TableGame(denomination: 5, credits: 1, random: new TopDrawSource());
        var start = table.Coins;
        table.StackFirstHand("J♠", "4♦", "J♥", "8♣", "2♥");

        table.TapDeal();
        Assert.Equal(GameState.dealt, table.Scene.state);
        Assert.Equal("DRAW", table.DealLabel);
        Assert.False(table.Scene.winTitleLabel!.GameObject.ActiveSelf);
        Assert.Equal(start - 5, table.Coins);

        table.Hold(0, 2);
        Assert.True(table.Scene.HoldLabel(0)!.GameObject.ActiveSelf);
        Assert.Equal(VideoPokerTableLayout.HeldText, table.Scene.HoldLabel(0)!.Text);
        table.StackDraw("3♣", "7♠", "9♦");
        table.TapDeal();

        Assert.Equal(["J♠", "3♣", "J♥", "7♠", "9♦"], table.TableCards());
        Assert.Equal(GameState.drawn, table.Scene.state);
        Assert.Equal(5, table.Scene.lastWinTotal);
        Assert.Equal(start, table.Coins);
        Assert.Equal(table.Coins, table.StoredCoins);
        Assert.Equal("WIN 1", table.Scene.currentWinLabel!.Text);
        Assert.True(table.Scene.currentWinLabel.GameObject.ActiveSelf);
        Assert.Equal("JACKS OR BETTER", table.Scene.winTitleLabel!.Text);
        Assert.Equal("DEAL", table.DealLabel);
        Assert.All(table.Scene.holdLabels, l => Assert.False(l.GameObject.ActiveSelf));
        Assert.True(table.Scene.betOneButton!.Interactable);
    }

    [Fact]
    public void Three_hands_a_losing_main_hand_and_a_flush_pay_150_coins_as_win_30()
    {
        using var table = new TableGame(hands: 3, denomination: 5, credits: 5, random: new TopDrawSource());
        var doubleUp = new RecordingDoubleUp();
        table.Scene.doubleUp = doubleUp;
        var start = table.Coins;
        table.StackFirstHand("2♥", "5♥", "9♥", "K♣", "3♠");

        table.TapDeal();
        Assert.Equal(start - 75, table.Coins);
        table.Hold(0, 1, 2);
        Assert.All(table.Scene.hands, h => Assert.Equal([true, true, true, false, false], h.handPiles.Select(p => p.lastCard()!.isVisible())));
        table.StackDraw("7♠", "4♦");
        table.StackHandDraw(0, "7♥", "J♥");
        table.StackHandDraw(1, "8♣", "Q♦");
        table.TapDeal();

        Assert.Equal(GameOverText, table.Scene.winTitleLabel!.Text);
        Assert.Equal(VideoPokerGame.noWinColor, table.Scene.winBackground!.Color);
        Assert.Equal(start - 75 + 150, table.Coins);
        Assert.Equal(150, table.Scene.lastWinTotal);
        Assert.Equal("WIN 30", table.Scene.currentWinLabel!.Text);
        Assert.Equal("FLUSH", table.Scene.hands[0].winString!.Text);
        Assert.True(table.Scene.hands[0].winBackground!.GameObject.ActiveSelf);
        Assert.Equal(string.Empty, table.Scene.hands[1].winString!.Text);
        Assert.False(table.Scene.hands[1].winBackground!.GameObject.ActiveSelf);
        var flushRow = ((MultihandPaytableView)table.Scene.paytableView!).paylines.Single(r => r.winResult == VideoPokerGame.PokerHandType.FLUSH);
        Assert.Equal(1, flushRow.count);

        // The double-up is offered for the whole payout, and D asks for it.
        var bar = table.Scene.GameObject.Find("BottomBar")!;
        Assert.True(bar.Find("DoubleButton")!.ActiveSelf);
        Assert.False(bar.Find("BuyCreditsButton")!.ActiveSelf);
        table.Press(Key.D);
        Assert.Equal(1, doubleUp.Starts);
    }

    [Fact]
    public void Without_a_double_up_game_or_with_the_setting_off_a_win_offers_no_double()
    {
        using var table = new TableGame(credits: 1, random: new TopDrawSource());
        table.StackFirstHand("A♠", "A♦", "4♣", "8♣", "2♥");
        table.DealAndSettle();
        table.Hold(0, 1);
        table.DealAndSettle();
        var bar = table.Scene.GameObject.Find("BottomBar")!;
        Assert.True(table.Scene.lastWinTotal > 0);
        Assert.False(bar.Find("DoubleButton")!.ActiveSelf);

        table.Scene.doubleUp = new RecordingDoubleUp();
        table.Store.SetInt(ZoPrefKeys.VideoPokerDoubleUpGameOn, 0);
        table.DealAndSettle();
        table.StackDraw("A♣", "A♥", "K♦", "K♠", "K♣");
        table.DealAndSettle();
        Assert.True(table.Scene.lastWinTotal > 0);
        Assert.False(bar.Find("DoubleButton")!.ActiveSelf);
        Assert.True(bar.Find("BuyCreditsButton")!.ActiveSelf);
    }

    [Fact]
    public void Too_few_coins_refuse_the_deal_and_ask_for_more()
    {
        using var table = new TableGame(hands: 10, denomination: 10, credits: 5, coins: 499);
        var before = table.TableCards();

        table.TapDeal();

        Assert.Equal(499, table.Coins);
        Assert.Equal(GameState.initial, table.Scene.state);
        Assert.False(table.Scene.dealing);
        Assert.Equal(before, table.TableCards());
        Assert.All(table.Scene.tablePiles, p => Assert.False(p.lastCard()!.isVisible()));
        Assert.True(table.Host.LogCapture.Contains("no more coins!"));
        Assert.Contains(ZoUIManager.Instance!.OpenDialogs, d => d.dialogIdentifier == TableGame.OutOfCoinsDialog);
        Assert.True(table.DealButton.Interactable);
        Assert.True(table.Scene.betOneButton!.Interactable);
    }

    [Fact]
    public void A_second_deal_request_while_the_cards_turn_is_ignored()
    {
        using var table = new TableGame(dealSpeed: 0);
        var start = table.Coins;
        table.TapDeal();
        table.Host.RunFor(0.6f);
        Assert.True(table.Scene.dealing);

        ZoGameNotifications.RaiseVideoPokerDealEvent();
        table.Press(Key.Space);
        table.TapCard(1);
        table.Settle();

        Assert.Equal(GameState.dealt, table.Scene.state);
        Assert.Equal(start - 5, table.Coins);
        Assert.False(table.Scene.HoldLabel(1)!.GameObject.ActiveSelf);
        Assert.All(table.Scene.tablePiles, p => Assert.True(p.lastCard()!.isVisible()));
        Assert.Equal(1, table.Host.LogCapture.Messages.Count(m => m == "level start Jacks or Better"));
    }

    [Theory]
    [InlineData(0, 0.5f)]
    [InlineData(1, 0.4f)]
    [InlineData(2, 0.3f)]
    [InlineData(3, 0.1f)]
    [InlineData(4, 0f)]
    [InlineData(9, 0.3f)]
    public void The_deal_speed_setting_gives_the_time_per_card(int speed, float seconds)
    {
        Assert.Equal(seconds, DealTimeOf(speed));
    }

    [Fact]
    public void At_deal_speed_four_every_card_turns_at_once_and_the_draw_needs_no_waiting()
    {
        using var table = new TableGame(hands: 5, dealSpeed: 4);
        table.TapDeal();

        Assert.Equal(0f, table.Scene.dealTime);
        Assert.All(table.Scene.tablePiles, p => Assert.True(p.lastCard()!.isVisible()));
        Assert.Equal("DRAW", table.DealLabel);
        Assert.False(table.Scene.dealing);

        table.TapDeal();

        Assert.Equal(GameState.drawn, table.Scene.state);
        Assert.All(table.Scene.hands.SelectMany(h => h.handPiles), p => Assert.True(p.lastCard()!.isVisible()));
        Assert.True(table.Scene.betOneButton!.Interactable);
    }

    [Fact]
    public void A_deuces_variant_and_back_leave_52_cards_with_four_ordinary_deuces()
    {
        using var table = new TableGame(variant: "DeucesWild");
        Assert.Equal(52, AllCards(table.Scene).Count);
        Assert.Equal(4, AllCards(table.Scene).Count(c => c.front!.Name.EndsWith("_WILD", StringComparison.Ordinal)));

        table.SwitchTo("JacksOrBetter");

        var cards = AllCards(table.Scene);
        Assert.Equal(52, cards.Count);
        Assert.Equal(52, cards.Select(c => c.Value).Distinct().Count());
        var deuces = cards.Where(c => c.rank == Card.Rank.Two).ToList();
        Assert.Equal(4, deuces.Count);
        Assert.All(deuces, d => Assert.Equal($"PlayingCards{(int)d.suit}_1", d.front!.Name));

        // No card object is left behind by the swaps.
        table.Host.Step();
        Assert.Equal(52, table.Scene.GameObject.GetComponentsInChildren<Card>(includeInactive: true).Count);
        Assert.Equal(52, table.Scene.cardList.Count);
    }

    [Fact]
    public void Jokers_join_the_deck_of_their_variant_and_leave_with_it()
    {
        using var table = new TableGame(variant: "DoubleJokersWild");
        Assert.Equal(54, AllCards(table.Scene).Count);
        Assert.Equal(2, AllCards(table.Scene).Count(c => c.suit == Card.Suit.Joker));

        table.SwitchTo("JokersWild");
        Assert.Equal(53, AllCards(table.Scene).Count);

        table.SwitchTo("BonusPoker");
        table.Host.Step();
        Assert.Equal(52, AllCards(table.Scene).Count);
        Assert.Equal(52, table.Scene.GameObject.GetComponentsInChildren<Card>(includeInactive: true).Count);
    }

    [Fact]
    public void The_blinking_message_first_shows_four_seconds_after_a_draw_then_alternates()
    {
        using var table = new TableGame();
        table.DealAndSettle();
        table.DealAndSettle();
        var flash = table.Scene.flashingInfo!;
        Assert.False(flash.ActiveSelf);

        table.Host.RunFor(3.9f);
        Assert.False(flash.ActiveSelf);
        table.Host.RunFor(0.2f);
        Assert.True(flash.ActiveSelf);
        var first = table.Scene.flashingInfoLabel!.Text;

        table.Host.RunFor(1.8f);
        Assert.True(flash.ActiveSelf);
        table.Host.RunFor(0.4f);
        Assert.False(flash.ActiveSelf);
        table.Host.RunFor(2f);
        Assert.True(flash.ActiveSelf);

        Assert.Equal([GoodLuckText, PlayCreditsText], new[] { first, table.Scene.flashingInfoLabel.Text }.Order());
        Assert.Equal(-120f, flash.LocalY);
    }

    [Fact]
    public void Tapping_a_card_twice_releases_it_and_every_hand_view_follows()
    {
        using var table = new TableGame(hands: 3);
        table.TapDeal();

        table.TapCard(2);
        Assert.True(table.Scene.tablePiles[2].lastCard()!.hold);
        Assert.All(table.Scene.hands, h => Assert.True(h.handPiles[2].lastCard()!.isVisible()));

        table.Press(Key.D3);
        Assert.False(table.Scene.tablePiles[2].lastCard()!.hold);
        Assert.False(table.Scene.HoldLabel(2)!.GameObject.ActiveSelf);
        Assert.All(table.Scene.hands, h => Assert.False(h.handPiles[2].lastCard()!.isVisible()));

        table.Press(Key.B);
        Assert.True(table.Scene.tablePiles[4].lastCard()!.hold);
        Assert.Equal(1, table.Scene.Credits);
    }

    [Fact]
    public void With_nothing_held_every_card_is_replaced_and_with_everything_held_none()
    {
        using var table = new TableGame(hands: 3);
        table.TapDeal();
        var dealt = table.TableCards();
        table.TapDeal();
        Assert.Empty(table.TableCards().Intersect(dealt));
        Assert.All(table.Scene.hands, h => Assert.Empty(h.handPiles.Select(p => TableGame.Text(p.lastCard()!)).Intersect(dealt)));

        table.TapDeal();
        dealt = table.TableCards();
        table.Hold(0, 1, 2, 3, 4);
        table.TapDeal();
        Assert.Equal(dealt, table.TableCards());
        Assert.All(table.Scene.hands, h => Assert.Equal(dealt, h.handPiles.Select(p => TableGame.Text(p.lastCard()!))));
    }

    [Fact]
    public void A_paying_hand_dealt_after_a_result_is_announced_before_the_draw()
    {
        using var table = new TableGame(random: new TopDrawSource());
        table.StackFirstHand("Q♣", "Q♦", "Q♥", "2♣", "5♠");
        table.DealAndSettle();
        Assert.False(table.Scene.winTitleLabel!.GameObject.ActiveSelf);

        // Everything held: the cards go back on top of the deck, and a shuffle that keeps the order deals them again.
        table.Hold(0, 1, 2, 3, 4);
        table.DealAndSettle();
        table.DealAndSettle();

        Assert.Equal(GameState.dealt, table.Scene.state);
        Assert.Equal(["5♠", "2♣", "Q♥", "Q♦", "Q♣"], table.TableCards());
        Assert.Equal("3 OF A KIND", table.Scene.winTitleLabel!.Text);
        Assert.True(table.Scene.winTitleLabel.GameObject.ActiveSelf);
    }

    [Fact]
    public void Bet_one_steps_the_credits_and_bet_max_bets_five_and_deals()
    {
        using var table = new TableGame(credits: 1);
        var start = table.Coins;
        table.Press(Key.B);
        table.Press(Key.B);
        Assert.Equal(3, table.Scene.Credits);
        Assert.Equal("BET 3", table.World.Find("BetMultiplierLabel")!.GetComponent<Engine.Widgets.Label>()!.Text);

        table.Press(Key.M);
        table.Settle();

        Assert.Equal(5, table.Scene.Credits);
        Assert.Equal(GameState.dealt, table.Scene.state);
        Assert.Equal(start - 25, table.Coins);
        Assert.False(table.Scene.betOneButton!.Interactable);
        Assert.True(table.DealButton.Interactable);
    }

    [Fact]
    public void A_new_denomination_from_the_bet_dialog_shows_on_the_table()
    {
        using var table = new TableGame(denomination: 5, coins: 10000);
        Assert.Equal("$.05", table.World.Find(BetReadouts.BetAmountLabelName)!.GetComponent<Engine.Widgets.Label>()!.Text);

        table.Host.Tap("BetAmountButton");
        var dialog = ZoUIManager.Instance!.OpenDialogs.Select(d => d.GameObject.GetComponent<PokerBetSelectDialog>()).Single(d => d != null)!;
        dialog.setBet("$0.25");
        table.Host.RunFor(1.5f);

        Assert.Equal("$.25", table.World.Find(BetReadouts.BetAmountLabelName)!.GetComponent<Engine.Widgets.Label>()!.Text);
        Assert.Equal("CREDIT 400", table.World.Find(BetReadouts.CreditsDisplayName)!.GetComponentInChildren<Engine.Widgets.Label>()!.Text);
        table.TapDeal();
        Assert.Equal(10000 - 25, table.Coins);
    }

    [Fact]
    public void The_menu_leaves_for_the_lobby_and_puts_the_cards_back()
    {
        using var table = new TableGame(hands: 3);
        table.DealAndSettle();
        table.Host.Tap("MenuButton");
        Assert.IsType<MultihandVideoPokerState>(table.Game.States.CurrentState());

        table.DealAndSettle();
        table.Host.Tap("MenuButton");
        table.Host.RunFor(0.6f);

        Assert.IsType<VideoPokerMenuState>(table.Game.States.CurrentState());
        Assert.True(table.Host.LogCapture.Contains("unloadVideoPokerGame"));
        Assert.Null(table.Scene.videoPokerGame);
        Assert.Equal(52, table.Scene.drawPile!.count());
        Assert.All(table.Scene.hands, h => Assert.All(h.handPiles, p => Assert.Equal(0, p.count())));
    }

    [Fact]
    public void A_stored_hand_count_of_another_table_charges_for_the_hands_on_screen()
    {
        using var table = new TableGame(hands: 1, credits: 1);
        table.Store.SetInt(ZoPrefKeys.VideoPokerHandCount, 10);
        table.SwitchTo("JacksOrBetter");
        var start = table.Coins;

        table.TapDeal();

        Assert.Equal(1, table.Scene.extraHandCount);
        Assert.Equal(start - 5, table.Coins);
    }

    [Fact]
    public void An_unknown_game_name_plays_jacks_or_better_and_says_so_once()
    {
        using var table = new TableGame();
        table.SwitchTo("JacksOrBetter");
        ZoGlobals.currentVideoPokerGame = "NoSuchPoker";
        table.Game.States.GoToState<VideoPokerMenuState>();
        table.Host.RunFor(0.6f);
        table.Game.States.GoToState<VideoPokerState>();
        table.Host.RunFor(0.6f);

        Assert.Equal("JacksOrBetter", table.Scene.videoPokerGame!.GetType().Name);
        Assert.Equal(1, table.Host.LogCapture.Messages.Count(m => m.Contains("There is no video poker game \"NoSuchPoker\"", StringComparison.Ordinal)));
        Assert.DoesNotContain(table.Host.LogCapture.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("video poker", StringComparison.OrdinalIgnoreCase));
    }

    private static List<Card> AllCards(VideoPokerScene scene) =>
        [.. scene.drawPile!.cards, .. scene.wastePile!.cards, .. scene.tablePiles.SelectMany(p => p.cards)];

    private sealed class RecordingDoubleUp : IVideoPokerDoubleUp
    {
        public int Starts { get; private set; }

        public void OnDoubleUpButton(VideoPokerScene table) => Starts++;

        public void OnClickPile(VideoPokerScene table, int pileIndex)
        {
        }
    }
}
