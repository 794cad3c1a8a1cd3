/*
 * Describes a natural-deck video-poker game as a pay table plus a choice of rules: the constructor
 * hands the table to the base class, and hand ranking is delegated to the shared natural rules.
 */
namespace RoyalDraw.Game.Cards.Variants;

/// <summary>Jacks or Better: no wild cards.</summary>
public sealed class JacksOrBetter : VideoPokerGame
{
    public JacksOrBetter() => SetUp(Info);

    /// <summary>
    /// Static and get-only, so one table is built on first use and shared by all instances.
    /// </summary>
    public static VariantInfo Info { get; } = VariantInfo.Of<JacksOrBetter>(
        "Jacks or Better",
        DeckKind.Natural,
        [
            new(PokerHandType.OnePair, "JACKS OR BETTER", 1, RedPink),
            new(PokerHandType.TwoPair, "TWO PAIR", 2, Magenta),
            new(PokerHandType.Trips, "3 OF A KIND", 3, Purple),
            new(PokerHandType.Straight, "STRAIGHT", 4, Navy),
            new(PokerHandType.Flush, "FLUSH", 6, Cyan),
            new(PokerHandType.FullHouse, "FULL HOUSE", 9, Green),
            new(PokerHandType.Quads, "4 OF A KIND", 25, Yellow),
            new(PokerHandType.StraightFlush, "STRAIGHT FLUSH", 50, Orange),
            new(PokerHandType.RoyalFlush, "ROYAL FLUSH", 250, Red),
        ]);

    /// <summary>
    /// OnePair is the type named for a paying pair and must match the first row.
    /// </summary>
    public override PokerHandType GetHandType() =>
        NaturalRules.Classify(this, FourOfAKindRule.Plain, PairRule.JacksOrBetter, PokerHandType.OnePair);
}
