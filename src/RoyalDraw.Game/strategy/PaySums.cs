namespace RoyalDraw.Game.Strategy;

/// <summary>
/// For every subset of up to four cards, the total pay over all five-card sets that contain it, from the
/// slot counts; with the pay of each five-card set, these give every hold's value by inclusion and
/// exclusion over the discarded cards.
/// </summary>
internal sealed class PaySums
{
    private const int ChunkSize = 1 << 12;

    private PaySums(int[] four, long[][] levels, long[] payByType)
    {
        Four = four;
        Levels = levels;
        PayByType = payByType;
    }

    /// <summary>Sums of the four-card subsets by rank: at most 50 completions each.</summary>
    public int[] Four { get; }

    /// <summary>Levels[k][rank of a k-subset] for k = 0 to 3.</summary>
    public long[][] Levels { get; }

    public long[] PayByType { get; }

    public static PaySums Build(SlotCounts counts, StrategyRules paytable, CancellationToken cancel = default)
    {
        var pay = new long[StrategyRules.HandTypeCount];
        for (var t = 0; t < pay.Length; t++)
        {
            pay[t] = paytable.PayoutOf(t);
        }

        var slots = counts.Slots;
        var slotPay = counts.Layout.Payouts;
        var four = new int[counts.Four.Length / slots];
        ParallelChunks(four.Length, cancel, (start, end) =>
        {
            var from = counts.Four;
            for (var i = start; i < end; i++)
            {
                long sum = 0;
                for (var s = 1; s < slots; s++)
                {
                    sum += from[(i * slots) + s] * slotPay[s];
                }

                four[i] = checked((int)sum);
            }
        });

        var levels = new long[4][];
        Span<long> row = stackalloc long[slots];
        for (var k = 0; k <= 3; k++)
        {
            var size = (int)Combinatorics.Choose(paytable.DeckSize, k);
            levels[k] = new long[size];
            for (var i = 0; i < size; i++)
            {
                row.Clear();
                counts.AddTo(row, k, i, 1);
                long sum = 0;
                for (var s = 1; s < slots; s++)
                {
                    sum += row[s] * slotPay[s];
                }

                levels[k][i] = sum;
            }
        }

        return new PaySums(four, levels, pay);
    }

    internal static void ParallelChunks(int total, CancellationToken cancel, Action<int, int> body)
    {
        var chunks = (total + ChunkSize - 1) / ChunkSize;
        if (chunks <= 1)
        {
            cancel.ThrowIfCancellationRequested();
            body(0, total);
            return;
        }

        Parallel.For(0, chunks, new ParallelOptions { CancellationToken = cancel }, chunk =>
            body(chunk * ChunkSize, Math.Min(total, (chunk + 1) * ChunkSize)));
    }
}
