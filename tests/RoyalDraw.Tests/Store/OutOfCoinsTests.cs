/*
 * Checks what a player who cannot pay for a deal is offered, at three depths. The search for a
 * cheaper bet runs first as a plain function over fixed ladders, then the dialog is built alone to
 * check which buttons it shows and where. The last test joins both in a running table: a refused
 * deal opens the dialog, its button moves the player to a cheaper table, and the next deal there
 * is paid.
 */
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Core.States;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Tests.Support;

namespace RoyalDraw.Tests.Store;

public sealed class OutOfCoinsTests
{
    private static readonly long[] Denominations = [5, 10, 25, 50, 100, 500];
    private static readonly int[] Hands = [1, 3, 5, 10, 25, 50];

    /// <summary>
    /// A bet costs denomination × credits × hands, and a candidate changes only the denomination or
    /// only the hand count. In the second row 5 coins × 5 × 10 hands and 10 coins × 5 × 5 hands
    /// both cost 250, so the expected answer also fixes the tie: the lower denomination wins over
    /// fewer hands.
    /// </summary>
    [Theory]
    [InlineData(10000, 500, 5, 50, 500, 3)] // 3 hands at $5 (7,500) beats 50 hands at 25 coins (6,250)
    [InlineData(260, 10, 5, 10, 5, 10)] // the same ten hands at 5 coins cost 250
    [InlineData(2000, 100, 5, 10, 100, 3)] // 3 hands at 100 coins (1,500) beats 10 hands at 25 (1,250)
    [InlineData(24, 5, 5, 1, 0, 0)] // the smallest bet costs 25: there is no lower bet
    public void The_lower_bet_is_the_dearest_smaller_denomination_or_hand_count_that_can_be_paid(long coins, long denomination, int credits, int hands, long expectedDenomination, int expectedHands)
    {
        var choice = LowerBet.Find(coins, denomination, credits, hands, Denominations, Hands);

        // Zero hands in the data means that no bet is expected, because an attribute argument
        // cannot hold a BetChoice.
        Assert.Equal(expectedHands == 0 ? null : new BetChoice(expectedDenomination, expectedHands), choice);
    }

    [Theory]
    [InlineData(false, new[] { OutOfCoinsDialogLayout.StoreButtonName, OutOfCoinsDialogLayout.OkButtonName })]
    [InlineData(true, new[] { OutOfCoinsDialogLayout.LowerBetButtonName, OutOfCoinsDialogLayout.StoreButtonName, OutOfCoinsDialogLayout.OkButtonName })]
    public void The_shown_buttons_sit_side_by_side_centred_under_the_message(bool lowerBetOffered, string[] expected)
    {
        var root = OutOfCoinsDialogLayout.Build();
        var dialog = root.GetComponent<OutOfCoinsDialog>()!;
        // Listed from left to right: the spacing check below subtracts neighbours in this order,
        // so a swapped pair would give a negative gap.
        var names = new[] { OutOfCoinsDialogLayout.LowerBetButtonName, OutOfCoinsDialogLayout.StoreButtonName, OutOfCoinsDialogLayout.OkButtonName };
        float[] Shown() => [.. names.Select(n => root.Find(n)!).Where(b => b.ActiveSelf).Select(b => b.LocalX)];
        var asOpened = Shown();

        if (lowerBetOffered)
        {
            dialog.Show(250, 20, new BetChoice(500, 3), _ => { });
        }
        else
        {
            dialog.Show(25, 4, null, null);
        }

        var shown = names.Where(n => root.Find(n)!.ActiveSelf).ToArray();
        var xs = Shown();
        Assert.Equal(expected, shown);
        // A sum of zero means the row is centred, and the next check fixes the gaps. With spacing
        // s, two buttons stand at -s/2 and s/2, three at -s, 0 and s.
        Assert.Equal(0f, xs.Sum(), 3);
        Assert.All(xs.Zip(xs.Skip(1)), pair => Assert.Equal(dialog.ButtonSpacing, pair.Second - pair.First, 3));

        // Opened without a bet to name (outside a table) it already shows its two buttons centred.
        Assert.Equal([-dialog.ButtonSpacing / 2f, dialog.ButtonSpacing / 2f], asOpened);
    }

    [Fact]
    public void Fifty_hands_at_5_dollars_with_20_credits_names_the_shortfall_and_lower_bet_makes_the_next_deal_possible()
    {
        // The deal costs 50 × 5 = 250 credits, while 10,000 coins at 500 each are only 20 credits.
        // The template is registered during set-up so that the table can open the dialog by its
        // path.
        using var table = new TableGame(hands: 50, denomination: 500, credits: 5, coins: 10000, setUp: w => w.Assets.RegisterTemplate(OutOfCoinsDialogLayout.Path, OutOfCoinsDialogLayout.Build));
        table.TapDeal();
        table.Host.RunFor(1.2f);

        var dialog = table.Ui.OpenDialogs.OfType<OutOfCoinsDialog>().Single();
        Assert.Equal("This deal costs 250 credits; you have 20", dialog.MessageLabel!.Text);
        Assert.Equal(new BetChoice(500, 3), dialog.LowerBetChoice);
        Assert.Equal(10000, table.Coins);

        table.Host.Tap(OutOfCoinsDialogLayout.LowerBetButtonName);
        table.Host.RunFor(1.5f);

        Assert.IsType<MultihandVideoPokerState>(table.Game.States.CurrentState());
        // The choice must reach the stored profile as well as the screen, hand count and
        // denomination both.
        Assert.Equal(3, table.Store.GetInt(ProfileKeys.VideoPokerHandCount));
        Assert.Equal(500, table.Store.ReadInt64(ProfileKeys.VideoPokerBet));

        // The three-hand table keeps its own credits per hand; whatever they are, its deal is now paid.
        var three = table.World.FindComponent<Game.Table.VideoPokerScene>()!;
        table.Host.Tap("DealButton");
        table.Host.RunFor(0.5f);
        Assert.Equal(10000 - (3 * 500 * three.Credits), table.Coins);
        Assert.DoesNotContain(table.Ui.OpenDialogs.OfType<OutOfCoinsDialog>(), d => !d.IsBeingClosed);
    }
}
