using BenchmarkDotNet.Attributes;
using RoyalDraw.Game.Strategy;

namespace RoyalDraw.Bench.Strategy;

/// <summary>The exact return of one variant from nothing: classifying its deck, its tables, every deal.</summary>
[MemoryDiagnoser]
public class ReturnBenchmarks
{
    private StrategyRules _rules = StrategyCatalogue.Get("JacksOrBetter");

    [Params("JacksOrBetter", "DeucesWild", "JokersWild", "DoubleJokersWild", "AcesAndEights", "BlackJackBonus")]
    public string Variant { get; set; } = "JacksOrBetter";

    [GlobalSetup]
    public void SetUp() => _rules = StrategyCatalogue.Get(Variant);

    [Benchmark]
    public double ExactReturn() => VariantStrategy.Build(_rules).ComputeReturn().Return;
}
