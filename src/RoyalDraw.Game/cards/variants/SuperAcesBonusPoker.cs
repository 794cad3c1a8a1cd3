/*
 * Describes a natural-deck game with graded four-of-a-kind pays, combining a pay table given to
 * the base class with rule choices given to the shared natural classifier.
 */
namespace RoyalDraw.Game.Cards.Variants;

/// <summary>Super Aces Bonus Poker: no wild cards.</summary>
public sealed class SuperAcesBonusPoker : VideoPokerGame
{
    public SuperAcesBonusPoker() => SetUp(Info);

    /// <summary>
    /// The lowest row is keyed by PokerHandType.JacksOrBetter rather than OnePair, so code that
    /// looks for the paying pair cannot rely on OnePair here.
    /// </summary>
    public static VariantInfo Info { get; } = VariantInfo.Of<SuperAcesBonusPoker>(
        "Super Aces Bonus Poker",
        DeckKind.Natural,
        [
            new(PokerHandType.JacksOrBetter, "JACKS OR BETTER", 1, RedPink),
            new(PokerHandType.TwoPair, "TWO PAIR", 1, Magenta),
            new(PokerHandType.Trips, "3 OF A KIND", 3, Purple),
            new(PokerHandType.Straight, "STRAIGHT", 4, Navy),
            new(PokerHandType.Flush, "FLUSH", 5, Cyan),
            new(PokerHandType.FullHouse, "FULL HOUSE", 8, Green),
            new(PokerHandType.FourHigh, "FOUR HIGH", 50, Lime),
            new(PokerHandType.FourLow, "FOUR LOW", 80, Yellow),
            new(PokerHandType.StraightFlush, "STRAIGHT FLUSH", 60, LightOrange),
            new(PokerHandType.FourAces, "FOUR ACES", 400, Orange),
            new(PokerHandType.RoyalFlush, "ROYAL FLUSH", 250, Red),
        ]);

    /// <summary>
    /// The last argument repeats that key; passing OnePair instead would name a type this table
    /// does not list.
    /// </summary>
    public override PokerHandType GetHandType() =>
        NaturalRules.Classify(this, FourOfAKindRule.Bonus, PairRule.JacksOrBetter, PokerHandType.JacksOrBetter);
}
