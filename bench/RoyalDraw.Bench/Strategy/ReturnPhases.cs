using System.Diagnostics;
using System.Globalization;
using RoyalDraw.Game.Strategy;

namespace RoyalDraw.Bench.Strategy;

/// <summary>
/// <c>phases VARIANT [ROUNDS]</c>: the wall time of each step of an exact return (classifying the deck,
/// the slot counts, the pay sums, the symmetry search, the deals), cold in the first round and warm after.
/// </summary>
public static class ReturnPhases
{
    public static void Run(string variant, int rounds)
    {
        var rules = StrategyCatalogue.Get(variant);
        for (var round = 0; round < rounds; round++)
        {
            var process = Process.GetCurrentProcess();
            var cpu = process.TotalProcessorTime;
            var clock = Stopwatch.StartNew();
            var table = HandTable.Build(rules);
            var tableTime = clock.Elapsed.TotalMilliseconds;
            var counts = SlotCounts.Build(table, new PaySlots(rules, rules.SequentialBonus != 0));
            var countTime = clock.Elapsed.TotalMilliseconds;
            PaySums.Build(counts, rules);
            var sumTime = clock.Elapsed.TotalMilliseconds;
            var strategy = VariantStrategy.Build(rules, table);
            var buildTime = clock.Elapsed.TotalMilliseconds;
            var group = CardSymmetries.Find(strategy);
            var symmetryTime = clock.Elapsed.TotalMilliseconds;
            var result = strategy.ComputeReturn();
            var total = clock.Elapsed.TotalMilliseconds;
            process.Refresh();
            var cpuTime = (process.TotalProcessorTime - cpu).TotalMilliseconds;
            Console.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{variant} round {round + 1}: table {tableTime:F1} ms, counts {countTime - tableTime:F1} ms, sums {sumTime - countTime:F1} ms, both again {buildTime - sumTime:F1} ms, symmetries {symmetryTime - buildTime:F1} ms ({group.Length}), return {total - symmetryTime:F1} ms, total {total:F1} ms ({cpuTime:F0} ms of CPU), return {result.Return:F6}"));
        }
    }
}
