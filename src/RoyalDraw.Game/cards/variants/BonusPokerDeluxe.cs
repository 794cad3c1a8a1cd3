/*
 * Describes a natural-deck game that pays one high amount for four of a kind of any rank, and
 * classifies hands with the plain rule to match.
 */
namespace RoyalDraw.Game.Cards.Variants;

/// <summary>Bonus Poker Deluxe: no wild cards.</summary>
public sealed class BonusPokerDeluxe : VideoPokerGame
{
    public BonusPokerDeluxe() => SetUp(Info);

    /// <summary>
    /// Four of a kind at 80 ranks above the straight flush at 50 in this table, and the royal pays
    /// 250.
    /// </summary>
    public static VariantInfo Info { get; } = VariantInfo.Of<BonusPokerDeluxe>(
        "Bonus Poker Deluxe",
        DeckKind.Natural,
        [
            new(PokerHandType.OnePair, "JACKS OR BETTER", 1, PurpleRed),
            new(PokerHandType.TwoPair, "TWO PAIR", 1, Purple),
            new(PokerHandType.Trips, "3 OF A KIND", 3, Navy),
            new(PokerHandType.Straight, "STRAIGHT", 4, Cyan),
            new(PokerHandType.Flush, "FLUSH", 6, Green),
            new(PokerHandType.FullHouse, "FULL HOUSE", 9, Lime),
            new(PokerHandType.StraightFlush, "STRAIGHT FLUSH", 50, Yellow),
            new(PokerHandType.Quads, "4 OF A KIND", 80, Orange),
            new(PokerHandType.RoyalFlush, "ROYAL FLUSH", 250, Red),
        ]);

    /// <summary>
    /// Plain reports Quads without regard to rank, which is the one four-of-a-kind row listed.
    /// </summary>
    public override PokerHandType GetHandType() =>
        NaturalRules.Classify(this, FourOfAKindRule.Plain, PairRule.JacksOrBetter, PokerHandType.OnePair);
}
