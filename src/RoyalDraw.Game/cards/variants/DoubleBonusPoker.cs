/*
 * Joins a natural-deck pay table to the classifier rule that divides four of a kind into Aces, low
 * ranks and high ranks.
 */
namespace RoyalDraw.Game.Cards.Variants;

/// <summary>Double Bonus Poker: no wild cards.</summary>
public sealed class DoubleBonusPoker : VideoPokerGame
{
    public DoubleBonusPoker() => SetUp(Info);

    /// <summary>
    /// The labels give the split: Twos to Fours pay 80, Fives to Kings 50, Aces 160. The high group
    /// pays the same as a straight flush.
    /// </summary>
    public static VariantInfo Info { get; } = VariantInfo.Of<DoubleBonusPoker>(
        "Double Bonus Poker",
        DeckKind.Natural,
        [
            new(PokerHandType.OnePair, "JACKS OR BETTER", 1, PurpleRed),
            new(PokerHandType.TwoPair, "TWO PAIR", 1, Purple),
            new(PokerHandType.Trips, "3 OF A KIND", 3, Navy),
            new(PokerHandType.Straight, "STRAIGHT", 5, Cyan),
            new(PokerHandType.Flush, "FLUSH", 7, Aqua),
            new(PokerHandType.FullHouse, "FULL HOUSE", 10, Green),
            new(PokerHandType.FourHigh, "4 5's - K's", 50, Lime),
            new(PokerHandType.StraightFlush, "STRAIGHT FLUSH", 50, Yellow),
            new(PokerHandType.FourLow, "4 2's - 4's", 80, LightOrange),
            new(PokerHandType.FourAces, "4 ACES", 160, Orange),
            new(PokerHandType.RoyalFlush, "ROYAL FLUSH", 800, Red),
        ]);

    /// <summary>
    /// The high pair is passed as OnePair, the type used by the first row; the two must stay equal.
    /// </summary>
    public override PokerHandType GetHandType() =>
        NaturalRules.Classify(this, FourOfAKindRule.Bonus, PairRule.JacksOrBetter, PokerHandType.OnePair);
}
