/*
 * Describes a deuces-wild game that pays extra for certain wild hands, with its table passed to
 * the base class and its hands ranked by the shared wild rules.
 */
namespace RoyalDraw.Game.Cards.Variants;

/// <summary>Super Deuces Wild: deuces wild.</summary>
public sealed class SuperDeucesWild : VideoPokerGame
{
    public SuperDeucesWild() => SetUp(Info);

    /// <summary>
    /// The lowest row is three of a kind, so no pair or two pair is listed.
    /// </summary>
    public static VariantInfo Info { get; } = VariantInfo.Of<SuperDeucesWild>(
        "Super Deuces Wild",
        DeckKind.DeucesWild,
        [
            new(PokerHandType.Trips, "3 OF A KIND", 1, RedPink),
            new(PokerHandType.Straight, "STRAIGHT", 2, Magenta),
            new(PokerHandType.Flush, "FLUSH", 2, Purple),
            new(PokerHandType.FullHouse, "FULL HOUSE", 3, Navy),
            new(PokerHandType.Quads, "4 OF A KIND", 4, Cyan),
            new(PokerHandType.StraightFlush, "STRAIGHT FLUSH", 10, Aqua),
            new(PokerHandType.FiveOfAKind, "5 OF A KIND", 16, Green),
            new(PokerHandType.WildRoyalFlush, "WILD ROYAL FLUSH", 25, Lime),
            new(PokerHandType.FiveOfAKindWithDeuce, "5 OF A KIND WITH DEUCE", 160, Yellow),
            new(PokerHandType.FourDeuces, "FOUR DEUCES", 200, LightOrange),
            new(PokerHandType.FourDeucesPlusAce, "4 DEUCES PLUS ACE", 400, Orange),
            new(PokerHandType.RoyalFlush, "ROYAL FLUSH", 800, Red),
        ]);

    /// <summary>
    /// Two rules go with split rows: WithAce with four deuces at 200 or 400 with an ace, and
    /// WithDeuce with five of a kind at 16 or 160 with a deuce.
    /// </summary>
    public override PokerHandType GetHandType() =>
        WildRules.Classify(this, FourWildRule.WithAce, FiveOfAKindRule.WithDeuce, WildPairRule.JacksOrBetterOrOneWild);
}
