/*
 * Describes a natural-deck game with graded four-of-a-kind pays, handing its pay table to the base
 * class and its rule choices to the shared natural classifier.
 */
namespace RoyalDraw.Game.Cards.Variants;

/// <summary>Ultra Bonus Poker: no wild cards.</summary>
public sealed class UltraBonusPoker : VideoPokerGame
{
    public UltraBonusPoker() => SetUp(Info);

    /// <summary>
    /// By the labels, four sixes pay 50, the same as a straight flush, four twos pay 160 and four
    /// aces 400.
    /// </summary>
    public static VariantInfo Info { get; } = VariantInfo.Of<UltraBonusPoker>(
        "Ultra Bonus Poker",
        DeckKind.Natural,
        [
            new(PokerHandType.OnePair, "JACKS OR BETTER", 1, PurpleRed),
            new(PokerHandType.TwoPair, "TWO PAIR", 1, Purple),
            new(PokerHandType.Trips, "3 OF A KIND", 2, Navy),
            new(PokerHandType.Straight, "STRAIGHT", 4, Cyan),
            new(PokerHandType.Flush, "FLUSH", 6, Aqua),
            new(PokerHandType.FullHouse, "FULL HOUSE", 9, Green),
            new(PokerHandType.StraightFlush, "STRAIGHT FLUSH", 50, Lime),
            new(PokerHandType.FourHigh, "4 5's - K's", 50, Yellow),
            new(PokerHandType.FourLow, "4 2's - 4's", 160, LightOrange),
            new(PokerHandType.FourAces, "4 ACES", 400, Orange),
            new(PokerHandType.RoyalFlush, "ROYAL FLUSH", 800, Red),
        ]);

    /// <summary>
    /// The Bonus rule goes with those three rows; FourOfAKindRule.Plain would call for a Quads row
    /// instead.
    /// </summary>
    public override PokerHandType GetHandType() =>
        NaturalRules.Classify(this, FourOfAKindRule.Bonus, PairRule.JacksOrBetter, PokerHandType.OnePair);
}
