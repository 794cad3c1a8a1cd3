namespace RoyalDraw.Game.Art;

/// <summary>
/// The classic pip arrangements of the number cards: columns left, centre, right, and heights from the
/// top row (0) to the bottom row (1). Pips below the middle are drawn upside down.
/// </summary>
public static class PipLayout
{
    public const float Left = -1f;
    public const float Centre = 0f;
    public const float Right = 1f;

    private const float Third = 1f / 3f;
    private const float Sixth = 1f / 6f;

    /// <summary>By rank number: 1 (Two) to 9 (Ten).</summary>
    private static readonly (float Column, float Row)[][] Layouts =
    [
        [],
        [(Centre, 0f), (Centre, 1f)],
        [(Centre, 0f), (Centre, 0.5f), (Centre, 1f)],
        Sides(0f, 1f),
        [.. Sides(0f, 1f), (Centre, 0.5f)],
        Sides(0f, 0.5f, 1f),
        [.. Sides(0f, 0.5f, 1f), (Centre, 0.25f)],
        [.. Sides(0f, 0.5f, 1f), (Centre, 0.25f), (Centre, 0.75f)],
        [.. Sides(0f, Third, 2 * Third, 1f), (Centre, 0.5f)],
        [.. Sides(0f, Third, 2 * Third, 1f), (Centre, Sixth), (Centre, 1f - Sixth)],
    ];

    /// <summary>The pips of a number card of rank 1 (Two) to 9 (Ten).</summary>
    public static IReadOnlyList<(float Column, float Row)> For(int rank) =>
        rank is >= 1 and <= 9 ? Layouts[rank] : throw new ArgumentOutOfRangeException(nameof(rank), rank, "Number cards are ranks 1 (Two) to 9 (Ten).");

    private static (float Column, float Row)[] Sides(params float[] rows) =>
        [.. rows.SelectMany(r => new[] { (Left, r), (Right, r) })];
}
