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
            game.paytable.Add(type, new PaytableItem(name, payout, Color.FromBytes(10 * shade++, 100, 200)));
        }

        return game;
    }

    /// <summary>Jacks or Better with the royal flush paying 800: nine rows.</summary>
    public static VideoPokerGame NineRows() => Game(
        (ONE_PAIR, "JACKS OR BETTER", 1),
        (TWO_PAIR, "TWO PAIR", 2),
        (TRIPS, "3 OF A KIND", 3),
        (STRAIGHT, "STRAIGHT", 4),
        (FLUSH, "FLUSH", 6),
        (FULL_HOUSE, "FULL HOUSE", 9),
        (QUADS, "4 OF A KIND", 25),
        (STRAIGHT_FLUSH, "STRAIGHT FLUSH", 50),
        (ROYAL_FLUSH, "ROYAL FLUSH", 800));

    /// <summary>Eleven rows, two of them tied at 25 and one paying nothing.</summary>
    public static VideoPokerGame ElevenRows() => Game(
        (HIGH_CARD, "NOTHING", 0),
        (ONE_PAIR, "JACKS OR BETTER", 1),
        (TWO_PAIR, "TWO PAIR", 2),
        (TRIPS, "3 OF A KIND", 3),
        (STRAIGHT, "STRAIGHT", 4),
        (FLUSH, "FLUSH", 6),
        (FULL_HOUSE, "FULL HOUSE", 9),
        (FOUR_LOW, "FOUR 2-4", 25),
        (QUADS, "4 OF A KIND", 25),
        (STRAIGHT_FLUSH, "STRAIGHT FLUSH", 50),
        (ROYAL_FLUSH, "ROYAL FLUSH", 800));
}
