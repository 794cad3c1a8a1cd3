/*
 * Checks what a classified hand pays and how a Paytable behaves as a lookup. The payout tests read
 * a hand through TestHands.Read and compare WinAmount, the payout per credit, or WinCoins, which
 * multiplies it by credits and denomination. The others look at the rows themselves: their order,
 * their labels and colours, and what happens when a type has no row or is added twice.
 */
using RoyalDraw.Game.Cards;
using static RoyalDraw.Game.Cards.VideoPokerGame;
using static RoyalDraw.Game.Cards.VideoPokerGame.PokerHandType;

namespace RoyalDraw.Tests.Cards;

public class PaytableTests
{
    /// <summary>
    /// A royal pays 250 per credit, so 5 credits at 5 coins give 250 × 5 × 5 = 6250. The fifth
    /// credit earns no extra bonus.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 6250)]
    [InlineData(1, 5, 1250)]
    [InlineData(3, 100, 75_000)]
    public void A_royal_pays_its_row_times_credits_times_denomination(int credits, long denomination, long coins)
    {
        var game = TestHands.Read("JacksOrBetter", "10♠ J♠ Q♠ K♠ A♠");
        Assert.Equal(coins, game.WinCoins(credits, denomination));
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(6, 5)]
    [InlineData(1, -1)]
    public void A_bet_outside_one_to_five_credits_or_below_zero_is_refused(int credits, long denomination)
    {
        var game = TestHands.Read("JacksOrBetter", "10♠ J♠ Q♠ K♠ A♠");
        Assert.Throws<ArgumentOutOfRangeException>(() => game.WinCoins(credits, denomination));
    }

    [Fact]
    public void A_win_that_cannot_be_counted_in_coins_is_capped_instead_of_wrapping()
    {
        var game = TestHands.Read("JacksOrBetter", "10♠ J♠ Q♠ K♠ A♠");
        // The true product would be about 12.5 times long.MaxValue, since 250 × 5 / 100 = 12.5.
        // The next line stays far below the limit (1250 × 10^12) and must be exact.
        Assert.Equal(long.MaxValue, game.WinCoins(5, long.MaxValue / 100));
        Assert.Equal(game.WinAmount * 5 * 1_000_000_000_000, game.WinCoins(5, 1_000_000_000_000));
    }

    /// <summary>
    /// The lowest paying hand differs by variant: kings and threes pay 1 with two jokers but
    /// nothing in DeucesWild, which starts at three of a kind.
    /// </summary>
    [Theory]
    [InlineData("DoubleJokersWild", "K♦ K♥ 3♠ 5♣ 8♦", false, 0)]
    [InlineData("DoubleJokersWild", "K♦ K♥ 3♠ 3♣ 8♦", true, 1)]
    [InlineData("DeucesWild", "K♦ K♥ 3♠ 3♣ 8♦", false, 0)]
    [InlineData("DeucesWild", "K♦ K♥ 3♠ 4♣ 8♦", false, 0)]
    [InlineData("DeucesWild", "K♦ K♥ K♠ 4♣ 8♦", true, 1)]
    [InlineData("WhiteHotAces", "3♦ 3♥ 3♠ 3♣ 8♦", true, 50)]
    [InlineData("WhiteHotAces", "9♦ 9♥ 9♠ 9♣ 8♦", true, 120)]
    [InlineData("DeucesAndJokerPoker", "2♦ 2♥ 2♠ 2♣ X", true, 2000)]
    public void The_lowest_paying_hands_and_the_bonus_rows_pay_as_listed(string variant, string hand, bool wins, long perCredit)
    {
        var game = TestHands.Read(variant, hand);
        Assert.Equal(wins, game.WinningHand);
        Assert.Equal(perCredit, game.WinAmount);
    }

    /// <summary>
    /// In this variant a suited two to six is a royal of its own and pays 250 like ten to ace,
    /// instead of falling to the straight flush.
    /// </summary>
    [Theory]
    [InlineData("2♥ 3♥ 4♥ 5♥ 6♥", "ROYAL FLUSH LOW")]
    [InlineData("10♦ J♦ Q♦ K♦ A♦", "ROYAL FLUSH HIGH")]
    public void Two_ways_royal_pays_both_royals_alike(string hand, string label)
    {
        var game = TestHands.Read("TwoWaysRoyal", hand);
        Assert.Equal(label, game.WinString);
        Assert.Equal(250, game.WinAmount);
        Assert.Equal(Red, game.WinColor);
    }

    [Fact]
    public void Rows_keep_the_order_they_were_added_in()
    {
        var game = VariantCatalogue.Create("AcesAndEights");
        // Keys are compared as a sequence, so a row inserted at another place fails although the
        // lookup would still work.
        Assert.Equal(
            [OnePair, TwoPair, Trips, Straight, Flush, FullHouse, Quads, FourSevens, FourAcesEights, StraightFlush, RoyalFlush, SequentialRoyalFlush],
            game.Paytable.Keys);
        Assert.Equal("4 ACES or 8s", game.Paytable[FourAcesEights].Name);
        Assert.Equal(LightOrange, game.Paytable[RoyalFlush].Color);
    }

    [Fact]
    public void A_type_without_a_row_is_not_found()
    {
        var paytable = VariantCatalogue.Create("DeucesWild").Paytable;
        Assert.False(paytable.ContainsKey(OnePair));
        // A number outside the enum is treated as a missing row and does not raise an index error.
        Assert.False(paytable.ContainsKey((PokerHandType)99));
        // PayoutOf answers 0 for a missing row where the indexer throws, so the indexer is only
        // for types known to have a row.
        Assert.Equal(0, paytable.PayoutOf(TwoPair));
        Assert.Throws<KeyNotFoundException>(() => paytable[OnePair]);
    }

    [Fact]
    public void A_type_gets_one_row_only()
    {
        var paytable = new Paytable();
        paytable.Add(Flush, new PaytableItem("FLUSH", 6));
        Assert.Throws<ArgumentException>(() => paytable.Add(Flush, new PaytableItem("FLUSH", 7)));
        // The first row stays after the refused second one, and an item made without a colour
        // reads as black.
        Assert.Equal(Black, paytable[Flush].Color);
    }
}
