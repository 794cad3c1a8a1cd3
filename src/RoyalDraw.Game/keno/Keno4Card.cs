/*
 * Supplies the pay table and one-mark minimum of a rule set; the base constructor checks the
 * converted table's size and TableValue answers each lookup from it.
 */
namespace RoyalDraw.Game.Keno;

/// <summary>The four-card table: one mark is enough, and a single caught mark pays 3.</summary>
public sealed class Keno4Card : Keno
{
    /// <summary>
    /// Rows are hits 0 to 10 and columns marks 1 to 10: Rows[2][1] is 15, two caught of two.
    /// </summary>
    private static readonly int[][] Rows =
    [
        [0, 0, 0, 0, 0, 0, 0, 1, 2, 2],
        [3, 0, 0, 0, 0, 0, 0, 0, 0, 0],
        [0, 15, 2, 2, 1, 1, 0, 0, 0, 0],
        [0, 0, 48, 5, 3, 3, 1, 0, 0, 0],
        [0, 0, 0, 100, 13, 4, 2, 2, 1, 1],
        [0, 0, 0, 0, 838, 75, 22, 13, 6, 5],
        [0, 0, 0, 0, 0, 1660, 422, 100, 44, 24],
        [0, 0, 0, 0, 0, 0, 7000, 1670, 362, 146],
        [0, 0, 0, 0, 0, 0, 0, 10000, 4700, 1000],
        [0, 0, 0, 0, 0, 0, 0, 0, 10000, 4500],
        [0, 0, 0, 0, 0, 0, 0, 0, 0, 10000],
    ];

    public Keno4Card()
        : base(FromRows(Rows))
    {
    }

    public override int GetMinPicks() => 1;

    public override int GetPayValue(int hits, int marked) => TableValue(hits, marked);
}
