using RoyalDraw.Engine.Storage;
using RoyalDraw.Game.SideGames;

namespace RoyalDraw.Tests.SideGames;

/// <summary>
/// Two plain lists as the draw pile and the turned row, a shuffle that keeps the order (so the test stacks the
/// deck: the last rank given is turned first) and a memory store for the best streak.
/// </summary>
internal sealed class SideGameBench
{
    public SideGameBench(params int[] ranksBottomFirst)
    {
        Draw.AddRange(ranksBottomFirst.Select((r, i) => new PlainCard(r, i % 4)));
        Rows = new CardRows<PlainCard>(Draw, Waste, (c, up) => c.FaceUp = up, _ => Shuffles++);
        Game = new HighOrLowGame<PlainCard>(Rows, c => c.Rank, new TopStreak(Store));
    }

    public List<PlainCard> Draw { get; } = [];

    public List<PlainCard> Waste { get; } = [];

    public CardRows<PlainCard> Rows { get; }

    public MemoryPreferenceStore Store { get; } = new();

    public HighOrLowGame<PlainCard> Game { get; }

    public int Shuffles { get; private set; }

    /// <summary>A full deck, suits 0 to 3 and ranks 1 to 13, as the screens make it.</summary>
    public static int[] FullDeck() => [.. Enumerable.Range(0, 52).Select(i => (i % 13) + 1)];
}
