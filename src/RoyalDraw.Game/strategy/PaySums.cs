namespace RoyalDraw.Game.Strategy;

/// <summary>
/// For every subset of up to four cards, the total pay over all five-card sets that contain it. A set
/// of four gets the pay of its completions from the hand table; a smaller set the sum over its
/// one-larger supersets divided by the number of ways to reach each five-card set.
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

    public static PaySums Build(HandTable table, StrategyRules paytable, CancellationToken cancel = default)
    {
        var n = table.DeckSize;
        var pay = new long[StrategyRules.HandTypeCount];
        for (var t = 0; t < pay.Length; t++)
        {
            pay[t] = paytable.PayoutOf(t);
        }

        var levels = new long[5][];
        for (var k = 0; k <= 4; k++)
        {
            levels[k] = new long[Combinatorics.Choose(n, k)];
        }

        var four = levels[4];
        ParallelChunks(four.Length, cancel, (start, end) =>
        {
            var types = table.Types;
            Span<byte> set = stackalloc byte[4];
            Span<int> ranks = stackalloc int[64];
            Combinatorics.Unrank(start, set);
            for (var i = start; i < end; i++)
            {
                var count = Supersets.Ranks(set, n, ranks);
                long sum = 0;
                for (var j = 0; j < count; j++)
                {
                    sum += pay[types[ranks[j]]];
                }

                four[i] = sum;
                Combinatorics.Next(set);
            }
        });

        for (var k = 3; k >= 0; k--)
        {
            Fold(levels[k + 1], levels[k], k, n, cancel);
        }

        return new PaySums(levels, pay);
    }

    /// <summary>Pay of the five-card set of the given rank.</summary>
    public long PayOf(HandTable table, int rank) => PayByType[table.Types[rank]];

    /// <summary>lower[X] = Σ upper[X ∪ {x}] / (5 − k): each five-card superset is reached from 5 − k cards.</summary>
    private static void Fold(long[] upper, long[] lower, int k, int n, CancellationToken cancel)
    {
        var divisor = 5 - k;
        ParallelChunks(lower.Length, cancel, (start, end) =>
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
                long sum = 0;
                for (var j = 0; j < count; j++)
                {
                    sum += upper[ranks[j]];
                }

                lower[i] = sum / divisor;
                if (k > 0)
                {
                    Combinatorics.Next(set);
                }
            }
        });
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
