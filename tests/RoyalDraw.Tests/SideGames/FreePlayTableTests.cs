/*
 * Exercises FreePlayTable over the bench's plain lists, where the end of a list is the top of the
 * pile. The bench's shuffle only counts its calls, so the order in which cards return to the draw
 * pile stays visible.
 */
using RoyalDraw.Game.SideGames;

namespace RoyalDraw.Tests.SideGames;

public class FreePlayTableTests
{
    [Fact]
    public void Dealing_all_52_empties_the_draw_pile_further_deals_do_nothing_and_a_shuffle_brings_all_52_back_face_down()
    {
        var bench = new SideGameBench(SideGameBench.FullDeck());
        var table = new FreePlayTable<PlainCard>(bench.Rows);
        // Copied before dealing, because DealCard empties the live list that the result is
        // compared with.
        var deck = bench.Draw.ToList();

        var dealt = Enumerable.Range(0, 52).Select(_ => table.DealCard()!).ToList();

        Assert.Empty(bench.Draw);
        Assert.Equal(Enumerable.Reverse(deck), dealt);
        Assert.Equal(dealt, bench.Waste);
        Assert.All(bench.Waste, c => Assert.True(c.FaceUp));

        Assert.Null(table.DealCard());
        Assert.Null(table.DealCard());
        Assert.Equal(52, bench.Waste.Count);

        table.ShuffleCards();

        Assert.Empty(bench.Waste);
        Assert.Equal(52, bench.Draw.Count);
        // PlainCard defines no equality of its own, so Distinct compares references: 52 means no
        // card object came back twice.
        Assert.Equal(52, bench.Draw.Distinct().Count());
        Assert.All(bench.Draw, c => Assert.False(c.FaceUp));
        Assert.Equal(1, bench.Shuffles);
    }

    [Fact]
    public void A_shuffle_puts_the_turned_cards_back_top_first_before_shuffling()
    {
        var bench = new SideGameBench(1, 2, 3, 4, 5);
        var table = new FreePlayTable<PlainCard>(bench.Rows);
        table.DealCard();
        table.DealCard();

        table.ShuffleCards();

        // With an order-keeping shuffle the last turned card (the 4) goes back first, then the 5 on top.
        Assert.Equal([1, 2, 3, 4, 5], bench.Draw.Select(c => c.Rank));
        Assert.Equal(5, table.DealCard()!.Rank);
    }
}
