/*
 * Sets up a deuces-wild game that pays five of a kind by rank and four deuces by their fifth card,
 * with rule arguments that produce exactly those split hand types.
 */
namespace RoyalDraw.Game.Cards.Variants;

/// <summary>Deuces Wild Bonus Poker: deuces wild.</summary>
public sealed class DeucesWildBonusPoker : VideoPokerGame
{
    public DeucesWildBonusPoker() => SetUp(Info);

    /// <summary>
    /// There is no FiveOfAKind row, because ByRank returns FiveLow, FiveHigh or FiveAces in its
    /// place.
    /// </summary>
    public static VariantInfo Info { get; } = VariantInfo.Of<DeucesWildBonusPoker>(
        "Deuces Wild Bonus Poker",
        DeckKind.DeucesWild,
        [
            new(PokerHandType.Trips, "3 OF A KIND", 1, RedPink),
            new(PokerHandType.Straight, "STRAIGHT", 1, Magenta),
            new(PokerHandType.Flush, "FLUSH", 3, PurpleRed),
            new(PokerHandType.FullHouse, "FULL HOUSE", 4, Purple),
            new(PokerHandType.Quads, "4 OF A KIND", 4, Navy),
            new(PokerHandType.StraightFlush, "STRAIGHT FLUSH", 9, Cyan),
            new(PokerHandType.FiveHigh, "5 6's - K's", 20, Aqua),
            new(PokerHandType.WildRoyalFlush, "WILD ROYAL FLUSH", 25, Green),
            new(PokerHandType.FiveLow, "5 3's - 5's", 40, Lime),
            new(PokerHandType.FiveAces, "5 ACES", 80, Yellow),
            new(PokerHandType.FourDeuces, "4 DEUCES", 200, LightOrange),
            new(PokerHandType.FourDeucesPlusAce, "4 DEUCES WITH ACE", 400, Orange),
            new(PokerHandType.RoyalFlush, "ROYAL FLUSH", 800, Red),
        ]);

    /// <summary>
    /// Three deuces with two Fours give FiveLow (40), with two Nines FiveHigh (20), with two Aces
    /// FiveAces (80). Four deuces give 400 with an Ace, otherwise 200.
    /// </summary>
    public override PokerHandType GetHandType() =>
        WildRules.Classify(this, FourWildRule.WithAce, FiveOfAKindRule.ByRank, WildPairRule.JacksOrBetterOrOneWild);
}
