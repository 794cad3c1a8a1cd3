namespace RoyalDraw.Game.Strategy;

/// <summary>
/// Finds the relabellings of the deck (a permutation of the suits, and an exchange of the two jokers)
/// under which a hand table is unchanged: the hand of every relabelled set has the same type, and
/// every sequential royal goes to a sequential royal with its cards in the same places. Most rules are
/// blind to suits, but not all (a black jack is the Jack of Spades or Clubs), so the group is found
/// from the table, never assumed. Dealt hands that one of these maps onto another have the same value.
/// </summary>
public static class CardSymmetries
{
    private const int ChunkSize = 1 << 15;

    /// <summary>The group, identity first; each element maps card code → card code.</summary>
    public static byte[][] Find(HandTable table, CancellationToken cancel = default)
    {
        ArgumentNullException.ThrowIfNull(table);
        var n = table.DeckSize;
        var histogram = CardHistogram(table, cancel);
        var group = new List<byte[]> { Identity(n) };
        foreach (var candidate in Candidates(n))
        {
            if (group.Any(g => g.AsSpan().SequenceEqual(candidate)))
            {
                continue;
            }

            if (SameHistograms(histogram, candidate) && KeepsRoyals(table, candidate) && KeepsTypes(table, candidate, cancel))
            {
                group = Closure(group, candidate);
            }
        }

        return [.. group];
    }

    /// <summary>Suit permutations (transpositions first), each also with the jokers exchanged when there are two.</summary>
    private static IEnumerable<byte[]> Candidates(int n)
    {
        var suitOrders = new List<int[]>();
        Permute([0, 1, 2, 3], 0, suitOrders);
        var ordered = suitOrders.OrderBy(p => p.Where((s, i) => s != i).Count()).ToList();
        foreach (var jokersSwapped in n == 54 ? new[] { false, true } : [false])
        {
            foreach (var suits in ordered)
            {
                var map = new byte[n];
                for (var c = 0; c < n; c++)
                {
                    map[c] = c >= StrategyCards.FirstJoker
                        ? (byte)(jokersSwapped ? (StrategyCards.FirstJoker * 2) + 1 - c : c)
                        : (byte)((suits[c / 13] * 13) + (c % 13));
                }

                yield return map;
            }
        }
    }

    private static void Permute(int[] items, int k, List<int[]> into)
    {
        if (k == items.Length)
        {
            into.Add((int[])items.Clone());
            return;
        }

        for (var i = k; i < items.Length; i++)
        {
            (items[k], items[i]) = (items[i], items[k]);
            Permute(items, k + 1, into);
            (items[k], items[i]) = (items[i], items[k]);
        }
    }

    private static byte[] Identity(int n) => Enumerable.Range(0, n).Select(c => (byte)c).ToArray();

    private static List<byte[]> Closure(List<byte[]> group, byte[] generator)
    {
        var all = new List<byte[]>(group) { generator };
        for (var grew = true; grew;)
        {
            grew = false;
            foreach (var a in all.ToArray())
            {
                foreach (var b in all.ToArray())
                {
                    var ab = a.Select(c => b[c]).ToArray();
                    if (!all.Any(g => g.AsSpan().SequenceEqual(ab)))
                    {
                        all.Add(ab);
                        grew = true;
                    }
                }
            }
        }

        return all;
    }

    /// <summary>How many sets of each type hold each card: a relabelling must keep these.</summary>
    private static int[] CardHistogram(HandTable table, CancellationToken cancel)
    {
        var n = table.DeckSize;
        var types = StrategyRules.HandTypeCount;
        var total = table.Count;
        var result = new int[n * types];
        var gate = new object();
        Parallel.For(
            0,
            (total + ChunkSize - 1) / ChunkSize,
            new ParallelOptions { CancellationToken = cancel },
            () => new int[n * types],
            (chunk, _, local) =>
            {
                var start = chunk * ChunkSize;
                var end = Math.Min(total, start + ChunkSize);
                var tableTypes = table.Types;
                Span<byte> set = stackalloc byte[5];
                Combinatorics.Unrank(start, set);
                for (var i = start; i < end; i++)
                {
                    var t = tableTypes[i];
                    for (var j = 0; j < 5; j++)
                    {
                        local[(set[j] * types) + t]++;
                    }

                    Combinatorics.Next(set);
                }

                return local;
            },
            local =>
            {
                lock (gate)
                {
                    for (var i = 0; i < result.Length; i++)
                    {
                        result[i] += local[i];
                    }
                }
            });
        return result;
    }

    private static bool SameHistograms(int[] histogram, byte[] map)
    {
        var types = StrategyRules.HandTypeCount;
        for (var c = 0; c < map.Length; c++)
        {
            if (!histogram.AsSpan(c * types, types).SequenceEqual(histogram.AsSpan(map[c] * types, types)))
            {
                return false;
            }
        }

        return true;
    }

    private static bool KeepsRoyals(HandTable table, byte[] map)
    {
        foreach (var royal in table.Royals)
        {
            var image = royal.Cards.Aggregate(0UL, (m, c) => m | (1UL << map[c]));
            var target = table.Royals.FirstOrDefault(r => r.Mask == image);
            if (target is null || royal.Cards.Any(c => target.PlaceOf(map[c]) != royal.PlaceOf(c)))
            {
                return false;
            }
        }

        return true;
    }

    private static bool KeepsTypes(HandTable table, byte[] map, CancellationToken cancel)
    {
        var total = table.Count;
        var broken = 0;
        Parallel.For(
            0,
            (total + ChunkSize - 1) / ChunkSize,
            new ParallelOptions { CancellationToken = cancel },
            (chunk, state) =>
            {
                var start = chunk * ChunkSize;
                var end = Math.Min(total, start + ChunkSize);
                var types = table.Types;
                Span<byte> set = stackalloc byte[5];
                Span<byte> image = stackalloc byte[5];
                Combinatorics.Unrank(start, set);
                for (var i = start; i < end; i++)
                {
                    for (var j = 0; j < 5; j++)
                    {
                        image[j] = map[set[j]];
                    }

                    Combinatorics.Sort5(image);
                    if (types[Combinatorics.Rank(image)] != types[i])
                    {
                        Volatile.Write(ref broken, 1);
                        state.Stop();
                        return;
                    }

                    Combinatorics.Next(set);
                }
            });
        return Volatile.Read(ref broken) == 0;
    }
}
