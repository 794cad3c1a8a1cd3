namespace RoyalDraw.Game.Strategy;

/// <summary>
/// For every subset of up to five cards, how many five-card sets containing it fall into each pay slot
/// (slot 0 pays nothing; the others are the paying hand types). These give the frequency of every
/// paying hand under the best hold; built only for the paytable return.
/// </summary>
internal sealed class SlotCounts
{
    private SlotCounts(int slots, byte[] slotOfType, int[][] levels)
    {
        Slots = slots;
        SlotOfType = slotOfType;
        Levels = levels;
    }

    public int Slots { get; }

    public byte[] SlotOfType { get; }

    /// <summary>Levels[k][rank × Slots + slot] for k = 0 to 4.</summary>
    public int[][] Levels { get; }

    public static SlotCounts Build(HandTable table, byte[] slotOfType, int slots, CancellationToken cancel = default)
    {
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

        return new SlotCounts(slots, slotOfType, levels);
    }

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
