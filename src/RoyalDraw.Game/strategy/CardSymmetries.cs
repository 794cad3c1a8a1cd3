namespace RoyalDraw.Game.Strategy;

/// <summary>
/// Finds the relabellings of the deck (permutations of the suits, and an exchange of the two jokers)
/// under which a strategy is unchanged: every relabelled five-card set falls in the same pay slot, and
/// every sequential royal goes to a sequential royal with its cards in the same places. Most rules are
/// blind to suits, but not all (a black jack is the Jack of Spades or Clubs), so the group is found
/// from the classified hands, never assumed. Dealt hands that one of these maps onto another have the
/// same value and the same outcomes.
/// </summary>
internal static class CardSymmetries
{
    private const int ChunkSize = 1 << 15;

    /// <summary>
    /// How many sets the relabellings of <paramref name="group"/> (identity first) make of this one, or 0
    /// when one of them makes a set of a lower mask: each class is counted once, at its lowest member.
    /// </summary>
    public static int ClassSize(Relabelling[] group, ReadOnlySpan<byte> set)
    {
        if (group.Length == 1)
        {
            return 1;
        }

        var mask = 0UL;
        foreach (var c in set)
        {
            mask |= 1UL << c;
        }

        var fixedBy = 1;
        for (var g = 1; g < group.Length; g++)
        {
            var image = group[g].Apply(mask);
            if (image < mask)
            {
                return 0;
            }

            if (image == mask)
            {
                fixedBy++;
            }
        }

        return group.Length / fixedBy;
    }

    /// <summary>The group, identity first.</summary>
    public static Relabelling[] Find(VariantStrategy strategy, CancellationToken cancel = default)
    {
        var n = strategy.Table.DeckSize;
        var group = new List<Relabelling> { new([0, 1, 2, 3], false, n) };
        foreach (var candidate in Candidates(n))
        {
            if (group.Any(candidate.SameAs))
            {
                continue;
            }

            if (SameCardCounts(strategy, candidate) && KeepsRoyals(strategy, candidate) && KeepsSlots(strategy, candidate, cancel))
            {
                group = Closure(group, candidate);
            }
        }

        return [.. group];
    }

    /// <summary>
    /// Suit permutations, the two generators of all of them first (a transposition and a 4-cycle), so a
    /// rule blind to suits costs two checks; then the same with the jokers exchanged when there are two.
    /// </summary>
    private static IEnumerable<Relabelling> Candidates(int n)
    {
        var orders = Combinatorics.Permutations(4).Select(order => order.Select(s => (int)s).ToArray()).ToList();
        var first = new[] { new[] { 1, 0, 2, 3 }, new[] { 1, 2, 3, 0 } };
        var ordered = first.Concat(orders.Where(o => !first.Any(f => f.AsSpan().SequenceEqual(o)))).ToList();
        foreach (var suits in ordered)
        {
            yield return new Relabelling(suits, false, n);
        }

        if (n == 54)
        {
            foreach (var suits in ordered.Prepend([0, 1, 2, 3]))
            {
                yield return new Relabelling(suits, true, n);
            }
        }
    }

    private static List<Relabelling> Closure(List<Relabelling> group, Relabelling generator)
    {
        var all = new List<Relabelling>(group) { generator };
        for (var grew = true; grew;)
        {
            grew = false;
            foreach (var a in all.ToArray())
            {
                foreach (var b in all.ToArray())
                {
                    var ab = a.Then(b);
                    if (!all.Any(ab.SameAs))
                    {
                        all.Add(ab);
                        grew = true;
                    }
                }
            }
        }

        return all;
    }

    /// <summary>A quick test first: each card must be in as many sets of each slot as its image.</summary>
    private static bool SameCardCounts(VariantStrategy strategy, Relabelling candidate)
    {
        var counts = strategy.Counts;
        var ones = counts.Low[1].AsSpan();
        var slots = counts.Slots;
        for (var c = 0; c < candidate.Map.Length; c++)
        {
            if (!ones.Slice(c * slots, slots).SequenceEqual(ones.Slice(candidate.Map[c] * slots, slots)))
            {
                return false;
            }
        }

        return true;
    }

    private static bool KeepsRoyals(VariantStrategy strategy, Relabelling candidate)
    {
        var royals = strategy.Royals;
        var map = candidate.Map;
        foreach (var royal in royals)
        {
            var image = candidate.Apply(royal.Mask);
            var target = royals.FirstOrDefault(r => r.Mask == image);
            if (target is null || royal.Cards.Any(c => target.PlaceOf(map[c]) != royal.PlaceOf(c)))
            {
                return false;
            }
        }

        return true;
    }

    private static bool KeepsSlots(VariantStrategy strategy, Relabelling candidate, CancellationToken cancel)
    {
        var table = strategy.Table;
        var slotOf = strategy.Counts.SlotOfType;
        if (!candidate.SwapJokers)
        {
            // A relabelling of the suits keeps every suit class; only a class whose sets were classified
            // one by one can hold sets of different types.
            Span<byte> set = stackalloc byte[5];
            foreach (var rank in table.SuitSensitive)
            {
                Combinatorics.Unrank(rank, set);
                var mask = (1UL << set[0]) | (1UL << set[1]) | (1UL << set[2]) | (1UL << set[3]) | (1UL << set[4]);
                var image = candidate.Apply(mask);
                if (image != mask && slotOf[table.Types[Combinatorics.RankOf(image)]] != slotOf[table.Types[rank]])
                {
                    return false;
                }
            }

            return true;
        }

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
                Combinatorics.Unrank(start, set);
                for (var i = start; i < end; i++)
                {
                    var mask = (1UL << set[0]) | (1UL << set[1]) | (1UL << set[2]) | (1UL << set[3]) | (1UL << set[4]);
                    var image = candidate.Apply(mask);
                    if (image != mask && slotOf[types[Combinatorics.RankOf(image)]] != slotOf[types[i]])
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
