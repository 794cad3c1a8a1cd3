using RoyalDraw.Engine.Randomness;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Strategy;

namespace RoyalDraw.Tests.Strategy;

/// <summary>The chance of losing a bankroll: against the gambler's ruin in closed form, and against hands played.</summary>
public class RiskOfRuinTests
{
    /// <summary>Win or lose one bet: the ruin before the goal is (r^B − r^G) / (1 − r^G), r = q / p (1 − B/G when fair).</summary>
    [Theory]
    [InlineData(0.5, 1, 2)]
    [InlineData(0.5, 30, 100)]
    [InlineData(0.48, 10, 20)]
    [InlineData(0.48, 400, 800)]
    [InlineData(0.6, 5, 1000)]
    public void A_coin_of_one_bet_either_way_is_ruined_as_the_gamblers_ruin_says(double win, int bankroll, int goal)
    {
        var chance = RiskOfRuin.BeforeGoal(Coin(win), bankroll, goal);
        var r = (1 - win) / win;
        var expected = win == 0.5 ? 1 - ((double)bankroll / goal) : (Math.Pow(r, bankroll) - Math.Pow(r, goal)) / (1 - Math.Pow(r, goal));
        Assert.InRange(chance.ErrorBound, 0, 1e-9);
        Assert.Equal(expected, chance.Probability, Math.Max(chance.ErrorBound, 1e-15));
        if (win == 0.5)
        {
            // The mean length of a fair game is B·(G − B).
            Assert.Equal((double)bankroll * (goal - bankroll), chance.ExpectedHands, 1e-6 * bankroll * goal);
        }
    }

    /// <summary>Within a few hands, counted by hand: from 2 bets, 3 hands ruin only by two losses first (¼); 4 hands add W L L L and L W L L.</summary>
    [Theory]
    [InlineData(1, 1, 0.5)]
    [InlineData(2, 1, 0)]
    [InlineData(2, 3, 0.25)]
    [InlineData(2, 4, 0.25 + 0.125)]
    [InlineData(3, 3, 0.125)]
    public void Within_a_few_hands_a_fair_coin_ruins_as_counted_by_hand(int bankroll, int hands, double expected)
    {
        var chance = RiskOfRuin.Within(Coin(0.5), bankroll, hands);
        Assert.Equal(expected, chance.Probability, 1e-15);
    }

    [Fact]
    public void Without_a_losing_hand_nothing_is_lost_and_bad_bankrolls_are_refused()
    {
        var sure = new PayDistribution([1, 3], [0.5, 0.5]);
        Assert.Equal(0, RiskOfRuin.BeforeGoal(sure, 10, 20).Probability);
        Assert.Equal(0, RiskOfRuin.Within(sure, 10, 50).Probability);
        Assert.Throws<ArgumentOutOfRangeException>(() => RiskOfRuin.BeforeGoal(Coin(0.5), 10, 10));
        Assert.Throws<ArgumentOutOfRangeException>(() => RiskOfRuin.BeforeGoal(Coin(0.5), 0, 10));
        Assert.Throws<ArgumentOutOfRangeException>(() => RiskOfRuin.Within(Coin(0.5), 5, 0));
        Assert.Throws<ArgumentException>(() => new PayDistribution([0, 2], [0.5, 0.4]));
    }

    /// <summary>
    /// Jacks or Better played hand by hand with the best hold, from 10 bets: lost before 20, and lost
    /// within 60 hands, each within four standard errors of the trials' share.
    /// </summary>
    [Fact]
    public void Played_hands_lose_the_bankroll_as_often_as_the_chain_says()
    {
        const int Bankroll = 10;
        const int Goal = 20;
        const int Hands = 60;
        const int Trials = 24_000;
        var variant = VariantCatalogue.Get("JacksOrBetter");
        var strategy = VariantStrategy.Build(StrategyCatalogue.Get("JacksOrBetter"));
        var pays = strategy.ComputeStatistics().Pays();
        var beforeGoal = RiskOfRuin.BeforeGoal(pays, Bankroll, Goal);
        var within = RiskOfRuin.Within(pays, Bankroll, Hands);

        var ruinedBeforeGoal = 0;
        var ruinedWithin = 0;
        const int Blocks = 48;
        Parallel.For(
            0,
            Blocks,
            () => (Game: variant.Create(), Deck: variant.Deck.ToArray(), BeforeGoal: 0, Within: 0),
            (block, _, local) =>
            {
                var random = new MersenneTwister([20270105u, (uint)block]);
                for (var trial = 0; trial < Trials / Blocks; trial++)
                {
                    var bankroll = Bankroll;
                    var decided = false;
                    for (var hand = 0; bankroll > 0 && (!decided || hand < Hands); hand++)
                    {
                        bankroll += (int)StrategySimulator.PlayOne(local.Game, strategy, local.Deck, random) - 1;
                        if (!decided && bankroll >= Goal)
                        {
                            decided = true;
                        }

                        if (bankroll == 0)
                        {
                            local.BeforeGoal += decided ? 0 : 1;
                            local.Within += hand < Hands ? 1 : 0;
                        }
                    }
                }

                return local;
            },
            local =>
            {
                Interlocked.Add(ref ruinedBeforeGoal, local.BeforeGoal);
                Interlocked.Add(ref ruinedWithin, local.Within);
            });

        AssertWithinFourErrors(beforeGoal.Probability, ruinedBeforeGoal, Trials);
        AssertWithinFourErrors(within.Probability, ruinedWithin, Trials);
    }

    private static void AssertWithinFourErrors(double exact, int count, int trials)
    {
        var share = (double)count / trials;
        var error = Math.Sqrt(exact * (1 - exact) / trials);
        Assert.True(Math.Abs(share - exact) < 4 * error, $"{count} of {trials} ruined, {share:F4}; the chain says {exact:F4} ± {error:F4}");
    }

    private static PayDistribution Coin(double win) => new([0, 2], [1 - win, win]);
}
