/*
 * Checks that CardShuffle.Shuffle is even and that it draws in a fixed pattern. Two tests shuffle
 * many times and compare the counts with an even spread by chi-square. The others script the
 * draws, or give an empty pile, and look at the exact ranges requested. The last element of a pile
 * is its top.
 */
using RoyalDraw.Engine.Randomness;
using RoyalDraw.Game.Cards;

namespace RoyalDraw.Tests.Cards;

public class ShuffleTests
{
    [Fact]
    public void Every_card_comes_on_top_about_equally_often()
    {
        // The seed changes with each run and is printed in the failure message, so that a failing
        // run can be repeated.
        var seed = Random.Shared.Next();
        var random = new GeneralRandom(seed);
        var fresh = VideoPokerDeck.Compose(DeckKind.Natural).Select(c => c.Value.Index).ToArray();
        var onTop = new long[52];
        var deck = new int[52];
        for (var n = 0; n < 52 * 2000; n++)
        {
            // Each round starts again from the same order. Shuffling the previous result further
            // would hide a bias, because many uneven shuffles in a row still even out.
            fresh.CopyTo(deck, 0);
            CardShuffle.Shuffle(deck.AsSpan(), random);
            // The card's index picks the counter, and each card is expected on top 2000 times.
            onTop[deck[^1]]++;
        }

        var chi = ChiSquare.Statistic(onTop);
        Assert.True(chi < ChiSquare.OneInAMillion51, $"chi-square {chi:F1} over 51 degrees of freedom (seed {seed})");
    }

    [Fact]
    public void Every_order_of_three_cards_comes_about_equally_often_the_unchanged_one_included()
    {
        var seed = Random.Shared.Next();
        var random = new GeneralRandom(seed);
        var orders = new long[6];
        for (var n = 0; n < 60_000; n++)
        {
            List<char> cards = ['a', 'b', 'c'];
            CardShuffle.Shuffle(cards, random);
            orders[OrderIndex(string.Concat(cards))]++;
        }

        // A shuffle that always moves every card would leave the unchanged order at zero. Each of
        // the six orders is expected about 10,000 times.
        Assert.All(orders, count => Assert.True(count > 0));
        var chi = ChiSquare.Statistic(orders);
        Assert.True(chi < ChiSquare.OneInAMillion5, $"chi-square {chi:F1} over 5 degrees of freedom (seed {seed})");
    }

    [Fact]
    public void Each_place_from_the_top_down_swaps_with_a_place_drawn_up_to_itself()
    {
        var random = new ScriptedSource().WithRanges(0, 2, 0, 0);
        List<char> cards = ['a', 'b', 'c', 'd'];
        CardShuffle.Shuffle(cards, random);

        // The last range holds a single place, yet it is still drawn. Leaving it out would shift
        // all later results of a seeded generator.
        Assert.Equal([(0, 4), (0, 3), (0, 2), (0, 1)], random.RangeCalls);

        // Top (d) with the bottom: d b c a; place 2 with itself; place 1 with the bottom: b d c a.
        Assert.Equal("bdca", string.Concat(cards));
    }

    [Fact]
    public void An_empty_pile_draws_nothing()
    {
        var random = new ScriptedSource();
        CardShuffle.Shuffle(new List<int>(), random);
        Assert.Empty(random.RangeCalls);
    }

    /// <summary>
    /// The default arm stands for "cba", the one order of three letters not listed above it.
    /// </summary>
    private static int OrderIndex(string order) => order switch
    {
        "abc" => 0,
        "acb" => 1,
        "bac" => 2,
        "bca" => 3,
        "cab" => 4,
        _ => 5,
    };
}
