/*
 * Checks the card piles: the order in which cards go in and come out, what adding does to a card's
 * side and hold, shuffling, and the layout of table columns and waste rows. A pile is a list whose
 * element zero is the bottom card and whose end is dealt from, and the removal, flip and layout
 * tests rely on that order. Tests make a pile and its cards from a CardBench, and step or run its
 * host where destruction or movement takes time.
 */
using RoyalDraw.Engine.Randomness;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Piles;
using RoyalDraw.Tests.Support;
using static RoyalDraw.Game.Cards.Card;

namespace RoyalDraw.Tests.Piles;

public class PileTests
{
    [Fact]
    public void An_empty_pile_gives_no_card()
    {
        using var bench = new CardBench();
        var pile = bench.Pile<PileDeck>("Deck");

        Assert.Null(pile.GetCard());
        Assert.Null(pile.FirstCard());
        Assert.Null(pile.LastCard());
        // GetTopCard differs from the other three calls: on an empty pile it throws instead of
        // returning null, so callers have to check the count first.
        Assert.Throws<InvalidOperationException>(() => pile.GetTopCard());
    }

    [Fact]
    public void Cards_are_dealt_from_the_end_and_the_bottom_is_element_zero()
    {
        using var bench = new CardBench();
        var pile = bench.Pile<PileDeck>("Deck");
        var (a, b, c) = (bench.Card(Suit.Heart, Rank.Two), bench.Card(Suit.Heart, Rank.Three), bench.Card(Suit.Heart, Rank.Four));
        pile.AddCards([a, b, c]);

        Assert.Same(a, pile.FirstCard());
        Assert.Same(c, pile.LastCard());
        Assert.Same(c, pile.GetCard());
        // In spite of its name, GetTopCard takes element zero, the bottom card. GetCard has
        // already removed c from the end, so only b is left.
        Assert.Same(a, pile.GetTopCard());
        Assert.Equal([b], pile.GetCardList());
        // Adding a card links it in two ways, as a child object of the pile and through GetPile,
        // and both have to agree.
        Assert.Same(pile.GameObject, b.GameObject.Parent);
        Assert.Same(pile, b.GetPile());
    }

