/*
 * Supplies a pay table and a two-mark minimum, with FromRows shaping the table for the base
 * constructor and TableValue reading it back.
 */
namespace RoyalDraw.Game.Keno;

/// <summary>The single card's table: two marks at least; 8, 9 and 10 marks also pay for catching none.</summary>
public sealed class KenoBasic : Keno
{
    private static readonly int[][] Rows =
    [
        [0, 0, 0, 0, 0, 0, 0, 1, 2, 2],
        [0, 1, 0, 0, 0, 0, 0, 0, 0, 0],
        [0, 9, 2, 2, 1, 1, 0, 0, 0, 0],
        [0, 0, 50, 5, 3, 2, 1, 1, 1, 1],
        [0, 0, 0, 105, 10, 6, 6, 3, 2, 2],
        [0, 0, 0, 0, 500, 30, 20, 6, 5, 3],
        [0, 0, 0, 0, 0, 1000, 250, 70, 20, 7],
        [0, 0, 0, 0, 0, 0, 5000, 700, 100, 30],
        [0, 0, 0, 0, 0, 0, 0, 8000, 800, 200],
        [0, 0, 0, 0, 0, 0, 0, 0, 9000, 1000],
        [0, 0, 0, 0, 0, 0, 0, 0, 0, 10000],
    ];

    public KenoBasic()
        : base(FromRows(Rows))
    {
    }

    /// <summary>
    /// One mark could not win: the first column of Rows is all zeros, while two marks pay 1 for one
    /// caught and 9 for both.
    /// </summary>
    public override int GetMinPicks() => 2;

    public override int GetPayValue(int hits, int marked) => TableValue(hits, marked);
}
