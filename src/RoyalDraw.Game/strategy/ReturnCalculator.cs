namespace RoyalDraw.Game.Strategy;

/// <summary>
/// The exact return of a variant under the best play: every dealt set of five cards (one per class of
/// relabellings that leave the rules unchanged, weighted by the size of its class), its best hold, and
/// the outcomes of that hold. All counts are over one common denominator: dealt sets × the 120 orders
/// of a deal × the ordered draws of five cards. A deal's order matters only through the sequential
/// royal; a deal holding royal cards is played in every order only when its best hold could change
/// with the order, otherwise its best hold is the same in every order and the order only counts how
/// often the royal cards lie in place.
/// </summary>
internal static class ReturnCalculator
{
    private const int ChunkSize = 1 << 13;

    public static PaytableReturn Compute(VariantStrategy strategy, ReturnOptions options, IProgress<double>? progress, CancellationToken cancel)
    {
        var rules = strategy.Rules;
        var table = strategy.Table;
        var (slotOfType, slotTypes) = Slots(rules, strategy.Royals.Length > 0);
        var counts = SlotCounts.Build(table, slotOfType, slotTypes.Count, cancel);
        var group = options.UseSymmetry ? CardSymmetries.Find(table, cancel) : [CardIdentity(table.DeckSize)];
        var total = table.Count;
        var chunks = (total + ChunkSize - 1) / ChunkSize;
        var done = 0;
        var result = new DealTotals(slotTypes.Count);
        var gate = new object();
        Parallel.For(
            0,
            chunks,
            new ParallelOptions { CancellationToken = cancel },
            () => new DealWorker(strategy, counts, group, options.ExhaustiveOrders),
            (chunk, _, worker) =>
            {
                worker.Run(chunk * ChunkSize, Math.Min(total, (chunk + 1) * ChunkSize));
                var finished = Interlocked.Increment(ref done);
                progress?.Report((double)finished / chunks);
                return worker;
            },
            worker =>
            {
                lock (gate)
                {
                    result.Add(worker.Totals);
                }
            });

        var denominator = (long)Combinatorics.Choose(table.DeckSize, 5) * Orderings.Count * strategy.Denominator;
        if (result.Outcomes.Sum() + result.Sequential != denominator || result.Weight != Combinatorics.Choose(table.DeckSize, 5))
        {
            throw new InvalidOperationException($"The outcomes of {rules.ClassName} do not add up to all deals.");
        }

        result.HasSequential = strategy.Royals.Length > 0;
        return new PaytableReturn(rules.ClassName, rules.DisplayName, rules.DeckSize, result.Pay, (Int128)denominator, Frequencies(rules, slotTypes, result, denominator));
    }

    private static byte[] CardIdentity(int n) => Enumerable.Range(0, n).Select(c => (byte)c).ToArray();

    /// <summary>Slot 0 for hands that pay nothing, then one slot per paying type in paytable order.</summary>
    private static (byte[] SlotOfType, List<int> SlotTypes) Slots(StrategyRules rules, bool sequential)
    {
        var slotOfType = new byte[StrategyRules.HandTypeCount];
        var slotTypes = new List<int> { -1 };
        foreach (var row in rules.Rows)
        {
            if (row.Payout > 0 && row.HandType != rules.SequentialType && slotOfType[row.HandType] == 0)
            {
                slotOfType[row.HandType] = (byte)slotTypes.Count;
                slotTypes.Add(row.HandType);
            }
        }

        // The sequential royal is counted out of the royal slot, so that slot is needed even if it pays nothing.
        if (sequential && slotOfType[rules.RoyalType] == 0)
        {
            slotOfType[rules.RoyalType] = (byte)slotTypes.Count;
            slotTypes.Add(rules.RoyalType);
        }

        return (slotOfType, slotTypes);
    }

    private static List<HandFrequency> Frequencies(StrategyRules rules, List<int> slotTypes, DealTotals totals, long denominator)
    {
        var list = new List<HandFrequency>();
        foreach (var row in rules.Rows)
        {
            if (row.HandType == rules.SequentialType && totals.HasSequential)
            {
                list.Add(new HandFrequency(row.HandType, row.Label, row.Payout, totals.Sequential, denominator));
                continue;
            }

            var slot = slotTypes.IndexOf(row.HandType);
            if (slot > 0 && row.Payout > 0)
            {
                list.Add(new HandFrequency(row.HandType, row.Label, row.Payout, totals.Outcomes[slot], denominator));
            }
        }

        var royalSlot = slotTypes.IndexOf(rules.RoyalType);
        if (royalSlot > 0 && rules.PayoutOf(rules.RoyalType) == 0)
        {
            // An unpaid royal still ends hands; it belongs with the hands that pay nothing.
            totals.Outcomes[0] += totals.Outcomes[royalSlot];
        }

        list.Add(new HandFrequency(-1, "Nothing", 0, totals.Outcomes[0], denominator));
        return list;
    }

    /// <summary>The sums of one worker or of all: pay, outcomes by slot, sequential royals, deals covered.</summary>
    internal sealed class DealTotals(int slots)
    {
        public Int128 Pay;

        public long[] Outcomes = new long[slots];

        public long Sequential;

        public bool HasSequential;

        public long Weight;

        public long OrderedDeals;

        public void Add(DealTotals other)
        {
            Pay += other.Pay;
            for (var s = 0; s < Outcomes.Length; s++)
            {
                Outcomes[s] += other.Outcomes[s];
            }

            Sequential += other.Sequential;
            Weight += other.Weight;
            OrderedDeals += other.OrderedDeals;
        }
    }
}
