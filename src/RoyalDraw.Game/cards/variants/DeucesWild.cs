/*
 * Pairs a deuces-wild pay table with the general wild rules, asking for one result for four deuces
 * and one for five of a kind.
 */
namespace RoyalDraw.Game.Cards.Variants;

/// <summary>Deuces Wild: deuces wild.</summary>
public sealed class DeucesWild : VideoPokerGame
{
    public DeucesWild() => SetUp(Info);

    /// <summary>
    /// The lowest row is three of a kind, so a pair made with one deuce has no row.
    /// </summary>
    public static VariantInfo Info { get; } = VariantInfo.Of<DeucesWild>(
        "Deuces Wild",
        DeckKind.DeucesWild,
        [
            new(PokerHandType.TRIPS, "3 OF A KIND", 1, redPink),
            new(PokerHandType.STRAIGHT, "STRAIGHT", 2, magenta),
            new(PokerHandType.FLUSH, "FLUSH", 2, purple),
            new(PokerHandType.FULL_HOUSE, "FULL HOUSE", 3, navy),
            new(PokerHandType.QUADS, "4 OF A KIND", 5, cyan),
            new(PokerHandType.STRAIGHT_FLUSH, "STRAIGHT FLUSH", 9, green),
            new(PokerHandType.FIVE_OF_A_KIND, "5 OF A KIND", 15, lime),
            new(PokerHandType.WILD_ROYAL_FLUSH, "WILD ROYAL FLUSH", 25, yellow),
            new(PokerHandType.FOUR_DEUCES, "4 DEUCES", 200, orange),
            new(PokerHandType.ROYAL_FLUSH, "ROYAL FLUSH", 800, red),
        ]);

    /// <summary>
    /// Plain ignores the fifth card beside four deuces. Three deuces and a pair make five of a kind
    /// before any lower hand is tried.
    /// </summary>
    public override PokerHandType GetHandType() =>
        WildRules.Classify(this, FourWildRule.Plain, FiveOfAKindRule.Plain, WildPairRule.JacksOrBetterOrOneWild);
}
