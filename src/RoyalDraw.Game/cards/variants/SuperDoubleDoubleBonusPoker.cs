/*
 * Describes a natural-deck game in which the fifth card can raise the pay for four of a kind,
 * through a pay table for the base class and a matching rule for the shared natural classifier.
 */
namespace RoyalDraw.Game.Cards.Variants;

/// <summary>Super Double Double Bonus Poker: no wild cards.</summary>
public sealed class SuperDoubleDoubleBonusPoker : VideoPokerGame
{
    public SuperDoubleDoubleBonusPoker() => SetUp(Info);

    /// <summary>
    /// By the labels, four kings with a queen fall in the 160 row but with a nine in the 50 row;
    /// four aces pay 80, 320 with a jack to king, or 400 with a 2 to 4.
    /// </summary>
    public static VariantInfo Info { get; } = VariantInfo.Of<SuperDoubleDoubleBonusPoker>(
        "Super Double Double Bonus Poker",
        DeckKind.Natural,
        [
            new(PokerHandType.OnePair, "JACKS OR BETTER", 1, Maroon),
            new(PokerHandType.TwoPair, "TWO PAIR", 1, RedPink),
            new(PokerHandType.Trips, "3 OF A KIND", 3, Magenta),
            new(PokerHandType.Straight, "STRAIGHT", 4, PurpleRed),
            new(PokerHandType.Flush, "FLUSH", 5, Purple),
            new(PokerHandType.FullHouse, "FULL HOUSE", 8, Navy),
            new(PokerHandType.StraightFlush, "STRAIGHT FLUSH", 50, Cyan),
            new(PokerHandType.FourHigh, "4 5's - K's", 50, Aqua),
            new(PokerHandType.FourLow, "4 2-4", 80, Green),
            new(PokerHandType.FourAces, "4 ACES", 80, Lime),
            new(PokerHandType.FourFacesFaceAce, "4 J-K + J-A", 160, YellowGreen),
            new(PokerHandType.FourLowLowCard, "4 2-4 + A-4", 160, Yellow),
            new(PokerHandType.FourAcesFace, "4 ACES + J-K", 320, LightOrange),
            new(PokerHandType.FourAcesLowCard, "4 ACES + 2-4", 400, Orange),
            new(PokerHandType.RoyalFlush, "ROYAL FLUSH", 800, Red),
        ]);

    /// <summary>
    /// Only a rule that looks at the fifth card can separate those rows.
    /// </summary>
    public override PokerHandType GetHandType() =>
        NaturalRules.Classify(this, FourOfAKindRule.SuperDoubleDouble, PairRule.JacksOrBetter, PokerHandType.OnePair);
}
