namespace RoyalDraw.Game.Strategy;

/// <summary>How much of a variant's strategy a chart spells out.</summary>
public enum ChartTier
{
    Beginner,
    Intermediate,
    Expert,
}

/// <summary>
/// One line of a chart: the patterns it names (one or more of the same family, or made hands of several
/// kinds, the best first), and
/// what it does over all deals: how often it is the line that decides, the average value of the hold
/// it keeps there, and the return it gives away against the best hold on those deals.
/// </summary>
public sealed class ChartLine
{
    internal ChartLine(int number, LineWords words, string label, int wilds, HoldPattern[] patterns)
    {
        Number = number;
        Words = words;
        Label = label;
        Wilds = wilds;
        Patterns = patterns.AsReadOnly();
    }

    /// <summary>1 for the top line, counted through the whole chart.</summary>
    public int Number { get; internal set; }

    /// <summary>The words of the line, as a player reads them.</summary>
    public string Label { get; internal set; }

    /// <summary>What the words mean: the holds a literal reading of them allows (see <see cref="LiteralReader"/>).</summary>
    public LineWords Words { get; internal set; }

    /// <summary>The wild cards of the hands the line is for (its section).</summary>
    public int Wilds { get; }

    public IReadOnlyList<HoldPattern> Patterns { get; }

    /// <summary>
    /// A line of made hands named in turn ("Pat straight or better, then three of a kind"): its kinds,
    /// each with the words it would have as a line of its own, the first its hand has deciding. Empty
    /// for a line of one family.
    /// </summary>
    internal IReadOnlyList<ChartLine> Alternatives { get; init; } = [];

    /// <summary>The line itself, or the kinds it names in turn: what each set of words is worked out for.</summary>
    internal IReadOnlyList<ChartLine> Units => Alternatives.Count > 0 ? Alternatives : [this];

    /// <summary>The share of all deals this line decides.</summary>
    public double Frequency { get; internal set; }

    /// <summary>The average value per credit of the hold the line keeps, on the deals it decides.</summary>
    public double AverageValue { get; internal set; }

    /// <summary>Return lost against the best hold on the deals this line decides, per credit bet over all deals.</summary>
    public double Cost { get; internal set; }

    public override string ToString() => $"{Number}. {Label}";
}

/// <summary>The lines for the hands with one number of wild cards; a chart without wild cards has one section.</summary>
public sealed class ChartSection
{
    internal ChartSection(int wilds, string title, ChartLine[] lines)
    {
        Wilds = wilds;
        Title = title;
        Lines = lines.AsReadOnly();
    }

    /// <summary>The <see cref="Wilds"/> of the section whose lines every hand with wild cards reads after its own section's.</summary>
    public const int EveryWildSection = -1;

    /// <summary>The wild cards of the hands the section is for, or <see cref="EveryWildSection"/>.</summary>
    public int Wilds { get; }

    /// <summary>"Two deuces", "No joker", "Any deuces"; empty in a variant without wild cards.</summary>
    public string Title { get; }

    public IReadOnlyList<ChartLine> Lines { get; }

    /// <summary>The share of deals with this many wild cards.</summary>
    public double Frequency { get; internal set; }

    /// <summary>The average value per credit of these deals under the chart.</summary>
    public double AverageValue { get; internal set; }
}

/// <summary>The line of a chart that decides a dealt hand, and the hold it keeps (bit p keeps table position p).</summary>
public readonly record struct ChartChoice(ChartLine Line, int Mask);

/// <summary>
/// A ranked list of hold patterns for one variant: read from the top of the hand's section, the first
/// line the hand has decides the hold. With its exact return when every deal is played by it, the
/// return of the best play, and how often it keeps the best hold.
/// </summary>
public sealed class StrategyChart
{
    private readonly PatternReader _reader;
    private readonly Dictionary<HoldPattern, (int Position, ChartLine Line)> _positions;

    internal StrategyChart(
        StrategyRules rules,
        ChartTier tier,
        PatternReader reader,
        ChartSection[] sections,
        Dictionary<HoldPattern, (int Position, ChartLine Line)> positions)
    {
        ClassName = rules.ClassName;
        DisplayName = rules.DisplayName;
        Tier = tier;
        _reader = reader;
        Sections = sections.AsReadOnly();
        Lines = sections.SelectMany(s => s.Lines).ToArray().AsReadOnly();
        _positions = positions;
    }

    public string ClassName { get; }

    public string DisplayName { get; }

    public ChartTier Tier { get; }

    /// <summary>What the words of the lines mean: pat, high card, open and inside, ways, penalty cards.</summary>
    public IReadOnlyList<string> Legend => ChartLegend.Lines(_reader, Sections.Any(s => s.Wilds == ChartSection.EveryWildSection));

    /// <summary>Sections by the value of their hands, best first.</summary>
    public IReadOnlyList<ChartSection> Sections { get; private set; }

    /// <summary>Every line, numbered from the top.</summary>
    public IReadOnlyList<ChartLine> Lines { get; private set; }

    /// <summary>The exact return per credit when every deal is played by the chart: <see cref="ReturnNumerator"/> / <see cref="ReturnDenominator"/>.</summary>
    public Int128 ReturnNumerator { get; internal set; }

    public Int128 ReturnDenominator { get; internal set; } = 1;

    public double Return => (double)ReturnNumerator / (double)ReturnDenominator;

