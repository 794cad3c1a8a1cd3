using RoyalDraw.Engine.Randomness;

namespace RoyalDraw.Game.Cards;

/// <summary>The pile shuffle (Fisher–Yates) over plain lists, drawing from the given random source.</summary>
public static class CardShuffle
{
    /// <summary>From the top down, swaps each place with a place drawn from the bottom up to it, itself included.</summary>
    public static void Shuffle<T>(IList<T> cards, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(cards);
        ArgumentNullException.ThrowIfNull(random);
        for (var i = cards.Count - 1; i >= 0; i--)
        {
            var j = random.Range(0, i + 1);
            (cards[i], cards[j]) = (cards[j], cards[i]);
        }
    }

    public static void Shuffle<T>(Span<T> cards, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        for (var i = cards.Length - 1; i >= 0; i--)
        {
            var j = random.Range(0, i + 1);
            (cards[i], cards[j]) = (cards[j], cards[i]);
        }
    }
}
