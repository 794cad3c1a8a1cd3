/*
 * Plays the double-up round of the video poker table through a simulated game host and checks
 * coins, labels, card faces and session counters. A test first wins a known hand, then starts the
 * round with D or the double button, which takes the stake off the balance and shows the dealer's
 * card. Arrange then swaps known cards into the piles, TapCard picks one, and Settle runs the host
 * until the result shows. Arrange has to come between the start and the pick, because it rewrites
 * the cards already dealt.
 */
using RoyalDraw.Engine.Input;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Economy;
using RoyalDraw.Game.Table;
using RoyalDraw.Game.Table.DoubleUp;
using RoyalDraw.Tests.Support;
using static RoyalDraw.Game.Table.VideoPokerScene;

namespace RoyalDraw.Tests.Table;

public class TableDoubleUpTests
{
    /// <summary>
    /// The stake is 25 coins at 5 coins a credit, so a win credits 50 and reads as 10 credits,
    /// while a push gives back 25 and reads as 5. The ace rows show that the ace ranks highest: a
    /// king picked against it loses, and a second ace only ties.
    /// </summary>
    [Theory]
    [InlineData("7♣", "9♦", 50, "YOU WIN 10", "WIN 10", true)]
    [InlineData("7♣", "7♦", 25, "PUSH", "WIN 5", false)]
    [InlineData("7♣", "5♠", 0, "YOU LOSE", null, false)]
    [InlineData("A♣", "A♦", 25, "PUSH", "WIN 5", false)]
    [InlineData("A♣", "K♦", 0, "YOU LOSE", null, false)]
    [InlineData("2♣", "3♦", 50, "YOU WIN 10", "WIN 10", true)]
    public void A_win_of_25_coins_at_stake_pays_by_the_picked_card(string dealer, string picked, long credited, string title, string? winLabel, bool offeredAgain)
    {
        using var table = WinOfTwentyFive();
        var afterDraw = table.Coins;

        table.Press(Key.D);
        Assert.Equal(TableGame.Seen.PickOffered, table.Shows);
        Assert.Equal(afterDraw - 25, table.Coins);
        Assert.True(table.Host.LogCapture.Contains("remove last win 25"));
        Assert.Equal(TableDoubleUp.SelectHigherCardText, table.Scene.WinTitleLabel!.Text);

        // The stake stays in sight while the balance is without it, and the dealer's card is named.
        Assert.True(table.Scene.CurrentWinLabel!.GameObject.ActiveSelf);
        // The label counts credits: 25 coins at stake divided by the denomination of 5.
        Assert.Equal("DOUBLE 5", table.Scene.CurrentWinLabel.Text);
        Assert.Equal(TableDoubleUp.DealerText, table.Scene.HoldLabel(0)!.Text);
        Assert.False(table.Scene.DealButton!.Interactable);
        // Only the dealer's card, on pile 0, is face up before the pick.
        Assert.Equal([true, false, false, false, false], table.Scene.TablePiles.Select(p => p.LastCard()!.IsVisible()));

        Arrange(table, dealer, "8♥", picked, "10♠", "J♦");
        table.TapCard(2);
        Assert.Equal(TableGame.Seen.Picked, table.Shows);
        Assert.True(table.Scene.HoldLabel(2)!.GameObject.ActiveSelf);
        Assert.Equal(TableDoubleUp.PickedText, table.Scene.HoldLabel(2)!.Text);
        Assert.False(table.Scene.HoldLabel(1)!.GameObject.ActiveSelf);
        Settle(table);

        Assert.Equal(TableGame.Seen.Result, table.Shows);
        // The stake has already left the balance, so credited is the whole return: 50 nets +25, 25
        // nets nothing and 0 nets -25.
        Assert.Equal(afterDraw - 25 + credited, table.Coins);
        Assert.Equal(table.Coins, table.StoredCoins);
        Assert.Equal(title, table.Scene.WinTitleLabel.Text);
        Assert.True(table.Scene.WinBackground!.GameObject.ActiveSelf);
        Assert.Equal(winLabel != null, table.Scene.CurrentWinLabel.GameObject.ActiveSelf);
        if (winLabel != null)
        {
            Assert.Equal(winLabel, table.Scene.CurrentWinLabel.Text);
        }

        Assert.All(table.Scene.TablePiles, p => Assert.True(p.LastCard()!.IsVisible()));
        Assert.Equal(5, table.Scene.CurrentCards.Count);
        // Only a win leaves a total that can be staked again. A push returns the coins but clears
        // the total, so the buy-credits button takes the place of the double button.
        Assert.Equal(offeredAgain ? 50 : 0, table.Scene.LastWinTotal);
        Assert.Equal(offeredAgain, DoubleButton(table).ActiveSelf);
        Assert.Equal(!offeredAgain, table.Scene.GameObject.Find("BuyCreditsButton")!.ActiveSelf);
        Assert.True(table.Scene.DealButton.Interactable);
    }

