namespace RoyalDraw.Game.Cards.Variants;

/// <summary>White Hot Aces: no wild cards.</summary>
public sealed class WhiteHotAces : VideoPokerGame
{
    public WhiteHotAces() => SetUp(Info);

    public static VariantInfo Info { get; } = VariantInfo.Of<WhiteHotAces>(
        "White Hot Aces",
        DeckKind.Natural,
        [
            new(PokerHandType.ONE_PAIR, "JACKS OR BETTER", 1, redPink),
            new(PokerHandType.TWO_PAIR, "TWO PAIR", 1, magenta),
            new(PokerHandType.TRIPS, "3 OF A KIND", 3, purple),
            new(PokerHandType.STRAIGHT, "STRAIGHT", 4, navy),
            new(PokerHandType.FLUSH, "FLUSH", 5, cyan),
            new(PokerHandType.FULL_HOUSE, "FULL HOUSE", 9, aqua),
            new(PokerHandType.STRAIGHT_FLUSH, "STRAIGHT FLUSH", 50, green),
            new(PokerHandType.FOUR_LOW, "4 2's - 4's", 50, lime),
            new(PokerHandType.FOUR_HIGH, "4 5's - K's", 120, yellow),
            new(PokerHandType.FOUR_ACES, "4 ACES", 250, orange),
            new(PokerHandType.ROYAL_FLUSH, "ROYAL FLUSH", 250, red),
        ]);

    public override PokerHandType GetHandType() =>
        NaturalRules.Classify(this, FourOfAKindRule.Bonus, PairRule.JacksOrBetter, PokerHandType.ONE_PAIR);
}
