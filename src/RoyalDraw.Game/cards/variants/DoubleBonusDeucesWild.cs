/*
 * Offers a deuces-wild game whose extra pay lies in five of a kind, split by rank, and in four
 * deuces with an Ace, both separated by the arguments given to the wild rules.
 */
namespace RoyalDraw.Game.Cards.Variants;

/// <summary>Double Bonus Deuces Wild: deuces wild.</summary>
public sealed class DoubleBonusDeucesWild : VideoPokerGame
{
    public DoubleBonusDeucesWild() => SetUp(Info);

    /// <summary>
    /// Five Aces pay 160, five of the low ranks 50 and five of the others 20, so a misjudged rank
    /// changes the pay greatly.
    /// </summary>
    public static VariantInfo Info { get; } = VariantInfo.Of<DoubleBonusDeucesWild>(
        "Double Bonus Deuces Wild",
        DeckKind.DeucesWild,
        [
            new(PokerHandType.Trips, "3 OF A KIND", 1, RedPink),
            new(PokerHandType.Straight, "STRAIGHT", 1, Magenta),
            new(PokerHandType.Flush, "FLUSH", 2, PurpleRed),
            new(PokerHandType.FullHouse, "FULL HOUSE", 3, Purple),
            new(PokerHandType.Quads, "4 OF A KIND", 4, Navy),
            new(PokerHandType.StraightFlush, "STRAIGHT FLUSH", 12, Cyan),
            new(PokerHandType.FiveHigh, "5 6's - K's", 20, Aqua),
            new(PokerHandType.WildRoyalFlush, "WILD ROYAL FLUSH", 25, Green),
            new(PokerHandType.FiveLow, "5 3's - 5's", 50, Lime),
            new(PokerHandType.FiveAces, "5 ACES", 160, Yellow),
            new(PokerHandType.FourDeuces, "4 DEUCES", 200, LightOrange),
            new(PokerHandType.FourDeucesPlusAce, "4 DEUCES WITH ACE", 400, Orange),
            new(PokerHandType.RoyalFlush, "ROYAL FLUSH", 800, Red),
        ]);

    /// <summary>
    /// WildRules reads Wilds, Ranks and the other counts from this object, so they must describe
    /// the current hand before the call.
    /// </summary>
    public override PokerHandType GetHandType() =>
        WildRules.Classify(this, FourWildRule.WithAce, FiveOfAKindRule.ByRank, WildPairRule.JacksOrBetterOrOneWild);
}
