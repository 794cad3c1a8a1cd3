namespace RoyalDraw.Game.Cards.Variants;

/// <summary>Black Jack Bonus: no wild cards.</summary>
public sealed class BlackJackBonus : VideoPokerGame
{
    public BlackJackBonus() => SetUp(Info);

    public static VariantInfo Info { get; } = VariantInfo.Of<BlackJackBonus>(
        "Black Jack Bonus",
        DeckKind.Natural,
        [
            new(PokerHandType.JACKS_OR_BETTER, "JACKS OR BETTER", 1, redPink),
            new(PokerHandType.TWO_PAIR, "TWO PAIR", 1, magenta),
            new(PokerHandType.TRIPS, "3 OF A KIND", 3, purpleRed),
            new(PokerHandType.STRAIGHT, "STRAIGHT", 4, purple),
            new(PokerHandType.FLUSH, "FLUSH", 6, navy),
            new(PokerHandType.FULL_HOUSE, "FULL HOUSE", 9, cyan),
            new(PokerHandType.FOUR_HIGH, "FOUR HIGH", 25, aqua),
            new(PokerHandType.FOUR_LOW, "FOUR LOW", 80, green),
            new(PokerHandType.FOUR_ACES_JACKS, "FOUR ACES OR JACKS", 160, lime),
            new(PokerHandType.FOUR_LOW_BLACK_JACK, "FOUR LOW BLACK JACK", 400, yellowGreen),
            new(PokerHandType.FOUR_HIGH_BLACK_JACK, "FOUR HIGH BLACK JACK", 160, yellow),
            new(PokerHandType.FOUR_ACES_BLACK_JACK, "FOUR ACES BLACK JACK", 800, lightOrange),
            new(PokerHandType.STRAIGHT_FLUSH, "STRAIGHT FLUSH", 50, orange),
            new(PokerHandType.ROYAL_FLUSH, "ROYAL FLUSH", 800, red),
        ]);

    public override PokerHandType GetHandType() =>
        NaturalRules.Classify(this, FourOfAKindRule.BlackJack, PairRule.JacksOrBetter, PokerHandType.JACKS_OR_BETTER);
}
