using System.Globalization;
using BenchmarkDotNet.Running;
using RoyalDraw.Bench.Strategy;

namespace RoyalDraw.Bench;

public static class Program
{
    public static void Main(string[] args)
    {
        if (args.Length >= 2 && args[0] == "phases")
        {
            ReturnPhases.Run(args[1], args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 3);
            return;
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
