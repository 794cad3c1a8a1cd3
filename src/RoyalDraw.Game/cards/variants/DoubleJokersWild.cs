/*
 * Sets up a two-joker game on the general wild rules, with the tests for four wild cards turned
 * off.
 */
namespace RoyalDraw.Game.Cards.Variants;

/// <summary>Double Joker Poker: two wild jokers.</summary>
public sealed class DoubleJokersWild : VideoPokerGame
{
    public DoubleJokersWild() => SetUp(Info);

    /// <summary>
    /// TwoPair is the lowest row, so a KingsOrBetter result has none. Two pair is always natural,
    /// as one joker turns it into a full house.
    /// </summary>
    public static VariantInfo Info { get; } = VariantInfo.Of<DoubleJokersWild>(
        "Double Joker Poker",
        DeckKind.TwoJokers,
        [
            new(PokerHandType.TwoPair, "TWO PAIR", 1, RedPink),
            new(PokerHandType.Trips, "3 OF A KIND", 2, Magenta),
            new(PokerHandType.Straight, "STRAIGHT", 3, Purple),
            new(PokerHandType.Flush, "FLUSH", 4, Navy),
            new(PokerHandType.FullHouse, "FULL HOUSE", 5, Cyan),
            new(PokerHandType.Quads, "4 OF A KIND", 9, Aqua),
            new(PokerHandType.StraightFlush, "STRAIGHT FLUSH", 25, Lime),
            new(PokerHandType.FiveOfAKind, "5 OF A KIND", 50, Yellow),
            new(PokerHandType.WildRoyalFlush, "WILD ROYAL FLUSH", 100, Orange),
            new(PokerHandType.RoyalFlush, "ROYAL FLUSH", 800, Red),
        ]);

    /// <summary>
    /// Five of a kind needs both jokers with three of a kind, or one joker with four.
    /// </summary>
    public override PokerHandType GetHandType() =>
        WildRules.Classify(this, FourWildRule.None, FiveOfAKindRule.Plain, WildPairRule.KingsOrBetter);
}
