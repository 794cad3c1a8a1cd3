using System.Numerics;
using RoyalDraw.Game.Strategy;

namespace RoyalDraw.Tests.Strategy;

/// <summary>The variance of a hand and of a round of hands, against published figures and the long way round.</summary>
public class TableStatisticsTests
{
    [Fact]
    public void Nine_six_jacks_with_an_800_royal_has_its_published_return_variance_and_royal_cycle()
    {
        var statistics = VariantStrategy.Build(CatalogueStrategyTests.JacksOrBetter800).ComputeStatistics();
        Assert.Equal(0.995439, Math.Round(statistics.Return.Return, 6));
        Assert.Equal(19.51468, Math.Round(statistics.Variance, 5));
        Assert.Equal(Math.Sqrt(statistics.Variance), statistics.StandardDeviation);
        Assert.InRange(statistics.HandsPerRoyal, 40_380, 40_400);
    }

    /// <summary>
    /// The variance from the second moments of every deal's hold against the one from the final hands'
    /// frequencies: two sums over the same outcomes by different ways. Natural, deuces, two jokers, a
    /// sequential royal paid apart.
    /// </summary>
    [Theory]
    [InlineData("JacksOrBetter")]
    [InlineData("DeucesWild")]
    [InlineData("DoubleJokersWild")]
    [InlineData("AcesAndEights")]
    public void The_variance_of_the_moments_is_the_variance_of_the_final_hands(string variant)
    {
        var statistics = VariantStrategy.Build(StrategyCatalogue.Get(variant)).ComputeStatistics();
        var pays = statistics.Pays();
        Assert.Equal(pays.Variance, statistics.Variance, 1e-9 * pays.Variance);
        Assert.Equal(statistics.Return.Return, pays.Mean, 1e-12);

        // One hand a round is a hand; the two parts of the round's variance are never negative.
        Assert.Equal(statistics.Variance, statistics.RoundVariance(1), 1e-9 * statistics.Variance);
        Assert.True(statistics.MeanVariance > 0 && statistics.DrawVariance > 0, $"{statistics.MeanVariance} {statistics.DrawVariance}");
        var perHand = TableStatistics.HandCounts.Select(statistics.HandVariance).ToArray();
        Assert.Equal(perHand.Order(), perHand);
    }

    [Theory]
    [InlineData(52, false)]
    [InlineData(54, false)]
    [InlineData(52, true)]
    public void Relabelled_deals_and_the_order_shortcut_give_the_same_exact_moments_as_the_long_way(int deckSize, bool royals)
    {
        var strategy = VariantStrategy.Build(SyntheticRules.Create(deckSize, royals, seed: 9, suitBlind: true));
        var fast = strategy.ComputeStatistics();
        var full = strategy.ComputeStatistics(new ReturnOptions(UseSymmetry: false, ExhaustiveOrders: true));
        Assert.Equal(full.VarianceExact, fast.VarianceExact);
        Assert.Equal(full.MeanVarianceExact, fast.MeanVarianceExact);
        Assert.Equal(full.DrawVarianceExact, fast.DrawVarianceExact);
    }

    /// <summary>Var(μ_d) over all 2,598,960 deals one by one, each mean from the deal's best hold.</summary>
    [Fact]
    public void The_spread_of_the_deals_means_matches_every_deal_played_one_by_one()
    {
        var strategy = VariantStrategy.Build(StrategyCatalogue.Get("JacksOrBetter"));
        var statistics = strategy.ComputeStatistics();
        var c = strategy.Denominator;
        var deals = (int)Combinatorics.Choose(52, 5);
        BigInteger sum = 0;
        BigInteger squares = 0;
        var gate = new object();
        Parallel.For(
            0,
            (deals + 65535) / 65536,
            () => (Sum: (Int128)0, Squares: (Int128)0, Holds: new HoldValue[32], Hand: new byte[5]),
            (chunk, _, local) =>
            {
                var start = chunk * 65536;
                var end = Math.Min(deals, start + 65536);
                Combinatorics.Unrank(start, local.Hand);
                for (var rank = start; rank < end; rank++)
                {
                    strategy.Analyze(local.Hand, local.Holds);
                    var best = local.Holds[0];
                    var mean = best.Numerator * (c / best.Denominator);
                    local.Sum += mean;
                    local.Squares += (Int128)mean * mean;
                    Combinatorics.Next(local.Hand);
                }

                return local;
            },
            local =>
            {
                lock (gate)
                {
                    sum += (BigInteger)local.Sum;
                    squares += (BigInteger)local.Squares;
                }
            });

        // Var(μ) = E[μ²] − E[μ]², with μ over c: (n·Σm² − (Σm)²) / (n²·c²).
        var numerator = (deals * squares) - (sum * sum);
        var denominator = (BigInteger)deals * deals * c * c;
        var gcd = BigInteger.GreatestCommonDivisor(numerator, denominator);
        Assert.Equal((numerator / gcd, denominator / gcd), statistics.MeanVarianceExact);
    }
}
