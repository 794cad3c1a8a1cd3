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
        var game = TestPaytables.Game(
            (ONE_PAIR, "PAIR", 1),
            (FOUR_LOW, "FOUR 2-4", 25),
            (HIGH_CARD, "NOTHING", 0),
            (ROYAL_FLUSH, "ROYAL", 800),
            (QUADS, "4 OF A KIND", 25),
            (FOUR_ACES, "FOUR ACES", 25));

        var order = VideoPokerPaytableView.RowOrder(game.paytable).Select(r => r.Key);

        Assert.Equal([ROYAL_FLUSH, FOUR_ACES, QUADS, FOUR_LOW, ONE_PAIR, HIGH_CARD], order);
    }

    [Theory]
    [MemberData(nameof(Variants))]
    public void Every_variant_lists_its_rows_by_falling_payout(string className)
    {
        var rows = VideoPokerPaytableView.RowOrder(VariantCatalogue.Create(className).paytable);

        Assert.Equal(rows.Select(r => r.Value.payout).OrderDescending(), rows.Select(r => r.Value.payout));
    }

    public static TheoryData<string> Variants() => [.. VariantCatalogue.ClassNames];
}
