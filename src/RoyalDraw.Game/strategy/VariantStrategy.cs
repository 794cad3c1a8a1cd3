using System.Numerics;

namespace RoyalDraw.Game.Strategy;

/// <summary>
/// The exact strategy of one variant and paytable: the expected pay of every hold of a dealt hand, from
/// the pay sums of all card subsets by inclusion and exclusion over the discarded cards. Values are
/// exact integers over the common denominator <see cref="Denominator"/> = (deck − 5)!/(deck − 10)!, the
/// ordered draws of five cards, which also takes in the 1/k! chance that k drawn cards fall into their
/// places for a sequential royal (held cards keep their places; drawn cards fill the free places in
/// random order). Holds are ordered as <see cref="HoldAnalysis"/> describes. Safe to use from several
/// threads at once.
/// </summary>
public sealed class VariantStrategy
{
    private readonly long[] _scale = new long[6];
    private readonly long[] _sequentialUnit = new long[6];

    // Contexts kept for reuse; a plain locked stack, since anything thread-local would keep the strategy alive.
    private readonly Stack<HoldContext> _contexts = new();

    private VariantStrategy(StrategyRules rules, HandTable table, SlotCounts counts, PaySums sums, RoyalSet[] royals)
    {
        Rules = rules;
        Table = table;
        Counts = counts;
        Sums = sums;
        Royals = royals;
        var left = rules.DeckSize - 5;
        Denominator = Combinatorics.Arrangements(left, 5);
        Factors = new DenominatorFactors(Denominator);
        for (var k = 0; k <= 5; k++)
        {
            // A hold drawing k cards has C(left, k) draws, each in k! orders.
            _scale[k] = Denominator / Combinatorics.Choose(left, k);
            _sequentialUnit[k] = rules.SequentialBonus * Combinatorics.Arrangements(left - k, 5 - k);
        }

    }

    public StrategyRules Rules { get; }

    public HandTable Table { get; }

    /// <summary>The common denominator of all values: ordered draws of five cards from the rest of the deck.</summary>
    public long Denominator { get; }

    internal SlotCounts Counts { get; }

    /// <summary>Puts values over <see cref="Denominator"/> into lowest terms.</summary>
    internal DenominatorFactors Factors { get; }

    internal PaySums Sums { get; }

    /// <summary>The sequential royals, when the paytable pays them apart from other royals.</summary>
    internal RoyalSet[] Royals { get; }

    /// <summary>By cards drawn: the factor from a hold's draws to the common denominator.</summary>
    internal ReadOnlySpan<long> Scale => _scale;

    /// <summary>By cards drawn: the extra value of one ordered draw ending in a sequential royal.</summary>
    internal ReadOnlySpan<long> SequentialUnit => _sequentialUnit;

    /// <summary>
    /// Classifies the deck (unless a table of the same classifiers is given, or one is still held by a
    /// strategy of them, as a variant's is for a table of the player's over it) and counts the paytable over
    /// every subset.
    /// </summary>
    public static VariantStrategy Build(StrategyRules rules, HandTable? table = null, CancellationToken cancel = default)
    {
        ArgumentNullException.ThrowIfNull(rules);
        if (table is not null && table.Rules.Source != rules.Source)
        {
            throw new ArgumentException("The hand table was classified with other rules.", nameof(table));
        }

        table = table?.For(rules) ?? rules.Source.TableFor(rules, cancel);
        var royals = rules.SequentialBonus != 0 ? table.Royals : [];
        var counts = SlotCounts.Build(table, new PaySlots(rules, rules.SequentialBonus != 0), cancel);
        return new VariantStrategy(rules, table, counts, PaySums.Build(counts, rules, cancel), royals);
    }

    /// <summary>
    /// The exact return under the best play over all deals, with the frequency of every paying hand.
    /// Runs on all cores; <paramref name="progress"/> hears the share done (0 to 1).
    /// </summary>
    public PaytableReturn ComputeReturn(IProgress<double>? progress = null, CancellationToken cancel = default) =>
        ReturnCalculator.Compute(this, ReturnOptions.Default, progress, cancel);

    internal PaytableReturn ComputeReturn(ReturnOptions options, CancellationToken cancel = default) =>
        ReturnCalculator.Compute(this, options, null, cancel);

    /// <summary>
    /// The return and, from the same pass over the deals, the variance of a hand and of a round of
    /// several hands under the best play. Runs on all cores.
    /// </summary>
    public TableStatistics ComputeStatistics(IProgress<double>? progress = null, CancellationToken cancel = default) =>
        ComputeStatistics(ReturnOptions.Default, progress, cancel);

    internal TableStatistics ComputeStatistics(ReturnOptions options, IProgress<double>? progress = null, CancellationToken cancel = default)
    {
        var (result, totals) = ReturnCalculator.Run(this, options, progress, cancel);
        return new TableStatistics(Rules, result, totals.Pay.ToInt128(), totals.SquarePay.ToInt128(), totals.SquareMean.ToInt128(), Denominator);
    }

