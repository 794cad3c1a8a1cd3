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

    public static PaytableReturn Compute(VariantStrategy strategy, ReturnOptions options, IProgress<double>? progress, CancellationToken cancel) =>
        Run(strategy, options, progress, cancel).Return;

    /// <summary>The return, and the sums of the same pass: the second moments of the pay with it.</summary>
    public static (PaytableReturn Return, DealTotals Totals) Run(VariantStrategy strategy, ReturnOptions options, IProgress<double>? progress, CancellationToken cancel)
    {
        var rules = strategy.Rules;
        var table = strategy.Table;
        var counts = strategy.Counts;
        var group = options.UseSymmetry ? CardSymmetries.Find(strategy, cancel) : [new Relabelling([0, 1, 2, 3], false, table.DeckSize)];
        var result = new DealTotals(counts.Slots);
        var gate = new object();
        var classes = SuitClasses(group, table.DeckSize);
        var total = classes?.Length ?? ((table.Count + ChunkSize - 1) / ChunkSize);
        var done = 0;
        Parallel.For(
            0,
            total,
            new ParallelOptions { CancellationToken = cancel },
            () => new DealWorker(strategy, group, options.ExhaustiveOrders),
            (i, _, worker) =>
            {
                if (classes is null)
                {
                    worker.Run(i * ChunkSize, Math.Min(table.Count, (i + 1) * ChunkSize));
                }
                else
                {
                    worker.Run(classes[i].Item, classes[i].Multiplier);
                }

                progress?.Report((double)Interlocked.Increment(ref done) / total);
                return worker;
            },
            worker =>
            {
                lock (gate)
                {
                    result.Add(worker.Totals);
                }
            });

        var deals = Combinatorics.Choose(table.DeckSize, 5);
        var denominator = deals * Orderings.Count * strategy.Denominator;
        if (result.Weight != deals || result.Outcomes.Sum() + result.Sequential != denominator)
        {
            throw new InvalidOperationException($"The outcomes of {rules.ClassName} do not add up to all deals.");
        }

        var paytableReturn = new PaytableReturn(rules.ClassName, rules.DisplayName, rules.DeckSize, result.Pay.ToInt128(), denominator, Frequencies(strategy, result, denominator))
        {
            Symmetries = group.Length,
            OrderedDeals = result.OrderedDeals,
        };
        return (paytableReturn, result);
    }

    /// <summary>
    /// When every relabelling of the suits leaves the strategy unchanged, the deals to play are one member
    /// of each suit class with each choice of jokers, weighted by the class's size; with the jokers'
    /// exchange as well, a hand holding only the second joker is played as the same hand with the first.
    /// Null when the group is smaller: then every set is visited and the group picks the members.
    /// </summary>
    internal static (SuitClassItem Item, int Multiplier)[]? SuitClasses(Relabelling[] group, int deckSize)
    {
        if (group.Count(g => !g.SwapJokers) != SuitOrbits.OrderCount)
        {
            return null;
        }

        var swap = group.Any(g => g.SwapJokers && g.SuitTo.AsSpan().SequenceEqual([0, 1, 2, 3]));
        var secondJokerOnly = 1UL << (StrategyCards.FirstJoker + 1);
        var firstJokerOnly = 1UL << StrategyCards.FirstJoker;
        return [.. HandTable.SuitClassItems(deckSize)
            .Where(item => !swap || item.JokerCards != secondJokerOnly)
            .Select(item => (item, swap && item.JokerCards == firstJokerOnly ? 2 : 1))];
    }

    private static List<HandFrequency> Frequencies(VariantStrategy strategy, DealTotals totals, long denominator)
    {
        var rules = strategy.Rules;
        var counts = strategy.Counts;
        var list = new List<HandFrequency>();
        var nothing = totals.Outcomes[0];
        foreach (var row in rules.Rows)
        {
            if (row.HandType == rules.SequentialType && strategy.Royals.Length > 0)
            {
                list.Add(new HandFrequency(row.HandType, row.Label, row.Payout, totals.Sequential, denominator));
                continue;
            }

            var slot = Array.IndexOf(counts.Layout.SlotTypes, row.HandType);
            if (slot > 0 && row.Payout > 0)
            {
                list.Add(new HandFrequency(row.HandType, row.Label, row.Payout, totals.Outcomes[slot], denominator));
            }
        }

        var royalSlot = Array.IndexOf(counts.Layout.SlotTypes, rules.RoyalType);
        if (royalSlot > 0 && rules.PayoutOf(rules.RoyalType) == 0)
        {
            // An unpaid royal kept only for its sequential order belongs with the hands that pay nothing.
            nothing += totals.Outcomes[royalSlot];
        }

        list.Add(new HandFrequency(-1, "Nothing", 0, nothing, denominator));
        return list;
    }
}
