using System.Diagnostics;
using System.Globalization;
using RoyalDraw.Game.Strategy;

namespace RoyalDraw.Bench.Strategy;

/// <summary>
/// <c>variance [VARIANT …] [--rounds N]</c>: the wall time of a table's return with its variance once its
/// hand table is built (the counts, the pay sums and the one pass over the deals), beside the return
/// alone, best of N rounds; every variant of the catalogue when none is named.
/// </summary>
public static class VarianceTiming
{
    public static int Run(string[] args, TextWriter output)
    {
        var rounds = 5;
        var names = new List<string>();
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--rounds" && i + 1 < args.Length)
            {
                rounds = int.Parse(args[++i], CultureInfo.InvariantCulture);
            }
            else
            {
                names.Add(args[i]);
            }
        }

        var variants = names.Count == 0 ? StrategyCatalogue.All : names.Select(StrategyCatalogue.Get).ToList();
        var worst = 0.0;
        foreach (var rules in variants)
        {
            var table = HandTable.Build(rules);
            var withVariance = double.MaxValue;
            var returnOnly = double.MaxValue;
            TableStatistics? statistics = null;
            for (var round = 0; round < rounds; round++)
            {
                var clock = Stopwatch.StartNew();
                statistics = VariantStrategy.Build(rules, table).ComputeStatistics();
                withVariance = Math.Min(withVariance, clock.Elapsed.TotalMilliseconds);
                clock.Restart();
                VariantStrategy.Build(rules, table).ComputeReturn();
                returnOnly = Math.Min(returnOnly, clock.Elapsed.TotalMilliseconds);
            }

            worst = Math.Max(worst, withVariance);
            output.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{rules.ClassName,-30} return and variance {withVariance,7:F1} ms, return alone {returnOnly,7:F1} ms; return {statistics!.Return.Return:F6}, variance {statistics.Variance:F5}"));
        }

        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"slowest return and variance: {worst:F1} ms (best of {rounds} rounds each)"));
        return 0;
    }
}
