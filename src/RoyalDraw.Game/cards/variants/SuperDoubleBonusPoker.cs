namespace RoyalDraw.Game.Cards.Variants;

/// <summary>Super Double Bonus Poker: no wild cards.</summary>
public sealed class SuperDoubleBonusPoker : VideoPokerGame
{
    public SuperDoubleBonusPoker() => SetUp(Info);

    public static VariantInfo Info { get; } = VariantInfo.Of<SuperDoubleBonusPoker>(
        "Super Double Bonus Poker",
        DeckKind.Natural,
        [
            new(PokerHandType.ONE_PAIR, "JACKS OR BETTER", 1, redPink),
            new(PokerHandType.TWO_PAIR, "TWO PAIR", 1, magenta),
            new(PokerHandType.TRIPS, "3 OF A KIND", 3, purpleRed),
            new(PokerHandType.STRAIGHT, "STRAIGHT", 4, purple),
            new(PokerHandType.FLUSH, "FLUSH", 5, navy),
            new(PokerHandType.FULL_HOUSE, "FULL HOUSE", 9, cyan),
            new(PokerHandType.FOUR_MID, "4 5's - 10's", 50, aqua),
            new(PokerHandType.FOUR_LOW, "4 2's - 4's", 80, green),
            new(PokerHandType.STRAIGHT_FLUSH, "STRAIGHT FLUSH", 80, lime),
            new(PokerHandType.FOUR_FACES, "4 J's - K's", 120, yellow),
            new(PokerHandType.FOUR_ACES, "4 ACES", 160, orange),
            new(PokerHandType.ROYAL_FLUSH, "ROYAL FLUSH", 800, red),
        ]);

    public override PokerHandType GetHandType() =>
        NaturalRules.Classify(this, FourOfAKindRule.SuperDoubleBonus, PairRule.JacksOrBetter, PokerHandType.ONE_PAIR);
}
