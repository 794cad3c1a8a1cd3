namespace RoyalDraw.Game.Cards.Variants;

/// <summary>2 Ways Royal: no wild cards.</summary>
public sealed class TwoWaysRoyal : VideoPokerGame
{
    public TwoWaysRoyal() => SetUp(Info);

    public static VariantInfo Info { get; } = VariantInfo.Of<TwoWaysRoyal>(
        "2 Ways Royal",
        DeckKind.Natural,
        [
            new(PokerHandType.ONE_PAIR, "JACKS OR BETTER", 1, redPink),
            new(PokerHandType.TWO_PAIR, "TWO PAIR", 2, magenta),
            new(PokerHandType.TRIPS, "3 OF A KIND", 3, purple),
            new(PokerHandType.STRAIGHT, "STRAIGHT", 4, navy),
            new(PokerHandType.FLUSH, "FLUSH", 5, cyan),
            new(PokerHandType.FULL_HOUSE, "FULL HOUSE", 6, green),
            new(PokerHandType.QUADS, "4 OF A KIND", 40, yellow),
            new(PokerHandType.STRAIGHT_FLUSH, "STRAIGHT FLUSH", 50, orange),
            new(PokerHandType.ROYAL_FLUSH_LOW, "ROYAL FLUSH LOW", 250, red),
            new(PokerHandType.ROYAL_FLUSH, "ROYAL FLUSH HIGH", 250, red),
        ]);

    public override PokerHandType GetHandType() =>
        NaturalRules.Classify(this, FourOfAKindRule.Plain, PairRule.JacksOrBetter, PokerHandType.ONE_PAIR, lowRoyal: true);
}
