/*
 * Describes a deuces-wild game with one large pay for four deuces, giving its table to the base
 * class and its rule choices to the shared wild classifier.
 */
namespace RoyalDraw.Game.Cards.Variants;

/// <summary>Triple Deuces Wild: deuces wild.</summary>
public sealed class TripleDeucesWild : VideoPokerGame
{
    public TripleDeucesWild() => SetUp(Info);

    /// <summary>
    /// A royal flush pays 800 under RoyalFlush but 20 under WildRoyalFlush.
    /// </summary>
    public static VariantInfo Info { get; } = VariantInfo.Of<TripleDeucesWild>(
        "Triple Deuces Wild",
        DeckKind.DeucesWild,
        [
            new(PokerHandType.Trips, "3 OF A KIND", 1, RedPink),
            new(PokerHandType.Straight, "STRAIGHT", 2, Magenta),
            new(PokerHandType.Flush, "FLUSH", 2, Purple),
            new(PokerHandType.FullHouse, "FULL HOUSE", 3, Navy),
            new(PokerHandType.Quads, "4 OF A KIND", 4, Cyan),
            new(PokerHandType.StraightFlush, "STRAIGHT FLUSH", 8, Green),
            new(PokerHandType.FiveOfAKind, "5 OF A KIND", 10, Lime),
            new(PokerHandType.WildRoyalFlush, "WILD ROYAL FLUSH", 20, Yellow),
            new(PokerHandType.FourDeuces, "4 DEUCES", 600, Orange),
            new(PokerHandType.RoyalFlush, "ROYAL FLUSH", 800, Red),
        ]);

    /// <summary>
    /// Both Plain rules fit the single FourDeuces and FiveOfAKind rows; a finer rule would need
    /// further rows.
    /// </summary>
    public override PokerHandType GetHandType() =>
        WildRules.Classify(this, FourWildRule.Plain, FiveOfAKindRule.Plain, WildPairRule.JacksOrBetterOrOneWild);
}
