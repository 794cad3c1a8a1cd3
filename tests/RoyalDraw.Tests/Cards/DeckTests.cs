/*
 * Checks the decks that VideoPokerDeck.Compose builds for each DeckKind: their size, wild cards,
 * order and face names. The list runs from the bottom of the deck to the top, so its last entries
 * are the top cards.
 */
using RoyalDraw.Game.Cards;
using static RoyalDraw.Game.Cards.Card;

namespace RoyalDraw.Tests.Cards;

public class DeckTests
{
    [Theory]
    [InlineData(DeckKind.Natural, 52, 0, 0)]
    [InlineData(DeckKind.DeucesWild, 52, 4, 0)]
    [InlineData(DeckKind.OneJoker, 53, 0, 1)]
    [InlineData(DeckKind.TwoJokers, 54, 0, 2)]
    [InlineData(DeckKind.DeucesAndJoker, 53, 4, 1)]
    public void Each_kind_of_deck_holds_its_cards(DeckKind kind, int size, int wildDeuces, int jokers)
    {
        var deck = VideoPokerDeck.Compose(kind);
        Assert.Equal(size, deck.Count);
        Assert.Equal(wildDeuces, deck.Count(c => c.Face == CardFace.WildDeuce));
        Assert.Equal(jokers, deck.Count(c => c.Face == CardFace.Joker));
        // Wild deuces replace the natural ones instead of joining them, so there are four Twos in
        // any deck.
        Assert.Equal(4, deck.Count(c => c.Value.Rank == Rank.Two));

        // Apart from the jokers every card is there once.
        var naturals = deck.Where(c => !c.Value.IsJoker).Select(c => c.Value).ToList();
        // With the jokers left out, 52 distinct values among 52 cards rule out both a missing card
        // and a duplicate.
        Assert.Equal(52, naturals.Distinct().Count());
        Assert.Equal(52, naturals.Count);
    }

    [Fact]
    public void The_wild_deuces_go_on_top_in_the_order_diamond_heart_club_spade()
    {
        var deck = VideoPokerDeck.Compose(DeckKind.DeucesAndJoker);
        // The joker lies directly below the four wild deuces.
        Assert.Equal(
            ["PlayingCardsJ_0", "PlayingCards0_1_WILD", "PlayingCards1_1_WILD", "PlayingCards3_1_WILD", "PlayingCards2_1_WILD"],
            deck.TakeLast(5).Select(c => c.FaceName));
        Assert.DoesNotContain(deck, c => c.Face == CardFace.Natural && c.Value.Rank == Rank.Two);
    }

    [Fact]
    public void Faces_are_named_by_suit_and_rank_number()
    {
        var natural = VideoPokerDeck.Compose(DeckKind.Natural);
        // The first number is the suit and the second the rank, counted from 1 for the Two, so the
        // Jack is 10 and the Ace 13. Jokers are numbered from 0.
        Assert.Equal("PlayingCards0_1", natural[0].FaceName);
        Assert.Equal("PlayingCards3_10", natural.Single(c => c.Value == new CardValue(Suit.Club, Rank.Jack)).FaceName);
        Assert.Equal("PlayingCards2_13", natural.Single(c => c.Value == new CardValue(Suit.Spade, Rank.Ace)).FaceName);
        Assert.Equal("PlayingCardsJ_1", VideoPokerDeck.Compose(DeckKind.TwoJokers)[^1].FaceName);
    }

    [Fact]
    public void Wild_deuces_with_two_jokers_make_no_deck() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => VideoPokerDeck.KindOf(true, 2));
}
