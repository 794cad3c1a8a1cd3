using RoyalDraw.Engine.Rendering;
using RoyalDraw.Game.Cards;
using static RoyalDraw.Game.Cards.VideoPokerGame;
using static RoyalDraw.Game.Cards.VideoPokerGame.PokerHandType;

namespace RoyalDraw.Tests.Table;

/// <summary>Variants with paytables made for a test: rows in the order given, as a variant's set-up adds them.</summary>
internal static class TestPaytables
{
    public static VideoPokerGame Game(params (PokerHandType Type, string Name, int Payout)[] rows)
    {
        var game = new VideoPokerGame();
        var shade = 0;
        foreach (var (type, name, payout) in rows)
        {
            game.Paytable.Add(type, new PaytableItem(name, payout, Color.FromBytes(10 * shade++, 100, 200)));
        }

        return game;
    }

    /// <summary>Jacks or Better with the royal flush paying 800: nine rows.</summary>
    public static VideoPokerGame NineRows() => Game(
        (OnePair, "JACKS OR BETTER", 1),
        (TwoPair, "TWO PAIR", 2),
        (Trips, "3 OF A KIND", 3),
        (Straight, "STRAIGHT", 4),
        (Flush, "FLUSH", 6),
        (FullHouse, "FULL HOUSE", 9),
        (Quads, "4 OF A KIND", 25),
        (StraightFlush, "STRAIGHT FLUSH", 50),
        (RoyalFlush, "ROYAL FLUSH", 800));

    /// <summary>Eleven rows, two of them tied at 25 and one paying nothing.</summary>
    public static VideoPokerGame ElevenRows() => Game(
        (HighCard, "NOTHING", 0),
        (OnePair, "JACKS OR BETTER", 1),
        (TwoPair, "TWO PAIR", 2),
        (Trips, "3 OF A KIND", 3),
        (Straight, "STRAIGHT", 4),
        (Flush, "FLUSH", 6),
        (FullHouse, "FULL HOUSE", 9),
        (FourLow, "FOUR 2-4", 25),
        (Quads, "4 OF A KIND", 25),
        (StraightFlush, "STRAIGHT FLUSH", 50),
        (RoyalFlush, "ROYAL FLUSH", 800));
}
