/*
 * Supplies the pay table and rule choice of a natural-deck game in which four of a kind is a
 * single hand, whatever its rank.
 */
namespace RoyalDraw.Game.Cards.Variants;

/// <summary>All American: no wild cards.</summary>
public sealed class AllAmerican : VideoPokerGame
{
    public AllAmerican() => SetUp(Info);

    /// <summary>
    /// Straight, flush and full house share a pay of 8, and two pair pays 1, the same as a high
    /// pair.
    /// </summary>
    public static VariantInfo Info { get; } = VariantInfo.Of<AllAmerican>(
        "All American",
        DeckKind.Natural,
        [
            new(PokerHandType.OnePair, "JACKS OR BETTER", 1, RedPink),
            new(PokerHandType.TwoPair, "TWO PAIR", 1, Magenta),
            new(PokerHandType.Trips, "3 OF A KIND", 3, Purple),
            new(PokerHandType.Straight, "STRAIGHT", 8, Navy),
            new(PokerHandType.Flush, "FLUSH", 8, Cyan),
            new(PokerHandType.FullHouse, "FULL HOUSE", 8, Green),
            new(PokerHandType.Quads, "4 OF A KIND", 30, Yellow),
            new(PokerHandType.StraightFlush, "STRAIGHT FLUSH", 200, Orange),
            new(PokerHandType.RoyalFlush, "ROYAL FLUSH", 800, Red),
        ]);

    /// <summary>
    /// Plain goes with the single Quads row; a rule that splits by rank would need rows of its own.
    /// </summary>
    public override PokerHandType GetHandType() =>
        NaturalRules.Classify(this, FourOfAKindRule.Plain, PairRule.JacksOrBetter, PokerHandType.OnePair);
}
