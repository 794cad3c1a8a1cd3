/*
 * Describes a natural-deck game that lists two kinds of royal flush, with a pay table for the base
 * class and rule choices for the shared natural classifier.
 */
namespace RoyalDraw.Game.Cards.Variants;

/// <summary>2 Ways Royal: no wild cards.</summary>
public sealed class TwoWaysRoyal : VideoPokerGame
{
    public TwoWaysRoyal() => SetUp(Info);

    /// <summary>
    /// The two royals pay the same 250 but keep separate types, so each has its own label.
    /// </summary>
    public static VariantInfo Info { get; } = VariantInfo.Of<TwoWaysRoyal>(
        "2 Ways Royal",
        DeckKind.Natural,
        [
            new(PokerHandType.OnePair, "JACKS OR BETTER", 1, RedPink),
            new(PokerHandType.TwoPair, "TWO PAIR", 2, Magenta),
            new(PokerHandType.Trips, "3 OF A KIND", 3, Purple),
            new(PokerHandType.Straight, "STRAIGHT", 4, Navy),
            new(PokerHandType.Flush, "FLUSH", 5, Cyan),
            new(PokerHandType.FullHouse, "FULL HOUSE", 6, Green),
            new(PokerHandType.Quads, "4 OF A KIND", 40, Yellow),
            new(PokerHandType.StraightFlush, "STRAIGHT FLUSH", 50, Orange),
            new(PokerHandType.RoyalFlushLow, "ROYAL FLUSH LOW", 250, Red),
            new(PokerHandType.RoyalFlush, "ROYAL FLUSH HIGH", 250, Red),
        ]);

    /// <summary>
    /// lowRoyal: true goes with the RoyalFlushLow row; the flag and the row belong together.
    /// </summary>
    public override PokerHandType GetHandType() =>
        NaturalRules.Classify(this, FourOfAKindRule.Plain, PairRule.JacksOrBetter, PokerHandType.OnePair, lowRoyal: true);
}
