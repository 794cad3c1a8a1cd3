namespace RoyalDraw.Game.Cards.Variants;

/// <summary>Super Deuces Wild: deuces wild.</summary>
public sealed class SuperDeucesWild : VideoPokerGame
{
    public SuperDeucesWild() => SetUp(Info);

    public static VariantInfo Info { get; } = VariantInfo.Of<SuperDeucesWild>(
        "Super Deuces Wild",
        DeckKind.DeucesWild,
        [
            new(PokerHandType.TRIPS, "3 OF A KIND", 1, redPink),
            new(PokerHandType.STRAIGHT, "STRAIGHT", 2, magenta),
            new(PokerHandType.FLUSH, "FLUSH", 2, purple),
            new(PokerHandType.FULL_HOUSE, "FULL HOUSE", 3, navy),
            new(PokerHandType.QUADS, "4 OF A KIND", 4, cyan),
            new(PokerHandType.STRAIGHT_FLUSH, "STRAIGHT FLUSH", 10, aqua),
            new(PokerHandType.FIVE_OF_A_KIND, "5 OF A KIND", 16, green),
            new(PokerHandType.WILD_ROYAL_FLUSH, "WILD ROYAL FLUSH", 25, lime),
            new(PokerHandType.FIVE_OF_A_KIND_WITH_DEUCE, "5 OF A KIND WITH DEUCE", 160, yellow),
            new(PokerHandType.FOUR_DEUCES, "FOUR DEUCES", 200, lightOrange),
            new(PokerHandType.FOUR_DEUCES_PLUS_ACE, "4 DEUCES PLUS ACE", 400, orange),
            new(PokerHandType.ROYAL_FLUSH, "ROYAL FLUSH", 800, red),
        ]);

    public override PokerHandType GetHandType() =>
        WildRules.Classify(this, FourWildRule.WithAce, FiveOfAKindRule.WithDeuce, WildPairRule.JacksOrBetterOrOneWild);
}