    /// <summary>The return of the best play, which also sees the order of the deal where a sequential royal pays.</summary>
    public double OptimalReturn { get; internal set; }

    /// <summary>What following the chart costs against the best play, per credit.</summary>
    public double Cost => OptimalReturn - Return;

    /// <summary>The share of deals, by frequency, on which the chart keeps a hold worth as much as the best one.</summary>
    public double BestHoldShare { get; internal set; }

    /// <summary>The lines a hand with <paramref name="wilds"/> wild cards reads, in order: its own section's, then those every section with wild cards shares.</summary>
    public IReadOnlyList<ChartLine> LinesFor(int wilds) =>
        [.. Sections.Where(s => s.Wilds == wilds).Concat(Sections.Where(s => wilds > 0 && s.Wilds == ChartSection.EveryWildSection)).SelectMany(s => s.Lines)];

    /// <summary>The line that decides five dealt cards (codes in table order) and the hold it keeps.</summary>
    public ChartChoice Choose(ReadOnlySpan<byte> hand)
    {
        Span<byte> sorted = stackalloc byte[5];
        Span<byte> place = stackalloc byte[5];
        Span<byte> toPosition = stackalloc byte[32];
        HoldRanking.SortHand(hand, _reader.Table.DeckSize, sorted, place, toPosition);
        Span<HoldPattern> patterns = stackalloc HoldPattern[32];
        _reader.Read(sorted, _reader.Table.TypeOf(sorted), patterns);
        var mask = Select(sorted, patterns, out var line);
        return new ChartChoice(line, toPosition[mask]);
    }

    /// <summary>
    /// The line whose pattern is that of keeping <paramref name="positionMask"/> of the hand (bit p keeps
    /// table position p); null when the chart has no line for such a hold.
    /// </summary>
    public ChartLine? LineOf(ReadOnlySpan<byte> hand, int positionMask)
    {
        Span<byte> sorted = stackalloc byte[5];
        Span<byte> place = stackalloc byte[5];
        Span<byte> toPosition = stackalloc byte[32];
        HoldRanking.SortHand(hand, _reader.Table.DeckSize, sorted, place, toPosition);
        var mask = toPosition.IndexOf((byte)(positionMask & 31));
        var pattern = _reader.ReadHold(sorted, mask, _reader.WildCount(sorted), _reader.Table.TypeOf(sorted));
        return _positions.TryGetValue(pattern, out var at) ? at.Line : null;
    }

    /// <summary>Puts the sections in order of their value, best first, and numbers the lines from the top.</summary>
    internal void Arrange()
    {
        var ordered = Sections.Where(s => s.Wilds != ChartSection.EveryWildSection).OrderByDescending(s => s.AverageValue).ThenByDescending(s => s.Wilds).ToList();

        // The lines the sections with wild cards share come right after the last of them.
        var shared = Sections.Where(s => s.Wilds == ChartSection.EveryWildSection).ToList();
        ordered.InsertRange(ordered.FindLastIndex(s => s.Wilds > 0) + 1, shared);
        Sections = ordered.AsReadOnly();
        Lines = Sections.SelectMany(s => s.Lines).ToArray().AsReadOnly();
        for (var i = 0; i < Lines.Count; i++)
        {
            Lines[i].Number = i + 1;
        }
    }

    /// <summary>Each pattern on the chart with its place in its section and its line.</summary>
    internal IReadOnlyDictionary<HoldPattern, (int Position, ChartLine Line)> Positions => _positions;

    /// <summary>The sorted-card mask the chart keeps of a hand whose 32 hold patterns are given.</summary>
    internal int Select(ReadOnlySpan<byte> sorted, ReadOnlySpan<HoldPattern> patterns, out ChartLine line)
    {
        var best = -1;
        var bestPosition = int.MaxValue;
        line = null!;
        for (var m = 0; m < 32; m++)
        {
            if (!_positions.TryGetValue(patterns[m], out var at) || at.Position > bestPosition)
            {
                continue;
            }

            if (at.Position < bestPosition || ChartDealGathering.TieBetter(_reader, sorted, m, best))
            {
                best = m;
                bestPosition = at.Position;
                line = at.Line;
            }
        }

        if (best < 0)
        {
            // Every section ends with keeping only its wild cards, which every hand of it can do.
            throw new InvalidOperationException($"No line of the {Tier} chart of {ClassName} matches {StrategyCards.Format(sorted)}.");
        }

        return best;
    }
}

/// <summary>The three charts of a variant.</summary>
public sealed class StrategyCharts
{
    internal StrategyCharts(StrategyChart beginner, StrategyChart intermediate, StrategyChart expert)
    {
        Beginner = beginner;
        Intermediate = intermediate;
        Expert = expert;
    }

    public StrategyChart Beginner { get; }

    public StrategyChart Intermediate { get; }

    public StrategyChart Expert { get; }

    public StrategyChart this[ChartTier tier] => tier switch
    {
        ChartTier.Beginner => Beginner,
        ChartTier.Intermediate => Intermediate,
        _ => Expert,
    };

    /// <summary>The most lines a chart of the tier may have: wild-card variants get a few more for their sections.</summary>
    public static int MaxLines(ChartTier tier, bool wild) => tier switch
    {
        ChartTier.Beginner => 12,
        ChartTier.Intermediate => 25,
        _ => wild ? 45 : 40,
    };
}