    /// <summary>
    /// The base hand bets 25 and wins 25, and the round adds its own stake and return. For the
    /// winning row the balance goes 10,000 - 25 + 25 - 25 + 50 = 10,025, and the totals must differ
    /// by the same 25.
    /// </summary>
    [Theory]
    [InlineData("7♣", "9♦", 25, 50)]
    [InlineData("7♣", "7♦", 25, 25)]
    [InlineData("7♣", "5♠", 25, 0)]
    public void The_session_counts_the_double_up_so_coins_won_less_coins_bet_is_the_balance_change(string dealer, string picked, long staked, long paid)
    {
        // The table is built here rather than by WinOfTwentyFive because the balance check needs a
        // known starting amount.
        using var table = new TableGame(denomination: 5, credits: 5, random: new TopDrawSource(), coins: 10_000);
        table.StackFirstHand("J♠", "J♥", "4♦", "8♣", "3♥");
        table.DealAndSettle();
        table.Hold(0, 1, 2, 3, 4);
        table.DealAndSettle();
        table.Press(Key.D);
        Arrange(table, dealer, "8♥", picked, "10♠", "J♦");
        table.TapCard(2);
        Settle(table);

        var session = SessionStatistics.Current;
        Assert.Equal((1L, staked, paid), (session.DoubleUps, session.DoubleUpCoinsBet, session.DoubleUpCoinsWon));
        Assert.Equal((25L, 25L), (session.CoinsBet, session.CoinsWon));
        Assert.Equal(table.Coins - 10_000, session.TotalCoinsWon - session.TotalCoinsBet);
    }

    /// <summary>
    /// Each of the three hands keeps the pair of jacks and pays 1 credit, so the stake is 15 coins,
    /// shown as 3 credits.
    /// </summary>
    [Fact]
    public void Double_clears_the_extra_hands_results_of_the_hand_at_stake()
    {
        using var table = new TableGame(hands: 3, denomination: 5, credits: 1, random: new TopDrawSource());
        table.StackFirstHand("J♠", "J♥", "4♦", "8♣", "3♥");
        table.DealAndSettle();
        table.Hold(0, 1, 2, 3, 4);
        table.DealAndSettle();
        // Proves that the extra hands had result texts to clear; otherwise the empty strings
        // checked below would show nothing.
        Assert.All(table.Scene.Hands, h => Assert.NotEqual(string.Empty, h.WinString!.Text));

        table.Press(Key.D);

        Assert.Equal(TableGame.Seen.PickOffered, table.Shows);
        Assert.Equal("DOUBLE 3", table.Scene.CurrentWinLabel!.Text);
        Assert.All(table.Scene.Hands, h => Assert.Equal(string.Empty, h.WinString!.Text));
        Assert.All(table.Scene.Hands, h => Assert.False(h.WinBackground!.GameObject.ActiveSelf));
    }

