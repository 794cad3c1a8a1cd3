/*
 * Plays the video-poker table through its buttons and compares the wallet, the stored coins and
 * the credit readout. The readout shows whole credits, coins divided by the denomination, and
 * follows the wallet's shown balance, which can lag behind the stored coins while cards turn.
 * Private helpers find the readout and the lobby screen even when they are inactive.
 */
using RoyalDraw.Game.Core.Scenes;
using RoyalDraw.Game.Displays;
using RoyalDraw.Game.Table;
using RoyalDraw.Tests.Support;

namespace RoyalDraw.Tests.Machines;

/// <summary>The machine shell's shared paths as a player meets them at the video-poker table.</summary>
public sealed class TableShellTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    public void Menu_at_the_table_leaves_for_the_video_poker_lobby(int hands)
    {
        using var table = new TableGame(hands: hands);

        table.Host.Tap(TableControlsBuilder.MenuButtonName);

        Assert.True(table.Host.RunUntil(() => LobbyShown(table) && !table.Scene.GameObject.ActiveInHierarchy, 300), "MENU did not reach the video-poker lobby.");
    }

    [Fact]
    public void Deal_short_of_coins_opens_the_out_of_coins_dialog_and_charges_nothing()
    {
        // Four coins are one short of the smallest bet at denomination 5, and 4 / 5 in whole
        // credits gives the "CREDIT 0" below.
        using var table = new TableGame(denomination: 5, coins: 4);

        table.TapDeal();
        table.Host.RunFrames(3);

        Assert.Single(table.Ui.OpenDialogs, d => d.DialogIdentifier == TableGame.OutOfCoinsDialog);
        // The balance in play and the saved one are both compared, so a charge that reached only
        // one of them would show.
        Assert.Equal((4L, 4L), (table.Coins, table.StoredCoins));
        Assert.Equal(VideoPokerDealButton.DealText, table.DealLabel);
        Assert.Equal("CREDIT 0", CreditText(table));
    }

    [Fact]
    public void The_credit_readout_shows_the_charge_at_once_holds_the_win_while_the_cards_turn_and_counts_to_it_at_the_result()
    {
        using var table = new TableGame(denomination: 5, dealSpeed: 0, coins: 2000);
        var wallet = table.Game.Wallet;
        // The hand is stacked with a pair of jacks so that the draw has something to win. The bet
        // takes 5 of the 2000 coins, and the 1995 left make 399 credits.
        table.StackFirstHand("Jh", "Js", "2c", "5d", "9s");

        table.DealAndSettle();
        Assert.Equal(("CREDIT 399", 1995L), (CreditText(table), wallet.ShownBalance.Value));

        table.Hold(0, 1);
        table.TapDeal();
        // Stops in the middle of the draw: the win is in the store by now, while the readout and
        // the shown balance must still stand at 1995 and not give the result away.
        table.Host.RunFor(0.3f);
        Assert.True(table.StoredCoins > 1995, "The draw's win is saved before a card turns.");
        Assert.Equal(("CREDIT 399", 1995L), (CreditText(table), wallet.ShownBalance.Value));

        table.Settle();
        // Settling the cards does not end the count-up, so the final text is read only once the
        // readout has stopped moving.
        Assert.True(table.Host.RunUntil(() => !Credits(table).IsCountingUp, 1200), "The count-up did not end.");
        Assert.Equal(table.StoredCoins, wallet.ShownBalance.Value);
        Assert.Equal("CREDIT " + (table.Coins / 5), CreditText(table));
    }

    [Fact]
    public void A_credit_shown_by_the_wallet_elsewhere_counts_the_readout_up_to_it()
    {
        using var table = new TableGame(denomination: 5, coins: 2000);

        table.Game.Wallet.Credit(500, "a gift");

        // The credit brings 2000 coins to 2500, which is 500 credits at denomination 5; that this
        // equals the coins given is chance.
        Assert.True(table.Host.RunUntil(() => !Credits(table).IsCountingUp, 1200), "The count-up did not end.");
        Assert.Equal("CREDIT 500", CreditText(table));
    }

    private static bool LobbyShown(TableGame table) =>
        table.World.FindIncludingInactive(ScreenNames.VideoPokerLobby) is { ActiveInHierarchy: true };

    /// <summary>
    /// Single throws if the table holds no credit readout or more than one.
    /// </summary>
    private static VideoPokerCreditsDisplay Credits(TableGame table) =>
        table.Scene.GameObject.GetComponentsInChildren<VideoPokerCreditsDisplay>(includeInactive: true).Single();

    private static string CreditText(TableGame table) => Credits(table).AmountLabel!.Text;
}
