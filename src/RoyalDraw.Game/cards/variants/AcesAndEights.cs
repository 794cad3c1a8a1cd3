/*
 * Plays a natural-deck game by joining a pay table to a shared classifier: the constructor hands
 * Info to the base class, and GetHandType names the hand type whose row applies.
 */
namespace RoyalDraw.Game.Cards.Variants;

/// <summary>Aces and Eights: no wild cards; pays a sequential royal.</summary>
public sealed class AcesAndEights : VideoPokerGame
{
    public AcesAndEights() => SetUp(Info);

    /// <summary>
    /// The royal has two rows, 250 for the plain one and 800 for the sequential one. The
    /// sequentialRoyal flag belongs with the second row, so change the two together.
    /// </summary>
    public static VariantInfo Info { get; } = VariantInfo.Of<AcesAndEights>(
        "Aces and Eights",
        DeckKind.Natural,
        [
            new(PokerHandType.OnePair, "JACKS OR BETTER", 1, RedPink),
            new(PokerHandType.TwoPair, "TWO PAIR", 2, Magenta),
            new(PokerHandType.Trips, "3 OF A KIND", 3, PurpleRed),
            new(PokerHandType.Straight, "STRAIGHT", 4, Purple),
            new(PokerHandType.Flush, "FLUSH", 5, Navy),
            new(PokerHandType.FullHouse, "FULL HOUSE", 8, Cyan),
            new(PokerHandType.Quads, "4 OF A KIND", 25, Green),
            new(PokerHandType.FourSevens, "4 SEVENS", 50, Yellow),
            new(PokerHandType.FourAcesEights, "4 ACES or 8s", 25, Lime),
            new(PokerHandType.StraightFlush, "STRAIGHT FLUSH", 50, Orange),
            new(PokerHandType.RoyalFlush, "ROYAL FLUSH", 250, LightOrange),
            new(PokerHandType.SequentialRoyalFlush, "SEQUENTIAL ROYAL FLUSH", 800, Red),
        ],
        sequentialRoyal: true);

    /// <summary>
    /// No argument here concerns card order; the sequential royal is asked for in Info instead.
    /// </summary>
    public override PokerHandType GetHandType() =>
        NaturalRules.Classify(this, FourOfAKindRule.AcesAndEights, PairRule.JacksOrBetter, PokerHandType.OnePair);
}
