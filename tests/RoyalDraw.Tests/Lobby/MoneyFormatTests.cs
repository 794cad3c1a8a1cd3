/*
 * Pins down how coin amounts become credits, dollar text and the length of a win's count-up. One
 * coin is one cent throughout, so 10000 coins read as $100.00 and buy 2000 credits of five.
 */
using RoyalDraw.Game.Displays;
using RoyalDraw.Game.Lobby;

namespace RoyalDraw.Tests.Lobby;

public class MoneyFormatTests
{
    /// <summary>
    /// Division drops the remainder: 7 coins at 5 buy 1 credit, 4 buy none. The last row gives
    /// 8,000,000,000, more than an int holds, so the sum must stay in long.
    /// </summary>
    [Theory]
    [InlineData(10000, 5, 2000)]
    [InlineData(10000, 25, 400)]
    [InlineData(7, 5, 1)]
    [InlineData(4, 5, 0)]
    [InlineData(0, 5, 0)]
    [InlineData(999, 100, 9)]
    [InlineData(4_000_000_000_000, 500, 8_000_000_000)]
    public void Credits_are_the_whole_credits_the_coins_buy(long coins, long denomination, long credits) =>
        Assert.Equal(credits, MoneyFormat.Credits(coins, denomination));

    /// <summary>
    /// The minus sign goes before the dollar sign, and thousands are grouped: 123450 coins are
    /// 1234.50 dollars, shown as $1,234.50.
    /// </summary>
    [Theory]
    [InlineData(10000, "$100.00")]
    [InlineData(123450, "$1,234.50")]
    [InlineData(5, "$0.05")]
    [InlineData(0, "$0.00")]
    [InlineData(123456789012, "$1,234,567,890.12")]
    [InlineData(-250, "-$2.50")]
    public void Cash_is_the_coins_as_dollars_in_the_US_format(long coins, string text) =>
        Assert.Equal(text, MoneyFormat.Cash(coins));

    [Theory]
    [InlineData(5, "$0.05")]
    [InlineData(10, "$0.10")]
    [InlineData(25, "$0.25")]
    [InlineData(100, "$1.00")]
    [InlineData(150, "$1.50")]
    [InlineData(500, "$5.00")]
    [InlineData(123456, "$1,234.56")]
    public void A_denomination_reads_like_cash_with_the_leading_zero_and_two_decimals(long coins, string text) =>
        Assert.Equal(text, MoneyFormat.Denomination(coins));

    /// <summary>
    /// The rows sit on both sides of the steps at 5, 100, 400 and 1000 credits: 399 still takes 4
    /// seconds, 400 takes 10.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f)]
    [InlineData(4, 0.5f)]
    [InlineData(5, 0.6f)]
    [InlineData(99, 0.6f)]
    [InlineData(100, 4f)]
    [InlineData(399, 4f)]
    [InlineData(400, 10f)]
    [InlineData(999, 10f)]
    [InlineData(1000, 15f)]
    [InlineData(4000, 15f)]
    public void A_count_up_lasts_longer_for_bigger_wins(long credits, float seconds) =>
        Assert.Equal(seconds, MoneyFormat.CountUpDuration(credits));

    /// <summary>
    /// A zero denomination is refused as a bad argument instead of surfacing as a division error.
    /// </summary>
    [Fact]
    public void A_denomination_of_nothing_buys_no_credits() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => MoneyFormat.Credits(100, 0));
}
