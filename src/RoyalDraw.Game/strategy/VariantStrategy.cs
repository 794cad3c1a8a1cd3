using System.Numerics;

namespace RoyalDraw.Game.Strategy;

/// <summary>
/// The exact strategy of one variant and paytable: the expected pay of every hold of a dealt hand, from
/// the pay sums of all card subsets by inclusion and exclusion over the discarded cards. Values are
/// exact integers over the common denominator <see cref="Denominator"/> = (deck − 5)!/(deck − 10)!, the
/// ordered draws of five cards, which also takes in the 1/k! chance that k drawn cards fall into their
/// places for a sequential royal. Safe to use from several threads at once.
/// </summary>
public sealed class VariantStrategy
{
    private readonly long[] _scale = new long[6];
    private readonly long[] _sequentialUnit = new long[6];
    private readonly RoyalSet[] _royals;

    private VariantStrategy(StrategyRules rules, HandTable table, PaySums sums)
    {
        Rules = rules;
        Table = table;
        Sums = sums;
        var left = rules.DeckSize - 5;
        Denominator = Combinatorics.Arrangements(left, 5);
        for (var k = 0; k <= 5; k++)
        {
            // A hold drawing k cards has C(left, k) draws, each with k! orders.
            _scale[k] = Denominator / Combinatorics.Choose(left, k);
            _sequentialUnit[k] = rules.SequentialBonus * Combinatorics.Arrangements(left - k, 5 - k);
        }

        _royals = rules.SequentialBonus != 0 ? table.Royals : [];
    }

    public StrategyRules Rules { get; }

    public HandTable Table { get; }

    /// <summary>The common denominator of all values: ordered draws of five cards from the rest of the deck.</summary>
    public long Denominator { get; }

    internal PaySums Sums { get; }

    internal RoyalSet[] Royals => _royals;

    internal ReadOnlySpan<long> Scale => _scale;

    internal ReadOnlySpan<long> SequentialUnit => _sequentialUnit;

    /// <summary>Classifies the deck (unless a table of the same rules is given) and sums the paytable over every subset.</summary>
    public static VariantStrategy Build(StrategyRules rules, HandTable? table = null, CancellationToken cancel = default)
    {
        ArgumentNullException.ThrowIfNull(rules);
        if (table is not null && table.Rules.Source != rules.Source)
        {
            throw new ArgumentException("The hand table was classified with other rules.", nameof(table));
        }

        table ??= HandTable.Build(rules, cancel);
        return new VariantStrategy(rules, table, PaySums.Build(table, rules, cancel));
    }

    /// <summary>
    /// The exact return under the best play over all deals, with the frequency of every paying hand.
    /// Runs on all cores; <paramref name="progress"/> hears the share done (0 to 1).
    /// </summary>
    public PaytableReturn ComputeReturn(IProgress<double>? progress = null, CancellationToken cancel = default) =>
        ReturnCalculator.Compute(this, ReturnOptions.Default, progress, cancel);

    internal PaytableReturn ComputeReturn(ReturnOptions options, CancellationToken cancel = default) =>
        ReturnCalculator.Compute(this, options, null, cancel);

    /// <summary>All 32 holds of five dealt cards (codes in table order), best first.</summary>
    public HoldAnalysis Analyze(ReadOnlySpan<byte> hand)
    {
        Span<long> values = stackalloc long[32];
        Span<byte> toPosition = stackalloc byte[32];
        Evaluate(hand, values, toPosition);
        var holds = new HoldValue[32];
        Span<int> order = stackalloc int[32];
        for (var m = 0; m < 32; m++)
        {
            order[m] = m;
        }

        Sort(order, values, toPosition);
        for (var i = 0; i < 32; i++)
        {
            var m = order[i];
            var gcd = Gcd(values[m], Denominator);
            holds[i] = new HoldValue(toPosition[m], values[m] / gcd, Denominator / gcd);
        }

        return new HoldAnalysis(hand.ToArray(), holds);
    }

    /// <summary>The position mask of the best hold (bit p holds position p); allocates nothing.</summary>
    public int BestHold(ReadOnlySpan<byte> hand)
    {
        Span<long> values = stackalloc long[32];
        Span<byte> toPosition = stackalloc byte[32];
        Evaluate(hand, values, toPosition);
        var best = 0;
        for (var m = 1; m < 32; m++)
        {
            if (Better(m, best, values, toPosition))
            {
                best = m;
            }
        }

        return toPosition[best];
    }

