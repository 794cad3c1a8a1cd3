using System.Diagnostics;
using System.Globalization;

namespace RoyalDraw.Bench.Table;

/// <summary>
/// A long headless session at the fifty-hand table: plays the deals and prints the live heap after a full
/// collection every tenth of the way, so memory that grows with the session shows as a rising column.
/// Run with <c>dotnet run -c Release --project bench/RoyalDraw.Bench -- soak [deals]</c> (100,000 by default).
/// </summary>
public static class TableSoak
{
    public const int DefaultDeals = 100_000;

    public static int Run(string[] args, TextWriter output)
    {
        var deals = DefaultDeals;
        if (args.Length > 0 && (!int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out deals) || deals < 10))
        {
            output.WriteLine("soak takes a number of deals of 10 or more.");
            return 2;
        }

        var (host, table) = FiftyHandTable.Boot();
        using (host)
        {
            var step = deals / 10;
            var first = LiveHeap();
            var clock = Stopwatch.StartNew();
            output.WriteLine($"{"deals",9} {"live heap (KB)",15} {"growth (KB)",12} {"seconds",8}");
            output.WriteLine($"{0,9:N0} {first / 1024,15:N0} {0,12:N0} {0,8:F1}");
            long last = first;
            for (var n = 1; n <= deals; n++)
            {
                FiftyHandTable.DealAndDraw(host, table);
                if (n % step == 0)
                {
                    last = LiveHeap();
                    output.WriteLine($"{n,9:N0} {last / 1024,15:N0} {(last - first) / 1024,12:N0} {clock.Elapsed.TotalSeconds,8:F1}");
                }
            }

            output.WriteLine($"Heap growth over {deals:N0} deals of 50 hands: {(last - first) / 1024:N0} KB.");
        }

        return 0;
    }

    private static long LiveHeap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
