/*
 * Describes a one-joker poker game whose lowest paying hand is a pair of aces, feeding its pay
 * table to the base class and its rule choices to the shared wild classifier.
 */
namespace RoyalDraw.Game.Cards.Variants;

/// <summary>Joker Poker Aces Or Better: one wild joker.</summary>
public sealed class JokersWildAcesOrBetter : VideoPokerGame
{
    public JokersWildAcesOrBetter() => SetUp(Info);

    /// <summary>
    /// Five of a kind can have a row because the joker can stand in for a fifth card of a rank that
    /// has only four suits.
    /// </summary>
    public static VariantInfo Info { get; } = VariantInfo.Of<JokersWildAcesOrBetter>(
        "Joker Poker Aces Or Better",
        DeckKind.OneJoker,
        [
            new(PokerHandType.PairOfAces, "PAIR OF ACES", 1, PurpleRed),
            new(PokerHandType.TwoPair, "TWO PAIR", 1, Purple),
            new(PokerHandType.Trips, "3 OF A KIND", 2, Navy),
            new(PokerHandType.Straight, "STRAIGHT", 3, Aqua),
            new(PokerHandType.Flush, "FLUSH", 5, Cyan),
            new(PokerHandType.FullHouse, "FULL HOUSE", 8, Green),
            new(PokerHandType.Quads, "4 OF A KIND", 20, Lime),
            new(PokerHandType.StraightFlush, "STRAIGHT FLUSH", 50, Yellow),
            new(PokerHandType.WildRoyalFlush, "WILD ROYAL FLUSH", 100, LightOrange),
            new(PokerHandType.FiveOfAKind, "5 OF A KIND", 200, Orange),
            new(PokerHandType.RoyalFlush, "ROYAL FLUSH", 800, Red),
        ]);

    /// <summary>
    /// WildPairRule.Aces goes with the PairOfAces row; loosening one without the other would
    /// separate ranking from the table.
    /// </summary>
    public override PokerHandType GetHandType() =>
        WildRules.Classify(this, FourWildRule.None, FiveOfAKindRule.Plain, WildPairRule.Aces);
}
