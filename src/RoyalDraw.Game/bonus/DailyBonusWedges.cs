using RoyalDraw.Engine.Rendering;

namespace RoyalDraw.Game.Bonus;

/// <summary>The ten wedges of the daily wheel: the coins each pays and its colour, by wedge index.</summary>
public static class DailyBonusWedges
{
    public static IReadOnlyList<int> Values { get; } = [10000, 2000, 5000, 1000, 7500, 3000, 9000, 5000, 8000, 1500];

    public static IReadOnlyList<Color> Colors { get; } =
    [
        new(1f, 1f, 1f),
        new(1f, 1f, 0f),
        new(0f, 1f, 0f),
        new(1f, 0f, 1f),
        new(0f, 1f, 1f),
        new(1f, 0.5f, 0f),
        new(1f, 0f, 0f),
        new(0f, 1f, 0f),
        new(1f, 0f, 1f),
        new(0f, 1f, 1f),
    ];

    public static int Count => Values.Count;
}
