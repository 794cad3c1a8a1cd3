/*
 * Describes a natural-deck game that pays pairs from kings up and grades four of a kind by rank,
 * joining a pay table for the base class to rule choices for the shared natural classifier.
 */
namespace RoyalDraw.Game.Cards.Variants;

/// <summary>Triple Bonus Poker: no wild cards.</summary>
public sealed class TripleBonusPoker : VideoPokerGame
{
    public TripleBonusPoker() => SetUp(Info);

    /// <summary>
    /// By the labels, four nines pay 75, four threes 120 and four aces 240.
    /// </summary>
    public static VariantInfo Info { get; } = VariantInfo.Of<TripleBonusPoker>(
        "Triple Bonus Poker",
        DeckKind.Natural,
        [
            new(PokerHandType.OnePair, "KINGS OR BETTER", 1, RedPink),
            new(PokerHandType.TwoPair, "TWO PAIR", 1, Magenta),
            new(PokerHandType.Trips, "3 OF A KIND", 3, Purple),
            new(PokerHandType.Straight, "STRAIGHT", 5, Navy),
            new(PokerHandType.Flush, "FLUSH", 7, Cyan),
            new(PokerHandType.FullHouse, "FULL HOUSE", 10, Green),
            new(PokerHandType.StraightFlush, "STRAIGHT FLUSH", 50, Lime),
            new(PokerHandType.FourHigh, "4 5's - K's", 75, Yellow),
            new(PokerHandType.FourLow, "4 2's - 4's", 120, LightOrange),
            new(PokerHandType.FourAces, "4 ACES", 240, Orange),
            new(PokerHandType.RoyalFlush, "ROYAL FLUSH", 800, Red),
        ]);

    /// <summary>
    /// KingsOrBetter is the pair limit, while OnePair is just the key of the row it pays on.
    /// </summary>
    public override PokerHandType GetHandType() =>
        NaturalRules.Classify(this, FourOfAKindRule.Bonus, PairRule.KingsOrBetter, PokerHandType.OnePair);
}
