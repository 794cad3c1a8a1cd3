/*
 * Sets up a deuces-wild game with a single high pay for four deuces, using the general wild rules
 * without any split by rank or fifth card.
 */
namespace RoyalDraw.Game.Cards.Variants;

/// <summary>Double Deuces Wild: deuces wild.</summary>
public sealed class DoubleDeucesWild : VideoPokerGame
{
    public DoubleDeucesWild() => SetUp(Info);

    /// <summary>
    /// Four deuces pay 400, half the natural royal, whatever the fifth card is.
    /// </summary>
    public static VariantInfo Info { get; } = VariantInfo.Of<DoubleDeucesWild>(
        "Double Deuces Wild",
        DeckKind.DeucesWild,
        [
            new(PokerHandType.Trips, "3 OF A KIND", 1, RedPink),
            new(PokerHandType.Straight, "STRAIGHT", 2, Magenta),
            new(PokerHandType.Flush, "FLUSH", 2, Purple),
            new(PokerHandType.FullHouse, "FULL HOUSE", 3, Navy),
            new(PokerHandType.Quads, "4 OF A KIND", 4, Cyan),
            new(PokerHandType.StraightFlush, "STRAIGHT FLUSH", 11, Green),
            new(PokerHandType.FiveOfAKind, "5 OF A KIND", 16, Lime),
            new(PokerHandType.WildRoyalFlush, "WILD ROYAL FLUSH", 25, Yellow),
            new(PokerHandType.FourDeuces, "4 DEUCES", 400, Orange),
            new(PokerHandType.RoyalFlush, "ROYAL FLUSH", 800, Red),
        ]);

    /// <summary>
    /// Two deuces with three unrelated cards still reach Trips, the lowest row; one deuce without a
    /// pair, straight or flush gives OnePair, which has no row.
    /// </summary>
    public override PokerHandType GetHandType() =>
        WildRules.Classify(this, FourWildRule.Plain, FiveOfAKindRule.Plain, WildPairRule.JacksOrBetterOrOneWild);
}
