/*
 * Describes a natural-deck game that grades four of a kind by rank, giving its pay table to the
 * base class and its rule choices to the shared natural classifier.
 */
namespace RoyalDraw.Game.Cards.Variants;

/// <summary>White Hot Aces: no wild cards.</summary>
public sealed class WhiteHotAces : VideoPokerGame
{
    /// <summary>
    /// Reading Info here makes sure the static table exists before SetUp receives it.
    /// </summary>
    public WhiteHotAces() => SetUp(Info);

    public static VariantInfo Info { get; } = VariantInfo.Of<WhiteHotAces>(
        "White Hot Aces",
        DeckKind.Natural,
        [
            new(PokerHandType.OnePair, "JACKS OR BETTER", 1, RedPink),
            new(PokerHandType.TwoPair, "TWO PAIR", 1, Magenta),
            new(PokerHandType.Trips, "3 OF A KIND", 3, Purple),
            new(PokerHandType.Straight, "STRAIGHT", 4, Navy),
            new(PokerHandType.Flush, "FLUSH", 5, Cyan),
            new(PokerHandType.FullHouse, "FULL HOUSE", 9, Aqua),
            new(PokerHandType.StraightFlush, "STRAIGHT FLUSH", 50, Green),
            new(PokerHandType.FourLow, "4 2's - 4's", 50, Lime),
            new(PokerHandType.FourHigh, "4 5's - K's", 120, Yellow),
            new(PokerHandType.FourAces, "4 ACES", 250, Orange),
            new(PokerHandType.RoyalFlush, "ROYAL FLUSH", 250, Red),
        ]);

    /// <summary>
    /// The Bonus rule goes with the three labelled bands of 2 to 4, 5 to king and aces, and OnePair
    /// with the first row.
    /// </summary>
    public override PokerHandType GetHandType() =>
        NaturalRules.Classify(this, FourOfAKindRule.Bonus, PairRule.JacksOrBetter, PokerHandType.OnePair);
}