    /// <summary>
    /// The stored balance trails the live one on purpose of the rule checked here: starting the
    /// round leaves the win in the store, and the pick writes the outcome before the remaining
    /// cards turn.
    /// </summary>
    [Fact]
    public void A_lost_pick_is_stored_the_moment_the_card_is_picked()
    {
        using var table = WinOfTwentyFive();
        var afterDraw = table.Coins;
        table.Press(Key.D);
        Assert.Equal(afterDraw, table.StoredCoins);
        Arrange(table, "7♣", "8♥", "5♠", "10♠", "J♦");

        table.TapCard(2);

        // Closing the window now, before the other cards turn, does not bring the stake back.
        Assert.Equal(TableGame.Seen.Picked, table.Shows);
        Assert.Equal(afterDraw - 25, table.StoredCoins);
        Settle(table);
        // The end of the reveal must not charge the stake a second time.
        Assert.Equal((afterDraw - 25, afterDraw - 25), (table.Coins, table.StoredCoins));
    }

    /// <summary>
    /// Until a card is picked the stake still belongs to the player, so a quit puts the 25 coins
    /// back into the live balance as well as leaving them in the store.
    /// </summary>
    [Fact]
    public void Quitting_between_double_and_the_pick_keeps_the_win()
    {
        using var table = WinOfTwentyFive();
        var afterDraw = table.Coins;
        table.Press(Key.D);
        Assert.Equal(afterDraw - 25, table.Coins);

        table.Host.World.NotifyQuit();

        Assert.Equal((afterDraw, afterDraw), (table.Coins, table.StoredCoins));
    }

    /// <summary>
    /// The stake grows from 25 to 50 and the last win is 100. Relative to the balance after the
    /// draw that gives -25 + 50 = +25, then +25 - 50 = -25, then -25 + 100 = +75.
    /// </summary>
    [Fact]
    public void A_doubled_win_can_be_doubled_again_and_a_deal_afterwards_is_a_new_paid_hand()
    {
        using var table = WinOfTwentyFive();
        var afterDraw = table.Coins;
        table.Host.Tap("DoubleButton");
        Arrange(table, "4♣", "8♥", "9♦", "10♠", "J♦");
        table.TapCard(4);
        Settle(table);
        Assert.Equal(afterDraw + 25, table.Coins);

        table.Host.Tap("DoubleButton");
        Assert.Equal(afterDraw - 25, table.Coins);
        // The second round has its own dealer's card and picks, so the cards must be arranged
        // again after its start.
        Arrange(table, "Q♣", "8♥", "9♦", "10♠", "K♦");
        table.TapCard(4);
        Settle(table);
        Assert.Equal(afterDraw + 75, table.Coins);
        Assert.Equal("WIN 20", table.Scene.CurrentWinLabel!.Text);

        table.DealAndSettle();
        // The next deal charges the normal bet of 5 credits at 5 coins, not the doubled amount.
        Assert.Equal(afterDraw + 75 - 25, table.Coins);
        Assert.Equal(TableGame.Seen.DrawOffered, table.Shows);
        Assert.False(DoubleButton(table).ActiveSelf);
    }

    [Fact]
    public void Taps_on_the_dealers_card_during_the_reveal_and_on_deal_do_nothing()
    {
        using var table = WinOfTwentyFive();
        table.Press(Key.D);
        // Read after the stake was taken, so the win at the end adds the full 50 to it.
        var coins = table.Coins;
        Arrange(table, "7♣", "8♥", "9♦", "10♠", "J♦");

        table.TapCard(0);
        table.Press(Key.Space);
        table.Host.Tap("DealButton");
        Assert.Equal(TableGame.Seen.PickOffered, table.Shows);
        Assert.Equal(coins, table.Coins);
        Assert.Equal([true, false, false, false, false], table.Scene.TablePiles.Select(p => p.LastCard()!.IsVisible()));

        // The fourth card is picked; the taps that follow while the others turn change nothing.
        table.TapCard(3);
        // Short enough that no other card has turned yet, so a wrongly accepted second pick would
        // show as an extra face.
        table.Host.RunFor(0.2f);
        table.TapCard(1);
        table.Press(Key.D5);
        Assert.Equal([true, false, false, true, false], table.Scene.TablePiles.Select(p => p.LastCard()!.IsVisible()));
        Settle(table);

        Assert.Equal(TableDoubleUp.YouWinText + " 10", table.Scene.WinTitleLabel!.Text);
        Assert.Equal(coins + 50, table.Coins);
    }