    /// <summary>
    /// All 32 holds of five dealt cards without building the variant's tables: the deck is counted by
    /// <see cref="DeckTotals.Count"/>, then the draws of the holds of two cards or more are classified,
    /// on all cores. Gives what <see cref="Analyze"/> gives; for a first hint while the tables are
    /// still being built.
    /// </summary>
    public static HoldAnalysis AnalyzeWithoutTables(StrategyRules rules, ReadOnlySpan<byte> hand, CancellationToken cancel = default)
    {
        ArgumentNullException.ThrowIfNull(rules);
        return DirectAnalysis.Analyze(rules, hand, DeckTotals.Count(rules, cancel), cancel);
    }

    /// <summary>
    /// As <see cref="AnalyzeWithoutTables(StrategyRules, ReadOnlySpan{byte}, CancellationToken)"/>, with
    /// the deck totals known: only the draws of holds that keep two cards or more are classified.
    /// </summary>
    public static HoldAnalysis AnalyzeWithoutTables(DeckTotals totals, ReadOnlySpan<byte> hand, CancellationToken cancel = default)
    {
        ArgumentNullException.ThrowIfNull(totals);
        return DirectAnalysis.Analyze(totals.Rules, hand, totals, cancel);
    }

    /// <summary>All 32 holds of five dealt cards (codes in table order), best first.</summary>
    public HoldAnalysis Analyze(ReadOnlySpan<byte> hand)
    {
        var context = RentContext();
        try
        {
            return Analyze(hand, context);
        }
        finally
        {
            ReturnContext(context);
        }
    }

    /// <summary>
    /// All 32 holds of five dealt cards (codes in table order), best first, into <paramref name="holds"/>
    /// (room for 32); as <see cref="Analyze(ReadOnlySpan{byte})"/> gives them, without allocating once warm.
    /// </summary>
    public void Analyze(ReadOnlySpan<byte> hand, Span<HoldValue> holds)
    {
        var context = RentContext();
        try
        {
            Evaluate(hand, context);
            HoldRanking.Rank(context, Factors, holds);
        }
        finally
        {
            ReturnContext(context);
        }
    }

    /// <summary>The position mask of the best hold (bit p holds position p); allocates nothing once warm.</summary>
    public int BestHold(ReadOnlySpan<byte> hand)
    {
        var context = RentContext();
        try
        {
            Evaluate(hand, context);
            return context.ToPosition[context.Best()];
        }
        finally
        {
            ReturnContext(context);
        }
    }

    private HoldContext RentContext()
    {
        lock (_contexts)
        {
            return _contexts.TryPop(out var context) ? context : new HoldContext(this);
        }
    }

    private void ReturnContext(HoldContext context)
    {
        lock (_contexts)
        {
            _contexts.Push(context);
        }
    }

    private HoldAnalysis Analyze(ReadOnlySpan<byte> hand, HoldContext context)
    {
        Evaluate(hand, context);
        return HoldRanking.Ranked(hand, context, Factors);
    }

    /// <summary>
    /// The values of the 32 holds of a sorted set by sorted-card mask, without the sequential royal,
    /// and the rank of every subset.
    /// </summary>
    internal void BaseValues(ReadOnlySpan<byte> sorted, HoldContext context)
    {
        var ranks = context.Ranks;
        var values = context.Values;
        Supersets.SubsetRanks(sorted, ranks);
        var levels = Sums.Levels;
        var four = Sums.Four;
        for (var m = 0; m < 31; m++)
        {
            var k = BitOperations.PopCount((uint)m);
            values[m] = k == 4 ? four[ranks[m]] : levels[k][ranks[m]];
        }

        values[31] = Sums.PayByType[Table.Types[ranks[31]]];

        // Inclusion and exclusion: from the sums over all supersets take away those holding a discarded card.
        for (var b = 1; b < 32; b <<= 1)
        {
            for (var m = 0; m < 32; m++)
            {
                if ((m & b) == 0)
                {
                    values[m] -= values[m | b];
                }
            }
        }

        for (var m = 0; m < 32; m++)
        {
            values[m] *= _scale[5 - BitOperations.PopCount((uint)m)];
        }

        context.Sequential.AsSpan().Clear();
        context.ResetHand();
    }

    /// <summary>Fills the context for a hand in table order: values, positions and sequential royals.</summary>
    private void Evaluate(ReadOnlySpan<byte> hand, HoldContext context)
    {
        Span<byte> sorted = stackalloc byte[5];
        Span<byte> place = stackalloc byte[5];
        HoldRanking.SortHand(hand, Rules.DeckSize, sorted, place, context.ToPosition);
        BaseValues(sorted, context);
        foreach (var royal in Royals)
        {
            // Only the hold of exactly the royal's dealt cards can end in it; it does in order only if they lie in place.
            var mask = 0;
            var inPlace = true;
            for (var i = 0; i < 5; i++)
            {
                if ((royal.Mask & (1UL << sorted[i])) != 0)
                {
                    mask |= 1 << i;
                    inPlace &= royal.PlaceOf(sorted[i]) == place[i];
                }
            }

            if (inPlace)
            {
                context.Values[mask] += _sequentialUnit[5 - BitOperations.PopCount((uint)mask)];
                context.Sequential[mask]++;
            }
        }
    }
}
