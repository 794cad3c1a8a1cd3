namespace RoyalDraw.Game.Strategy;

/// <summary>What a chart line's words name, as a poker player reads them.</summary>
public enum WordsKind : byte
{
    /// <summary>All five cards kept, dealt as one of the hands named.</summary>
    Pat,

    /// <summary>A pair, three or four of a kind: natural cards of one rank with the wild cards.</summary>
    OfAKind,

    TwoPair,

    /// <summary>Three of a kind and a kicker of a named rank.</summary>
    TripsAndKicker,

    /// <summary>A pair and a kicker whose suit the paytable pays for.</summary>
    PairAndKicker,

    /// <summary>Cards of one suit inside a royal flush (or the paytable's other royal), wild cards counted.</summary>
    Royal,

    /// <summary>Four natural cards of a royal flush, every wild card thrown away.</summary>
    NaturalRoyal,

    /// <summary>Cards of one suit that some straight holds.</summary>
    StraightFlush,

    /// <summary>Cards of one suit.</summary>
    Flush,

    /// <summary>Cards of different ranks that some straight holds, whatever their suits.</summary>
    Straight,

    /// <summary>High cards, not all of one suit (one high card alone when one is kept).</summary>
    HighCards,

    /// <summary>One card below the high cards.</summary>
    SingleCard,

    /// <summary>The wild cards only (none: five new cards).</summary>
    KeepWilds,

    /// <summary>Made hands of several kinds named in turn, each by its own words: the first the hand has decides.</summary>
    InTurn,
}

/// <summary>What a line asks of a kicker or high card whose suit the paytable pays for.</summary>
public enum SuitRule : byte
{
    /// <summary>No word about suits.</summary>
    Any,

    /// <summary>One of the cards named is of a suit the paytable pays for ("black J").</summary>
    Paid,

    /// <summary>The card named is of another suit ("red J").</summary>
    Unpaid,
}

/// <summary>
/// The plain meaning of one chart line, from which its words are printed and by which
/// <see cref="LiteralReader"/> reads a deal: the kind of hold, the hand's wild cards (its section) and
/// how many cards it keeps, the choices the line names (rank sets, single ranks or pat hand types, in the
/// order printed), the straights and high cards it allows, and the holds it says it leaves out. Every
/// line keeps all the wild cards of its section unless its kind throws them away.
/// </summary>
public sealed record LineWords(WordsKind Kind, int Wilds, int Cards)
{
    /// <summary>
    /// The choices named, in the order printed: pat hand types; the ranks (bit r) of a rank group, a
    /// royal set, a set of high cards, a single card or a kicker; the numbers of high cards of a ranked
    /// draw. Empty: any.
    /// </summary>
    public IReadOnlyList<int> Choices { get; init; } = [];

    /// <summary>Whether the choices are ranked: where a hand has several, the first one printed is kept ("KQ, then KJ").</summary>
    public bool Ranked { get; init; }

    /// <summary>The allowed numbers of straights the natural cards can still make (bit w allows w ways); 0: any.</summary>
    public int Ways { get; init; }

    /// <summary>The allowed numbers of high cards (bit h allows h); 0: any.</summary>
    public int Highs { get; init; }

    /// <summary>The ranks (bit r) of the three of a kind or pair that goes with a kicker; 0: any.</summary>
    public int Groups { get; init; }

    /// <summary>The ranks (bit r) of the royal flush a royal draw aims at: ten to ace, or the paytable's other royal.</summary>
    public int Window { get; init; }

    public SuitRule Suits { get; init; }

    /// <summary>
    /// The line serves every section with wild cards ("Keep the deuces only"): it keeps all the wild
    /// cards dealt, however many, and nothing else. <see cref="Wilds"/> and <see cref="Cards"/> are the fewest.
    /// </summary>
    public bool EveryWildSection { get; init; }

    /// <summary>Holds of the kind that the line says it leaves out ("but not 4 to a royal flush").</summary>
    public IReadOnlyList<LineWords> Exceptions { get; init; } = [];

    /// <summary>The words of each kind a line of made hands names in turn, the first its hand has deciding.</summary>
    public IReadOnlyList<LineWords> Alternatives { get; init; } = [];
}
