/*
 * Ties a pay table that splits four of a kind into three rank groups to the classifier rule that
 * tells those groups apart, with the base class set up from the table on construction.
 */
namespace RoyalDraw.Game.Cards.Variants;

/// <summary>Aces and Faces Poker: no wild cards.</summary>
public sealed class AcesAndFaces : VideoPokerGame
{
    public AcesAndFaces() => SetUp(Info);

    /// <summary>
    /// Rows do not follow pay order: four Aces at 80 stand before the straight flush at 50.
    /// </summary>
    public static VariantInfo Info { get; } = VariantInfo.Of<AcesAndFaces>(
        "Aces and Faces Poker",
        DeckKind.Natural,
        [
            new(PokerHandType.OnePair, "JACKS OR BETTER", 1, RedPink),
            new(PokerHandType.TwoPair, "TWO PAIR", 2, Magenta),
            new(PokerHandType.Trips, "3 OF A KIND", 3, Purple),
            new(PokerHandType.Straight, "STRAIGHT", 4, Cyan),
            new(PokerHandType.Flush, "FLUSH", 5, Aqua),
            new(PokerHandType.FullHouse, "FULL HOUSE", 8, Green),
            new(PokerHandType.FourNumbers, "4 2's - 10's", 25, Lime),
            new(PokerHandType.FourFaces, "4 J's - K's", 40, Yellow),
            new(PokerHandType.FourAces, "4 ACES", 80, Orange),
            new(PokerHandType.StraightFlush, "STRAIGHT FLUSH", 50, LightOrange),
            new(PokerHandType.RoyalFlush, "ROYAL FLUSH", 800, Red),
        ]);

    /// <summary>
    /// The four-of-a-kind rule has to fit the table, which has FourNumbers, FourFaces and FourAces
    /// rows but no Quads row.
    /// </summary>
    public override PokerHandType GetHandType() =>
        NaturalRules.Classify(this, FourOfAKindRule.AcesAndFaces, PairRule.JacksOrBetter, PokerHandType.OnePair);
}
