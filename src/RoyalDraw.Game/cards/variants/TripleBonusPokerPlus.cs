/*
 * Describes a natural-deck game with graded four-of-a-kind pays and a jacks-or-better pair,
 * supplying the base class with a pay table and the shared natural classifier with its rules.
 */
namespace RoyalDraw.Game.Cards.Variants;

/// <summary>Triple Bonus Poker Plus: no wild cards.</summary>
public sealed class TripleBonusPokerPlus : VideoPokerGame
{
    public TripleBonusPokerPlus() => SetUp(Info);

    /// <summary>
    /// Rows run by hand type, not strictly by pay: FourLow at 120 stands before StraightFlush at
    /// 100.
    /// </summary>
    public static VariantInfo Info { get; } = VariantInfo.Of<TripleBonusPokerPlus>(
        "Triple Bonus Poker Plus",
        DeckKind.Natural,
        [
            new(PokerHandType.JacksOrBetter, "JACKS OR BETTER", 1, RedPink),
            new(PokerHandType.TwoPair, "TWO PAIR", 1, Magenta),
            new(PokerHandType.Trips, "3 OF A KIND", 3, Purple),
            new(PokerHandType.Straight, "STRAIGHT", 4, Navy),
            new(PokerHandType.Flush, "FLUSH", 5, Cyan),
            new(PokerHandType.FullHouse, "FULL HOUSE", 9, Green),
            new(PokerHandType.FourHigh, "FOUR HIGH", 50, Lime),
            new(PokerHandType.FourLow, "FOUR LOW", 120, Yellow),
            new(PokerHandType.StraightFlush, "STRAIGHT FLUSH", 100, LightOrange),
            new(PokerHandType.FourAces, "FOUR ACES", 240, Orange),
            new(PokerHandType.RoyalFlush, "ROYAL FLUSH", 800, Red),
        ]);

    /// <summary>
    /// PairRule.JacksOrBetter is the test and PokerHandType.JacksOrBetter the type, which is also
    /// the first row's key.
    /// </summary>
    public override PokerHandType GetHandType() =>
        NaturalRules.Classify(this, FourOfAKindRule.Bonus, PairRule.JacksOrBetter, PokerHandType.JacksOrBetter);
}
