namespace RoyalDraw.Game.Cards.Variants;

/// <summary>Super Double Double Bonus Poker: no wild cards.</summary>
public sealed class SuperDoubleDoubleBonusPoker : VideoPokerGame
{
    public SuperDoubleDoubleBonusPoker() => SetUp(Info);

    public static VariantInfo Info { get; } = VariantInfo.Of<SuperDoubleDoubleBonusPoker>(
        "Super Double Double Bonus Poker",
        DeckKind.Natural,
        [
            new(PokerHandType.ONE_PAIR, "JACKS OR BETTER", 1, maroon),
            new(PokerHandType.TWO_PAIR, "TWO PAIR", 1, redPink),
            new(PokerHandType.TRIPS, "3 OF A KIND", 3, magenta),
            new(PokerHandType.STRAIGHT, "STRAIGHT", 4, purpleRed),
            new(PokerHandType.FLUSH, "FLUSH", 5, purple),
            new(PokerHandType.FULL_HOUSE, "FULL HOUSE", 8, navy),
            new(PokerHandType.STRAIGHT_FLUSH, "STRAIGHT FLUSH", 50, cyan),
            new(PokerHandType.FOUR_HIGH, "4 5's - K's", 50, aqua),
            new(PokerHandType.FOUR_LOW, "4 2-4", 80, green),
            new(PokerHandType.FOUR_ACES, "4 ACES", 80, lime),
            new(PokerHandType.FOUR_FACES_FACE_ACE, "4 J-K + J-A", 160, yellowGreen),
            new(PokerHandType.FOUR_LOW_LOW_CARD, "4 2-4 + A-4", 160, yellow),
            new(PokerHandType.FOUR_ACES_FACE, "4 ACES + J-K", 320, lightOrange),
            new(PokerHandType.FOUR_ACES_LOW_CARD, "4 ACES + 2-4", 400, orange),
            new(PokerHandType.ROYAL_FLUSH, "ROYAL FLUSH", 800, red),
        ]);

    public override PokerHandType GetHandType() =>
        NaturalRules.Classify(this, FourOfAKindRule.SuperDoubleDouble, PairRule.JacksOrBetter, PokerHandType.ONE_PAIR);
}
