/*
 * Sets up a natural-deck game where the fifth card changes the pay of four low cards and of four
 * Aces, but not of four high ones, and chooses the rule to match.
 */
namespace RoyalDraw.Game.Cards.Variants;

/// <summary>Double Double Draw Poker: no wild cards.</summary>
public sealed class DoubleDoubleDrawPoker : VideoPokerGame
{
    public DoubleDoubleDrawPoker() => SetUp(Info);

    /// <summary>
    /// By the labels, four Aces pay 400 with a Two to a Four and 160 with a Five to a King; four
    /// high cards pay 50 with any fifth card.
    /// </summary>
    public static VariantInfo Info { get; } = VariantInfo.Of<DoubleDoubleDrawPoker>(
        "Double Double Draw Poker",
        DeckKind.Natural,
        [
            new(PokerHandType.OnePair, "JACKS OR BETTER", 1, RedPink),
            new(PokerHandType.TwoPair, "TWO PAIR", 1, Magenta),
            new(PokerHandType.Trips, "3 OF A KIND", 3, PurpleRed),
            new(PokerHandType.Straight, "STRAIGHT", 4, Purple),
            new(PokerHandType.Flush, "FLUSH", 5, Navy),
            new(PokerHandType.FullHouse, "FULL HOUSE", 9, Cyan),
            new(PokerHandType.StraightFlush, "STRAIGHT FLUSH", 50, Aqua),
            new(PokerHandType.FourHigh, "4 5's - K's", 50, Green),
            new(PokerHandType.FourLowHighCard, "4 2-4 + 5-K", 80, Lime),
            new(PokerHandType.FourAcesHighCard, "4 ACES + 5-K", 160, Yellow),
            new(PokerHandType.FourLowLowCard, "4 2-4 + A-4", 160, LightOrange),
            new(PokerHandType.FourAcesLowCard, "4 ACES + 2-4", 400, Orange),
            new(PokerHandType.RoyalFlush, "ROYAL FLUSH", 800, Red),
        ]);

    /// <summary>
    /// DoubleDouble fits these five four-of-a-kind rows, with no separate type for an Ace beside
    /// four high cards.
    /// </summary>
    public override PokerHandType GetHandType() =>
        NaturalRules.Classify(this, FourOfAKindRule.DoubleDouble, PairRule.JacksOrBetter, PokerHandType.OnePair);
}
