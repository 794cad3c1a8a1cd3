namespace RoyalDraw.Game.Cards.Variants;

/// <summary>Double Jackpot Poker: no wild cards.</summary>
public sealed class DoubleJackpotPoker : VideoPokerGame
{
    public DoubleJackpotPoker() => SetUp(Info);

    public static VariantInfo Info { get; } = VariantInfo.Of<DoubleJackpotPoker>(
        "Double Jackpot Poker",
        DeckKind.Natural,
        [
            new(PokerHandType.ONE_PAIR, "JACKS OR BETTER", 1, redPink),
            new(PokerHandType.TWO_PAIR, "TWO PAIR", 2, magenta),
            new(PokerHandType.TRIPS, "3 OF A KIND", 3, purpleRed),
            new(PokerHandType.STRAIGHT, "STRAIGHT", 4, purple),
            new(PokerHandType.FLUSH, "FLUSH", 5, navy),
            new(PokerHandType.FULL_HOUSE, "FULL HOUSE", 8, cyan),
            new(PokerHandType.STRAIGHT_FLUSH, "STRAIGHT FLUSH", 50, aqua),
            new(PokerHandType.FOUR_NUMBERS, "4 2's - 10's", 20, lime),
            new(PokerHandType.FOUR_FACES, "4 J,Q,K", 40, green),
            new(PokerHandType.FOUR_FACES_ACE, "4 J,Q,K + ACES", 80, yellow),
            new(PokerHandType.FOUR_ACES, "4 ACES", 80, lightOrange),
            new(PokerHandType.FOUR_ACES_FACE, "4 ACES + K,Q,J", 160, orange),
            new(PokerHandType.ROYAL_FLUSH, "ROYAL FLUSH", 800, red),
        ]);

    public override PokerHandType GetHandType() =>
        NaturalRules.Classify(this, FourOfAKindRule.DoubleJackpot, PairRule.JacksOrBetter, PokerHandType.ONE_PAIR);
}
