using BenchmarkDotNet.Attributes;
using RoyalDraw.Game.Strategy;

namespace RoyalDraw.Bench.Strategy;

/// <summary>The holds of a dealt hand: with the variant's tables built, and before they exist.</summary>
[MemoryDiagnoser]
public class HoldBenchmarks
{
    private const int HandCount = 256;

    private VariantStrategy _strategy = null!;
    private StrategyRules _rules = null!;
    private DeckTotals _totals = null!;
    private byte[][] _hands = [];
    private readonly HoldValue[] _holds = new HoldValue[32];
    private int _next;

    [Params("JacksOrBetter", "BlackJackBonus", "DeucesWild", "DoubleJokersWild", "AcesAndEights")]
    public string Variant { get; set; } = "JacksOrBetter";

    [GlobalSetup]
    public void SetUp()
    {
        _rules = StrategyCatalogue.Get(Variant);
        _strategy = VariantStrategy.Build(_rules);
        _totals = DeckTotals.Of(_strategy);
        var random = new Random(99);
        var deck = Enumerable.Range(0, _rules.DeckSize).Select(c => (byte)c).ToArray();
        _hands = Enumerable.Range(0, HandCount).Select(_ =>
        {
            random.Shuffle(deck);
            return deck[..5];
        }).ToArray();
    }

    /// <summary>All 32 holds, ranked, in lowest terms.</summary>
    [Benchmark(OperationsPerInvoke = HandCount)]
    public int Analyze()
    {
        var sum = 0;
        foreach (var hand in _hands)
        {
            sum += _strategy.Analyze(hand).Best.Mask;
        }

        return sum;
    }

    /// <summary>All 32 holds, ranked, in lowest terms, into storage the caller keeps.</summary>
    [Benchmark(OperationsPerInvoke = HandCount)]
    public int AnalyzeInto()
    {
        var sum = 0;
        foreach (var hand in _hands)
        {
            _strategy.Analyze(hand, _holds);
            sum += _holds[0].Mask;
        }

        return sum;
    }

    /// <summary>Only the best hold, as the table's hint and the simulator ask for it.</summary>
    [Benchmark(OperationsPerInvoke = HandCount)]
    public int BestHold()
    {
        var sum = 0;
        foreach (var hand in _hands)
        {
            sum += _strategy.BestHold(hand);
        }

        return sum;
    }

    /// <summary>One hand before anything of the variant exists: its deck is counted, then the hand analysed.</summary>
    [Benchmark]
    public int AnalyzeWithoutTables() => VariantStrategy.AnalyzeWithoutTables(_rules, _hands[_next++ % HandCount]).Best.Mask;

    /// <summary>One hand before the tables exist, with the deck totals kept from an earlier run.</summary>
    [Benchmark]
    public int AnalyzeWithDeckTotals() => VariantStrategy.AnalyzeWithoutTables(_totals, _hands[_next++ % HandCount]).Best.Mask;
}
