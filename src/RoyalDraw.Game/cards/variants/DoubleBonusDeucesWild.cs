namespace RoyalDraw.Game.Cards.Variants;

/// <summary>Double Bonus Deuces Wild: deuces wild.</summary>
public sealed class DoubleBonusDeucesWild : VideoPokerGame
{
    public DoubleBonusDeucesWild() => SetUp(Info);

    public static VariantInfo Info { get; } = VariantInfo.Of<DoubleBonusDeucesWild>(
        "Double Bonus Deuces Wild",
        DeckKind.DeucesWild,
        [
            new(PokerHandType.TRIPS, "3 OF A KIND", 1, redPink),
            new(PokerHandType.STRAIGHT, "STRAIGHT", 1, magenta),
            new(PokerHandType.FLUSH, "FLUSH", 2, purpleRed),
            new(PokerHandType.FULL_HOUSE, "FULL HOUSE", 3, purple),
            new(PokerHandType.QUADS, "4 OF A KIND", 4, navy),
            new(PokerHandType.STRAIGHT_FLUSH, "STRAIGHT FLUSH", 12, cyan),
            new(PokerHandType.FIVE_HIGH, "5 6's - K's", 20, aqua),
            new(PokerHandType.WILD_ROYAL_FLUSH, "WILD ROYAL FLUSH", 25, green),
            new(PokerHandType.FIVE_LOW, "5 3's - 5's", 50, lime),
            new(PokerHandType.FIVE_ACES, "5 ACES", 160, yellow),
            new(PokerHandType.FOUR_DEUCES, "4 DEUCES", 200, lightOrange),
            new(PokerHandType.FOUR_DEUCES_PLUS_ACE, "4 DEUCES WITH ACE", 400, orange),
            new(PokerHandType.ROYAL_FLUSH, "ROYAL FLUSH", 800, red),
        ]);

    public override PokerHandType GetHandType() =>
        WildRules.Classify(this, FourWildRule.WithAce, FiveOfAKindRule.ByRank, WildPairRule.JacksOrBetterOrOneWild);
}
