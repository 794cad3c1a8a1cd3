namespace RoyalDraw.Game.Keno;

/// <summary>
/// The 4X form's table: two marks at least; 8, 9 and 10 marks also pay for catching none. A mark caught by
/// ball 20 pays four times, which adds a fifth to two fifths of the bet to a column's return, so the pays are
/// lower than the single card's and each column returns 92 to 96 % with the 4X ball counted. One mark is
/// not offered: its catch could only pay 3 (86.25 % with the ball) or 4 (115 %).
/// </summary>
public sealed class Keno4X : Keno
{
    private static readonly int[][] Rows =
    [
        [0, 0, 0, 0, 0, 0, 0, 1, 1, 1],
        [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
        [0, 12, 1, 1, 1, 0, 0, 0, 0, 0],
        [0, 0, 38, 4, 2, 2, 1, 0, 0, 0],
        [0, 0, 0, 85, 10, 5, 3, 2, 1, 1],
        [0, 0, 0, 0, 150, 40, 12, 5, 3, 2],
        [0, 0, 0, 0, 0, 500, 100, 50, 20, 8],
        [0, 0, 0, 0, 0, 0, 2000, 500, 150, 40],
        [0, 0, 0, 0, 0, 0, 0, 4000, 1500, 500],
        [0, 0, 0, 0, 0, 0, 0, 0, 5000, 2000],
        [0, 0, 0, 0, 0, 0, 0, 0, 0, 8000],
    ];

    public Keno4X()
        : base(FromRows(Rows))
    {
    }

    public override int GetMinPicks() => 2;

    public override int GetPayValue(int hits, int marked) => TableValue(hits, marked);
}
