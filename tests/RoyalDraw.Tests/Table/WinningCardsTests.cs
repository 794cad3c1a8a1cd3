/*
 * Checks which positions of a five-card hand count towards its payout, by parsing card text,
 * asking WinningCards for one flag per card and comparing the flags as a string of ones and zeros.
 */
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Table;

namespace RoyalDraw.Tests.Table;

public class WinningCardsTests
{
    /// <summary>
    /// In the DeucesWild row the 2♣ is wild and joins the two sevens, so three positions are
    /// marked.
    /// </summary>
    [Theory]
    [InlineData("JacksOrBetter", "J♠ 4♦ J♥ 8♣ 2♥", "10100")]
    [InlineData("JacksOrBetter", "J♠ J♥ 4♦ 4♣ 9♥", "11110")]
    [InlineData("JacksOrBetter", "2♥ 7♥ 9♥ J♥ K♥", "11111")]
    [InlineData("JacksOrBetter", "9♣ 9♦ 9♥ 2♠ K♦", "11100")]
    [InlineData("JacksOrBetter", "10♣ 4♦ J♥ 8♣ 2♥", "00000")]
    [InlineData("DeucesWild", "2♣ 7♦ 7♥ 4♠ K♦", "11100")]
    public void The_cards_that_make_a_paying_hand_are_those_another_card_would_pay_less_in_place_of(string variant, string hand, string expected)
    {
        var game = VariantCatalogue.Create(variant);
        var cards = hand.Split(' ').Select(CardValue.Parse).ToArray();

        var makes = WinningCards.Positions(game, cards);

        Assert.Equal(expected, string.Concat(makes.Select(m => m ? '1' : '0')));
    }
}
