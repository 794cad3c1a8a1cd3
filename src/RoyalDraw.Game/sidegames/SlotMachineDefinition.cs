using System.Globalization;

namespace RoyalDraw.Game.SideGames;

/// <summary>
/// A reel machine as data: one strip of symbols per reel, the pay lines (the row, 0 top to 2 bottom, read on
/// each reel) and the pay table. A stop shows its symbol on the middle row, the one before it above and the
/// one after it below. Its exact return comes from every combination of stops.
/// </summary>
public sealed class SlotMachineDefinition
{
    public const int Rows = 3;

    public SlotMachineDefinition(string name, IReadOnlyList<SlotSymbol[]> strips, IReadOnlyList<int[]> lines, IReadOnlyList<SlotPay> pays)
    {
        ArgumentNullException.ThrowIfNull(strips);
        ArgumentNullException.ThrowIfNull(lines);
        ArgumentNullException.ThrowIfNull(pays);
        if (strips.Count != 3 || strips.Any(s => s.Length == 0))
        {
            throw new ArgumentException("A classic machine has three reels, each with symbols.", nameof(strips));
        }

        if (lines.Count == 0 || lines.Any(l => l.Length != strips.Count || l.Any(r => r is < 0 or >= Rows)))
        {
            throw new ArgumentException("Every line names a row, 0 to 2, on every reel.", nameof(lines));
        }

        (Name, Strips, Lines, Pays) = (name, strips, lines, pays);
    }

    public string Name { get; }

    public IReadOnlyList<SlotSymbol[]> Strips { get; }

    public IReadOnlyList<int[]> Lines { get; }

    public IReadOnlyList<SlotPay> Pays { get; }

    /// <summary>Every combination of stops.</summary>
    public long Combinations => Strips.Aggregate(1L, (n, s) => n * s.Length);

    /// <summary>The symbol reel <paramref name="reel"/> shows on <paramref name="row"/> when it stops at <paramref name="stop"/>.</summary>
    public SlotSymbol SymbolAt(int reel, int stop, int row)
    {
        var strip = Strips[reel];
        var index = (((stop + row - 1) % strip.Length) + strip.Length) % strip.Length;
        return strip[index];
    }

    /// <summary>The best pay-table row a line of three symbols matches, or null.</summary>
    public SlotPay? PayOf(SlotSymbol a, SlotSymbol b, SlotSymbol c)
    {
        SlotPay? best = null;
        foreach (var pay in Pays)
        {
            if (pay.Matches(a, b, c) && (best == null || pay.Pays > best.Pays))
            {
                best = pay;
            }
        }

        return best;
    }

    /// <summary>The winning lines of these stops, in line order.</summary>
    public List<SlotLineWin> Evaluate(IReadOnlyList<int> stops)
    {
        ArgumentNullException.ThrowIfNull(stops);
        if (stops.Count != Strips.Count)
        {
            throw new ArgumentException($"A spin stops {Strips.Count} reels, not {stops.Count}.", nameof(stops));
        }

        var wins = new List<SlotLineWin>();
        for (var i = 0; i < Lines.Count; i++)
        {
            var rows = Lines[i];
            if (PayOf(SymbolAt(0, stops[0], rows[0]), SymbolAt(1, stops[1], rows[1]), SymbolAt(2, stops[2], rows[2])) is { } pay)
            {
                wins.Add(new SlotLineWin(i, pay));
            }
        }

        return wins;
    }

    /// <summary>The exact return per coin bet, over every combination of stops and every line: total pays ÷ (combinations × lines).</summary>
    public double ExactReturn()
    {
        long total = 0;
        var stops = new int[3];
        for (stops[0] = 0; stops[0] < Strips[0].Length; stops[0]++)
        {
            for (stops[1] = 0; stops[1] < Strips[1].Length; stops[1]++)
            {
                for (stops[2] = 0; stops[2] < Strips[2].Length; stops[2]++)
                {
                    total += Evaluate(stops).Sum(w => (long)w.Pays);
                }
            }
        }

        return total / (double)(Combinations * Lines.Count);
    }

    /// <summary>The return as the machine shows it.</summary>
    public static string ReturnText(double exactReturn) =>
        "Pays back " + (exactReturn * 100).ToString("0.00", CultureInfo.InvariantCulture) + "%";
}
