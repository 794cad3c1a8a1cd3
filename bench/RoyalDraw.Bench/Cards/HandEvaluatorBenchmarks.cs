/*
 * SetUp deals 4,096 five-card hands into one flat array, and both benchmarks walk it in slices of
 * five, so they time the evaluator on the same hands with no dealing in the measurement.
 */
using BenchmarkDotNet.Attributes;
using RoyalDraw.Game.Cards;

namespace RoyalDraw.Bench.Cards;

/// <summary>Classifying hands with the evaluator, as the strategy analysis does by the million.</summary>
[MemoryDiagnoser]
public class HandEvaluatorBenchmarks
{
    private const int HandCount = 4096;

    private CardValue[] _hands = [];
    private VideoPokerGame _game = new();

    [Params("JacksOrBetter", "DoubleDoubleBonusPoker", "DeucesWild", "JokersWild")]
    public string Variant { get; set; } = "JacksOrBetter";

    [GlobalSetup]
    public void SetUp()
    {
        _game = VariantCatalogue.Create(Variant);
        var deck = VariantCatalogue.Get(Variant).Deck.Select(c => c.Value).ToArray();
        // The fixed seed gives the same hands on each run, so timings of different builds can be
        // compared.
        var random = new Random(12345);
        _hands = new CardValue[HandCount * 5];
        for (var h = 0; h < HandCount; h++)
        {
            random.Shuffle(deck);
            // Hand h fills slots h * 5 to h * 5 + 4; hand 2, for example, takes 10 to 14.
            deck.AsSpan(0, 5).CopyTo(_hands.AsSpan(h * 5, 5));
        }
    }

    [Benchmark(OperationsPerInvoke = HandCount)]
    public int Classify()
    {
        var sum = 0;
        var hands = _hands.AsSpan();
        for (var h = 0; h < HandCount; h++)
        {
            sum += (int)_game.Classify(hands.Slice(h * 5, 5));
        }

        // Returning the sum stops the JIT from discarding the calls as unused.
        return sum;
    }

    [Benchmark(OperationsPerInvoke = HandCount)]
    public long ReadHand()
    {
        long sum = 0;
        var hands = _hands.AsSpan();
        for (var h = 0; h < HandCount; h++)
        {
            _game.ReadHand(hands.Slice(h * 5, 5));
            sum += _game.WinAmount;
        }

        return sum;
    }
}
