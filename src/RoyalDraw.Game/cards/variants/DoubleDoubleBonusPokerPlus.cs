/*
 * Builds a natural-deck game with six four-of-a-kind hands, set by the rank of the four and by the
 * fifth card, and asks the natural rules for that same split.
 */
namespace RoyalDraw.Game.Cards.Variants;

/// <summary>Double Double Bonus Poker Plus: no wild cards.</summary>
public sealed class DoubleDoubleBonusPokerPlus : VideoPokerGame
{
    public DoubleDoubleBonusPokerPlus() => SetUp(Info);

    /// <summary>
    /// By the labels, four Threes with an Ace pay 160 and with a Nine 80; four Nines pay 80 with an
    /// Ace and 50 without.
    /// </summary>
    public static VariantInfo Info { get; } = VariantInfo.Of<DoubleDoubleBonusPokerPlus>(
        "Double Double Bonus Poker Plus",
        DeckKind.Natural,
        [
            new(PokerHandType.OnePair, "JACKS OR BETTER", 1, RedPink),
            new(PokerHandType.TwoPair, "TWO PAIR", 1, Magenta),
            new(PokerHandType.Trips, "3 OF A KIND", 3, PurpleRed),
            new(PokerHandType.Straight, "STRAIGHT", 4, Purple),
            new(PokerHandType.Flush, "FLUSH", 6, Navy),
            new(PokerHandType.FullHouse, "FULL HOUSE", 9, Cyan),
            new(PokerHandType.StraightFlush, "STRAIGHT FLUSH", 50, Aqua),
            new(PokerHandType.FourHigh, "4 5's - K's", 50, Green),
            new(PokerHandType.FourHighAce, "4 5's - K's + A", 80, Lime),
            new(PokerHandType.FourLowHighCard, "4 2-4 + 5-K", 80, YellowGreen),
            new(PokerHandType.FourLowLowCard, "4 2-4 + A-4", 160, Yellow),
            new(PokerHandType.FourAcesHighCard, "4 ACES + 5-K", 160, LightOrange),
            new(PokerHandType.FourAcesLowCard, "4 ACES + 2-4", 400, Orange),
            new(PokerHandType.RoyalFlush, "ROYAL FLUSH", 800, Red),
        ]);

    /// <summary>
    /// DoubleDoublePlus goes with the FourHighAce row, which sets four high cards with an Ace
    /// apart; keep rule and row together.
    /// </summary>
    public override PokerHandType GetHandType() =>
        NaturalRules.Classify(this, FourOfAKindRule.DoubleDoublePlus, PairRule.JacksOrBetter, PokerHandType.OnePair);
}
