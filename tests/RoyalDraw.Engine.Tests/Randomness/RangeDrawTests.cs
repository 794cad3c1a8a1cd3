/*
 * Feeds chosen raw outputs through ScriptedRandom into the shared range draws, so that their edges
 * can be checked exactly. An integer draw scales the 32-bit output to the width of the range and
 * adds the minimum, and it draws again when an output would make the results uneven. Used tells
 * how many outputs a draw consumed.
 */
using RoyalDraw.Engine.Randomness;
using RoyalDraw.Engine.Tests.Support;

namespace RoyalDraw.Engine.Tests.Randomness;

/// <summary>The draws every generator shares, driven by scripted outputs into their corners.</summary>
public sealed class RangeDrawTests
{
    [Theory]
    [InlineData(uint.MaxValue, 1u, 81u, 80u)]
    [InlineData(0x80000001u, 1u, 81u, 41u)]
    [InlineData(uint.MaxValue, 0u, uint.MaxValue, uint.MaxValue - 1)]
    [InlineData(uint.MaxValue, 7u, 8u, 7u)]
    public void The_top_of_a_range_never_comes_even_for_the_largest_output(uint output, uint min, uint max, uint expected)
    {
        // For 0x80000001 and 1 to 81, the output times the width 80 is 40 * 2^32 + 80; the high
        // word 40 plus the minimum gives 41. The largest output gives a high word of 79 and so 80,
        // never 81.
        var source = new ScriptedRandom(output);
        Assert.Equal(expected, source.NextUInt32(min, max));
    }

    [Fact]
    public void Outputs_that_would_favour_some_results_are_drawn_again()
    {
        // 2^32 mod 3 = 1, so exactly one output in 2^32 must be thrown away for a range of three: output 0.
        var source = new ScriptedRandom(0u, uint.MaxValue);
        // The second output, 2^32 - 1, times 3 has the high word 2, the top of the range.
        Assert.Equal(2u, source.NextUInt32(0, 3));
        Assert.Equal(2, source.Used);

        // 2^32 mod 10 = 6: output 0 is among the six thrown away, output 1 maps to the bottom.
        var ten = new ScriptedRandom(0u, 1u);
        Assert.Equal(0, ten.Range(0, 10));
        Assert.Equal(2, ten.Used);

        // A range of a power of two never throws an output away.
        Assert.Equal(0u, new ScriptedRandom(0u).NextUInt32(0, 4));
    }

    [Theory]
    [InlineData(1u, 0)]
    [InlineData(uint.MaxValue, 9)]
    [InlineData(0x80000001u, 5)]
    public void Integer_range_scales_one_output(uint output, int expected)
    {
        Assert.Equal(expected, new ScriptedRandom(output).Range(0, 10));
    }

    [Fact]
    public void Integer_range_covers_the_whole_int_span_and_treats_equal_ends_as_that_value()
    {
        // The width here is 2^32 - 1, which does not fit in an int, so the draw has to work with
        // it unsigned.
        Assert.Equal(int.MinValue, new ScriptedRandom(1u).Range(int.MinValue, int.MaxValue));
        Assert.Equal(int.MaxValue - 1, new ScriptedRandom(uint.MaxValue).Range(int.MinValue, int.MaxValue));
        Assert.Equal(-3, new ScriptedRandom(uint.MaxValue).Range(-5, -2));
        // The script is empty: equal ends are answered without needing an output.
        Assert.Equal(5, new ScriptedRandom().Range(5, 5));
        Assert.Throws<ArgumentOutOfRangeException>(() => new ScriptedRandom(0u).Range(5, 4));
    }

    [Theory]
    [InlineData(0u, 0.1f, 0.3f, 0.1f)]
    [InlineData(uint.MaxValue, 0.1f, 0.3f, 0.3f)]
    [InlineData(uint.MaxValue, -5f, 5f, 5f)]
    [InlineData(0u, 3f, 1f, 3f)]
    [InlineData(uint.MaxValue, 3f, 1f, 1f)]
    [InlineData(0x80000000u, 0f, 2f, 1.0000001f)]
    [InlineData(uint.MaxValue, -float.MaxValue, float.MaxValue, float.MaxValue)]
    public void Float_range_includes_both_ends(uint output, float min, float max, float expected)
    {
        // Output 0 must give min and the largest output max exactly, also when the ends are
        // swapped. Because the top output lands on max, the middle output 0x80000000 comes out
        // just above half. For the full float span, max - min would overflow to infinity in float
        // arithmetic, yet the result must be finite.
        Assert.Equal(expected, new ScriptedRandom(output).Range(min, max));
    }

    [Fact]
    public void Doubles_stay_below_one()
    {
        Assert.Equal(0.0, new ScriptedRandom(0u, 0u).NextDouble());
        var top = new ScriptedRandom(uint.MaxValue, uint.MaxValue).NextDouble();
        Assert.True(top < 1.0);
        // A double takes two outputs and keeps 53 bits, so the top result is (2^53 - 1) / 2^53,
        // the largest double below 1.
        Assert.Equal(1.0 - Math.Pow(2, -53), top);
    }
}
