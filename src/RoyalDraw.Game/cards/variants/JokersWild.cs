/*
 * Describes a one-joker poker game as a pay table and a set of wild-card rules, with the base
 * class set up from the table and the ranking left to the shared wild rules.
 */
namespace RoyalDraw.Game.Cards.Variants;

/// <summary>Joker Poker: one wild joker.</summary>
public sealed class JokersWild : VideoPokerGame
{
    public JokersWild() => SetUp(Info);

    /// <summary>
    /// A royal flush has two rows, 800 for ROYAL_FLUSH and 80 for WILD_ROYAL_FLUSH, so the
    /// classifier must tell them apart.
    /// </summary>
    public static VariantInfo Info { get; } = VariantInfo.Of<JokersWild>(
        "Joker Poker",
        DeckKind.OneJoker,
        [
            new(PokerHandType.KINGS_OR_BETTER, "KINGS OR BETTER", 1, purpleRed),
            new(PokerHandType.TWO_PAIR, "TWO PAIR", 1, purple),
            new(PokerHandType.TRIPS, "3 OF A KIND", 2, navy),
            new(PokerHandType.STRAIGHT, "STRAIGHT", 3, aqua),
            new(PokerHandType.FLUSH, "FLUSH", 5, cyan),
            new(PokerHandType.FULL_HOUSE, "FULL HOUSE", 7, green),
            new(PokerHandType.QUADS, "4 OF A KIND", 20, lime),
            new(PokerHandType.STRAIGHT_FLUSH, "STRAIGHT FLUSH", 50, yellow),
            new(PokerHandType.WILD_ROYAL_FLUSH, "WILD ROYAL FLUSH", 80, lightOrange),
            new(PokerHandType.FIVE_OF_A_KIND, "5 OF A KIND", 150, orange),
            new(PokerHandType.ROYAL_FLUSH, "ROYAL FLUSH", 800, red),
        ]);

    /// <summary>
    /// One joker can never make four wild cards, hence FourWildRule.None.
    /// </summary>
    public override PokerHandType GetHandType() =>
        WildRules.Classify(this, FourWildRule.None, FiveOfAKindRule.Plain, WildPairRule.KingsOrBetter);
}
