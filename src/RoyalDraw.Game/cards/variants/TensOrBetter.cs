namespace RoyalDraw.Game.Cards.Variants;

/// <summary>Tens or Better: no wild cards.</summary>
public sealed class TensOrBetter : VideoPokerGame
{
    public TensOrBetter() => SetUp(Info);

    public static VariantInfo Info { get; } = VariantInfo.Of<TensOrBetter>(
        "Tens or Better",
        DeckKind.Natural,
        [
            new(PokerHandType.ONE_PAIR, "TENS OR BETTER", 1, purpleRed),
            new(PokerHandType.TWO_PAIR, "TWO PAIR", 2, purple),
            new(PokerHandType.TRIPS, "3 OF A KIND", 3, navy),
            new(PokerHandType.STRAIGHT, "STRAIGHT", 4, cyan),
            new(PokerHandType.FLUSH, "FLUSH", 5, green),
            new(PokerHandType.FULL_HOUSE, "FULL HOUSE", 6, lime),
            new(PokerHandType.QUADS, "4 OF A KIND", 20, yellow),
            new(PokerHandType.STRAIGHT_FLUSH, "STRAIGHT FLUSH", 50, orange),
            new(PokerHandType.ROYAL_FLUSH, "ROYAL FLUSH", 800, red),
        ]);

    public override PokerHandType GetHandType() =>
        NaturalRules.Classify(this, FourOfAKindRule.Plain, PairRule.TensOrBetter, PokerHandType.ONE_PAIR);
}
