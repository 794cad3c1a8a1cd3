/*
 * Sets up a natural-deck game in which the fifth card can raise the pay of four faces or four
 * Aces, and selects the classifier rule that tells these cases apart.
 */
namespace RoyalDraw.Game.Cards.Variants;

/// <summary>Double Double Aces and Faces: no wild cards.</summary>
public sealed class DoubleDoubleAcesAndFaces : VideoPokerGame
{
    public DoubleDoubleAcesAndFaces() => SetUp(Info);

    /// <summary>
    /// By the labels, four Kings with a Queen pay 160 but with a Nine 80; four Aces with a King pay
    /// 400 but with a Nine 160.
    /// </summary>
    public static VariantInfo Info { get; } = VariantInfo.Of<DoubleDoubleAcesAndFaces>(
        "Double Double Aces and Faces",
        DeckKind.Natural,
        [
            new(PokerHandType.OnePair, "JACKS OR BETTER", 1, RedPink),
            new(PokerHandType.TwoPair, "TWO PAIR", 1, Magenta),
            new(PokerHandType.Trips, "3 OF A KIND", 3, Purple),
            new(PokerHandType.Straight, "STRAIGHT", 5, PurpleRed),
            new(PokerHandType.Flush, "FLUSH", 4, Navy),
            new(PokerHandType.FullHouse, "FULL HOUSE", 9, Cyan),
            new(PokerHandType.FourNumbers, "4 2's - 10's", 50, Aqua),
            new(PokerHandType.FourFaces, "4 J's - K's", 80, Green),
            new(PokerHandType.FourAces, "4 ACES", 160, Lime),
            new(PokerHandType.FourFacesFaceAce, "4 J's - K's + J-A", 160, Yellow),
            new(PokerHandType.FourAcesFace, "4 ACES + J-A", 400, Orange),
            new(PokerHandType.StraightFlush, "STRAIGHT FLUSH", 50, LightOrange),
            new(PokerHandType.RoyalFlush, "ROYAL FLUSH", 800, Red),
        ]);

    /// <summary>
    /// The rule must yield FourFacesFaceAce and FourAcesFace as well as the three basic groups, or
    /// those two rows would never be reached.
    /// </summary>
    public override PokerHandType GetHandType() =>
        NaturalRules.Classify(this, FourOfAKindRule.DoubleDoubleAcesAndFaces, PairRule.JacksOrBetter, PokerHandType.OnePair);
}
