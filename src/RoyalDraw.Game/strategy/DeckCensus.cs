using System.Numerics;

namespace RoyalDraw.Game.Strategy;

/// <summary>
/// Counts a variant's deck by pay slot without classifying all of it. Relabelling the suits of a set
/// changes its type only if the rules looked at the suits themselves, and the classifier says when
/// they did; so one member of each class of <see cref="SuitOrbits"/> (with each choice of jokers) is
/// classified and counts for the whole class, and a class whose member made the rules look at a suit,
/// or is a royal (whose sequential order is sought card by card), has each of its sets classified.
/// In a class counted whole, the sets holding a given card of rank r number size × (cards of rank r
/// in the set) / 4, since the four suits are alike there.
/// </summary>
internal static class DeckCensus
{
    private const int ChunkSize = 1 << 12;

    public static DeckTotals Count(StrategyRules rules, CancellationToken cancel)
    {
        var layout = new PaySlots(rules, rules.SequentialBonus != 0);
        var slots = layout.Count;
        var n = rules.DeckSize;
        var jokers = n - StrategyCards.NaturalCount;

        // Work: the classes of 5 − j natural cards with each set of j jokers.
        var items = new List<(ulong Jokers, SuitOrbits.Orbit[] Orbits, int Start, int End)>();
        for (var jokerSet = 0; jokerSet < 1 << jokers; jokerSet++)
        {
            var orbits = SuitOrbits.Of(5 - BitOperations.PopCount((uint)jokerSet));
            var jokerCards = (ulong)jokerSet << StrategyCards.FirstJoker;
            for (var start = 0; start < orbits.Length; start += ChunkSize)
            {
                items.Add((jokerCards, orbits, start, Math.Min(orbits.Length, start + ChunkSize)));
            }
        }

        var all = new long[slots];
        var byCard = new long[n * slots];
        var byRank = new long[13 * slots];
        var royals = new List<RoyalSet>();
        var gate = new object();
        Parallel.For(
            0,
            items.Count,
            new ParallelOptions { CancellationToken = cancel },
            () => new Tally(rules.Source.Rent(), slots, n),
            (i, _, tally) =>
            {
                var (jokerCards, orbits, start, end) = items[i];
                for (var o = start; o < end; o++)
                {
                    AddClass(rules, layout, orbits[o], jokerCards, tally);
                }

                return tally;
            },
            tally =>
            {
                rules.Source.Return(tally.Classifier);
                lock (gate)
                {
                    Add(all, tally.All);
                    Add(byCard, tally.ByCard);
                    Add(byRank, tally.ByRank);
                    royals.AddRange(tally.Royals);
                }
            });

        for (var card = 0; card < StrategyCards.NaturalCount; card++)
        {
            var rank = StrategyCards.RankOf((byte)card);
            for (var s = 0; s < slots; s++)
            {
                byCard[(card * slots) + s] += byRank[(rank * slots) + s] / 4;
            }
        }

        return new DeckTotals(rules, all, byCard, [.. royals.OrderBy(r => r.Mask)]);
    }

    private static void AddClass(StrategyRules rules, PaySlots layout, SuitOrbits.Orbit orbit, ulong jokerCards, Tally tally)
    {
        var type = ClassifySet(rules, orbit.Cards | jokerCards, tally, out var suitsMattered);
        if (suitsMattered || type == rules.RoyalType)
        {
            AddMembers(rules, layout, orbit, jokerCards, tally);
            return;
        }

        var slots = layout.Count;
        var slot = layout.SlotOfType[type];
        tally.All[slot] += orbit.Size;
        for (var cards = orbit.Cards | jokerCards; cards != 0; cards &= cards - 1)
        {
            var card = BitOperations.TrailingZeroCount(cards);
            if (card >= StrategyCards.NaturalCount)
            {
                tally.ByCard[(card * slots) + slot] += orbit.Size;
            }
            else
            {
                // Summed over the class's sets, each card of the rank once per set holding it.
                tally.ByRank[(StrategyCards.RankOf((byte)card) * slots) + slot] += orbit.Size;
            }
        }
    }

    /// <summary>Every set of the class on its own: the relabellings of its member, each set once.</summary>
    private static void AddMembers(StrategyRules rules, PaySlots layout, SuitOrbits.Orbit orbit, ulong jokerCards, Tally tally)
    {
        Span<int> masks = stackalloc int[4];
        Span<ulong> seen = stackalloc ulong[24];
        Span<byte> set = stackalloc byte[5];
        var count = 0;
        SuitOrbits.MasksOf(orbit.Cards, masks);
        foreach (var order in SuitOrbits.Orders)
        {
            var member = SuitOrbits.CardsOf(masks, order);
            if (seen[..count].Contains(member))
            {
                continue;
            }

            seen[count++] = member;
            var cards = member | jokerCards;
            var type = ClassifySet(rules, cards, tally, out _);
            var slot = layout.SlotOfType[type];
            tally.All[slot]++;
            for (var rest = cards; rest != 0; rest &= rest - 1)
            {
                tally.ByCard[(BitOperations.TrailingZeroCount(rest) * layout.Count) + slot]++;
            }

            if (type == rules.RoyalType && rules.SequentialBonus != 0)
            {
                StrategyCards.ToSorted(cards, set);
                if (HandTable.SequentialOrder(tally.Classifier, rules, set) is { } royal)
                {
                    tally.Royals.Add(royal);
                }
            }
        }

        if (count != orbit.Size)
        {
            throw new InvalidOperationException($"A class of {orbit.Size} sets has {count}.");
        }
    }

    /// <summary>The type of a set laid out in ascending order, the sequential royal read as a royal.</summary>
    private static int ClassifySet(StrategyRules rules, ulong cards, Tally tally, out bool suitsMattered)
    {
        Span<byte> set = stackalloc byte[5];
        StrategyCards.ToSorted(cards, set);
        var type = HandTable.SetType(tally.Classifier, rules, set);
        suitsMattered = tally.Classifier.SuitsMattered;
        return type;
    }

    private static void Add(long[] into, long[] from)
    {
        for (var i = 0; i < into.Length; i++)
        {
            into[i] += from[i];
        }
    }

    private sealed class Tally(IHandClassifier classifier, int slots, int deckSize)
    {
        public IHandClassifier Classifier { get; } = classifier;

        public long[] All { get; } = new long[slots];

        public long[] ByCard { get; } = new long[deckSize * slots];

        public long[] ByRank { get; } = new long[13 * slots];

        public List<RoyalSet> Royals { get; } = [];
    }
}