    /// <summary>
    /// Values of the 32 holds of a sorted set: value[m] × Denominator⁻¹ is the expected pay of holding the
    /// cards of bit mask m (bit i for sorted card i), without the sequential royal.
    /// </summary>
    internal void BaseValues(ReadOnlySpan<byte> sorted, Span<int> ranks, Span<long> values)
    {
        Supersets.SubsetRanks(sorted, ranks);
        var levels = Sums.Levels;
        for (var m = 0; m < 31; m++)
        {
            values[m] = levels[BitOperations.PopCount((uint)m)][ranks[m]];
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
    }

    /// <summary>Whether hold a beats hold b: higher value, then fewer cards drawn, then the leftmost position held.</summary>
    internal static bool Better(int a, int b, ReadOnlySpan<long> values, ReadOnlySpan<byte> toPosition)
    {
        if (values[a] != values[b])
        {
            return values[a] > values[b];
        }

        var heldA = BitOperations.PopCount((uint)a);
        var heldB = BitOperations.PopCount((uint)b);
        if (heldA != heldB)
        {
            return heldA > heldB;
        }

        return LeftKey(toPosition[a]) > LeftKey(toPosition[b]);
    }

    internal static long Gcd(long a, long b)
    {
        a = Math.Abs(a);
        while (b != 0)
        {
            (a, b) = (b, a % b);
        }

        return a == 0 ? 1 : a;
    }

    /// <summary>Position 0 weighs most, so the larger key holds the leftmost differing position.</summary>
    private static int LeftKey(int positionMask) => (int)BitReverse5((uint)positionMask);

    private static uint BitReverse5(uint m) =>
        ((m & 1) << 4) | ((m & 2) << 2) | (m & 4) | ((m & 8) >> 2) | ((m & 16) >> 4);

    private static void Sort(Span<int> order, ReadOnlySpan<long> values, ReadOnlySpan<byte> toPosition)
    {
        for (var i = 1; i < order.Length; i++)
        {
            var x = order[i];
            var j = i - 1;
            while (j >= 0 && Better(x, order[j], values, toPosition))
            {
                order[j + 1] = order[j];
                j--;
            }

            order[j + 1] = x;
        }
    }

    /// <summary>Values by sorted-card mask, and each mask's position mask, for a hand in table order.</summary>
    private void Evaluate(ReadOnlySpan<byte> hand, Span<long> values, Span<byte> toPosition)
    {
        if (hand.Length != 5)
        {
            throw new ArgumentException($"A hand has 5 cards, not {hand.Length}.", nameof(hand));
        }

        Span<byte> sorted = stackalloc byte[5];
        Span<byte> place = stackalloc byte[5];
        for (var p = 0; p < 5; p++)
        {
            if (hand[p] >= Rules.DeckSize)
            {
                throw new ArgumentException($"Card code {hand[p]} is not in the deck of {Rules.DeckSize}.", nameof(hand));
            }

            // Insertion by code, carrying each card's table position.
            var j = p - 1;
            while (j >= 0 && sorted[j] > hand[p])
            {
                sorted[j + 1] = sorted[j];
                place[j + 1] = place[j];
                j--;
            }

            if (j >= 0 && sorted[j] == hand[p])
            {
                throw new ArgumentException($"{StrategyCards.Format(hand[p])} is in the hand twice.", nameof(hand));
            }

            sorted[j + 1] = hand[p];
            place[j + 1] = (byte)p;
        }

        Span<int> ranks = stackalloc int[32];
        BaseValues(sorted, ranks, values);
        for (var m = 0; m < 32; m++)
        {
            var pm = 0;
            for (var i = 0; i < 5; i++)
            {
                if ((m & (1 << i)) != 0)
                {
                    pm |= 1 << place[i];
                }
            }

            toPosition[m] = (byte)pm;
        }

        foreach (var royal in _royals)
        {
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
                values[mask] += _sequentialUnit[5 - BitOperations.PopCount((uint)mask)];
            }
        }
    }
}
