namespace RoyalDraw.Game.Cards.Variants;

/// <summary>Ultra Bonus Poker: no wild cards.</summary>
public sealed class UltraBonusPoker : VideoPokerGame
{
    public UltraBonusPoker() => SetUp(Info);

    public static VariantInfo Info { get; } = VariantInfo.Of<UltraBonusPoker>(
        "Ultra Bonus Poker",
        DeckKind.Natural,
        [
            new(PokerHandType.ONE_PAIR, "JACKS OR BETTER", 1, purpleRed),
            new(PokerHandType.TWO_PAIR, "TWO PAIR", 1, purple),
            new(PokerHandType.TRIPS, "3 OF A KIND", 2, navy),
            new(PokerHandType.STRAIGHT, "STRAIGHT", 4, cyan),
            new(PokerHandType.FLUSH, "FLUSH", 6, aqua),
            new(PokerHandType.FULL_HOUSE, "FULL HOUSE", 9, green),
            new(PokerHandType.STRAIGHT_FLUSH, "STRAIGHT FLUSH", 50, lime),
            new(PokerHandType.FOUR_HIGH, "4 5's - K's", 50, yellow),
            new(PokerHandType.FOUR_LOW, "4 2's - 4's", 160, lightOrange),
            new(PokerHandType.FOUR_ACES, "4 ACES", 400, orange),
            new(PokerHandType.ROYAL_FLUSH, "ROYAL FLUSH", 800, red),
        ]);

    public override PokerHandType GetHandType() =>
        NaturalRules.Classify(this, FourOfAKindRule.Bonus, PairRule.JacksOrBetter, PokerHandType.ONE_PAIR);
}
