namespace RoyalDraw.Game.Cards.Variants;

/// <summary>Deuces And Joker Poker: deuces and one joker wild.</summary>
public sealed class DeucesAndJokerPoker : VideoPokerGame
{
    public DeucesAndJokerPoker() => SetUp(Info);

    public static VariantInfo Info { get; } = VariantInfo.Of<DeucesAndJokerPoker>(
        "Deuces And Joker Poker",
        DeckKind.DeucesAndJoker,
        [
            new(PokerHandType.TRIPS, "3 OF A KIND", 1, redPink),
            new(PokerHandType.STRAIGHT, "STRAIGHT", 2, magenta),
            new(PokerHandType.FLUSH, "FLUSH", 3, purple),
            new(PokerHandType.FULL_HOUSE, "FULL HOUSE", 3, navy),
            new(PokerHandType.QUADS, "4 OF A KIND", 3, cyan),
            new(PokerHandType.STRAIGHT_FLUSH, "STRAIGHT FLUSH", 6, aqua),
            new(PokerHandType.FIVE_OF_A_KIND, "5 OF A KIND", 9, green),
            new(PokerHandType.WILD_ROYAL_FLUSH, "WILD ROYAL FLUSH", 12, lime),
            new(PokerHandType.FOUR_DEUCES, "FOUR DEUCES", 25, lightOrange),
            new(PokerHandType.ROYAL_FLUSH, "ROYAL FLUSH", 800, red),
            new(PokerHandType.FOUR_DEUCES_PLUS_JOKER, "4 DEUCES PLUS JOKER", 2000, orange),
        ]);

    public override PokerHandType GetHandType() =>
        WildRules.ClassifyDeucesAndJoker(this);
}
