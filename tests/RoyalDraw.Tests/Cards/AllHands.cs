using RoyalDraw.Game.Cards;

namespace RoyalDraw.Tests.Cards;

internal delegate void HandVisitor<in TState>(TState state, ReadOnlySpan<CardValue> hand);

/// <summary>Every five-card hand of a deck, cards in deck order, visited on all cores.</summary>
internal static class AllHands
{
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Lazy<long[]>> Counted = new();

    /// <summary>The type counts of every hand of the variant's deck, enumerated once per test run.</summary>
    public static long[] TypeCounts(string className) =>
        Counted.GetOrAdd(className, name => new Lazy<long[]>(() => CountTypes(VariantCatalogue.Get(name)))).Value;

    public static void ForEach<TState>(IReadOnlyList<CardValue> deck, Func<TState> init, HandVisitor<TState> visit, Action<TState> merge)
    {
        var n = deck.Count;
        var cards = deck.ToArray();
        var gate = new object();

        // One work item per first two cards, so the cores share the work evenly.
        var pairs = new List<(int A, int B)>();
        for (var a = 0; a < n - 4; a++)
        {
            for (var b = a + 1; b < n - 3; b++)
            {
                pairs.Add((a, b));
            }
        }

        Parallel.ForEach(
            pairs,
            init,
            (pair, _, state) =>
            {
                Span<CardValue> hand = stackalloc CardValue[5];
                hand[0] = cards[pair.A];
                hand[1] = cards[pair.B];
                for (var c = pair.B + 1; c < n - 2; c++)
                {
                    hand[2] = cards[c];
                    for (var d = c + 1; d < n - 1; d++)
                    {
                        hand[3] = cards[d];
                        for (var e = d + 1; e < n; e++)
                        {
                            hand[4] = cards[e];
                            visit(state, hand);
                        }
                    }
                }

                return state;
            },
            state =>
            {
                lock (gate)
                {
                    merge(state);
                }
            });
    }

    /// <summary>How many hands of the variant's deck the variant classifies as each type.</summary>
    public static long[] CountTypes(VariantInfo variant)
    {
        var totals = new long[VideoPokerGame.PokerHandTypeCount];
        ForEach(
            VideoPokerDeck.Values(variant.DeckKind),
            () => (Game: variant.Create(), Counts: new long[VideoPokerGame.PokerHandTypeCount]),
            (s, hand) => s.Counts[(int)s.Game.Classify(hand)]++,
            s =>
            {
                for (var i = 0; i < totals.Length; i++)
                {
                    totals[i] += s.Counts[i];
                }
            });
        return totals;
    }

    public static long Choose(int n, int k)
    {
        long r = 1;
        for (var i = 1; i <= k; i++)
        {
            r = r * (n - k + i) / i;
        }

        return r;
    }
}
