/*
 * Supplies the pay table and the three-mark minimum by which a card counts as playable and is
 * paid.
 */
namespace RoyalDraw.Game.Keno;

/// <summary>The bonus table: three marks at least; its wins can start free spins.</summary>
public sealed class KenoBonus : Keno
{
    /// <summary>
    /// Rows are hits 0 to 10, columns are marks less one: 3 hits on 3 marks pay 16. The first two
    /// columns are all zero, matching the minimum of three.
    /// </summary>
    private static readonly int[][] Rows =
    [
        [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
        [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
        [0, 0, 3, 1, 0, 0, 0, 0, 0, 0],
        [0, 0, 16, 5, 3, 2, 1, 0, 0, 0],
        [0, 0, 0, 31, 21, 5, 3, 3, 2, 1],
        [0, 0, 0, 0, 220, 30, 6, 10, 5, 3],
        [0, 0, 0, 0, 0, 375, 80, 50, 10, 5],
        [0, 0, 0, 0, 0, 0, 500, 180, 65, 25],
        [0, 0, 0, 0, 0, 0, 0, 1000, 200, 100],
        [0, 0, 0, 0, 0, 0, 0, 0, 1000, 1000],
        [0, 0, 0, 0, 0, 0, 0, 0, 0, 2000],
    ];

    public KenoBonus()
        : base(FromRows(Rows))
    {
    }

    public override int GetMinPicks() => 3;

    public override int GetPayValue(int hits, int marked) => TableValue(hits, marked);
}
