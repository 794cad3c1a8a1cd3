namespace RoyalDraw.Game.Strategy;

/// <summary>
/// The deals a chart is ordered over, as flat arrays: each deal (a group of dealt classes that offer the
/// same patterns) with its weight, its best value and its entries, one per pattern it offers with the
/// value of that pattern's hold; and each pattern with its family and the entries it occurs in. Made once
/// by <see cref="ChartDealGathering"/> and only read after that, but for the made hands a chart finds it
/// must keep on lines of their own (<see cref="Separate"/>, <see cref="Cap"/>).
/// </summary>
internal sealed class ChartDealTable
{
    /// <summary>The most wild cards five cards can hold: four deuces and a joker.</summary>
    public const int MaxWilds = 5;

    // Each family's place among the made hands a line may name in turn, −1 for the others.
    private readonly int[] _madeKind;

    // The pairs of families (the first right above the second) kept on lines of their own.
    private readonly bool[] _apart;

    // The most patterns of each family one line names.
    private readonly int[] _cap;

    public ChartDealTable(double[] weight, double[] best, int[] start, int[] pattern, double[] value, HoldPattern[] patterns, bool deucesWild = false)
    {
        Weight = weight;
        Best = best;
        Start = start;
        Pattern = pattern;
        Value = value;
        Patterns = patterns;
        ClassOf = new int[pattern.Length];
        for (var c = 0; c < weight.Length; c++)
        {
            ClassOf.AsSpan(start[c], start[c + 1] - start[c]).Fill(c);
        }

        var families = new Dictionary<HoldPattern, int>();
        Family = patterns.Select(p => deucesWild ? p.DeucesFamily : p.Family).Select(k => families.TryGetValue(k, out var f) ? f : families[k] = families.Count).ToArray();
        InverseStart = new int[patterns.Length + 1];
        foreach (var p in pattern)
        {
            InverseStart[p + 1]++;
        }

        for (var p = 0; p < patterns.Length; p++)
        {
            InverseStart[p + 1] += InverseStart[p];
        }

        Inverse = new int[pattern.Length];
        var fill = InverseStart[..^1];
        for (var e = 0; e < pattern.Length; e++)
        {
            Inverse[fill[pattern[e]]++] = e;
        }

        SectionCount = patterns.Max(p => p.Wilds) + 1;
        var kinds = new int[families.Count];
        foreach (var (family, f) in families)
        {
            kinds[f] = SectionCount == 1 ? MadeKind(family) : -1;
        }

        _madeKind = kinds;
        _apart = new bool[families.Count * families.Count];
        _cap = [.. Enumerable.Repeat(int.MaxValue, families.Count)];
        PatTypes = [.. Enumerable.Range(0, MaxWilds + 1).Select(_ => new HashSet<int>())];
    }

    /// <summary>Each deal's share of all deals.</summary>
    public double[] Weight { get; }

    /// <summary>The value of each deal's best hold.</summary>
    public double[] Best { get; }

    /// <summary>Each deal's entries are [Start[c], Start[c + 1]).</summary>
    public int[] Start { get; }

    /// <summary>The pattern of each entry.</summary>
    public int[] Pattern { get; }

    /// <summary>The value of each entry's hold.</summary>
    public double[] Value { get; }

    /// <summary>What every dealt class offers, for playing a chart over them again.</summary>
    public ChartDealPlays? Plays { get; init; }

    /// <summary>The share of all deals on which each entry's hold is worth less than the paying hand dealt.</summary>
    public double[] Broken { get; init; } = [];

    /// <summary>The deal each entry belongs to.</summary>
    public int[] ClassOf { get; }

    /// <summary>The patterns, by id.</summary>
    public HoldPattern[] Patterns { get; }

    /// <summary>The family of each pattern, by a small id.</summary>
    public int[] Family { get; }

    /// <summary>The entries of pattern p are Inverse[InverseStart[p] .. InverseStart[p + 1]).</summary>
    public int[] InverseStart { get; }

    public int[] Inverse { get; }

    /// <summary>One section per number of dealt wild cards.</summary>
    public int SectionCount { get; }

    /// <summary>The hand types some deal of each section is dealt pat, whether or not a chart keeps them.</summary>
    public HashSet<int>[] PatTypes { get; }

    /// <summary>A hold of every pattern some deal offers, on the chart or not (see <see cref="ChartDealPiece.Example"/>).</summary>
    public Dictionary<HoldPattern, long> Examples { get; } = [];

    public int Deals => Weight.Length;

    /// <summary>
    /// Whether a pattern of family <paramref name="next"/> right below one of <paramref name="previous"/>
    /// reads as the same line: the same family, or, without wild cards, made hands from the biggest down
    /// ("Pat straight or better, then three of a kind, then two pair"), one line that keeps the first its
    /// hand has. −1 starts a section.
    /// </summary>
    public bool Joins(int previous, int next) =>
        previous == next || (previous >= 0 && _madeKind[previous] >= 0 && _madeKind[next] > _madeKind[previous] && !_apart[(previous * _madeKind.Length) + next]);

    /// <summary>Stops made hands of two families from reading as one line, the first right above the second: their words would not fit the chart card.</summary>
    public void Separate(int previous, int next) => _apart[(previous * _madeKind.Length) + next] = true;

    /// <summary>The most patterns of a family one line names: a longer run goes on as another line.</summary>
    public int CapOf(int family) => _cap[family];

    /// <summary>Lets a line name at most <paramref name="patterns"/> patterns of the family: more would not fit the chart card.</summary>
    public void Cap(int family, int patterns) => _cap[family] = Math.Min(_cap[family], Math.Max(1, patterns));

    /// <summary>Whether patterns of the family can read as one line with made hands of other kinds.</summary>
    public bool IsMade(int family) => _madeKind[family] >= 0;

    /// <summary>A made hand's place when lines name several in turn, the biggest first: pat, four, three of a kind, two pair, pair; −1 for other holds.</summary>
    private static int MadeKind(HoldPattern family) => family switch
    {
        { Wilds: > 0 } => -1,
        { Shape: PatternShape.Pat } => 0,
        { Shape: PatternShape.OfAKind, Cards: 4 } => 1,
        { Shape: PatternShape.OfAKind, Cards: 3 } => 2,
        { Shape: PatternShape.TwoPair } => 3,
        { Shape: PatternShape.OfAKind, Cards: 2 } => 4,
        _ => -1,
    };

    public static bool IsCatchAll(HoldPattern p) => p.Shape == PatternShape.WildOnly && p.Cards == p.Wilds;

    public bool IsCatchAll(int p) => IsCatchAll(Patterns[p]);
}
