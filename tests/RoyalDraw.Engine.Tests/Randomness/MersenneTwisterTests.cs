/*
 * Compares the Mersenne Twister with published reference outputs for both ways of seeding, then
 * checks reseeding, the evenness of a 1 to 80 draw and the refusal of empty ranges. All seeds are
 * fixed, so even the statistical test gives the same result on every run.
 */
using RoyalDraw.Engine.Randomness;

namespace RoyalDraw.Engine.Tests.Randomness;

/// <summary>MT19937 against the outputs of the reference code.</summary>
public sealed class MersenneTwisterTests
{
    [Fact]
    public void The_default_seed_gives_the_reference_first_and_ten_thousandth_outputs()
    {
        var mt = new MersenneTwister();
        Assert.Equal(3499211612u, mt.GenrandInt32());
        // Discards outputs 2 to 9999, so the next call returns the ten thousandth.
        for (var i = 2; i < 10000; i++)
        {
            mt.GenrandInt32();
        }

        Assert.Equal(4123659995u, mt.GenrandInt32());
    }

    [Fact]
    public void Init_by_array_gives_the_reference_outputs()
    {
        // The first outputs listed by the reference test program (mt19937ar.out).
        var mt = new MersenneTwister([0x123u, 0x234u, 0x345u, 0x456u]);
        Assert.Equal([1067595299u, 955945823u, 477289528u, 4107218783u, 4228976476u], Enumerable.Range(0, 5).Select(_ => mt.GenrandInt32()));
    }

    [Fact]
    public void Reseeding_restarts_the_sequence()
    {
        var mt = new MersenneTwister(42);
        // 700 outputs are more than the 624 words of state, so the comparison also covers the
        // point where the state is regenerated.
        var first = Enumerable.Range(0, 700).Select(_ => mt.GenrandInt32()).ToList();
        mt.InitGenrand(42);
        Assert.Equal(first, Enumerable.Range(0, 700).Select(_ => mt.GenrandInt32()));
        Assert.Throws<ArgumentException>(() => mt.InitByArray([]));
    }

    [Fact]
    public void The_keno_draw_is_one_to_eighty_and_uniform()
    {
        var mt = new MersenneTwister(5489);
        var counts = new int[81];
        const int Draws = 800_000;
        for (var i = 0; i < Draws; i++)
        {
            // The upper bound 81 is exclusive. A draw of 81 would run past the array, and a draw
            // of 0 would show up in counts[0].
            counts[mt.NextUInt32(1, 81)]++;
        }

        Assert.Equal(0, counts[0]);
        Assert.All(counts.Skip(1), c => Assert.True(c > 0));

        // Chi-square with 79 degrees of freedom; 124.8 is its 0.1 % critical value.
        var expected = Draws / 80.0;
        // Each number is expected 10,000 times; one drawn 10,100 times adds 100 * 100 / 10,000 = 1
        // to the sum.
        var chiSquare = counts.Skip(1).Sum(c => (c - expected) * (c - expected) / expected);
        Assert.True(chiSquare < 124.8, "chi-square " + chiSquare);
    }

    [Fact]
    public void An_empty_range_is_an_argument_error()
    {
        var mt = new MersenneTwister();
        // Equal bounds are an error here, unlike the integer Range, which returns the common
        // value.
        Assert.Throws<ArgumentOutOfRangeException>(() => mt.NextUInt32(5, 5));
        Assert.Throws<ArgumentOutOfRangeException>(() => mt.NextUInt32(6, 5));
    }
}
