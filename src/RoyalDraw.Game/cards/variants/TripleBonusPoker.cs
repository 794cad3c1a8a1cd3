namespace RoyalDraw.Game.Cards.Variants;

/// <summary>Triple Bonus Poker: no wild cards.</summary>
public sealed class TripleBonusPoker : VideoPokerGame
{
    public TripleBonusPoker() => SetUp(Info);

    public static VariantInfo Info { get; } = VariantInfo.Of<TripleBonusPoker>(
        "Triple Bonus Poker",
        DeckKind.Natural,
        [
            new(PokerHandType.ONE_PAIR, "KINGS OR BETTER", 1, redPink),
            new(PokerHandType.TWO_PAIR, "TWO PAIR", 1, magenta),
            new(PokerHandType.TRIPS, "3 OF A KIND", 3, purple),
            new(PokerHandType.STRAIGHT, "STRAIGHT", 5, navy),
            new(PokerHandType.FLUSH, "FLUSH", 7, cyan),
            new(PokerHandType.FULL_HOUSE, "FULL HOUSE", 10, green),
            new(PokerHandType.STRAIGHT_FLUSH, "STRAIGHT FLUSH", 50, lime),
            new(PokerHandType.FOUR_HIGH, "4 5's - K's", 75, yellow),
            new(PokerHandType.FOUR_LOW, "4 2's - 4's", 120, lightOrange),
            new(PokerHandType.FOUR_ACES, "4 ACES", 240, orange),
            new(PokerHandType.ROYAL_FLUSH, "ROYAL FLUSH", 800, red),
        ]);

    public override PokerHandType GetHandType() =>
        NaturalRules.Classify(this, FourOfAKindRule.Bonus, PairRule.KingsOrBetter, PokerHandType.ONE_PAIR);
}
