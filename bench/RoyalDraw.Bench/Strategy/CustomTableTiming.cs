using System.Diagnostics;
using System.Globalization;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Strategy;

namespace RoyalDraw.Bench.Strategy;

/// <summary>
/// <c>custom-table [VARIANT [PAYS]]</c>: what a table of the player's costs once its variant's deck is
/// classified, as in the game, where the paytable dialog shows the variant before its pays are edited:
/// the strategy over the shared deck, the exact return (the two together are the wait for the dialog's
/// return after a change) and the three charts. Without a variant, a few of every kind of deck, each with
/// its pays changed as given or, by default, its top pay raised by one.
/// </summary>
public static class CustomTableTiming
{
    private static readonly string[] Variants = ["JacksOrBetter", "DoubleDoubleBonusPoker", "DeucesWild", "JokersWild", "DoubleJokersWild", "DeucesAndJokerPoker"];

    public static int Run(string[] args, TextWriter output)
    {
        var c = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(c, $"load {File.ReadAllText("/proc/loadavg").Trim()}"));
        var names = args.Length > 0 ? [args[0]] : Variants;
        output.WriteLine($"{"Table",-64} {"Return s",9} {"CPU s",7} {"Charts s",9} {"CPU s",7} {"Return",9}");
        var worstReturn = 0.0;
        var worstCharts = 0.0;

        // The first table warms the code paths and is not counted.
        for (var i = -1; i < names.Length; i++)
        {
            var variant = VariantCatalogue.Get(names[Math.Max(0, i)]);
            var table = args.Length > 1 ? PayNames.Parse(variant, args[1]) : CustomPaytable.Create(variant.DisplayName, variant, [.. variant.Rows.Select((r, n) => n == variant.Rows.Count - 1 ? r.Payout + 1 : r.Payout)]);
            var baseStrategy = VariantStrategy.Build(StrategyCatalogue.Get(variant.ClassName));

            var cpu = Process.GetCurrentProcess().TotalProcessorTime;
            var clock = Stopwatch.StartNew();
            var strategy = VariantStrategy.Build(StrategyCatalogue.For(table));
            var result = strategy.ComputeReturn();
            var returnSeconds = clock.Elapsed.TotalSeconds;
            var returnCpu = (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalSeconds;

            cpu = Process.GetCurrentProcess().TotalProcessorTime;
            clock.Restart();
            ChartBuilder.Build(strategy, result.Return);
            var chartSeconds = clock.Elapsed.TotalSeconds;
            var chartCpu = (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalSeconds;
            GC.KeepAlive(baseStrategy);
            if (i < 0)
            {
                continue;
            }

            worstReturn = Math.Max(worstReturn, returnSeconds);
            worstCharts = Math.Max(worstCharts, chartSeconds);
            output.WriteLine(string.Create(c, $"{table.Key,-64} {returnSeconds,9:F3} {returnCpu,7:F2} {chartSeconds,9:F2} {chartCpu,7:F2} {result.Return * 100,8:F4}%"));
        }

        output.WriteLine(string.Create(c, $"slowest return {worstReturn:F3} s, slowest charts {worstCharts:F2} s"));
        return 0;
    }
}
