/*
 * Checks how CardFactory makes cards: their names, faces and backs, and how a card behaves when it
 * is flipped, set up again or copied. A CardBench supplies the factory, the preference store that
 * holds the chosen back and the log. Sprites are compared by reference against the card's own
 * Front and Back, since the side that is up is whichever of the two the Image shows.
 */
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Piles;
using RoyalDraw.Tests.Support;
using static RoyalDraw.Game.Cards.Card;

namespace RoyalDraw.Tests.Piles;

public class CardFactoryTests
{
    /// <summary>
    /// The second part of the name is the rank plus one, except that rank 13, the ace, becomes 1.
    /// Rank 1 is the two and gives "0_2", rank 12 is the king and gives "2_13", and a joker of rank
    /// 0 gives "4_1".
    /// </summary>
    [Theory]
    [InlineData(2, 13, "2_1")]
    [InlineData(0, 1, "0_2")]
    [InlineData(2, 12, "2_13")]
    [InlineData(3, 9, "3_10")]
    [InlineData(4, 0, "4_1")]
    public void A_card_object_is_named_by_suit_and_rank_with_the_ace_as_one(int suit, int rank, string name)
    {
        using var bench = new CardBench();
        var card = suit == 4 ? bench.Factory.GetJoker(0) : bench.Factory.GetCard(suit, rank);
        // Init runs again with the card's own pictures, so the name is tested as a result of the
        // suit and rank passed to it.
        card.Init(suit, rank, card.Front, card.Back);

        Assert.Equal(name, card.GameObject.Name);
    }

    [Fact]
    public void Init_clears_the_scoring_mark_and_shows_the_side_that_is_up()
    {
        using var bench = new CardBench();
        var card = bench.Card(Suit.Club, Rank.Jack);
        // The card is marked and turned first, so that Init has a mark to clear and a face-up side
        // to keep. Suit 1 and rank 7 then read as the eight of hearts, and the Image must show the
        // new front, not the new back.
        card.HasScored(true);
        card.Flip();

        card.Init(1, 7, bench.Factory.CardSprites["PlayingCards1_7"], bench.Factory.CardSprites["Back_2"]);

        Assert.False(card.DidCardScore());
        Assert.Equal((Suit.Heart, Rank.Eight), (card.CardSuit, card.CardRank));
        Assert.Same(bench.Factory.CardSprites["PlayingCards1_7"], card.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void A_new_card_lies_face_down_with_the_default_back_and_turns_over()
    {
        using var bench = new CardBench();
        var card = bench.Factory.GetCard(3, 10);
        var image = card.GetComponent<Image>()!;

        Assert.Equal("PlayingCards3_10", card.Front!.Name);
        Assert.Equal("Back_5", card.Back!.Name);
        Assert.False(card.IsVisible());
        Assert.Same(card.Back, image.Sprite);

        // Two flips bring the card back to its start, with the Image changed each time to match.
        card.Flip();
        Assert.Same(card.Front, image.Sprite);
        card.Flip();
        Assert.False(card.IsVisible());
        Assert.Same(card.Back, image.Sprite);
    }

    [Fact]
    public void The_back_choice_is_read_on_every_call()
    {
        using var bench = new CardBench();
        bench.Store.SetString(ProfileKeys.VideoPokerCardBack, "Back_2");
        var first = bench.Factory.GetCard(0, 1);
        // The choice changes between two calls on the same factory, so a back remembered from the
        // first call would show up on the second card.
        bench.Store.SetString(ProfileKeys.VideoPokerCardBack, "Back_6");
        var second = bench.Factory.GetCard(0, 1);

        Assert.Equal(("Back_2", "Back_6"), (first.Back!.Name, second.Back!.Name));
    }

    [Fact]
    public void A_stored_back_that_names_no_picture_gives_the_default_back_with_a_warning()
    {
        using var bench = new CardBench();
        // The stored name matches no sprite. The card is still made, with Back_5, and the log
        // names the bad choice.
        bench.Store.SetString(ProfileKeys.VideoPokerCardBack, "Back_99");

        var card = bench.Factory.GetCard(0, 1);

        Assert.Equal("Back_5", card.Back!.Name);
        Assert.True(bench.Host.LogCapture.Contains("There is no card back named Back_99"));
    }

    [Fact]
    public void Wild_deuces_and_jokers_wear_their_own_faces()
    {
        using var bench = new CardBench();
        // A wild card changes only its picture: it is still the two of clubs in suit and rank.
        // Jokers have pictures numbered by the argument, so 1 gives PlayingCardsJ_1.
        var wild = bench.Factory.GetWild(3, 1);
        var joker = bench.Factory.GetJoker(1);

        Assert.Equal(("PlayingCards3_1_WILD", Suit.Club, Rank.Two), (wild.Front!.Name, wild.CardSuit, wild.CardRank));
        Assert.Equal(("PlayingCardsJ_1", Suit.Joker, Rank.Joker), (joker.Front!.Name, joker.CardSuit, joker.CardRank));
        Assert.False(joker.IsRed());
    }

    [Fact]
    public void A_missing_face_picture_cannot_be_made()
    {
        // This bench lacks the named picture. The factory has to throw when the card is asked for
        // and not hand out a card without a face.
        using var bench = new CardBench("PlayingCards2_13");

        Assert.Throws<KeyNotFoundException>(() => bench.Factory.GetCard(2, 13));
    }

    [Fact]
    public void A_copy_has_the_same_card_and_pictures_and_lies_face_down()
    {
        using var bench = new CardBench();
        bench.Store.SetString(ProfileKeys.VideoPokerCardBack, "Back_3");
        var original = bench.Factory.GetWild(1, 1);
        original.Flip();
        // The stored choice is changed after the original was made, so Back_3 on the copy can only
        // come from the original. The original also lies face up, which the copy must not take
        // over.
        bench.Store.SetString(ProfileKeys.VideoPokerCardBack, "Back_1");

        var copy = bench.Factory.CopyCard(original);

        Assert.NotSame(original.GameObject, copy.GameObject);
        Assert.Equal((original.CardSuit, original.CardRank), (copy.CardSuit, copy.CardRank));
        Assert.Same(original.Front, copy.Front);
        Assert.Equal("Back_3", copy.Back!.Name);
        Assert.False(copy.IsVisible());
        Assert.Same(copy.Back, copy.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void The_factory_knows_every_picture_of_the_folder()
    {
        using var bench = new CardBench();

        Assert.Equal(PlainCardPictures.Names().Order(), bench.Factory.CardSprites.Keys.Order());
        Assert.Equal(bench.Factory.CardSprites.Count, bench.Factory.Sprites.Count);
        // The static Instance points to the factory of this bench, so code that goes through
        // Instance gets the same pictures.
        Assert.Same(bench.Factory, CardFactory.Instance);
    }
}
