/*
 * Describes a natural-deck game that pays pairs from aces up and grades four of a kind by rank,
 * using a pay table for the base class and rule choices for the shared natural classifier.
 */
namespace RoyalDraw.Game.Cards.Variants;

/// <summary>Royal Aces Bonus Poker: no wild cards.</summary>
public sealed class RoyalAcesBonusPoker : VideoPokerGame
{
    public RoyalAcesBonusPoker() => SetUp(Info);

    /// <summary>
    /// There is no plain Quads row: four of a kind is split into FourHigh at 50, FourLow at 80 and
    /// FourAces at 250.
    /// </summary>
    public static VariantInfo Info { get; } = VariantInfo.Of<RoyalAcesBonusPoker>(
        "Royal Aces Bonus Poker",
        DeckKind.Natural,
        [
            new(PokerHandType.PairOfAces, "PAIR OF ACES", 1, RedPink),
            new(PokerHandType.TwoPair, "TWO PAIR", 1, Magenta),
            new(PokerHandType.Trips, "3 OF A KIND", 3, Purple),
            new(PokerHandType.Straight, "STRAIGHT", 4, Navy),
            new(PokerHandType.Flush, "FLUSH", 6, Cyan),
            new(PokerHandType.FullHouse, "FULL HOUSE", 9, Green),
            new(PokerHandType.FourHigh, "FOUR HIGH", 50, Lime),
            new(PokerHandType.FourLow, "FOUR LOW", 80, Yellow),
            new(PokerHandType.StraightFlush, "STRAIGHT FLUSH", 100, LightOrange),
            new(PokerHandType.FourAces, "FOUR ACES", 250, Orange),
            new(PokerHandType.RoyalFlush, "ROYAL FLUSH", 800, Red),
        ]);

    /// <summary>
    /// PairRule.Aces sets which pair counts, and PairOfAces names its type.
    /// </summary>
    public override PokerHandType GetHandType() =>
        NaturalRules.Classify(this, FourOfAKindRule.Bonus, PairRule.Aces, PokerHandType.PairOfAces);
}
