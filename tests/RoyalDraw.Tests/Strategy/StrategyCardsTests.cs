/*
 * Checks the card text read by ParseHand and ParseCard and written by Format, and the byte codes
 * in between.
 */
using RoyalDraw.Game.Strategy;

namespace RoyalDraw.Tests.Strategy;

public class StrategyCardsTests
{
    [Theory]
    [InlineData("Ah Kh Qh Jh 2s", 52, "Ah Kh Qh Jh 2s")]
    [InlineData("ah kH 10h jh 2S", 52, "Ah Kh Th Jh 2s")]
    [InlineData("X 2c 3d 4h 5s", 53, "X 2c 3d 4h 5s")]
    [InlineData("X X 9c Td Jh", 54, "X X 9c Td Jh")]
    public void ParseHand_reads_and_Format_writes_cards(string text, int deck, string formatted)
    {
        var codes = StrategyCards.ParseHand(text, deck);
        Assert.Equal(formatted, StrategyCards.Format(codes));
    }

    [Fact]
    public void Codes_follow_suit_times_thirteen_plus_rank()
    {
        Assert.Equal(0, StrategyCards.ParseCard("2d"));
        Assert.Equal(12, StrategyCards.ParseCard("Ad"));
        Assert.Equal(13 + 9, StrategyCards.ParseCard("Jh"));
        Assert.Equal(51, StrategyCards.ParseCard("Ac"));
        // Jokers take the codes after the last natural card, 51, in turn: the first X is 52 and
        // the second 53.
        Assert.Equal(new byte[] { 52, 53 }, StrategyCards.ParseHand("X X 2c 3c 4c", 54)[..2]);
    }

    /// <summary>
    /// In order: a card too few, a card twice, a joker in a deck without one, a second joker in a
    /// deck with one, a rank that does not exist, and a card with neither rank nor suit.
    /// </summary>
    [Theory]
    [InlineData("Ah Kh Qh Jh", 52)]
    [InlineData("Ah Kh Qh Jh Ah", 52)]
    [InlineData("Ah Kh Qh Jh X", 52)]
    [InlineData("X X Qh Jh Th", 53)]
    [InlineData("Ah Kh Qh Jh 1s", 52)]
    [InlineData("Ah Kh Qh Jh Zz", 52)]
    public void ParseHand_refuses_what_is_no_hand_of_the_deck(string text, int deck) =>
        Assert.Throws<FormatException>(() => StrategyCards.ParseHand(text, deck));
}
