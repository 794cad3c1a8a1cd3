namespace RoyalDraw.Game.Strategy;

/// <summary>
/// For every subset of up to four cards, the total pay over all five-card sets that contain it, from the
/// slot counts; with the pay of each five-card set, these give every hold's value by inclusion and
/// exclusion over the discarded cards.
/// </summary>
internal sealed class PaySums
{
    private const int ChunkSize = 1 << 12;

    private PaySums(long[][] levels, long[] payByType)
    {
        Levels = levels;
        PayByType = payByType;
    }

    /// <summary>Levels[k][rank of a k-subset] for k = 0 to 4.</summary>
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
        var slotPay = counts.SlotPayouts;
        var levels = new long[5][];
        for (var k = 0; k <= 4; k++)
        {
            var from = counts.Levels[k];
            var into = levels[k] = new long[from.Length / slots];
            ParallelChunks(into.Length, cancel, (start, end) =>
            {
                for (var i = start; i < end; i++)
                {
                    long sum = 0;
                    for (var s = 1; s < slots; s++)
                    {
                        sum += from[(i * slots) + s] * slotPay[s];
                    }

                    into[i] = sum;
                }
            });
        }

        return new PaySums(levels, pay);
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
