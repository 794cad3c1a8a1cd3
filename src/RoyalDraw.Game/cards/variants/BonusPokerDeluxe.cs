namespace RoyalDraw.Game.Cards.Variants;

/// <summary>Bonus Poker Deluxe: no wild cards.</summary>
public sealed class BonusPokerDeluxe : VideoPokerGame
{
    public BonusPokerDeluxe() => SetUp(Info);

    public static VariantInfo Info { get; } = VariantInfo.Of<BonusPokerDeluxe>(
        "Bonus Poker Deluxe",
        DeckKind.Natural,
        [
            new(PokerHandType.ONE_PAIR, "JACKS OR BETTER", 1, purpleRed),
            new(PokerHandType.TWO_PAIR, "TWO PAIR", 1, purple),
            new(PokerHandType.TRIPS, "3 OF A KIND", 3, navy),
            new(PokerHandType.STRAIGHT, "STRAIGHT", 4, cyan),
            new(PokerHandType.FLUSH, "FLUSH", 6, green),
            new(PokerHandType.FULL_HOUSE, "FULL HOUSE", 9, lime),
            new(PokerHandType.STRAIGHT_FLUSH, "STRAIGHT FLUSH", 50, yellow),
            new(PokerHandType.QUADS, "4 OF A KIND", 80, orange),
            new(PokerHandType.ROYAL_FLUSH, "ROYAL FLUSH", 250, red),
        ]);

    public override PokerHandType GetHandType() =>
        NaturalRules.Classify(this, FourOfAKindRule.Plain, PairRule.JacksOrBetter, PokerHandType.ONE_PAIR);
}
