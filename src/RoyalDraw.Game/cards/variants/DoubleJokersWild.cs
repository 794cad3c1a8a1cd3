namespace RoyalDraw.Game.Cards.Variants;

/// <summary>Double Joker Poker: two wild jokers.</summary>
public sealed class DoubleJokersWild : VideoPokerGame
{
    public DoubleJokersWild() => SetUp(Info);

    public static VariantInfo Info { get; } = VariantInfo.Of<DoubleJokersWild>(
        "Double Joker Poker",
        DeckKind.TwoJokers,
        [
            new(PokerHandType.TWO_PAIR, "TWO PAIR", 1, redPink),
            new(PokerHandType.TRIPS, "3 OF A KIND", 2, magenta),
            new(PokerHandType.STRAIGHT, "STRAIGHT", 3, purple),
            new(PokerHandType.FLUSH, "FLUSH", 4, navy),
            new(PokerHandType.FULL_HOUSE, "FULL HOUSE", 5, cyan),
            new(PokerHandType.QUADS, "4 OF A KIND", 9, aqua),
            new(PokerHandType.STRAIGHT_FLUSH, "STRAIGHT FLUSH", 25, lime),
            new(PokerHandType.FIVE_OF_A_KIND, "5 OF A KIND", 50, yellow),
            new(PokerHandType.WILD_ROYAL_FLUSH, "WILD ROYAL FLUSH", 100, orange),
            new(PokerHandType.ROYAL_FLUSH, "ROYAL FLUSH", 800, red),
        ]);

    public override PokerHandType GetHandType() =>
        WildRules.Classify(this, FourWildRule.None, FiveOfAKindRule.Plain, WildPairRule.KingsOrBetter);
}
