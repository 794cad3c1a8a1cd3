/*
 * Describes a natural-deck game that grades four of a kind into four rank bands, through a pay
 * table for the base class and a matching rule for the shared natural classifier.
 */
namespace RoyalDraw.Game.Cards.Variants;

/// <summary>Super Double Bonus Poker: no wild cards.</summary>
public sealed class SuperDoubleBonusPoker : VideoPokerGame
{
    public SuperDoubleBonusPoker() => SetUp(Info);

    /// <summary>
    /// By their labels the bands are 2 to 4 (80), 5 to 10 (50), jack to king (120) and aces (160).
    /// </summary>
    public static VariantInfo Info { get; } = VariantInfo.Of<SuperDoubleBonusPoker>(
        "Super Double Bonus Poker",
        DeckKind.Natural,
        [
            new(PokerHandType.OnePair, "JACKS OR BETTER", 1, RedPink),
            new(PokerHandType.TwoPair, "TWO PAIR", 1, Magenta),
            new(PokerHandType.Trips, "3 OF A KIND", 3, PurpleRed),
            new(PokerHandType.Straight, "STRAIGHT", 4, Purple),
            new(PokerHandType.Flush, "FLUSH", 5, Navy),
            new(PokerHandType.FullHouse, "FULL HOUSE", 9, Cyan),
            new(PokerHandType.FourMid, "4 5's - 10's", 50, Aqua),
            new(PokerHandType.FourLow, "4 2's - 4's", 80, Green),
            new(PokerHandType.StraightFlush, "STRAIGHT FLUSH", 80, Lime),
            new(PokerHandType.FourFaces, "4 J's - K's", 120, Yellow),
            new(PokerHandType.FourAces, "4 ACES", 160, Orange),
            new(PokerHandType.RoyalFlush, "ROYAL FLUSH", 800, Red),
        ]);

    /// <summary>
    /// This rule goes with the FourMid and FourFaces rows, so exchanging it means changing those
    /// rows too.
    /// </summary>
    public override PokerHandType GetHandType() =>
        NaturalRules.Classify(this, FourOfAKindRule.SuperDoubleBonus, PairRule.JacksOrBetter, PokerHandType.OnePair);
}
