/*
 * Checks the two card types, the Card class with its scoring mark and the CardValue value, on
 * their colour, index, text form and validation. Index and text are tested as round trips, so a
 * change to one direction must be matched in the other.
 */
using RoyalDraw.Game.Cards;
using static RoyalDraw.Game.Cards.Card;

namespace RoyalDraw.Tests.Cards;

public class CardTests
{
    [Theory]
    [InlineData(Suit.Heart, Rank.Seven, true)]
    [InlineData(Suit.Diamond, Rank.Two, true)]
    [InlineData(Suit.Club, Rank.Jack, false)]
    [InlineData(Suit.Spade, Rank.Ace, false)]
    [InlineData(Suit.Joker, Rank.Joker, false)]
    public void Diamonds_and_hearts_are_red(Suit suit, Rank rank, bool red)
    {
        Assert.Equal(red, new Card(suit, rank).IsRed());
        Assert.Equal(red, new CardValue(suit, rank).IsRed);
    }

    [Fact]
    public void Every_card_has_its_own_index()
    {
        // The indexes 0 to 52 cover 52 suited cards and one joker; 53 is the first one refused.
        var all = Enumerable.Range(0, 53).Select(CardValue.FromIndex).ToList();
        Assert.Equal(53, all.Distinct().Count());
        Assert.All(all, c => Assert.Equal(c, CardValue.FromIndex(c.Index)));
        Assert.Equal(new CardValue(Suit.Spade, Rank.Ace), CardValue.FromIndex(38));
        Assert.Throws<ArgumentOutOfRangeException>(() => CardValue.FromIndex(53));
    }

    /// <summary>
    /// Ten may be written 10 or T, and suits as a symbol or a letter. The text that ToString gives
    /// may differ from the input but must parse to the same card.
    /// </summary>
    [Theory]
    [InlineData("A♠", Suit.Spade, Rank.Ace)]
    [InlineData("10h", Suit.Heart, Rank.Ten)]
    [InlineData("Td", Suit.Diamond, Rank.Ten)]
    [InlineData("2♣", Suit.Club, Rank.Two)]
    [InlineData("X", Suit.Joker, Rank.Joker)]
    public void Cards_read_from_text_and_back(string text, Suit suit, Rank rank)
    {
        var card = CardValue.Parse(text);
        Assert.Equal((suit, rank), (card.Suit, card.Rank));
        Assert.Equal(card, CardValue.Parse(card.ToString()));
    }

    /// <summary>
    /// TryParse answers false where Parse throws, and the outlined spade is not accepted for the
    /// filled one.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("1♠")]
    [InlineData("A")]
    [InlineData("A♤")]
    [InlineData("11h")]
    public void Text_that_is_no_card_is_refused(string text)
    {
        Assert.False(CardValue.TryParse(text, out _));
        Assert.Throws<FormatException>(() => CardValue.Parse(text));
    }

    [Theory]
    [InlineData(Suit.Joker, Rank.Ace)]
    [InlineData(Suit.Heart, Rank.Joker)]
    [InlineData((Suit)5, Rank.Ace)]
    [InlineData(Suit.Heart, (Rank)14)]
    public void Only_a_joker_has_the_joker_suit_or_rank(Suit suit, Rank rank) =>
        Assert.ThrowsAny<ArgumentException>(() => new CardValue(suit, rank));

    [Fact]
    public void A_card_keeps_its_scoring_mark()
    {
        var card = new Card(Suit.Club, Rank.Jack);
        Assert.False(card.DidCardScore());
        // Despite its name, HasScored sets the mark; DidCardScore reads it.
        card.HasScored(true);
        Assert.True(card.DidCardScore());
        Assert.Equal((Suit.Club, Rank.Jack), (card.HasSuit, card.HasRank));
    }
}
