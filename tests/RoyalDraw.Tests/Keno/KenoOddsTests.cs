/*
 * Checks the exact fractions of KenoOdds against the same chances worked out separately in
 * doubles. Hypergeometric gives the chance of a hit count when the order of the balls does not
 * matter, and Choose builds the chances that also need ball 20 to land on a mark, as the 4X ball
 * and the free spins do. Expected returns are sums of chance times pay over the hit counts. The
 * last test runs the analyze command and compares its printed output with KenoOdds.
 */
using System.Text.Json.Nodes;
using RoyalDraw.Game.Keno;

namespace RoyalDraw.Tests.Keno;

public class KenoOddsTests
{
    public static TheoryData<string> TableNames => ["KenoBasic", "Keno4Card", "Keno4X", "KenoBonus"];

    /// <summary>The hypergeometric chance worked out another way: a product of ratios in doubles.</summary>
    private static double Hypergeometric(int marks, int hits)
    {
        // Ways to catch: C(marks, hits) C(80 − marks, 20 − hits) / C(80, 20), each binomial as a running product.
        static double C(int n, int k)
        {
            if (k < 0 || k > n)
            {
                return 0;
            }

            // Multiplying ratios avoids huge factorials: C(5, 2) is 4/1 × 5/2 = 10. For k = 0 the
            // loop does not run and the result is 1.
            var r = 1.0;
            for (var i = 1; i <= k; i++)
            {
                r *= (n - k + i) / (double)i;
            }

            return r;
        }

        // One mark caught once gives C(79, 19) / C(80, 20) = 20/80, a quarter.
        return C(marks, hits) * C(80 - marks, 20 - hits) / C(80, 20);
    }

    [Theory]
    [MemberData(nameof(TableNames))]
    public void Each_hit_count_has_its_hypergeometric_chance_and_the_chances_sum_to_one(string table)
    {
        var rules = Game.Keno.Keno.ByName(table)!;
        for (var marks = 1; marks <= 10; marks++)
        {
            var odds = KenoOdds.For(rules, marks);
            // The sum is compared as a fraction with no tolerance, so one wrong term would show.
            Assert.Equal(KenoFraction.One, odds.Probabilities.Aggregate(KenoFraction.Zero, (a, b) => a + b));
            var expected = 0.0;
            for (var h = 0; h <= marks; h++)
            {
                Assert.Equal(Hypergeometric(marks, h), odds.Probabilities[h].ToDouble(), 1e-12);
                expected += Hypergeometric(marks, h) * rules.GetPayValue(h, marks);
            }

            Assert.Equal(expected, odds.BaseReturn.ToDouble(), 1e-9);
            // With neither the 4X ball nor the free spins switched on, nothing is added to the
            // base return.
            Assert.Equal(odds.BaseReturn, odds.Return);
        }
    }

    [Fact]
    public void Ten_marks_caught_in_full_is_one_in_8911711()
    {
        var p = KenoOdds.For(new KenoBasic(), 10).Probabilities[10];
        Assert.Equal(8911711.176, 1 / p.ToDouble(), 1e-3);
        // 151,499,090 / 17 is about 8,911,711.176, the odds checked above.
        Assert.Equal(new KenoFraction(17, 151_499_090), p);
    }

    [Fact]
    public void The_4X_ball_adds_three_times_the_pay_of_draws_whose_twentieth_ball_is_a_mark()
    {
        var rules = new Keno4Card();
        for (var marks = 1; marks <= 10; marks++)
        {
            var odds = KenoOdds.For(rules, marks, fourTimes: true);

            // Ball 20 is a mark (m of 80), then the other 19 balls of the 79 left catch h − 1 of the m − 1 other marks.
            var extra = 0.0;
            // Starts at one hit, because ball 20 on a mark is itself a hit.
            for (var h = 1; h <= marks; h++)
            {
                var p = marks / 80.0 * Choose(marks - 1, h - 1) * Choose(80 - marks, 20 - h) / Choose(79, 19);
                // The base return already counts the pay once, so four times the pay adds only
                // three more.
                extra += p * 3 * rules.GetPayValue(h, marks);
            }

            Assert.Equal(extra, odds.FourTimesExtra.ToDouble(), 1e-9);
            Assert.Equal((odds.BaseReturn + odds.FourTimesExtra).ToDouble(), odds.Return!.Value.ToDouble(), 1e-15);
        }
    }

    [Fact]
    public void The_4X_form_returns_between_90_and_97_percent_for_every_mark_count_it_takes()
    {
        // Takes the table and both flags from the form itself, so a change to the form's rules or
        // table is held to the same range.
        var form = KenoForm.FourTimes;
        var rules = form.RuleSet();
        Assert.True(form.FourTimesBonusEnabled);
        Assert.InRange(rules.GetMinPicks(), 1, 2);
        for (var marks = rules.GetMinPicks(); marks <= Game.Keno.Keno.MaxMarks; marks++)
        {
            var odds = KenoOdds.For(rules, marks, form.FourTimesBonusEnabled, form.BonusSpinsEnabled);
            Assert.Equal(odds.BaseReturn + odds.FourTimesExtra, odds.Return);
            Assert.InRange(odds.Return!.Value.ToDouble(), 0.90, 0.97);
        }
    }