    [Fact]
    public void The_reveal_turns_the_other_cards_one_by_one_with_their_deal_sounds()
    {
        using var table = WinOfTwentyFive();
        table.Press(Key.D);
        Arrange(table, "7♣", "8♥", "9♦", "10♠", "J♦");
        table.TapCard(1);

        table.Host.RunFor(0.25f);
        Assert.Equal([true, true, false, false, false], Faces(table));
        // Waiting for the third card to turn fixes a starting point. The fourth is still down 0.3
        // seconds later and up after 0.6, while the fifth is still down, so the cards turn singly
        // and not as a group.
        Assert.True(table.Host.RunUntil(() => Faces(table)[2], 60));
        Assert.True(table.Scene.CardDealSound[2]!.IsPlaying);
        Assert.False(table.Scene.CardDealSound[3]!.IsPlaying);
        table.Host.RunFor(0.3f);
        Assert.Equal([true, true, true, false, false], Faces(table));
        table.Host.RunFor(0.3f);
        Assert.Equal([true, true, true, true, false], Faces(table));
        Assert.Equal(TableGame.Seen.Picked, table.Shows);
        Settle(table);
        Assert.Equal(TableGame.Seen.Result, table.Shows);
    }

    /// <summary>
    /// The outcome is the sign of the picked card against the dealer's: 1 wins, 0 ties, -1 loses. X
    /// stands for a joker in the card texts, and two jokers tie.
    /// </summary>
    [Theory]
    [InlineData("DoubleJokersWild", "X", "X", 0)]
    [InlineData("DoubleJokersWild", "2♣", "X", -1)]
    [InlineData("DoubleJokersWild", "X", "2♣", 1)]
    [InlineData("DeucesWild", "2♣", "2♥", 0)]
    [InlineData("DeucesWild", "3♣", "2♥", -1)]
    public void A_joker_is_below_the_two_and_wild_deuces_are_twos(string variant, string dealer, string picked, int outcome)
    {
        using var table = new TableGame(variant: variant, denomination: 5, credits: 1, random: new TopDrawSource());
        WinWithTrips(table);
        // The payout for three queens depends on the variant's paytable, so the stake is read from
        // the scene instead of being written as a number.
        var stake = table.Scene.LastWinTotal;
        var afterDraw = table.Coins;
        table.Press(Key.D);
        Arrange(table, dealer, picked, "8♥", "9♦", "10♠");
        // Makes sure the deuce really carries the wild artwork, so the result shows that it is
        // compared by its rank in spite of that.
        if (variant == "DeucesWild")
        {
            Assert.Equal("2♥", TableGame.Text(table.Scene.TablePiles[1].LastCard()!));
            Assert.Contains("WILD", table.Scene.TablePiles[1].LastCard()!.Front!.Name ?? string.Empty, StringComparison.Ordinal);
        }

        table.TapCard(1);
        Settle(table);

        var expected = outcome switch { > 0 => 2 * stake, 0 => stake, _ => 0 };
        Assert.Equal(afterDraw - stake + expected, table.Coins);
    }

    /// <summary>
    /// Compare takes the picked card first and the dealer's second, and a negative result means the
    /// pick loses. Checking the whole deck needs no deal.
    /// </summary>
    [Fact]
    public void A_picked_joker_loses_to_every_card_but_a_joker_and_an_ace_beats_nothing()
    {
        using var table = new TableGame(variant: "DoubleJokersWild");
        var cards = table.Scene.Deck!.Cards;
        var joker = table.Scene.Deck!.JokerOne!;
        Assert.All(cards, c => Assert.Equal(c.CardSuit == Card.Suit.Joker ? 0 : -1, TableDoubleUp.Compare(joker, c)));
        var aces = cards.Where(c => c.CardRank == Card.Rank.Ace).ToList();
        // The aces are themselves in the deck, hence "at most zero": an ace against an ace gives a
        // tie.
        Assert.All(aces, ace => Assert.All(cards, c => Assert.True(TableDoubleUp.Compare(c, ace) <= 0)));
    }

