using System.Collections.Concurrent;
using System.Numerics;

namespace RoyalDraw.Game.Strategy;

/// <summary>
/// The k-card sets of a deck (k at most 4) grouped by suit class (<see cref="SuitOrbits"/>, with each
/// choice of jokers): one member of each class and the ranks of all its sets. When a table reads no
/// suit, a count over the supersets of a set is the same for every set of its class, so it is worked
/// out once per class. Built once per deck size and k.
/// </summary>
internal sealed class SuitClassRanks
{
    private static readonly ConcurrentDictionary<(int DeckSize, int K), Lazy<SuitClassRanks>> Cache = new();

    private readonly int[] _starts;
    private readonly int[] _ranks;

    private SuitClassRanks(ulong[] members, int[] starts, int[] ranks)
    {
        Members = members;
        _starts = starts;
        _ranks = ranks;
    }

    /// <summary>One member of each class, as a card mask.</summary>
    public ulong[] Members { get; }

    public int Count => Members.Length;

    /// <summary>The ranks of the sets of class <paramref name="c"/>.</summary>
    public ReadOnlySpan<int> RanksOf(int c) => _ranks.AsSpan(_starts[c], _starts[c + 1] - _starts[c]);

    public static SuitClassRanks Of(int deckSize, int k) =>
        Cache.GetOrAdd((deckSize, k), key => new Lazy<SuitClassRanks>(() => Build(key.DeckSize, key.K))).Value;

    private static SuitClassRanks Build(int deckSize, int k)
    {
        var members = new List<ulong>();
        var starts = new List<int> { 0 };
        var ranks = new List<int>((int)Combinatorics.Choose(deckSize, k));
        Span<ulong> sets = stackalloc ulong[SuitOrbits.OrderCount];
        var jokers = deckSize - StrategyCards.NaturalCount;
        for (var jokerSet = 0; jokerSet < 1 << jokers; jokerSet++)
        {
            var held = BitOperations.PopCount((uint)jokerSet);
            if (held > k)
            {
                continue;
            }

            var jokerCards = (ulong)jokerSet << StrategyCards.FirstJoker;
            foreach (var orbit in SuitOrbits.Of(k - held))
            {
                members.Add(orbit.Cards | jokerCards);
                var count = SuitOrbits.Members(orbit.Cards, sets);
                foreach (var set in sets[..count])
                {
                    ranks.Add(Combinatorics.RankOf(set | jokerCards));
                }

                starts.Add(ranks.Count);
            }
        }

        if (ranks.Count != Combinatorics.Choose(deckSize, k))
        {
            throw new InvalidOperationException($"The suit classes of {k} cards of {deckSize} hold {ranks.Count} sets.");
        }

        return new SuitClassRanks([.. members], [.. starts], [.. ranks]);
    }
}
