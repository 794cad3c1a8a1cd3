/*
 * Dispatches on the first argument, matched exactly and case-sensitively: a known command word
 * runs its own timing or soak with the remaining arguments, and anything else goes to
 * BenchmarkDotNet.
 */
using System.Globalization;
using BenchmarkDotNet.Running;
using RoyalDraw.Bench.Strategy;

namespace RoyalDraw.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        // A soak is one long run, not a statistic over many: it bypasses the benchmark runner.
        if (args.Length > 0 && args[0] == "soak")
        {
            // The result becomes the process exit code: 2 when the deal count is not a whole
            // number of at least 10.
            return Table.TableSoak.Run(args[1..], Console.Out);
        }

        if (args.Length > 0 && args[0] == "allocations")
        {
            return Table.TableAllocations.Run(args[1..], Console.Out);
        }

        if (args.Length > 0 && args[0] == "charts")
        {
            return ChartTiming.Run(args[1..], Console.Out);
        }

        if (args.Length > 0 && args[0] == "custom-table")
        {
            return CustomTableTiming.Run(args[1..], Console.Out);
        }

        if (args.Length > 0 && args[0] == "variance")
        {
            return VarianceTiming.Run(args[1..], Console.Out);
        }

        if (args.Length > 0 && args[0] == "chart-misses")
        {
            return ChartMisses.Run(args[1..], Console.Out);
        }

        // Needs a variant as well, so a bare "phases" falls through to the switcher below.
        if (args.Length >= 2 && args[0] == "phases")
        {
            // "phases DeucesWild 5" runs five rounds; without the number, three.
            ReturnPhases.Run(args[1], args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 3);
            return 0;
        }

        // Receives the arguments unsliced, so the runner's own options, such as --filter, reach
        // it.
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
