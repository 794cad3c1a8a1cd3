/*
 * Drives a whole table through keys, buttons, dialogs and state changes, and checks the credits,
 * coins and labels that result. Each test builds its own TableGame, acts as a player would, lets
 * the host run where a change takes time, and then reads the scene. The cost of a deal is credits
 * times denomination times hands, and several tests use the coin balance to prove which values
 * were applied.
 */
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Input;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Core.States;
using RoyalDraw.Game.Displays;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.Table;
using RoyalDraw.Game.UI;
using RoyalDraw.Tests.Support;
using static RoyalDraw.Game.Table.VideoPokerScene;

namespace RoyalDraw.Tests.Table;

public class TableControlsTests
{
    [Fact]
    public void Bet_one_steps_the_credits_and_bet_max_bets_five_and_deals()
    {
        using var table = new TableGame(credits: 1);
        var start = table.Coins;
        // The bet starts at one credit, so two presses give 3.
        table.Press(Key.B);
        table.Press(Key.B);
        Assert.Equal(3, table.Scene.Credits);
        Assert.Equal("BET 3", table.World.Find("BetMultiplierLabel")!.GetComponent<Engine.Widgets.Label>()!.Text);

        table.Press(Key.M);
        table.Settle();

        Assert.Equal(5, table.Scene.Credits);
        Assert.Equal(TableGame.Seen.DrawOffered, table.Shows);
        // Five credits at 5 coins each for one hand cost 25, so the deal was charged at the raised
        // bet and not at 3 credits.
        Assert.Equal(start - 25, table.Coins);
        // The bet is fixed once the cards are out, while the deal button stays usable because it
        // also makes the draw.
        Assert.False(table.Scene.BetOneButton!.Interactable);
        Assert.True(table.DealButton.Interactable);
    }

    [Fact]
    public void A_new_denomination_from_the_bet_dialog_shows_on_the_table()
    {
        using var table = new TableGame(denomination: 5, coins: 10000);
        Assert.Equal("$0.05", table.World.Find(BetReadouts.BetAmountLabelName)!.GetComponent<Engine.Widgets.Label>()!.Text);

        table.Host.Tap("BetAmountButton");
        // Single fails unless exactly one open dialog is a bet dialog, so a second copy would be
        // noticed.
        var dialog = DialogManager.Instance!.OpenDialogs.Select(d => d.GameObject.GetComponent<PokerBetSelectDialog>()).Single(d => d != null)!;
        dialog.SetBet("$0.25");
        table.Host.RunFor(1.5f);

        Assert.Equal("$0.25", table.World.Find(BetReadouts.BetAmountLabelName)!.GetComponent<Engine.Widgets.Label>()!.Text);
        // The credit readout is coins over denomination: 10000 / 25 = 400.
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
        // The state is read straight after the first tap, whereas the second tap is given 0.6 of
        // running time before the lobby is expected.
        Assert.IsType<MultihandVideoPokerState>(table.Game.States.CurrentState());

        table.DealAndSettle();
        table.Host.Tap("MenuButton");
        table.Host.RunFor(0.6f);

        Assert.IsType<VideoPokerMenuState>(table.Game.States.CurrentState());
        Assert.True(table.Host.LogCapture.Contains("unloadVideoPokerGame"));
        Assert.Null(table.Scene.VideoPokerGame);
        // The full deck must be back in the draw pile and the extra hands empty, so the next game
        // starts from 52 cards.
        Assert.Equal(52, table.Scene.DrawPile!.Count());
        Assert.All(table.Scene.Hands, h => Assert.All(h.HandPiles, p => Assert.Equal(0, p.Count())));
    }

    [Fact]
    public void A_stored_hand_count_of_another_table_charges_for_the_hands_on_screen()
    {
        using var table = new TableGame(hands: 1, credits: 1);
        // The stored count disagrees with the one-hand table. One credit of 5 for one hand costs
        // 5, while charging for the stored 10 would cost 50.
        table.Store.SetInt(ProfileKeys.VideoPokerHandCount, 10);
        table.SwitchTo("JacksOrBetter");
        var start = table.Coins;

        table.TapDeal();

        Assert.Equal(1, table.Scene.ExtraHandCount);
        Assert.Equal(start - 5, table.Coins);
    }

    [Fact]
    public void An_unknown_game_name_plays_jacks_or_better_and_says_so_once()
    {
        using var table = new TableGame();
        table.SwitchTo("JacksOrBetter");
        // The name is set before leaving for the lobby, and the game is looked up again when the
        // table state is entered.
        GameGlobals.CurrentVideoPokerGame = "NoSuchPoker";
        table.Game.States.GoToState<VideoPokerMenuState>();
        table.Host.RunFor(0.6f);
        table.Game.States.GoToState<VideoPokerState>();
        table.Host.RunFor(0.6f);

        Assert.Equal("JacksOrBetter", table.Scene.VideoPokerGame!.GetType().Name);
        Assert.Equal(1, table.Host.LogCapture.Messages.Count(m => m.Contains("There is no video poker game \"NoSuchPoker\"", StringComparison.Ordinal)));
        // The fallback message itself contains "video poker", so this also requires it to be
        // logged below error level.
        Assert.DoesNotContain(table.Host.LogCapture.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("video poker", StringComparison.OrdinalIgnoreCase));
    }
}
