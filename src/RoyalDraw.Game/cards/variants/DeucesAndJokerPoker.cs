/*
 * Sets up the game with five possible wild cards and sends its hands to a classifier of its own,
 * since the general wild rules have no result for four deuces with the joker.
 */
namespace RoyalDraw.Game.Cards.Variants;

/// <summary>Deuces And Joker Poker: deuces and one joker wild.</summary>
public sealed class DeucesAndJokerPoker : VideoPokerGame
{
    public DeucesAndJokerPoker() => SetUp(Info);

    /// <summary>
    /// TwoPair, OnePair and HighCard can come back from the classifier but have no row; Trips is
    /// the lowest.
    /// </summary>
    public static VariantInfo Info { get; } = VariantInfo.Of<DeucesAndJokerPoker>(
        "Deuces And Joker Poker",
        DeckKind.DeucesAndJoker,
        [
            new(PokerHandType.Trips, "3 OF A KIND", 1, RedPink),
            new(PokerHandType.Straight, "STRAIGHT", 2, Magenta),
            new(PokerHandType.Flush, "FLUSH", 3, Purple),
            new(PokerHandType.FullHouse, "FULL HOUSE", 3, Navy),
            new(PokerHandType.Quads, "4 OF A KIND", 3, Cyan),
            new(PokerHandType.StraightFlush, "STRAIGHT FLUSH", 6, Aqua),
            new(PokerHandType.FiveOfAKind, "5 OF A KIND", 9, Green),
            new(PokerHandType.WildRoyalFlush, "WILD ROYAL FLUSH", 12, Lime),
            new(PokerHandType.FourDeuces, "FOUR DEUCES", 25, LightOrange),
            new(PokerHandType.RoyalFlush, "ROYAL FLUSH", 800, Red),
            new(PokerHandType.FourDeucesPlusJoker, "4 DEUCES PLUS JOKER", 2000, Orange),
        ]);

    /// <summary>
    /// Four deuces are tested before five of a kind: a joker as fifth card makes Wilds 5 and gives
    /// FourDeucesPlusJoker.
    /// </summary>
    public override PokerHandType GetHandType() =>
        WildRules.ClassifyDeucesAndJoker(this);
}
