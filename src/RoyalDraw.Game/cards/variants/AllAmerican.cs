namespace RoyalDraw.Game.Cards.Variants;

/// <summary>All American: no wild cards.</summary>
public sealed class AllAmerican : VideoPokerGame
{
    public AllAmerican() => SetUp(Info);

    public static VariantInfo Info { get; } = VariantInfo.Of<AllAmerican>(
        "All American",
        DeckKind.Natural,
        [
            new(PokerHandType.ONE_PAIR, "JACKS OR BETTER", 1, redPink),
            new(PokerHandType.TWO_PAIR, "TWO PAIR", 1, magenta),
            new(PokerHandType.TRIPS, "3 OF A KIND", 3, purple),
            new(PokerHandType.STRAIGHT, "STRAIGHT", 8, navy),
            new(PokerHandType.FLUSH, "FLUSH", 8, cyan),
            new(PokerHandType.FULL_HOUSE, "FULL HOUSE", 8, green),
            new(PokerHandType.QUADS, "4 OF A KIND", 30, yellow),
            new(PokerHandType.STRAIGHT_FLUSH, "STRAIGHT FLUSH", 200, orange),
            new(PokerHandType.ROYAL_FLUSH, "ROYAL FLUSH", 800, red),
        ]);

    public override PokerHandType GetHandType() =>
        NaturalRules.Classify(this, FourOfAKindRule.Plain, PairRule.JacksOrBetter, PokerHandType.ONE_PAIR);
}