    /// <summary>
    /// Starting from either side shows that faceDown sets the side and does not merely flip the
    /// card, which would turn a face-down card up.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Adding_face_down_leaves_the_card_face_down_and_always_clears_the_hold(bool faceUpBefore)
    {
        using var bench = new CardBench();
        var pile = bench.Pile<PileDeck>("Deck");
        var card = bench.Card(Suit.Spade, Rank.Ace);
        if (faceUpBefore)
        {
            card.Flip();
        }

        card.Hold = true;

        pile.AddCard(card, faceDown: true);

        Assert.False(card.IsVisible());
        Assert.False(card.Hold);
        Assert.Same(card.Back, card.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void Adding_face_up_keeps_the_face_but_clears_the_hold()
    {
        using var bench = new CardBench();
        var pile = bench.Pile<PileDeck>("Deck");
        var card = bench.Card(Suit.Spade, Rank.Ace);
        card.Flip();
        card.Hold = true;

        // Without faceDown the card keeps the side it had, but the hold is still cleared, so a
        // held card does not carry its mark into another pile.
        pile.AddCard(card);

        Assert.True(card.IsVisible());
        Assert.False(card.Hold);
    }

    [Fact]
    public void Removing_to_the_end_from_the_bottom_card_empties_the_pile_bottom_first()
    {
        using var bench = new CardBench();
        var pile = bench.Pile<PileDeck>("Deck");
        var cards = Enumerable.Range(1, 5).Select(r => bench.Card(Suit.Club, (Rank)r)).ToList();
        pile.AddCards(cards);

        var taken = pile.RemoveToEnd(cards[0]);

        // The cards come back in pile order, bottom first, so they can be added to another pile
        // without being reversed.
        Assert.Equal(cards, taken);
        Assert.Equal(0, pile.Count());
    }

    [Fact]
    public void Removing_to_the_end_takes_that_card_and_those_above_it()
    {
        using var bench = new CardBench();
        var pile = bench.Pile<PileDeck>("Deck");
        var cards = Enumerable.Range(1, 5).Select(r => bench.Card(Suit.Club, (Rank)r)).ToList();
        pile.AddCards(cards);

        // Of five cards, the one at index 3 and the one above it are taken and three remain. The
        // card at index 4 is then no longer in the pile, so asking for it throws.
        Assert.Equal(cards[3..], pile.RemoveToEnd(cards[3]));
        Assert.Equal(cards[..3], pile.Cards);
        Assert.Throws<ArgumentException>(() => pile.RemoveToEnd(cards[4]));
    }

    [Fact]
    public void Destroying_the_cards_empties_the_pile_and_removes_their_objects()
    {
        using var bench = new CardBench();
        var pile = bench.Pile<PileDeck>("Deck");
        var cards = Enumerable.Range(1, 3).Select(r => bench.Card(Suit.Club, (Rank)r)).ToList();
        pile.AddCards(cards);

        pile.DestroyCards();
        // The objects are checked only after a step, which gives the host a frame to finish
        // destroying them and to detach them from the pile.
        bench.Host.Step();

        Assert.Equal(0, pile.Count());
        Assert.All(cards, c => Assert.True(c.GameObject.IsDestroyed));
        Assert.Equal(0, pile.GameObject.ChildCount);
    }

    [Fact]
    public void A_new_back_goes_onto_every_card()
    {
        using var bench = new CardBench();
        var pile = bench.Pile<PileDeck>("Deck");
        var cards = Enumerable.Range(1, 3).Select(r => bench.Card(Suit.Diamond, (Rank)r)).ToList();
        pile.AddCards(cards);

        pile.SetBack("Back_1");

        // The cards lie face down, so the new back has to appear in the Image at once and not only
        // after the next flip.
        Assert.All(cards, c => Assert.Equal("Back_1", c.GetComponent<Image>()!.Sprite!.Name));
    }

    [Fact]
    public void Flipping_the_deck_turns_every_card()
    {
        using var bench = new CardBench();
        var pile = bench.Pile<PileDeck>("Deck");
        var up = bench.Card(Suit.Diamond, Rank.Ten);
        up.Flip();
        pile.AddCards([up, bench.Card(Suit.Diamond, Rank.Jack)]);

        pile.FlipDeck();

        // Each card is turned where it lies. The order stays the same: the ten that was up is now
        // down, and the jack is up.
        Assert.Equal([false, true], pile.Cards.Select(c => c.IsVisible()));
    }

    [Fact]
    public void The_shuffle_draws_from_the_world_source_and_reaches_every_order()
    {
        using var bench = new CardBench();
        bench.World.Random = new GeneralRandom(7);
        var pile = bench.Pile<PileDeck>("Deck");
        pile.AddCards([bench.Card(Suit.Heart, Rank.Two), bench.Card(Suit.Heart, Rank.Three), bench.Card(Suit.Heart, Rank.Four)]);
        var seen = new HashSet<string>();
        // Three cards have 3! = 6 orders. With a fair shuffle 600 rounds are far more than enough
        // to meet them all, and the fixed seed makes every run give the same result.
        for (var i = 0; i < 600; i++)
        {
            pile.Shuffle();
            seen.Add(string.Join(",", pile.Cards.Select(c => c.GameObject.Name)));
        }

        Assert.Equal(6, seen.Count);

        // A source whose every draw is the place itself leaves the order as it was.
        bench.World.Random = new TopDrawSource();
        // ToList takes a copy, because comparing pile.Cards with itself after the shuffle could
        // never fail.
        var before = pile.Cards.ToList();
        pile.Shuffle();
        Assert.Equal(before, pile.Cards);
    }

    [Fact]
    public void A_table_column_fans_down_further_after_face_up_cards()
    {
        using var bench = new CardBench();
        var pile = bench.Pile<PileTable>("Column");
        var down = bench.Card(Suit.Club, Rank.Two);
        var up = bench.Card(Suit.Club, Rank.Three);
        up.Flip();
        var last = bench.Card(Suit.Club, Rank.Four);
        pile.AddCards([down, up, last]);

        pile.DrawDeck();

        var h = down.GameObject.Height;
        // The column starts at 0 and a card's own side decides how far below it the next one lies.
        // The face-down card pushes the second down by FaceDownStep, and the face-up one adds
        // FaceUpStep for the third, both as fractions of the card's height.
        Assert.Equal(0f, down.GameObject.LocalY);
        Assert.Equal(-h * PileTable.FaceDownStep, up.GameObject.LocalY, 3);
        Assert.Equal(-h * (PileTable.FaceDownStep + PileTable.FaceUpStep), last.GameObject.LocalY, 3);
        // Z falls with each later card, so that the overlapping cards keep their order in depth.
        Assert.True(last.GameObject.LocalPosition.Z < up.GameObject.LocalPosition.Z);
    }

    [Fact]
    public void A_waste_row_shrinks_its_cards_and_shifts_once_it_holds_some()
    {
        using var bench = new CardBench();
        var pile = bench.Pile<PileWaste>("Waste");
        var first = bench.Card(Suit.Club, Rank.Two);
        var second = bench.Card(Suit.Club, Rank.Three);

        pile.AddCardAnimated(first, 0.2f);
        // The card counts as part of the pile as soon as the call returns, while its movement is
        // still to run.
        Assert.Equal(1, pile.Count());
        bench.Host.RunFor(1f);
        // The first card joins an empty row, so the row stays where it is. Only a card added to a
        // row that already holds one moves it.
        Assert.Equal(0f, pile.GameObject.LocalX);

        pile.AddCardAnimated(second, 0.2f);
        Assert.Equal(2, pile.Count());
        bench.Host.RunFor(0.1f);
        // Halfway through the 0.2 seconds the row has not moved yet. The shift comes only later
        // and is complete after 0.8 seconds in all.
        Assert.Equal(0f, pile.GameObject.LocalX);
        bench.Host.RunFor(0.7f);
        Assert.Equal(PileWaste.Shift, pile.GameObject.LocalX, 3);

        pile.DrawDeck();
        pile.LayoutDeck();
        // Laying the row out again must keep the reduced scale, so the cards do not jump back to
        // full size.
        Assert.All(pile.Cards, c => Assert.Equal(0.7f, c.GameObject.LocalScale.X));
        Assert.All(pile.Cards, c => Assert.Equal(0.7f, c.GameObject.LocalX, 3));
        Assert.Equal(200.7f, pile.GameObject.LocalX, 3);
    }
}
