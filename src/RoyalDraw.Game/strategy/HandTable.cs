namespace RoyalDraw.Game.Strategy;

/// <summary>
/// Every five-card set of a variant's deck classified once by the variant's own rules: one byte of hand
/// type per set, indexed by the set's colexicographic rank. The order of the cards matters to the rules
/// only for the sequential royal, so the table stores a set's type with the royal in place of the
/// sequential royal, and keeps the royal sets with the one order that makes them sequential.
/// </summary>
public sealed class HandTable
{
    private const int ChunkSize = 1 << 14;

    private readonly byte[] _types;

    private HandTable(StrategyRules rules, byte[] types, RoyalSet[] royals)
    {
        Rules = rules;
        _types = types;
        Royals = royals;
    }

    /// <summary>The rules the table was classified with (their paytable is not part of the table).</summary>
    public StrategyRules Rules { get; }

    public int DeckSize => Rules.DeckSize;

    /// <summary>C(deck size, 5).</summary>
    public int Count => _types.Length;

    /// <summary>Hand type by set rank.</summary>
    public ReadOnlySpan<byte> Types => _types;

    internal RoyalSet[] Royals { get; }

    /// <summary>The type of a sorted five-card set (royal, never sequential).</summary>
    public int TypeOf(ReadOnlySpan<byte> sorted) => _types[Combinatorics.Rank(sorted)];

    /// <summary>Classifies every five-card set of the deck, in parallel; each worker calls its own classifier.</summary>
    public static HandTable Build(StrategyRules rules, CancellationToken cancel = default)
    {
        ArgumentNullException.ThrowIfNull(rules);
        var n = rules.DeckSize;
        var total = (int)Combinatorics.Choose(n, 5);
        var types = new byte[total];
        var chunks = (total + ChunkSize - 1) / ChunkSize;
        var options = new ParallelOptions { CancellationToken = cancel };
        Parallel.For(
            0,
            chunks,
            options,
            rules.Source.Rent,
            (chunk, _, classifier) =>
            {
                var start = chunk * ChunkSize;
                var end = Math.Min(total, start + ChunkSize);
                Span<byte> set = stackalloc byte[5];
                Combinatorics.Unrank(start, set);
                for (var i = start; i < end; i++)
                {
                    types[i] = (byte)SetType(classifier, rules, set);
                    Combinatorics.Next(set);
                }

                return classifier;
            },
            rules.Source.Return);

        return new HandTable(rules, types, FindSequentialRoyals(rules, types));
    }

    /// <summary>The royal sets that the rules read as sequential in one order, with that order.</summary>
    private static RoyalSet[] FindSequentialRoyals(StrategyRules rules, byte[] types)
    {
        var royals = new List<RoyalSet>();
        var classifier = rules.Source.Rent();
        try
        {
            Span<byte> set = stackalloc byte[5];
            var from = 0;
            while (true)
            {
                var at = types.AsSpan(from).IndexOf((byte)rules.RoyalType);
                if (at < 0)
                {
                    break;
                }

                var rank = from + at;
                from = rank + 1;
                Combinatorics.Unrank(rank, set);
                if (SequentialOrder(classifier, rules, set) is { } royal)
                {
                    royals.Add(royal);
                }
            }
        }
        finally
        {
            rules.Source.Return(classifier);
        }

        return [.. royals];
    }

    /// <summary>The type of a set as the table keeps it: a sequential royal is a royal; a type the paytables cannot hold is an error.</summary>
    internal static int SetType(IHandClassifier classifier, StrategyRules rules, ReadOnlySpan<byte> set)
    {
        var type = classifier.Classify(set);
        if ((uint)type >= StrategyRules.HandTypeCount)
        {
            throw new InvalidOperationException($"The rules of {rules.ClassName} gave hand type {type} for {StrategyCards.Format(set)}.");
        }

        return type == rules.SequentialType ? rules.RoyalType : type;
    }

    /// <summary>The one order in which the rules read a royal set (ascending) as sequential; none when no order is.</summary>
    internal static RoyalSet? SequentialOrder(IHandClassifier classifier, StrategyRules rules, ReadOnlySpan<byte> set)
    {
        Span<byte> laid = stackalloc byte[5];
        var found = -1;
        for (var o = 0; o < Orderings.Count; o++)
        {
            var places = Orderings.Order(o);
            for (var i = 0; i < 5; i++)
            {
                laid[places[i]] = set[i];
            }

            if (classifier.Classify(laid) != rules.SequentialType)
            {
                continue;
            }

            if (found >= 0)
            {
                throw new NotSupportedException($"{StrategyCards.Format(set)} is sequential in more than one order in {rules.ClassName}.");
            }

            found = o;
        }

        return found < 0 ? null : new RoyalSet(set.ToArray(), Orderings.Order(found).ToArray());
    }
}
