/*
 * Describes a natural-deck game that pays pairs from tens up, giving its pay table to the base
 * class and its rule choices to the shared natural classifier.
 */
namespace RoyalDraw.Game.Cards.Variants;

/// <summary>Tens or Better: no wild cards.</summary>
public sealed class TensOrBetter : VideoPokerGame
{
    public TensOrBetter() => SetUp(Info);

    /// <summary>
    /// The OnePair key does not carry the tens limit; the label only displays it.
    /// </summary>
    public static VariantInfo Info { get; } = VariantInfo.Of<TensOrBetter>(
        "Tens or Better",
        DeckKind.Natural,
        [
            new(PokerHandType.OnePair, "TENS OR BETTER", 1, PurpleRed),
            new(PokerHandType.TwoPair, "TWO PAIR", 2, Purple),
            new(PokerHandType.Trips, "3 OF A KIND", 3, Navy),
            new(PokerHandType.Straight, "STRAIGHT", 4, Cyan),
            new(PokerHandType.Flush, "FLUSH", 5, Green),
            new(PokerHandType.FullHouse, "FULL HOUSE", 6, Lime),
            new(PokerHandType.Quads, "4 OF A KIND", 20, Yellow),
            new(PokerHandType.StraightFlush, "STRAIGHT FLUSH", 50, Orange),
            new(PokerHandType.RoyalFlush, "ROYAL FLUSH", 800, Red),
        ]);

    /// <summary>
    /// PairRule.TensOrBetter sets the limit itself, so it and the label must change together.
    /// </summary>
    public override PokerHandType GetHandType() =>
        NaturalRules.Classify(this, FourOfAKindRule.Plain, PairRule.TensOrBetter, PokerHandType.OnePair);
}
