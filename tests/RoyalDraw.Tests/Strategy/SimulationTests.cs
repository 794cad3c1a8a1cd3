/*
 * Plays catalogue variants through StrategySimulator and sets the observed return against the
 * exact one from ComputeReturn. It also checks that the seed alone decides which hands are played,
 * and that a mismatched strategy or a count of zero is refused.
 */
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Strategy;

namespace RoyalDraw.Tests.Strategy;

public class SimulationTests
{
    [Theory]
    [InlineData("JacksOrBetter")]
    [InlineData("DeucesWild")]
    [InlineData("DoubleJokersWild")]
    [InlineData("AcesAndEights")]
    public void Played_hands_land_within_four_standard_errors_of_the_exact_return(string variant)
    {
        var strategy = VariantStrategy.Build(StrategyCatalogue.Get(variant));
        var exact = strategy.ComputeReturn().Return;
        var result = StrategySimulator.Run(VariantCatalogue.Get(variant), strategy, 400_000, seed: 20240601);
        // Bounds the error itself first: the next check divides by it, so an inflated error would
        // let a wrong return pass.
        Assert.InRange(result.StandardError, 0.001, 0.05);
        Assert.True(Math.Abs(result.StandardErrorsFrom(exact)) < 4, $"{variant}: {result.Return} ± {result.StandardError}, exact {exact}");
    }

    [Fact]
    public void The_same_seed_plays_the_same_hands_and_another_seed_others()
    {
        var strategy = VariantStrategy.Build(StrategyCatalogue.Get("JokersWild"));
        var variant = VariantCatalogue.Get("JokersWild");
        var a = StrategySimulator.Run(variant, strategy, 50_000, seed: 7);
        var b = StrategySimulator.Run(variant, strategy, 50_000, seed: 7);
        var c = StrategySimulator.Run(variant, strategy, 50_000, seed: 8);
        Assert.Equal(a, b);
        Assert.NotEqual(a.Paid, c.Paid);
    }

    [Fact]
    public void A_strategy_of_another_variant_or_no_hands_is_refused()
    {
        var strategy = VariantStrategy.Build(StrategyCatalogue.Get("JacksOrBetter"));
        Assert.Throws<ArgumentException>(() => StrategySimulator.Run(VariantCatalogue.Get("TensOrBetter"), strategy, 10, 1));
        // Variant and strategy match here, so the zero hands are the only reason left to refuse.
        Assert.Throws<ArgumentOutOfRangeException>(() => StrategySimulator.Run(VariantCatalogue.Get("JacksOrBetter"), strategy, 0, 1));
    }
}
