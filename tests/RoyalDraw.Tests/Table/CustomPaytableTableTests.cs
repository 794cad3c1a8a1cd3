/*
 * Plays tables with a player's own pays and checks the felt, the wallet and the stored coins. A
 * paytable is parsed from changes to a catalogue game, saved in the table's store, and chosen
 * through its selection text. It must be saved before SwitchTo, because a selection that is not in
 * the store falls back to Jacks or Better. The first hand is then stacked and fully held, so the
 * draw cannot change the result.
 */
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.Table.Paytables;
using RoyalDraw.Tests.Support;

namespace RoyalDraw.Tests.Table;

/// <summary>A table of the player's at the table: its name, its paytable on the felt, and its pays in the wallet.</summary>
public class CustomPaytableTableTests
{
    [Fact]
    public void A_players_table_shows_its_pays_and_pays_them_from_the_first_deal()
    {
        using var table = new TableGame(denomination: 5, credits: 1, random: new TopDrawSource());
        // Only the listed pays differ from the base game: a full house pays 20 per credit and a
        // pair nothing.
        var houses = PayNames.Parse(VariantCatalogue.Get("JacksOrBetter"), "FullHouse=20,OnePair=0", "Big houses");
        CustomPaytables.Save(table.Store, houses);
        table.SwitchTo(CustomPaytables.SelectionOf(houses));
        table.SetCredits(2);

        Assert.Equal("Big houses", table.Scene.GameNameLabel!.Text);
        Assert.Equal(houses.Key, table.Scene.LoadedClassName);
        var names = Names(table);
        Assert.DoesNotContain("JACKS OR BETTER", names.Values);
        // Finds the row number of the full house by its name, so the test does not depend on how
        // the rows are ordered.
        var house = names.Single(n => n.Value == "FULL HOUSE").Key;
        // Column 0 is the pay for one credit and column 1 for two, so 20 becomes 40.
        Assert.Equal("20", Label(table, SingleHandPaytableView.PayoutColumnPrefix + "0Item" + house));
        Assert.Equal("40", Label(table, SingleHandPaytableView.PayoutColumnPrefix + "1Item" + house));

        var start = table.Coins;
        table.StackFirstHand("K♠", "K♥", "K♦", "4♣", "4♠");
        table.TapDeal();
        // Two credits at denomination 5 cost 10 coins as soon as the cards are dealt.
        Assert.Equal(start - 10, table.Coins);
        table.Hold(0, 1, 2, 3, 4);
        table.TapDeal();
        Assert.Equal(TableGame.Seen.Result, table.Shows);
        // The win is 20 per credit, times 2 credits, times denomination 5, which is 200. After the
        // bet of 10 the player is 190 ahead.
        Assert.Equal(start - 10 + (20 * 2 * 5), table.Coins);
        Assert.Equal(table.Coins, table.StoredCoins);
        Assert.Equal("FULL HOUSE", table.Scene.WinTitleLabel!.Text);

        // A pair of jacks pays nothing on this table.
        table.SwitchTo(CustomPaytables.SelectionOf(houses));
        // Jacks are the lowest pair that normally pays in this game, so a win of 0 shows that the
        // changed pay is used and not the base one.
        table.StackFirstHand("J♠", "J♥", "4♦", "8♣", "2♥");
        table.TapDeal();
        table.Hold(0, 1, 2, 3, 4);
        table.TapDeal();
        Assert.Equal(0, table.Scene.LastWinTotal);
    }

    [Fact]
    public void Every_hand_of_a_multi_hand_deal_is_paid_the_tables_pays()
    {
        using var table = new TableGame(hands: 3, denomination: 5, credits: 1, random: new TopDrawSource());
        var houses = PayNames.Parse(VariantCatalogue.Get("JacksOrBetter"), "FullHouse=20", "Big houses");
        CustomPaytables.Save(table.Store, houses);
        table.SwitchTo(CustomPaytables.SelectionOf(houses));
        var start = table.Coins;

        table.StackFirstHand("K♠", "K♥", "K♦", "4♣", "4♠");
        table.TapDeal();
        // Each of the three hands is bet separately, at one credit of 5 coins, which makes 15.
        Assert.Equal(start - (3 * 5), table.Coins);
        table.Hold(0, 1, 2, 3, 4);
        table.TapDeal();
        // The coins are read only after the table has settled, when the other hands have been
        // drawn and paid too.
        table.Settle();
        // The held full house is copied to all three hands, so each pays 100: 300 won for 15 bet.
        Assert.Equal(start - (3 * 5) + (3 * 20 * 5), table.Coins);
        Assert.Equal(table.Coins, table.StoredCoins);
    }

    [Fact]
    public void A_table_that_is_no_longer_kept_falls_back_to_jacks_or_better_with_a_warning()
    {
        using var table = new TableGame();
        // Nothing was saved under this name, so the selection cannot be resolved.
        table.SwitchTo("custom:Gone");
        Assert.Equal("JacksOrBetter", table.Scene.LoadedClassName);
        Assert.Null(table.Scene.LoadedCustomPaytable);
        Assert.True(table.Host.LogCapture.Contains("There is no video poker game \"custom:Gone\""));
    }

    /// <summary>
    /// Maps row number to hand name for up to 20 rows. Numbers without a label are skipped and not
    /// closed up, so a key can be used directly to find the pay label of the same row.
    /// </summary>
    private static Dictionary<int, string> Names(TableGame table)
    {
        var names = new Dictionary<int, string>();
        for (var k = 0; k < 20; k++)
        {
            if (table.World.FindIncludingInactive(SingleHandPaytableView.PayoutNamePrefix + k)?.GetComponent<Label>() is { } label)
            {
                names[k] = label.Text;
            }
        }

        return names;
    }

    private static string Label(TableGame table, string name) => table.World.FindIncludingInactive(name)!.GetComponent<Label>()!.Text;
}
