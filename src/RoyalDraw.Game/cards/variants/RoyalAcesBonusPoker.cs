namespace RoyalDraw.Game.Cards.Variants;

/// <summary>Royal Aces Bonus Poker: no wild cards.</summary>
public sealed class RoyalAcesBonusPoker : VideoPokerGame
{
    public RoyalAcesBonusPoker() => SetUp(Info);

    public static VariantInfo Info { get; } = VariantInfo.Of<RoyalAcesBonusPoker>(
        "Royal Aces Bonus Poker",
        DeckKind.Natural,
        [
            new(PokerHandType.PAIR_OF_ACES, "PAIR OF ACES", 1, redPink),
            new(PokerHandType.TWO_PAIR, "TWO PAIR", 1, magenta),
            new(PokerHandType.TRIPS, "3 OF A KIND", 3, purple),
            new(PokerHandType.STRAIGHT, "STRAIGHT", 4, navy),
            new(PokerHandType.FLUSH, "FLUSH", 6, cyan),
            new(PokerHandType.FULL_HOUSE, "FULL HOUSE", 9, green),
            new(PokerHandType.FOUR_HIGH, "FOUR HIGH", 50, lime),
            new(PokerHandType.FOUR_LOW, "FOUR LOW", 80, yellow),
            new(PokerHandType.STRAIGHT_FLUSH, "STRAIGHT FLUSH", 100, lightOrange),
            new(PokerHandType.FOUR_ACES, "FOUR ACES", 250, orange),
            new(PokerHandType.ROYAL_FLUSH, "ROYAL FLUSH", 800, red),
        ]);

    public override PokerHandType GetHandType() =>
        NaturalRules.Classify(this, FourOfAKindRule.Bonus, PairRule.Aces, PokerHandType.PAIR_OF_ACES);
}
