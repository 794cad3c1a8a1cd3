/*
 * Building each strategy inside the timed loop makes table construction part of the result, and
 * the returned sum keeps the work from being optimised away.
 */
using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using RoyalDraw.Game.Strategy;

namespace RoyalDraw.Bench.Strategy;

/// <summary>The exact returns of all forty variants, one after another, each from nothing.</summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 5)]
public class AllReturnsBenchmark
{
    [Benchmark]
    public double AllForty()
    {
        var sum = 0.0;
        foreach (var rules in StrategyCatalogue.All)
        {
            sum += VariantStrategy.Build(rules).ComputeReturn().Return;
        }

        return sum;
    }

    /// <summary>
    /// The peak covers the process's whole life, warm-up included, not a single pass over the
    /// variants.
    /// </summary>
    [GlobalCleanup]
    public void ReportPeak() =>
        Console.WriteLine($"// Peak working set: {Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0):F0} MiB");
}
