namespace RoyalDraw.Game.Strategy;

/// <summary>What kind of hold a pattern describes.</summary>
public enum PatternShape : byte
{
    /// <summary>All five cards kept: the paying hand they make (<see cref="HoldPattern.Ranks"/> holds its hand type).</summary>
    Pat,

    /// <summary>Cards of one rank, wild cards counted: a pair, three or four of a kind.</summary>
    OfAKind,

    TwoPair,

    /// <summary>Three of a kind (its rank in <see cref="HoldPattern.Group"/>) and one more card (its rank in <see cref="HoldPattern.Ranks"/>).</summary>
    TripsAndKicker,

    /// <summary>Suited cards of ten to ace (their ranks in <see cref="HoldPattern.Ranks"/>).</summary>
    RoyalDraw,

    StraightFlushDraw,

    /// <summary>Four natural cards of a royal flush (their ranks in <see cref="HoldPattern.Ranks"/>), the dealt wild cards thrown away.</summary>
    NaturalRoyalDraw,

    FlushDraw,

    StraightDraw,

    /// <summary>Unsuited high cards (their ranks in <see cref="HoldPattern.Ranks"/>).</summary>
    HighCards,

    /// <summary>One card below the high cards (its rank in <see cref="HoldPattern.Ranks"/>), where a bonus four of a kind makes it worth keeping.</summary>
    SingleCard,

    /// <summary>A pair (its rank in <see cref="HoldPattern.Group"/>) and a kicker card whose suit the paytable pays for (its rank in <see cref="HoldPattern.Ranks"/>).</summary>
    PairAndKicker,

    /// <summary>Only the wild cards kept (none: draw five new cards).</summary>
    WildOnly,

    /// <summary>Any other hold; no chart line is made of these.</summary>
    Other,
}

/// <summary>
/// The kind of one hold, as a strategy chart names it: its shape, how many cards it keeps (wild cards
/// counted), how many wild cards the dealt hand had, and the details a line can turn on: the ranks
/// held (or the hand type of a pat hand), the straights the cards still fit (1 to 4 ways) and the
/// high cards among them, and the cards held whose suit the paytable pays for as a kicker (the black
/// jacks of a black-jack bonus). Two holds of the same pattern are played alike by a chart.
/// </summary>
public readonly record struct HoldPattern(PatternShape Shape, byte Wilds, byte Cards, ushort Ranks = 0, byte Ways = 0, byte High = 0, byte Group = 0, byte Special = 0)
{
    /// <summary>The pattern of holding nothing when the hand has no wild card.</summary>
    public static HoldPattern DrawFive => new(PatternShape.WildOnly, 0, 0);

    /// <summary>The pattern of holding only the dealt wild cards: every hand of the section has it.</summary>
    public static HoldPattern WildsOnly(int wilds) => new(PatternShape.WildOnly, (byte)wilds, (byte)wilds);

    /// <summary>A dense key: the shape, cards and wilds, then the details.</summary>
    internal long Key => ((long)Special << 58) | ((long)Shape << 52) | ((long)Wilds << 48) | ((long)Cards << 44) | ((long)Group << 36) | ((long)Ranks << 16) | ((long)Ways << 8) | High;

    /// <summary>
    /// The pattern with its detail that lines may merge over left out: rank for rank groups and high
    /// cards, the hand type for pat hands, the high cards for draws. Adjacent lines of the same family
    /// read as one line.
    /// </summary>
    internal HoldPattern Family => Shape switch
    {
        // Trips with a kicker paid by its suit read as one line over their ranks; a kicker paid by its rank belongs to its trips.
        PatternShape.TripsAndKicker when Special > 0 => this with { Group = 0 },
        PatternShape.Pat or PatternShape.OfAKind or PatternShape.RoyalDraw or PatternShape.HighCards or PatternShape.TripsAndKicker or PatternShape.SingleCard or PatternShape.NaturalRoyalDraw => this with { Ranks = 0 },
        PatternShape.PairAndKicker => this with { Group = 0 },
        PatternShape.StraightFlushDraw or PatternShape.FlushDraw or PatternShape.StraightDraw => this with { High = 0 },
        _ => this,
    };

    /// <summary>The family where deuces are wild: draws of several ways may share one line ("3 to a straight flush, 2 or 3 ways").</summary>
    internal HoldPattern DeucesFamily => Shape is PatternShape.StraightFlushDraw or PatternShape.StraightDraw ? Family with { Ways = 0 } : Family;
}