    [Fact]
    public void A_stake_that_cannot_be_taken_back_is_reported_and_the_game_played_anyway()
    {
        using var table = WinOfTwentyFive();
        // Leaves 10 coins, fewer than the 25 at stake, so the removal must fail and the balance
        // stays at 10 instead of going negative.
        table.Currency.SetValueSilently("coin", 10);

        table.Press(Key.D);

        Assert.Equal(10, table.Coins);
        Assert.True(table.Host.LogCapture.Contains("Failed to remove last double up win25"));
        Assert.Equal(TableGame.Seen.PickOffered, table.Shows);
    }

    /// <summary>
    /// Deals a pair of jacks and holds all five cards so that the draw changes nothing. The pair
    /// pays once the bet, 5 credits × 5 coins = 25. The closing asserts stop a test early if the
    /// setup did not win, and the caller disposes the table.
    /// </summary>
    private static TableGame WinOfTwentyFive()
    {
        var table = new TableGame(denomination: 5, credits: 5, random: new TopDrawSource());
        table.StackFirstHand("J♠", "J♥", "4♦", "8♣", "3♥");
        table.DealAndSettle();
        table.Hold(0, 1, 2, 3, 4);
        table.DealAndSettle();
        Assert.Equal(25, table.Scene.LastWinTotal);
        Assert.True(DoubleButton(table).ActiveSelf);
        return table;
    }

    /// <summary>
    /// Three queens give a paying hand in the wild-card variants used here; holding all five keeps
    /// them through the draw.
    /// </summary>
    private static void WinWithTrips(TableGame table)
    {
        table.StackFirstHand("Q♣", "Q♦", "Q♥", "4♣", "7♠");
        table.DealAndSettle();
        table.Hold(0, 1, 2, 3, 4);
        table.DealAndSettle();
        Assert.True(table.Scene.LastWinTotal > 0);
    }

    private static Engine.Scene.SceneObject DoubleButton(TableGame table) => table.Scene.GameObject.Find("DoubleButton")!;

    private static bool[] Faces(TableGame table) => [.. table.Scene.TablePiles.Select(p => p.LastCard()!.IsVisible())];

    private static void Settle(TableGame table) =>
        Assert.True(table.Host.RunUntil(() => table.Shows == TableGame.Seen.Result, 600), "The reveal did not end.");

    /// <summary>After the start: the double-up deal becomes these cards, the dealer's first and face up, the rest face down.</summary>
    private static void Arrange(TableGame table, params string[] cards)
    {
        var scene = table.Scene;
        for (var i = 0; i < 5; i++)
        {
            var want = CardValue.Parse(cards[i]);
            var here = scene.TablePiles[i].LastCard()!;
            // The right card may already lie here by chance, and then only its face needs setting.
            if (here.Value == want)
            {
                SetFace(here, i == 0);
                continue;
            }

            // Looks in the later piles first, then in the draw pile. Piles before this one are
            // skipped because they already hold their wanted cards, which also lets two jokers be
            // placed in turn. First throws if the card is in neither place, for example when one
            // card is listed twice.
            var other = scene.TablePiles.Skip(i + 1).Select(p => p.LastCard()!).FirstOrDefault(c => c.Value == want)
                ?? scene.DrawPile!.Cards.First(c => c.Value == want);
            // The two cards trade places, so each pile keeps its number of cards and no card is
            // duplicated or lost. If the 8♥ wanted on pile 1 lies on pile 3, pile 3 receives pile
            // 1's old card and is put right when the loop gets there.
            var from = other.GetPile()!;
            from.RemoveCard(other);
            scene.TablePiles[i].RemoveCard(here);
            from.AddCard(here, faceDown: true);
            scene.TablePiles[i].AddCard(other, faceDown: true);
            SetFace(other, i == 0);
            from.DrawDeck();
            scene.TablePiles[i].DrawDeck();
        }

        // The scene's own list of the hand must match the piles in order, or it would still name
        // the cards that were swapped out.
        scene.CurrentCardList.Clear();
        scene.CurrentCardList.AddRange(scene.TablePiles.Select(p => p.LastCard()!));
    }

    /// <summary>
    /// Flip toggles the face, so it is called only when the card shows the wrong side.
    /// </summary>
    private static void SetFace(Card card, bool up)
    {
        if (card.IsVisible() != up)
        {
            card.Flip();
        }
    }
}
