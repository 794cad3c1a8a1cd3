using System.Collections.Concurrent;

namespace RoyalDraw.Game.Strategy;

/// <summary>
/// A variant as the strategy engine sees it: its deck size, its paytable and a way to make classifiers
/// of its rules. Rules made with <see cref="WithRows"/> share the classifiers (and so the classified
/// hand table) of the rules they came from.
/// </summary>
public sealed class StrategyRules
{
    /// <summary>Hand types run from 0 to 45.</summary>
    public const int HandTypeCount = 46;

    private readonly int[] _payouts = new int[HandTypeCount];

    public StrategyRules(
        string className,
        string displayName,
        int deckSize,
        IReadOnlyList<PayRow> rows,
        Func<IHandClassifier> createClassifier,
        int royalType,
        int sequentialType)
        : this(className, displayName, deckSize, rows, new ClassifierSource(createClassifier), royalType, sequentialType)
    {
    }

    private StrategyRules(
        string className,
        string displayName,
        int deckSize,
        IReadOnlyList<PayRow> rows,
        ClassifierSource source,
        int royalType,
        int sequentialType)
    {
        ArgumentNullException.ThrowIfNull(className);
        ArgumentNullException.ThrowIfNull(displayName);
        ArgumentNullException.ThrowIfNull(rows);
        if (deckSize is < 52 or > 54)
        {
            throw new ArgumentOutOfRangeException(nameof(deckSize), deckSize, "A video-poker deck has 52 to 54 cards.");
        }

        CheckType(royalType, nameof(royalType));
        CheckType(sequentialType, nameof(sequentialType));
        foreach (var row in rows)
        {
            CheckType(row.HandType, nameof(rows));
            ArgumentOutOfRangeException.ThrowIfNegative(row.Payout, nameof(rows));
            if (_payouts[row.HandType] != 0)
            {
                throw new ArgumentException($"The paytable has two rows for hand type {row.HandType}.", nameof(rows));
            }

            _payouts[row.HandType] = row.Payout;
        }

        ClassName = className;
        DisplayName = displayName;
        DeckSize = deckSize;
        Rows = rows.ToArray().AsReadOnly();
        Source = source;
        RoyalType = royalType;
        SequentialType = sequentialType;
    }

    public string ClassName { get; }

    public string DisplayName { get; }

    /// <summary>52 to 54 cards: the card codes 0 to <see cref="DeckSize"/> − 1.</summary>
    public int DeckSize { get; }

    /// <summary>The paytable rows in the order the paytable lists them.</summary>
    public IReadOnlyList<PayRow> Rows { get; }

    /// <summary>The royal flush: the one hand type that turns sequential when its cards lie in order.</summary>
    public int RoyalType { get; }

    /// <summary>What the rules call a royal flush whose cards read in sequence from left to right.</summary>
    public int SequentialType { get; }

    /// <summary>Extra pay per credit for a sequential royal over an ordinary one.</summary>
    public int SequentialBonus => _payouts[SequentialType] - _payouts[RoyalType];

    internal ClassifierSource Source { get; }

    /// <summary>
    /// Names the build of the rules' code; results stored on disk are reused only for the same version.
    /// Empty for rules that are never stored.
    /// </summary>
    public string RulesVersion { get; init; } = "";

    /// <summary>Whether the twos are wild (the jokers always are).</summary>
    public bool DeucesWild { get; init; }

    /// <summary>Pay per credit of a hand type; 0 for a type without a row.</summary>
    public int PayoutOf(int handType) => (uint)handType < HandTypeCount ? _payouts[handType] : 0;

    /// <summary>The same rules and deck with another paytable.</summary>
    public StrategyRules WithRows(IReadOnlyList<PayRow> rows, string? displayName = null, string? className = null) =>
        new(className ?? ClassName, displayName ?? DisplayName, DeckSize, rows, Source, RoyalType, SequentialType) { RulesVersion = RulesVersion, DeucesWild = DeucesWild };

    public override string ToString() => ClassName;

    private static void CheckType(int type, string name)
    {
        if ((uint)type >= HandTypeCount)
        {
            throw new ArgumentOutOfRangeException(name, type, "Hand types run from 0 to 45.");
        }
    }

    /// <summary>The classifiers of one set of rules, made on demand and reused across threads.</summary>
    internal sealed class ClassifierSource(Func<IHandClassifier> create)
    {
        private readonly ConcurrentBag<IHandClassifier> _idle = [];
        private readonly object _gate = new();

        // The deck as these classifiers read it, kept while any strategy holds it: every paytable over the
        // same rules (a table of the player's and its variant) classifies the same hands the same way.
        private WeakReference<HandTable>? _table;

        public IHandClassifier Rent() => _idle.TryTake(out var classifier) ? classifier : create();

        public void Return(IHandClassifier classifier) => _idle.Add(classifier);

        /// <summary>The classified deck under <paramref name="rules"/>: the one still held by a strategy of these classifiers, or a new one.</summary>
        public HandTable TableFor(StrategyRules rules, CancellationToken cancel)
        {
            lock (_gate)
            {
                if (_table is not null && _table.TryGetTarget(out var kept))
                {
                    // The newest strategy holds the one kept, so the deck outlives the strategies let go before it.
                    var shared = kept.For(rules);
                    _table.SetTarget(shared);
                    return shared;
                }
            }

            var built = HandTable.Build(rules, cancel);
            lock (_gate)
            {
                _table = new WeakReference<HandTable>(built);
            }

            return built;
        }
    }
}
