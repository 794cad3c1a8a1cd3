namespace RoyalDraw.Game.Cards.Variants;

/// <summary>Double Aces and Faces: no wild cards.</summary>
public sealed class DoubleAcesAndFaces : VideoPokerGame
{
    public DoubleAcesAndFaces() => SetUp(Info);

    public static VariantInfo Info { get; } = VariantInfo.Of<DoubleAcesAndFaces>(
        "Double Aces and Faces",
        DeckKind.Natural,
        [
            new(PokerHandType.ONE_PAIR, "JACKS OR BETTER", 1, redPink),
            new(PokerHandType.TWO_PAIR, "TWO PAIR", 1, magenta),
            new(PokerHandType.TRIPS, "3 OF A KIND", 3, purple),
            new(PokerHandType.STRAIGHT, "STRAIGHT", 5, cyan),
            new(PokerHandType.FLUSH, "FLUSH", 7, aqua),
            new(PokerHandType.FULL_HOUSE, "FULL HOUSE", 9, green),
            new(PokerHandType.FOUR_NUMBERS, "4 2's - 10's", 50, lime),
            new(PokerHandType.FOUR_FACES, "4 J's - K's", 80, yellow),
            new(PokerHandType.FOUR_ACES, "4 ACES", 160, orange),
            new(PokerHandType.STRAIGHT_FLUSH, "STRAIGHT FLUSH", 50, lightOrange),
            new(PokerHandType.ROYAL_FLUSH, "ROYAL FLUSH", 800, red),
        ]);

    public override PokerHandType GetHandType() =>
        NaturalRules.Classify(this, FourOfAKindRule.AcesAndFaces, PairRule.JacksOrBetter, PokerHandType.ONE_PAIR);
}
