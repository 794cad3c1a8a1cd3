/*
 * Sets up a natural-deck game that pays more when four faces come with an Ace or four Aces with a
 * face, and has the natural rules separate those hands.
 */
namespace RoyalDraw.Game.Cards.Variants;

/// <summary>Double Jackpot Poker: no wild cards.</summary>
public sealed class DoubleJackpotPoker : VideoPokerGame
{
    public DoubleJackpotPoker() => SetUp(Info);

    /// <summary>
    /// By the labels, four Queens with an Ace pay 80 but with a King stay at 40, while four Aces go
    /// from 80 to 160 with a face card.
    /// </summary>
    public static VariantInfo Info { get; } = VariantInfo.Of<DoubleJackpotPoker>(
        "Double Jackpot Poker",
        DeckKind.Natural,
        [
            new(PokerHandType.OnePair, "JACKS OR BETTER", 1, RedPink),
            new(PokerHandType.TwoPair, "TWO PAIR", 2, Magenta),
            new(PokerHandType.Trips, "3 OF A KIND", 3, PurpleRed),
            new(PokerHandType.Straight, "STRAIGHT", 4, Purple),
            new(PokerHandType.Flush, "FLUSH", 5, Navy),
            new(PokerHandType.FullHouse, "FULL HOUSE", 8, Cyan),
            new(PokerHandType.StraightFlush, "STRAIGHT FLUSH", 50, Aqua),
            new(PokerHandType.FourNumbers, "4 2's - 10's", 20, Lime),
            new(PokerHandType.FourFaces, "4 J,Q,K", 40, Green),
            new(PokerHandType.FourFacesAce, "4 J,Q,K + ACES", 80, Yellow),
            new(PokerHandType.FourAces, "4 ACES", 80, LightOrange),
            new(PokerHandType.FourAcesFace, "4 ACES + K,Q,J", 160, Orange),
            new(PokerHandType.RoyalFlush, "ROYAL FLUSH", 800, Red),
        ]);

    /// <summary>
    /// Five four-of-a-kind rows depend on DoubleJackpot, and the table has no Quads row to fall
    /// back on.
    /// </summary>
    public override PokerHandType GetHandType() =>
        NaturalRules.Classify(this, FourOfAKindRule.DoubleJackpot, PairRule.JacksOrBetter, PokerHandType.OnePair);
}
