namespace RoyalDraw.Game.Strategy;

/// <summary>
/// For every subset of up to four cards, how many five-card sets containing it fall into each pay slot:
/// slot 0 pays nothing, the others are the paying hand types in paytable order (the royal has a slot
/// whenever a royal can turn sequential). These give the outcomes of a hold, and so the frequency of
/// every paying hand and the tie rule between holds worth the same.
/// </summary>
internal sealed class SlotCounts
{
    private SlotCounts(byte[] slotOfType, int[] slotTypes, long[] slotPayouts, int[][] levels, int sequentialPayout)
    {
        SlotOfType = slotOfType;
        SlotTypes = slotTypes;
        SlotPayouts = slotPayouts;
        Levels = levels;

        // Outcomes are compared from the best-paying slot down; the sequential royal is the slot after the last.
        CompareOrder = Enumerable.Range(0, Slots + 1)
            .OrderByDescending(s => s == Slots ? sequentialPayout : slotPayouts[s])
            .ThenBy(s => s)
            .ToArray();
    }

    public int Slots => SlotTypes.Length;

    public byte[] SlotOfType { get; }

    /// <summary>The hand type of each slot; −1 for slot 0.</summary>
    public int[] SlotTypes { get; }

    public long[] SlotPayouts { get; }

    /// <summary>Levels[k][rank × Slots + slot] for k = 0 to 4.</summary>
    public int[][] Levels { get; }

    /// <summary>Slots (and <see cref="Slots"/> for the sequential royal) from the highest pay down.</summary>
    public int[] CompareOrder { get; }

    public static SlotCounts Build(HandTable table, StrategyRules paytable, bool sequential, CancellationToken cancel = default)
    {
        var slotOfType = new byte[StrategyRules.HandTypeCount];
        var slotTypes = new List<int> { -1 };
        foreach (var row in paytable.Rows)
        {
            if (row.Payout > 0 && row.HandType != paytable.SequentialType && slotOfType[row.HandType] == 0)
            {
                slotOfType[row.HandType] = (byte)slotTypes.Count;
                slotTypes.Add(row.HandType);
            }
        }

        // A sequential royal is counted out of the royal slot, so that slot is needed even if it pays nothing.
        if (sequential && slotOfType[paytable.RoyalType] == 0)
        {
            slotOfType[paytable.RoyalType] = (byte)slotTypes.Count;
            slotTypes.Add(paytable.RoyalType);
        }

        var slots = slotTypes.Count;
        var n = table.DeckSize;
        var levels = new int[5][];
        for (var k = 0; k <= 4; k++)
        {
            levels[k] = new int[Combinatorics.Choose(n, k) * slots];
        }

        var four = levels[4];
        PaySums.ParallelChunks((int)Combinatorics.Choose(n, 4), cancel, (start, end) =>
        {
            var types = table.Types;
            Span<byte> set = stackalloc byte[4];
            Span<int> ranks = stackalloc int[64];
            Combinatorics.Unrank(start, set);
            for (var i = start; i < end; i++)
            {
                var count = Supersets.Ranks(set, n, ranks);
                var row = four.AsSpan(i * slots, slots);
                for (var j = 0; j < count; j++)
                {
                    row[slotOfType[types[ranks[j]]]]++;
                }

                Combinatorics.Next(set);
            }
        });

        for (var k = 3; k >= 0; k--)
        {
            Fold(levels[k + 1], levels[k], k, n, slots, cancel);
        }

        var payouts = slotTypes.Select(t => t < 0 ? 0L : paytable.PayoutOf(t)).ToArray();
        return new SlotCounts(slotOfType, [.. slotTypes], payouts, levels, paytable.PayoutOf(paytable.SequentialType));
    }

    /// <summary>lower[X] = Σ upper[X ∪ {x}] / (5 − k), slot by slot.</summary>
    private static void Fold(int[] upper, int[] lower, int k, int n, int slots, CancellationToken cancel)
    {
        var divisor = 5 - k;
        PaySums.ParallelChunks(lower.Length / slots, cancel, (start, end) =>
        {
            Span<byte> set = stackalloc byte[Math.Max(k, 1)];
            set = set[..k];
            Span<int> ranks = stackalloc int[64];
            if (k > 0)
            {
                Combinatorics.Unrank(start, set);
            }

            for (var i = start; i < end; i++)
            {
                var count = Supersets.Ranks(set, n, ranks);
                var row = lower.AsSpan(i * slots, slots);
                for (var j = 0; j < count; j++)
                {
                    var from = upper.AsSpan(ranks[j] * slots, slots);
                    for (var s = 0; s < slots; s++)
                    {
                        row[s] += from[s];
                    }
                }

                for (var s = 0; s < slots; s++)
                {
                    row[s] /= divisor;
                }

                if (k > 0)
                {
                    Combinatorics.Next(set);
                }
            }
        });
    }
}
