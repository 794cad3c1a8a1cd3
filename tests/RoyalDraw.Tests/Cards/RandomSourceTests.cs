/*
 * Checks the random number sources and the RNGManager that picks among them. Statistical tests run
 * the real generators many times, while exact tests feed chosen raw numbers through ScriptedSource
 * to reach the edges of a range. Ranges take their minimum and leave out their maximum, so 1 to 81
 * covers the eighty keno numbers. The last tests check that a manager belongs to one world and is
 * seeded from that world's clock.
 */
using RoyalDraw.Engine.Randomness;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Time;
using RoyalDraw.Game.Cards;

namespace RoyalDraw.Tests.Cards;

public class RandomSourceTests
{
    [Fact]
    public void Crypto_integers_fall_evenly_in_the_range()
    {
        var counts = new long[10];
        for (var n = 0; n < 100_000; n++)
        {
            var v = RNCrypto.GetRandomIntBetween(0, 10);
            Assert.InRange(v, 0, 9);
            counts[v]++;
        }

        // Each of the ten values is expected 10,000 times. These draws cannot be replayed from a
        // seed, so the limit has to leave room for chance.
        var chi = ChiSquare.Statistic(counts);
        Assert.True(chi < ChiSquare.OneInAMillion9, $"chi-square {chi:F1} over 9 degrees of freedom");
    }

    /// <summary>
    /// An accepted number is reduced by the width of the range and added to min: 2147483639 mod 10
    /// = 9, 17 mod 10 = 7, and -5 + 3 = -2. In the widest range the width is 4294967295, so that
    /// number itself is thrown back and the next gives int.MinValue + 4294967294 = int.MaxValue -
    /// 1.
    /// </summary>
    [Theory]
    // 2^31 − (2^31 mod 10) = 2147483640 is the first number thrown back; so is every number from 2^31 up.
    [InlineData(0, 10, new uint[] { 2147483640, 4294967295, 2147483639 }, 9)]
    [InlineData(0, 10, new uint[] { 2147483648, 17 }, 7)]
    [InlineData(-5, 5, new uint[] { 3 }, -2)]
    [InlineData(100, 101, new uint[] { 2147483647 }, 100)]
    // A range wider than 2^31 still ends: it takes the whole 32 bits.
    [InlineData(int.MinValue, int.MaxValue, new uint[] { 4294967295, 4294967294 }, int.MaxValue - 1)]
    [InlineData(-2, int.MaxValue, new uint[] { 2147483649, 2147483648 }, 2147483646)]
    public void Crypto_numbers_past_the_last_full_multiple_are_thrown_back(int min, int max, uint[] numbers, int expected)
    {
        // Counts the buffers asked for. It must equal the length of the script, which shows that
        // each number before the last was rejected and that nothing was drawn after the accepted
        // one.
        var used = 0;
        var script = ScriptedSource.Bytes(numbers);
        var result = RNCrypto.GetRandomIntBetween(min, max, buffer =>
        {
            used++;
            script(buffer);
        });
        Assert.Equal(expected, result);
        Assert.Equal(numbers.Length, used);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(6, 5)]
    public void An_empty_crypto_range_is_refused(int min, int max) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => RNCrypto.GetRandomIntBetween(min, max, ScriptedSource.Bytes(1)));

    /// <summary>
    /// The values fit scaling by output × 80 / 2^32, rounded down, plus 1. The highest output gives
    /// 79 + 1 = 80, and 2147483649, just past the middle, gives 41. Taking 100 modulo 80 would give
    /// 21 instead of 1.
    /// </summary>
    [Theory]
    [InlineData(4294967295u, 80u)]
    [InlineData(100u, 1u)]
    [InlineData(2147483649u, 41u)]
    public void The_twister_range_never_reaches_max(uint output, uint expected)
    {
        var manager = new RNGManager(new GeneralRandom(1), new ScriptedSource(output));
        Assert.Equal(expected, manager.GetRandomRange(Prngs.RngMersenneTwister, 1, 81));
    }

    [Fact]
    public void The_keno_draw_from_the_twister_stays_on_the_board()
    {
        var manager = new RNGManager(new GeneralRandom(1), new MersenneTwister(42));
        // One slot more than the board has numbers, so that a number is its own index. Slot 0
        // stays false and is skipped in the final check.
        var seen = new bool[81];
        for (var n = 0; n < 20_000; n++)
        {
            var v = manager.GetRandomRange(Prngs.RngMersenneTwister, 1, 81);
            Assert.InRange(v, 1u, 80u);
            seen[v] = true;
        }

        Assert.All(seen.Skip(1), Assert.True);
    }

    /// <summary>
    /// The manager returns an unsigned number, so a negative minimum has no valid answer here,
    /// although RNCrypto itself accepts one.
    /// </summary>
    [Theory]
    [InlineData(Prngs.RngMersenneTwister, 5, 5)]
    [InlineData(Prngs.RngMersenneTwister, 6, 5)]
    [InlineData(Prngs.RngCryptoServiceProvider, 5, 5)]
    [InlineData(Prngs.RngNativeDotNet, -1, 5)]
    public void Ranges_the_generators_cannot_draw_from_are_refused(Prngs generator, int min, int max)
    {
        var manager = new RNGManager(new GeneralRandom(1), new MersenneTwister(1), ScriptedSource.Bytes(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => manager.GetRandomRange(generator, min, max));
    }

    [Fact]
    public void Each_generator_answers_from_its_own_source()
    {
        // Each source is scripted to give a different answer, so a mix-up shows: 33 as it stands,
        // 1 + 12 = 13 from the crypto bytes, and 1 from scaling 100 down.
        var general = new ScriptedSource().WithRanges(33);
        var manager = new RNGManager(general, new ScriptedSource(100), ScriptedSource.Bytes(12));
        Assert.Equal(33u, manager.GetRandomRange(Prngs.RngNativeDotNet, 1, 81));
        Assert.Equal([(1, 81)], general.RangeCalls);
        Assert.Equal(13u, manager.GetRandomRange(Prngs.RngCryptoServiceProvider, 1, 81));
        Assert.Equal(1u, manager.GetRandomRange(Prngs.RngMersenneTwister, 1, 81));
        // An undefined generator gives 0 without an exception, even though 0 lies outside the
        // range asked for.
        Assert.Equal(0u, manager.GetRandomRange((Prngs)7, 1, 81));
    }

    [Fact]
    public void The_twister_is_seeded_from_the_clock_once_per_world()
    {
        var start = new DateTime(2025, 3, 1, 12, 0, 0, DateTimeKind.Utc);
        var world = new World(new ManualUtcClock(start));
        var manager = RNGManager.For(world);
        Assert.Same(manager, RNGManager.For(world));

        var twin = RNGManager.For(new World(new ManualUtcClock(start)));
        var later = RNGManager.For(new World(new ManualUtcClock(start.AddTicks(1))));
        // The numbers are kept because drawing moves the twister on: a second Draw from the same
        // manager would give the next eight.
        var drawn = Draw(manager);
        Assert.Equal(drawn, Draw(twin));
        // A start time one tick later must already give another sequence.
        Assert.NotEqual(drawn, Draw(later));
    }

    /// <summary>
    /// ToArray draws the eight numbers at once. Left as a lazy query, they would be drawn anew at
    /// each enumeration.
    /// </summary>
    private static uint[] Draw(RNGManager manager) =>
        Enumerable.Range(0, 8).Select(_ => manager.GetRandomRange(Prngs.RngMersenneTwister, 0, int.MaxValue)).ToArray();
}
