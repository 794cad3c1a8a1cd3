/*
 * Checks the order in which paytable rows are listed, by calling RowOrder without building a view.
 * One test fixes how ties are broken, the other runs through the variant catalogue.
 */
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.Table.Paytables;
using static RoyalDraw.Game.Cards.VideoPokerGame.PokerHandType;

namespace RoyalDraw.Tests.Table;

public class PaytableRowOrderTests
{
    [Fact]
    public void Rows_run_from_the_highest_payout_and_ties_come_in_reverse_paytable_order()
    {
        // Three hands tie at 25, entered as FourLow, Quads, FourAces, and must come out the other
        // way round.
        var game = TestPaytables.Game(
            (OnePair, "PAIR", 1),
            (FourLow, "FOUR 2-4", 25),
            (HighCard, "NOTHING", 0),
            (RoyalFlush, "ROYAL", 800),
            (Quads, "4 OF A KIND", 25),
            (FourAces, "FOUR ACES", 25));

        var order = VideoPokerPaytableView.RowOrder(game.Paytable).Select(r => r.Key);

        Assert.Equal([RoyalFlush, FourAces, Quads, FourLow, OnePair, HighCard], order);
    }

    [Theory]
    [MemberData(nameof(Variants))]
    public void Every_variant_lists_its_rows_by_falling_payout(string className)
    {
        var rows = VideoPokerPaytableView.RowOrder(VariantCatalogue.Create(className).Paytable);

        // Compares the payouts with their own sorted copy, so equal neighbours pass.
        Assert.Equal(rows.Select(r => r.Value.Payout).OrderDescending(), rows.Select(r => r.Value.Payout));
    }

    public static TheoryData<string> Variants() => [.. VariantCatalogue.ClassNames];
}
