using System.Numerics;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Piles;
using RoyalDraw.Game.Table;
using RoyalDraw.Tests.Support;

namespace RoyalDraw.Tests.Table;

public class HandViewCardTests
{
    /// <summary>What a fifty-hand frame may allocate: the deal of 49 hand views once made some 1.5 MB of card copies.</summary>
    private const long FrameBudget = 64 * 1024;

    [Fact]
    public void A_new_deal_makes_over_the_last_deals_cards_into_face_down_copies_of_the_new_one()
    {
        // The views make their cards, the deck's too, as the table loads.
        using var table = new TableGame(hands: 5, dealSpeed: 2);
        var view = table.Scene.Hands[0];
        var first = CardsOf(view);
        Assert.Equal(52, first.Count);
        table.DealAndSettle();
        // Holding two cards and drawing leaves the view with cards turned up, as the check below
        // confirms. Without them, the face-down checks after the next deal would prove nothing.
        table.Hold(0, 3);
        table.DealAndSettle();
        Assert.Contains(CardsOf(view), c => c.IsVisible());

        // The first call dealt and the second drew, so this one starts a new deal.
        table.DealAndSettle();

        var main = table.TableCards();
        Assert.All(table.Scene.Hands, hand =>
        {
            // The extra hands must show the main hand's five cards in slot order, and below that
            // the same deck in the same order.
            Assert.Equal(main, hand.HandPiles.Select(p => TableGame.Text(p.LastCard()!)));
            Assert.Equal(table.Scene.DrawPile!.Cards.Select(TableGame.Text), hand.MultihandDeck!.Cards.Select(TableGame.Text));
            Assert.Empty(hand.WastePile!.Cards);
            Assert.Equal(string.Empty, hand.WinString!.Text);
            Assert.False(hand.WinningHand);
        });

        // The same objects, each as a new card would be: face down on its pile, named for its new card, level and square.
        var second = CardsOf(view);
        // Compared by reference, because a fresh card with the same value would otherwise pass as
        // a reused one. Sets are used since a card may have moved to another pile.
        Assert.Equal(first.ToHashSet(ReferenceEqualityComparer.Instance), second.ToHashSet(ReferenceEqualityComparer.Instance));
        Assert.All(view.HandPiles.Concat([view.MultihandDeck!]), pile => Assert.All(pile.Cards, card =>
        {
            Assert.False(card.IsDestroyed);
            Assert.False(card.IsVisible());
            Assert.False(card.Hold);
            Assert.Same(card.Back, card.GetComponent<Image>()!.Sprite);
            Assert.Same(pile.GameObject, card.GameObject.Parent);
            Assert.Equal(Card.ObjectName(card.CardSuit, card.CardRank), card.GameObject.Name);
            Assert.Equal(Vector3.One, card.GameObject.LocalScale);
            Assert.Equal(Vector2.Zero, card.GameObject.DrawOffset);
        }));
        Assert.All(view.HandPiles, p => Assert.Single(p.GameObject.Children));
    }

    /// <summary>
    /// The cases grow the deck by two, shrink it by three, and start from no deck at all, where
    /// only the five hand cards exist to be reused.
    /// </summary>
    [Theory]
    [InlineData(47, 49)]
    [InlineData(47, 44)]
    [InlineData(0, 47)]
    public void A_deck_that_grows_or_shrinks_between_deals_makes_or_destroys_only_the_difference(int firstDeck, int secondDeck)
    {
        using var bench = new CardBench();
        var view = HandViewBuilder.Build(bench.Table.AddChild("Hands"), new HandGrid(1, 1, 40f, false, false, 0f, 0f, 400f, 100f), 1)[0];
        var hand = new HandViewCards(view);
        // Suit is i / 13 and rank is i % 13 + 1, so 0 gives the first suit with rank 1 and 51
        // gives the fourth suit with rank 13.
        var deck = Enumerable.Range(0, 52).Select(i => bench.Card((Card.Suit)(i / 13), (Card.Rank)((i % 13) + 1))).ToArray();
        hand.CopyDeal(deck[..5], deck[5..(5 + firstDeck)]);
        bench.Host.Step();
        var first = CardsOf(view);

        // Hand and deck now come from other ends of the 52, so reused cards have to take new
        // values. With a deck of 49, cards 47 and 48 appear in both.
        hand.CopyDeal(deck[^5..], deck[..secondDeck]);
        bench.Host.Step();

        var second = CardsOf(view);
        Assert.Equal(5 + secondDeck, second.Count);
        // From 47 to 44 the counts are 52 and 49, so 49 cards stay and three are destroyed. From
        // 47 to 49 they are 52 and 54, so all 52 stay and two are made.
        Assert.Equal(Math.Min(first.Count, second.Count), second.Count(c => first.Contains(c)));
        Assert.All(second, c => Assert.False(c.IsDestroyed));
        Assert.All(first.Where(c => !second.Contains(c)), c => Assert.True(c.GameObject.IsDestroyed));
        Assert.Equal(deck[^5..].Select(c => c.Value), view.HandPiles.Select(p => p.LastCard()!.Value));
        Assert.Equal(deck[..secondDeck].Select(c => c.Value), view.MultihandDeck!.Cards.Select(c => c.Value));
        // Counts the cards in the scene tree rather than in the piles, so one dropped from its
        // pile but left under the view would show up.
        Assert.Equal(second.Count, view.GameObject.Children.Sum(o => o.Children.Count(c => c.GetComponent<Card>() != null)));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(3)]
    public void A_deal_and_a_draw_at_the_fifty_hand_table_allocate_under_64_KB_in_any_frame(int dealSpeed)
    {
        using var table = new TableGame(hands: 50, dealSpeed: dealSpeed, coins: 1_000_000_000);

        // The first hands load what a table loads once: the copies of the deck, pictures, the code itself.
        for (var i = 0; i < 3; i++)
        {
            PlayHand(table);
        }

        var worst = PlayHand(table);

        Assert.True(worst <= FrameBudget, $"A frame allocated {worst / 1024.0:F1} KB.");
    }

    /// <summary>Plays a hand frame by frame, each press in the frame it lands in; the most any frame allocated.</summary>
    private static long PlayHand(TableGame table)
    {
        var worst = 0L;
        for (var press = 0; press < 2; press++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            table.Scene.OnDealButton();
            for (var frames = 0; ; frames++)
            {
                table.Host.Step();
                var after = GC.GetAllocatedBytesForCurrentThread();
                worst = Math.Max(worst, after - before);
                // The button comes back when the cards have turned; reading it allocates nothing.
                if (table.DealButton.Interactable)
                {
                    break;
                }

                Assert.True(frames < 6000, "The hand did not end.");
                before = after;
            }
        }

        Assert.Equal(TableGame.Seen.Result, table.Shows);
        return worst;
    }

    /// <summary>
    /// Builds a new list, so the snapshot stays as it was when a later deal changes the piles.
    /// </summary>
    private static List<Card> CardsOf(VideoPokerHandView view) =>
        [.. view.HandPiles.SelectMany(p => p.Cards).Concat(view.MultihandDeck!.Cards).Concat(view.WastePile!.Cards)];
}
