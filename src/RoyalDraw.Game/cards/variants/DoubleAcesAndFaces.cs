/*
 * Links a pay table with separate rows for fours of number cards, face cards and Aces to the
 * natural classifier rule that yields those three types.
 */
namespace RoyalDraw.Game.Cards.Variants;

/// <summary>Double Aces and Faces: no wild cards.</summary>
public sealed class DoubleAcesAndFaces : VideoPokerGame
{
    public DoubleAcesAndFaces() => SetUp(Info);

    /// <summary>
    /// Four Aces at 160 and four faces at 80 both pay more than the straight flush at 50 listed
    /// after them, so row order is not pay order.
    /// </summary>
    public static VariantInfo Info { get; } = VariantInfo.Of<DoubleAcesAndFaces>(
        "Double Aces and Faces",
        DeckKind.Natural,
        [
            new(PokerHandType.OnePair, "JACKS OR BETTER", 1, RedPink),
            new(PokerHandType.TwoPair, "TWO PAIR", 1, Magenta),
            new(PokerHandType.Trips, "3 OF A KIND", 3, Purple),
            new(PokerHandType.Straight, "STRAIGHT", 5, Cyan),
            new(PokerHandType.Flush, "FLUSH", 7, Aqua),
            new(PokerHandType.FullHouse, "FULL HOUSE", 9, Green),
            new(PokerHandType.FourNumbers, "4 2's - 10's", 50, Lime),
            new(PokerHandType.FourFaces, "4 J's - K's", 80, Yellow),
            new(PokerHandType.FourAces, "4 ACES", 160, Orange),
            new(PokerHandType.StraightFlush, "STRAIGHT FLUSH", 50, LightOrange),
            new(PokerHandType.RoyalFlush, "ROYAL FLUSH", 800, Red),
        ]);

    /// <summary>
    /// A different four-of-a-kind rule here needs a matching change to the FourNumbers, FourFaces
    /// and FourAces rows.
    /// </summary>
    public override PokerHandType GetHandType() =>
        NaturalRules.Classify(this, FourOfAKindRule.AcesAndFaces, PairRule.JacksOrBetter, PokerHandType.OnePair);
}
