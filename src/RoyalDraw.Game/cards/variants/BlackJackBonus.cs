/*
 * Sets up a natural-deck game whose four-of-a-kind hands fall into three rank groups, each with a
 * second, higher paying black jack form, and picks the classifier rule that matches those six
 * rows.
 */
namespace RoyalDraw.Game.Cards.Variants;

/// <summary>Black Jack Bonus: no wild cards.</summary>
public sealed class BlackJackBonus : VideoPokerGame
{
    public BlackJackBonus() => SetUp(Info);

    /// <summary>
    /// The black jack form lifts FourHigh from 25 to 160, FourLow from 80 to 400 and FourAcesJacks
    /// from 160 to 800. Rows are not in pay order.
    /// </summary>
    public static VariantInfo Info { get; } = VariantInfo.Of<BlackJackBonus>(
        "Black Jack Bonus",
        DeckKind.Natural,
        [
            new(PokerHandType.JacksOrBetter, "JACKS OR BETTER", 1, RedPink),
            new(PokerHandType.TwoPair, "TWO PAIR", 1, Magenta),
            new(PokerHandType.Trips, "3 OF A KIND", 3, PurpleRed),
            new(PokerHandType.Straight, "STRAIGHT", 4, Purple),
            new(PokerHandType.Flush, "FLUSH", 6, Navy),
            new(PokerHandType.FullHouse, "FULL HOUSE", 9, Cyan),
            new(PokerHandType.FourHigh, "FOUR HIGH", 25, Aqua),
            new(PokerHandType.FourLow, "FOUR LOW", 80, Green),
            new(PokerHandType.FourAcesJacks, "FOUR ACES OR JACKS", 160, Lime),
            new(PokerHandType.FourLowBlackJack, "FOUR LOW BLACK JACK", 400, YellowGreen),
            new(PokerHandType.FourHighBlackJack, "FOUR HIGH BLACK JACK", 160, Yellow),
            new(PokerHandType.FourAcesBlackJack, "FOUR ACES BLACK JACK", 800, LightOrange),
            new(PokerHandType.StraightFlush, "STRAIGHT FLUSH", 50, Orange),
            new(PokerHandType.RoyalFlush, "ROYAL FLUSH", 800, Red),
        ]);

    /// <summary>
    /// The last argument is the hand type of the lowest row, JacksOrBetter and not OnePair; change
    /// both together.
    /// </summary>
    public override PokerHandType GetHandType() =>
        NaturalRules.Classify(this, FourOfAKindRule.BlackJack, PairRule.JacksOrBetter, PokerHandType.JacksOrBetter);
}
