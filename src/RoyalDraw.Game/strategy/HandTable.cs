namespace RoyalDraw.Game.Strategy;

/// <summary>
/// Every five-card set of a variant's deck classified once by the variant's own rules: one byte of hand
/// type per set, indexed by the set's colexicographic rank. The order of the cards matters to the rules
/// only for the sequential royal, so the table stores a set's type with the royal in place of the
/// sequential royal, and keeps the royal sets with the one order that makes them sequential.
/// </summary>
public sealed class HandTable
{
    private const int ClassChunk = 1 << 11;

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

    /// <summary>
    /// Ranks of the sets whose classes were classified member by member, because the rules looked at
    /// their suits; every other set has the type of all the sets that differ from it only in the names
    /// of their suits. Ascending.
    /// </summary>
    internal int[] SuitSensitive { get; private init; } = [];

    /// <summary>
    /// The same classified deck under other rules of the same classifiers (another paytable), which the
    /// charts read their pays from; no hand is classified again.
    /// </summary>
    public HandTable For(StrategyRules rules)
    {
        ArgumentNullException.ThrowIfNull(rules);
        if (rules == Rules)
        {
            return this;
        }

        if (rules.Source != Rules.Source || rules.DeckSize != DeckSize)
        {
            throw new ArgumentException("The hand table was classified with other rules.", nameof(rules));
        }

        return new HandTable(rules, _types, Royals) { SuitSensitive = SuitSensitive };
    }

    /// <summary>The type of a sorted five-card set (royal, never sequential).</summary>
    public int TypeOf(ReadOnlySpan<byte> sorted) => _types[Combinatorics.Rank(sorted)];

    /// <summary>
    /// Classifies the deck, in parallel; each worker calls its own classifier. One member of each class
    /// of sets that differ only in the names of their suits (<see cref="SuitOrbits"/>, with each choice
    /// of jokers) is classified, and its type goes to the whole class unless the rules looked at its
    /// suits; then every member of the class is classified and kept among <see cref="SuitSensitive"/>.
    /// </summary>
    public static HandTable Build(StrategyRules rules, CancellationToken cancel = default)
    {
        ArgumentNullException.ThrowIfNull(rules);
        var types = new byte[(int)Combinatorics.Choose(rules.DeckSize, 5)];
        var items = SuitClassItems(rules.DeckSize);
        var sensitive = new List<int>();
        var gate = new object();
        Parallel.For(
            0,
            items.Length,
            new ParallelOptions { CancellationToken = cancel },
            () => (Classifier: rules.Source.Rent(), Sensitive: new List<int>()),
            (i, _, local) =>
            {
                ClassifyClasses(rules, local.Classifier, items[i], types, local.Sensitive);
                return local;
            },
            local =>
            {
                rules.Source.Return(local.Classifier);
                lock (gate)
                {
                    sensitive.AddRange(local.Sensitive);
                }
            });

        sensitive.Sort();
        return new HandTable(rules, types, FindSequentialRoyals(rules, types)) { SuitSensitive = [.. sensitive] };
    }

    /// <summary>The work of a table: runs of suit classes, with each choice of jokers.</summary>
    internal static SuitClassItem[] SuitClassItems(int deckSize)
    {
        var items = new List<SuitClassItem>();
        var jokers = deckSize - StrategyCards.NaturalCount;
        for (var jokerSet = 0; jokerSet < 1 << jokers; jokerSet++)
        {
            var orbits = SuitOrbits.Of(5 - System.Numerics.BitOperations.PopCount((uint)jokerSet));
            var jokerCards = (ulong)jokerSet << StrategyCards.FirstJoker;
            for (var start = 0; start < orbits.Length; start += ClassChunk)
            {
                items.Add(new SuitClassItem(jokerCards, orbits, start, Math.Min(orbits.Length, start + ClassChunk)));
            }
        }

        return [.. items];
    }

    private static void ClassifyClasses(StrategyRules rules, IHandClassifier classifier, SuitClassItem item, byte[] types, List<int> sensitive)
    {
        Span<byte> set = stackalloc byte[5];
        Span<int> masks = stackalloc int[4];
        Span<ulong> members = stackalloc ulong[SuitOrbits.OrderCount];
        for (var o = item.Start; o < item.End; o++)
        {
            var orbit = item.Orbits[o];
            var cards = orbit.Cards | item.JokerCards;
            StrategyCards.ToSorted(cards, set);
            var type = (byte)SetType(classifier, rules, set);
            var suitsMattered = classifier.SuitsMattered;
            if (!suitsMattered)
            {
                SuitOrbits.MasksOf(orbit.Cards, masks);
                foreach (var order in SuitOrbits.Orders)
                {
                    types[Combinatorics.RankOf(SuitOrbits.CardsOf(masks, order) | item.JokerCards)] = type;
                }

                continue;
            }

            var count = SuitOrbits.Members(orbit.Cards, members);
            foreach (var natural in members[..count])
            {
                var member = natural | item.JokerCards;
                var rank = Combinatorics.RankOf(member);
                StrategyCards.ToSorted(member, set);
                types[rank] = (byte)SetType(classifier, rules, set);
                sensitive.Add(rank);
            }
        }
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
