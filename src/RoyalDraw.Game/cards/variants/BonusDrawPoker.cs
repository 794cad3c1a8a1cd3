/*
 * Couples a pay table to the shared natural rules, with four of a kind split into high, low and
 * Aces and the table passed to the base class on construction.
 */
namespace RoyalDraw.Game.Cards.Variants;

/// <summary>Bonus Draw Poker: no wild cards.</summary>
public sealed class BonusDrawPoker : VideoPokerGame
{
    public BonusDrawPoker() => SetUp(Info);

    /// <summary>
    /// Four Aces at 80 pay more than a straight flush at 50, and the royal pays 250.
    /// </summary>
    public static VariantInfo Info { get; } = VariantInfo.Of<BonusDrawPoker>(
        "Bonus Draw Poker",
        DeckKind.Natural,
        [
            new(PokerHandType.JacksOrBetter, "JACKS OR BETTER", 1, RedPink),
            new(PokerHandType.TwoPair, "TWO PAIR", 2, Magenta),
            new(PokerHandType.Trips, "3 OF A KIND", 3, Purple),
            new(PokerHandType.Straight, "STRAIGHT", 4, Navy),
            new(PokerHandType.Flush, "FLUSH", 5, Cyan),
            new(PokerHandType.FullHouse, "FULL HOUSE", 8, Green),
            new(PokerHandType.FourHigh, "FOUR HIGH", 24, Lime),
            new(PokerHandType.FourLow, "FOUR LOW", 40, Yellow),
            new(PokerHandType.StraightFlush, "STRAIGHT FLUSH", 50, LightOrange),
            new(PokerHandType.FourAces, "FOUR ACES", 80, Orange),
            new(PokerHandType.RoyalFlush, "ROYAL FLUSH", 250, Red),
        ]);

    /// <summary>
    /// The high pair is reported as JacksOrBetter, the type its row uses; OnePair has no row here.
    /// </summary>
    public override PokerHandType GetHandType() =>
        NaturalRules.Classify(this, FourOfAKindRule.Bonus, PairRule.JacksOrBetter, PokerHandType.JacksOrBetter);
}
