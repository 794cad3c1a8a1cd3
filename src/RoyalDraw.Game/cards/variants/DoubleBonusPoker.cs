namespace RoyalDraw.Game.Cards.Variants;

/// <summary>Double Bonus Poker: no wild cards.</summary>
public sealed class DoubleBonusPoker : VideoPokerGame
{
    public DoubleBonusPoker() => SetUp(Info);

    public static VariantInfo Info { get; } = VariantInfo.Of<DoubleBonusPoker>(
        "Double Bonus Poker",
        DeckKind.Natural,
        [
            new(PokerHandType.ONE_PAIR, "JACKS OR BETTER", 1, purpleRed),
            new(PokerHandType.TWO_PAIR, "TWO PAIR", 1, purple),
            new(PokerHandType.TRIPS, "3 OF A KIND", 3, navy),
            new(PokerHandType.STRAIGHT, "STRAIGHT", 5, cyan),
            new(PokerHandType.FLUSH, "FLUSH", 7, aqua),
            new(PokerHandType.FULL_HOUSE, "FULL HOUSE", 10, green),
            new(PokerHandType.FOUR_HIGH, "4 5's - K's", 50, lime),
            new(PokerHandType.STRAIGHT_FLUSH, "STRAIGHT FLUSH", 50, yellow),
            new(PokerHandType.FOUR_LOW, "4 2's - 4's", 80, lightOrange),
            new(PokerHandType.FOUR_ACES, "4 ACES", 160, orange),
            new(PokerHandType.ROYAL_FLUSH, "ROYAL FLUSH", 800, red),
        ]);

    public override PokerHandType GetHandType() =>
        NaturalRules.Classify(this, FourOfAKindRule.Bonus, PairRule.JacksOrBetter, PokerHandType.ONE_PAIR);
}
