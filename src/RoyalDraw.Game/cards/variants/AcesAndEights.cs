namespace RoyalDraw.Game.Cards.Variants;

/// <summary>Aces and Eights: no wild cards; pays a sequential royal.</summary>
public sealed class AcesAndEights : VideoPokerGame
{
    public AcesAndEights() => SetUp(Info);

    public static VariantInfo Info { get; } = VariantInfo.Of<AcesAndEights>(
        "Aces and Eights",
        DeckKind.Natural,
        [
            new(PokerHandType.ONE_PAIR, "JACKS OR BETTER", 1, redPink),
            new(PokerHandType.TWO_PAIR, "TWO PAIR", 2, magenta),
            new(PokerHandType.TRIPS, "3 OF A KIND", 3, purpleRed),
            new(PokerHandType.STRAIGHT, "STRAIGHT", 4, purple),
            new(PokerHandType.FLUSH, "FLUSH", 5, navy),
            new(PokerHandType.FULL_HOUSE, "FULL HOUSE", 8, cyan),
            new(PokerHandType.QUADS, "4 OF A KIND", 25, green),
            new(PokerHandType.FOUR_SEVENS, "4 SEVENS", 50, yellow),
            new(PokerHandType.FOUR_ACES_EIGHTS, "4 ACES or 8s", 25, lime),
            new(PokerHandType.STRAIGHT_FLUSH, "STRAIGHT FLUSH", 50, orange),
            new(PokerHandType.ROYAL_FLUSH, "ROYAL FLUSH", 250, lightOrange),
            new(PokerHandType.SEQUENTIAL_ROYAL_FLUSH, "SEQUENTIAL ROYAL FLUSH", 800, red),
        ],
        sequentialRoyal: true);

    public override PokerHandType GetHandType() =>
        NaturalRules.Classify(this, FourOfAKindRule.AcesAndEights, PairRule.JacksOrBetter, PokerHandType.ONE_PAIR);
}