    [Theory]
    [InlineData("KenoBonus", false)]
    [InlineData("KenoBonus", true)]
    [InlineData("KenoBasic", true)]
    public void The_free_spins_are_worth_their_series_of_spins_each_paying_three_times_its_win(string table, bool fourTimes)
    {
        var rules = Game.Keno.Keno.ByName(table)!;
        for (var marks = rules.GetMinPicks(); marks <= 10; marks++)
        {
            var odds = KenoOdds.For(rules, marks, fourTimes, bonusSpins: true);

            // A spin is played by the deal's rules: with the 4X ball on, its win is four times on a ball-20 catch.
            var r = 0.0;
            // Any of the 20 balls is equally likely to be the last, so with h hits ball 20 is a
            // mark with chance h/20. Two hits under the 4X ball then pay 1 + 3 × 0.1 = 1.3 times
            // on average.
            for (var h = 0; h <= marks; h++)
            {
                var lastIsMark = h / 20.0;
                r += Hypergeometric(marks, h) * rules.GetPayValue(h, marks) * (fourTimes ? 1 + (3 * lastIsMark) : 1);
            }

            // A qualifying win: a pay and ball 20 on a mark.
            var q = 0.0;
            for (var h = 1; h <= marks; h++)
            {
                // Catching ball 20 without a pay starts no spins, so hit counts that pay nothing
                // are left out.
                if (rules.GetPayValue(h, marks) > 0)
                {
                    q += marks / 80.0 * Choose(marks - 1, h - 1) * Choose(80 - marks, 20 - h) / Choose(79, 19);
                }
            }

            // Three spins, each adding twelve more with chance q: 3 (1 + 12q + (12q)² + …) spins, each worth 3r.
            var spins = 0.0;
            var term = 3.0;
            // For 12q below 1 the terms shrink towards 3 / (1 − 12q): with 12q = 0.5 the sum 3 +
            // 1.5 + 0.75 + … nears 6.
            for (var i = 0; i < 400; i++)
            {
                spins += term;
                term *= 12 * q;
            }

            Assert.Equal(q, odds.TriggerChance.ToDouble(), 1e-12);
            // When each spin earns on average one more or above, the series has no finite sum, and
            // the odds give null instead of a number.
            if (12 * q >= 1)
            {
                Assert.Null(odds.BonusSpinsExtra);
                continue;
            }

            // The deal starts the spins with chance q, and each pays its win and the double of it,
            // 3r. The tolerance grows with the value, since a long series can make it large.
            Assert.Equal(q * spins * 3 * r, odds.BonusSpinsExtra!.Value.ToDouble(), 1e-9 * Math.Max(1, q * spins * 3 * r));
        }
    }

    [Fact]
    public void Analyze_keno_prints_each_marks_chances_and_return_as_fractions_and_decimals()
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        Assert.Equal(0, Program.Run(["analyze", "keno", "--table", "KenoBasic", "--four-times", "--json"], output, error));

        var rows = JsonNode.Parse(output.ToString())!.AsArray();
        // One row for each mark count from 1 to 10, so ten marks are at index 9, while the hits
        // array starts at zero hits.
        Assert.Equal(10, rows.Count);
        var ten = rows[9]!;
        Assert.Equal(10, (int)ten["marks"]!);
        Assert.Equal("17/151499090", (string)ten["hits"]![10]!["fraction"]!);
        Assert.Equal(Hypergeometric(10, 10), (double)ten["hits"]![10]!["probability"]!, 1e-12);
        var odds = KenoOdds.For(new KenoBasic(), 10, fourTimes: true);
        Assert.Equal(odds.Return!.Value.ToString(), (string)ten["return"]!["fraction"]!);

        using var text = new StringWriter();
        // The name is given in lower case, so the lookup has to ignore case. An unknown table, as
        // in the last call on this output, ends with exit code 2.
        Assert.Equal(0, Program.Run(["analyze", "keno", "--table", "kenobonus", "--bonus-spins"], text, error));
        Assert.Contains("Free spins add:", text.ToString(), StringComparison.Ordinal);
        Assert.Equal(2, Program.Run(["analyze", "keno", "--table", "Keno5Card"], text, error));

        // The 4X form's table is shown with the 4X ball it is played with, as the odds panel counts it.
        using var fourX = new StringWriter();
        // The command line leaves out the four-times switch, yet the rows must report the 4X ball
        // as on.
        Assert.Equal(0, Program.Run(["analyze", "keno", "--table", "keno4x", "--json"], fourX, error));
        var fourXRows = JsonNode.Parse(fourX.ToString())!.AsArray();
        for (var marks = 1; marks <= 10; marks++)
        {
            var row = fourXRows[marks - 1]!;
            Assert.Equal("Keno4X", (string)row["table"]!);
            Assert.True((bool)row["fourTimes"]!);
            Assert.Equal(KenoOdds.For(new Keno4X(), marks, fourTimes: true).Return!.Value.ToString(), (string)row["return"]!["fraction"]!);
        }
    }

    /// <summary>
    /// The number of ways to take k of n, by the same running product as in Hypergeometric:
    /// Choose(4, 2) is 3/1 × 4/2 = 6. A k outside 0 to n gives 0, so impossible catches drop out of
    /// the sums.
    /// </summary>
    private static double Choose(int n, int k)
    {
        if (k < 0 || k > n)
        {
            return 0;
        }

        var r = 1.0;
        for (var i = 1; i <= k; i++)
        {
            r *= (n - k + i) / (double)i;
        }

        return r;
    }
}
