using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Piles;
using RoyalDraw.Tests.Support;
using static RoyalDraw.Game.Cards.Card;

namespace RoyalDraw.Tests.Piles;

public class CardFactoryTests
{
    [Theory]
    [InlineData(2, 13, "2_1")]
    [InlineData(0, 1, "0_2")]
    [InlineData(2, 12, "2_13")]
    [InlineData(3, 9, "3_10")]
    [InlineData(4, 0, "4_1")]
    public void A_card_object_is_named_by_suit_and_rank_with_the_ace_as_one(int suit, int rank, string name)
    {
        using var bench = new CardBench();
        var card = suit == 4 ? bench.Factory.getJoker(0) : bench.Factory.getCard(suit, rank);
        card.init(suit, rank, card.front, card.back);

        Assert.Equal(name, card.GameObject.Name);
    }

    [Fact]
    public void Init_clears_the_scoring_mark_and_shows_the_side_that_is_up()
    {
        using var bench = new CardBench();
        var card = bench.Card(Suit.Club, Rank.Jack);
        card.hasScored(true);
        card.flip();

        card.init(1, 7, bench.Factory.cardSprites["PlayingCards1_7"], bench.Factory.cardSprites["Back_2"]);

        Assert.False(card.didCardScore());
        Assert.Equal((Suit.Heart, Rank.Eight), (card.suit, card.rank));
        Assert.Same(bench.Factory.cardSprites["PlayingCards1_7"], card.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void A_new_card_lies_face_down_with_the_default_back_and_turns_over()
    {
        using var bench = new CardBench();
        var card = bench.Factory.getCard(3, 10);
        var image = card.GetComponent<Image>()!;

        Assert.Equal("PlayingCards3_10", card.front!.Name);
        Assert.Equal("Back_5", card.back!.Name);
        Assert.False(card.isVisible());
        Assert.Same(card.back, image.Sprite);

        card.flip();
        Assert.Same(card.front, image.Sprite);
        card.flip();
        Assert.False(card.isVisible());
        Assert.Same(card.back, image.Sprite);
    }

    [Fact]
    public void The_back_choice_is_read_on_every_call()
    {
        using var bench = new CardBench();
        bench.Store.SetString(ZoPrefKeys.VideoPokerCardBack, "Back_2");
        var first = bench.Factory.getCard(0, 1);
        bench.Store.SetString(ZoPrefKeys.VideoPokerCardBack, "Back_6");
        var second = bench.Factory.getCard(0, 1);

        Assert.Equal(("Back_2", "Back_6"), (first.back!.Name, second.back!.Name));
    }

    [Fact]
    public void A_stored_back_that_names_no_picture_gives_the_default_back_with_a_warning()
    {
        using var bench = new CardBench();
        bench.Store.SetString(ZoPrefKeys.VideoPokerCardBack, "Back_99");

        var card = bench.Factory.getCard(0, 1);

        Assert.Equal("Back_5", card.back!.Name);
        Assert.True(bench.Host.LogCapture.Contains("There is no card back named Back_99"));
    }

    [Fact]
    public void Wild_deuces_and_jokers_wear_their_own_faces()
    {
        using var bench = new CardBench();
        var wild = bench.Factory.getWild(3, 1);
        var joker = bench.Factory.getJoker(1);

        Assert.Equal(("PlayingCards3_1_WILD", Suit.Club, Rank.Two), (wild.front!.Name, wild.suit, wild.rank));
        Assert.Equal(("PlayingCardsJ_1", Suit.Joker, Rank.Joker), (joker.front!.Name, joker.suit, joker.rank));
        Assert.False(joker.isRed());
    }

    [Fact]
    public void A_missing_face_picture_cannot_be_made()
    {
        using var bench = new CardBench("PlayingCards2_13");

        Assert.Throws<KeyNotFoundException>(() => bench.Factory.getCard(2, 13));
    }

    [Fact]
    public void A_copy_has_the_same_card_and_pictures_and_lies_face_down()
    {
        using var bench = new CardBench();
        bench.Store.SetString(ZoPrefKeys.VideoPokerCardBack, "Back_3");
        var original = bench.Factory.getWild(1, 1);
        original.flip();
        bench.Store.SetString(ZoPrefKeys.VideoPokerCardBack, "Back_1");

        var copy = bench.Factory.copyCard(original);

        Assert.NotSame(original.GameObject, copy.GameObject);
        Assert.Equal((original.suit, original.rank), (copy.suit, copy.rank));
        Assert.Same(original.front, copy.front);
        Assert.Equal("Back_3", copy.back!.Name);
        Assert.False(copy.isVisible());
        Assert.Same(copy.back, copy.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void The_factory_knows_every_picture_of_the_folder()
    {
        using var bench = new CardBench();

        Assert.Equal(PlainCardPictures.Names().Order(), bench.Factory.cardSprites.Keys.Order());
        Assert.Equal(bench.Factory.cardSprites.Count, bench.Factory.sprites.Count);
        Assert.Same(bench.Factory, CardFactory.Instance);
    }
}
