namespace RoyalDraw.Game.Keno;

/// <summary>
/// A keno rule set: the fewest marks a card may be played with and what a card pays per bet credit for
/// the marks it caught. The plain rule set pays nothing; <see cref="KenoBasic"/>, <see cref="Keno4Card"/>,
/// <see cref="Keno4X"/> and <see cref="KenoBonus"/> pay from their tables.
/// </summary>
public class Keno
{
    /// <summary>The most marks on one card.</summary>
    public const int MaxMarks = 10;

    /// <summary>Numbers on the board, 1 to 80.</summary>
    public const int BoardSize = 80;

    /// <summary>Balls in one draw.</summary>
    public const int BallCount = 20;

    public Keno()
        : this(new int[MaxMarks + 1, MaxMarks + 1])
    {
    }

    /// <summary>A rule set paying from <paramref name="payouts"/>, indexed [hits, marks], 11 by 11.</summary>
    protected Keno(int[,] payouts)
    {
        ArgumentNullException.ThrowIfNull(payouts);
        if (payouts.GetLength(0) != MaxMarks + 1 || payouts.GetLength(1) != MaxMarks + 1)
        {
            throw new ArgumentException("A keno table has 11 rows of hits and 11 columns of marks.", nameof(payouts));
        }

        Payouts = payouts;
    }

    /// <summary>Credits per bet credit by [hits, marks].</summary>
    public int[,] Payouts { get; }

    /// <summary>The class name, which the odds command takes.</summary>
    public string Name => GetType().Name;

    public virtual int GetMinPicks() => 1;

    /// <summary>Credits paid per bet credit for <paramref name="hits"/> caught of <paramref name="marked"/>; 0 for counts off the table.</summary>
    public virtual int GetPayValue(int hits, int marked) => 0;

    /// <summary>The rule set of a class name (any case), or null.</summary>
    public static Keno? ByName(string name) => name?.ToUpperInvariant() switch
    {
        "KENOBASIC" => new KenoBasic(),
        "KENO4CARD" => new Keno4Card(),
        "KENO4X" => new Keno4X(),
        "KENOBONUS" => new KenoBonus(),
        _ => null,
    };

    /// <summary>The entry of the table, 0 for counts off it.</summary>
    protected int TableValue(int hits, int marked) =>
        hits is < 0 or > MaxMarks || marked is < 0 or > MaxMarks || hits > marked ? 0 : Payouts[hits, marked];

    /// <summary>
    /// An 11 × 11 table from rows of hits 0 to 10, each listing the pays for 1 to 10 marks; the column of 0
    /// marks pays nothing.
    /// </summary>
    protected static int[,] FromRows(int[][] rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        var table = new int[MaxMarks + 1, MaxMarks + 1];
        for (var hits = 0; hits <= MaxMarks; hits++)
        {
            for (var marks = 1; marks <= MaxMarks; marks++)
            {
                table[hits, marks] = rows[hits][marks - 1];
            }
        }

        return table;
    }
}
