namespace RoyalDraw.Game.Cards.Variants;

/// <summary>Bonus Draw Poker: no wild cards.</summary>
public sealed class BonusDrawPoker : VideoPokerGame
{
    public BonusDrawPoker() => SetUp(Info);

    public static VariantInfo Info { get; } = VariantInfo.Of<BonusDrawPoker>(
        "Bonus Draw Poker",
        DeckKind.Natural,
        [
            new(PokerHandType.JACKS_OR_BETTER, "JACKS OR BETTER", 1, redPink),
            new(PokerHandType.TWO_PAIR, "TWO PAIR", 2, magenta),
            new(PokerHandType.TRIPS, "3 OF A KIND", 3, purple),
            new(PokerHandType.STRAIGHT, "STRAIGHT", 4, navy),
            new(PokerHandType.FLUSH, "FLUSH", 5, cyan),
            new(PokerHandType.FULL_HOUSE, "FULL HOUSE", 8, green),
            new(PokerHandType.FOUR_HIGH, "FOUR HIGH", 24, lime),
            new(PokerHandType.FOUR_LOW, "FOUR LOW", 40, yellow),
            new(PokerHandType.STRAIGHT_FLUSH, "STRAIGHT FLUSH", 50, lightOrange),
            new(PokerHandType.FOUR_ACES, "FOUR ACES", 80, orange),
            new(PokerHandType.ROYAL_FLUSH, "ROYAL FLUSH", 250, red),
        ]);

    public override PokerHandType GetHandType() =>
        NaturalRules.Classify(this, FourOfAKindRule.Bonus, PairRule.JacksOrBetter, PokerHandType.JACKS_OR_BETTER);
}
