using BenchmarkDotNet.Running;

namespace RoyalDraw.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        // A soak is one long run, not a statistic over many: it bypasses the benchmark runner.
        if (args.Length > 0 && args[0] == "soak")
        {
            return Table.TableSoak.Run(args[1..], Console.Out);
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
