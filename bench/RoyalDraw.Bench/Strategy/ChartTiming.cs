using System.Diagnostics;
using System.Globalization;
using RoyalDraw.Game.Strategy;

namespace RoyalDraw.Bench.Strategy;

/// <summary>
/// <c>charts [VARIANT]</c>: the time to make the three charts of each variant (or of one) from its
/// built strategy, one variant after another on all cores, then all forty side by side as the game's
/// catalogue would; with each expert chart's length and cost against the best play.
/// </summary>
public static class ChartTiming
{
    public static int Run(string[] args, TextWriter output)
    {
        var variants = args.Length > 0 ? [StrategyCatalogue.Get(args[0])] : StrategyCatalogue.All.ToArray();
        var c = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(c, $"load {File.ReadAllText("/proc/loadavg").Trim()}"));
        var strategies = variants.Select(v => VariantStrategy.Build(v)).ToArray();
        var optimal = strategies.Select(s => s.ComputeReturn().Return).ToArray();
        output.WriteLine(string.Create(c, $"strategies built: {GC.GetTotalMemory(forceFullCollection: true) / 1e6:F0} MB managed, {Environment.WorkingSet / 1e6:F0} MB resident"));

        // Warm the code paths once, so the first variant is not charged for the JIT.
        ChartBuilder.Build(strategies[0], optimal[0]);
        if (Environment.GetEnvironmentVariable("CHART_STEPS") == "1")
        {
            var steps = Stopwatch.StartNew();
            ChartBuilder.Trace = step =>
            {
                output.WriteLine(string.Create(c, $"  {step} {steps.Elapsed.TotalSeconds:F2} s"));
                steps.Restart();
            };
        }
        output.WriteLine($"{"Variant",-30} {"Seconds",8} {"CPU s",8} {"Lines B/I/E",12} {"Cost B/I/E %",22} {"Best hold",10}");
        var worst = 0.0;
        for (var i = 0; i < variants.Length; i++)
        {
            var cpu = Process.GetCurrentProcess().TotalProcessorTime;
            var clock = Stopwatch.StartNew();
            var charts = ChartBuilder.Build(strategies[i], optimal[i]);
            var seconds = clock.Elapsed.TotalSeconds;
            var cpuSeconds = (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalSeconds;
            worst = Math.Max(worst, seconds);
            var lines = $"{charts.Beginner.Lines.Count}/{charts.Intermediate.Lines.Count}/{charts.Expert.Lines.Count}";
            output.WriteLine(string.Create(c, $"{variants[i].ClassName,-30} {seconds,8:F2} {cpuSeconds,8:F2} {lines,12} {$"{charts.Beginner.Cost * 100:F3}/{charts.Intermediate.Cost * 100:F3}/{charts.Expert.Cost * 100:F4}",22} {charts.Expert.BestHoldShare * 100,9:F2}%"));
        }

        output.WriteLine(string.Create(c, $"slowest variant {worst:F2} s"));
        if (variants.Length > 1)
        {
            var all = Stopwatch.StartNew();
            Parallel.For(0, variants.Length, i => ChartBuilder.Build(strategies[i], optimal[i]));
            output.WriteLine(string.Create(c, $"all {variants.Length} side by side {all.Elapsed.TotalSeconds:F2} s"));
        }

        return 0;
    }
}
