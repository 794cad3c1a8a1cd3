namespace RoyalDraw.Game.Cards.Variants;

/// <summary>Jacks or Better: no wild cards.</summary>
public sealed class JacksOrBetter : VideoPokerGame
{
    public JacksOrBetter() => SetUp(Info);

    public static VariantInfo Info { get; } = VariantInfo.Of<JacksOrBetter>(
        "Jacks or Better",
        DeckKind.Natural,
        [
            new(PokerHandType.ONE_PAIR, "JACKS OR BETTER", 1, redPink),
            new(PokerHandType.TWO_PAIR, "TWO PAIR", 2, magenta),
            new(PokerHandType.TRIPS, "3 OF A KIND", 3, purple),
            new(PokerHandType.STRAIGHT, "STRAIGHT", 4, navy),
            new(PokerHandType.FLUSH, "FLUSH", 6, cyan),
            new(PokerHandType.FULL_HOUSE, "FULL HOUSE", 9, green),
            new(PokerHandType.QUADS, "4 OF A KIND", 25, yellow),
            new(PokerHandType.STRAIGHT_FLUSH, "STRAIGHT FLUSH", 50, orange),
            new(PokerHandType.ROYAL_FLUSH, "ROYAL FLUSH", 250, red),
        ]);

    public override PokerHandType GetHandType() =>
        NaturalRules.Classify(this, FourOfAKindRule.Plain, PairRule.JacksOrBetter, PokerHandType.ONE_PAIR);
}
