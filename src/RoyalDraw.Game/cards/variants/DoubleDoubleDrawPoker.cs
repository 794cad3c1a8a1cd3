namespace RoyalDraw.Game.Cards.Variants;

/// <summary>Double Double Draw Poker: no wild cards.</summary>
public sealed class DoubleDoubleDrawPoker : VideoPokerGame
{
    public DoubleDoubleDrawPoker() => SetUp(Info);

    public static VariantInfo Info { get; } = VariantInfo.Of<DoubleDoubleDrawPoker>(
        "Double Double Draw Poker",
        DeckKind.Natural,
        [
            new(PokerHandType.ONE_PAIR, "JACKS OR BETTER", 1, redPink),
            new(PokerHandType.TWO_PAIR, "TWO PAIR", 1, magenta),
            new(PokerHandType.TRIPS, "3 OF A KIND", 3, purpleRed),
            new(PokerHandType.STRAIGHT, "STRAIGHT", 4, purple),
            new(PokerHandType.FLUSH, "FLUSH", 5, navy),
            new(PokerHandType.FULL_HOUSE, "FULL HOUSE", 9, cyan),
            new(PokerHandType.STRAIGHT_FLUSH, "STRAIGHT FLUSH", 50, aqua),
            new(PokerHandType.FOUR_HIGH, "4 5's - K's", 50, green),
            new(PokerHandType.FOUR_LOW_HIGH_CARD, "4 2-4 + 5-K", 80, lime),
            new(PokerHandType.FOUR_ACES_HIGH_CARD, "4 ACES + 5-K", 160, yellow),
            new(PokerHandType.FOUR_LOW_LOW_CARD, "4 2-4 + A-4", 160, lightOrange),
            new(PokerHandType.FOUR_ACES_LOW_CARD, "4 ACES + 2-4", 400, orange),
            new(PokerHandType.ROYAL_FLUSH, "ROYAL FLUSH", 800, red),
        ]);

    public override PokerHandType GetHandType() =>
        NaturalRules.Classify(this, FourOfAKindRule.DoubleDouble, PairRule.JacksOrBetter, PokerHandType.ONE_PAIR);
}
