/*
 * Tests the random sources behind IRandomSource: known outputs, repeatability by seed, agreement
 * with System.Random, and the limits of their ranges. The seeded sources are compared as exact
 * sequences. The cryptographic one has no seed, so it is checked only by properties that chance
 * can practically not break.
 */
using RoyalDraw.Engine.Randomness;

namespace RoyalDraw.Engine.Tests.Randomness;

/// <summary>The general, system and cryptographic sources.</summary>
public sealed class GeneratorTests
{
    public static TheoryData<string> Sources => ["general", "system", "crypto", "mersenne"];

    [Fact]
    public void The_general_source_is_xoshiro256_starstar()
    {
        // Reference outputs of xoshiro256** from the state {1, 2, 3, 4}.
        var random = new GeneralRandom(1, 2, 3, 4);
        // The first two values can be followed by hand: 2 * 5 = 10, rotated left by 7 is 1280,
        // times 9 is 11520. The step then turns the second state word into 2 ^ (3 ^ 1) = 0, so the
        // next output is 0.
        Assert.Equal([11520UL, 0UL, 1509978240UL, 1215971899390074240UL, 1216172134540287360UL], Enumerable.Range(0, 5).Select(_ => random.NextUInt64()));
    }

    [Fact]
    public void The_same_seed_gives_the_same_sequence_and_another_seed_another()
    {
        static List<int> Draw(IRandomSource source) => [.. Enumerable.Range(0, 50).Select(_ => source.Range(0, 1000))];

        Assert.Equal(Draw(new GeneralRandom(12345)), Draw(new GeneralRandom(12345)));
        Assert.NotEqual(Draw(new GeneralRandom(12345)), Draw(new GeneralRandom(12346)));
        Assert.Equal(Draw(new SystemRandom(7)), Draw(new SystemRandom(7)));
        Assert.Equal(Draw(SystemRandom.FromTicks(638_000_000_000_000_000)), Draw(SystemRandom.FromTicks(638_000_000_000_000_000)));
        // The two tick counts differ by one, so the lowest digits must still influence the seed.
        Assert.NotEqual(Draw(SystemRandom.FromTicks(638_000_000_000_000_000)), Draw(SystemRandom.FromTicks(638_000_000_000_000_001)));
    }

    [Fact]
    public void The_system_source_follows_the_system_generator_of_the_same_seed()
    {
        var system = new Random(99);
        var source = new SystemRandom(99);
        Assert.Equal(Enumerable.Range(0, 20).Select(_ => system.Next()), Enumerable.Range(0, 20).Select(_ => source.Next()));
        // Continues from the state left by the twenty Next calls, so both generators must have
        // advanced by the same amount.
        Assert.Equal(Enumerable.Range(0, 20).Select(_ => system.Next(1, 81)), Enumerable.Range(0, 20).Select(_ => source.Range(1, 81)));
    }

    [Theory]
    [MemberData(nameof(Sources))]
    public void Every_source_draws_inside_its_ranges_and_reaches_every_value(string kind)
    {
        IRandomSource source = kind switch
        {
            "general" => new GeneralRandom(2026),
            "system" => new SystemRandom(2026),
            "crypto" => new CryptoRandom(),
            _ => new MersenneTwister(2026),
        };
        var seen = new bool[10];
        for (var i = 0; i < 20_000; i++)
        {
            // The integer range excludes its upper end, while the float range below may return
            // both ends.
            var n = source.Range(0, 10);
            Assert.InRange(n, 0, 9);
            seen[n] = true;
            Assert.InRange(source.Range(-2.5f, 2.5f), -2.5f, 2.5f);
            var d = source.NextDouble();
            Assert.True(d is >= 0.0 and < 1.0, d.ToString("R"));
        }

        // With 20,000 draws the chance of missing a given value is 0.9^20000, about 10^-915, so
        // the unseeded source can't fail here by bad luck.
        Assert.All(seen, Assert.True);
        Assert.Equal(5, source.Range(5, 5));
    }

    [Fact]
    public void The_crypto_source_fills_every_byte_asked_for()
    {
        // 4096 bytes that all stay zero would mean nothing was written (chance 2^-32768 otherwise).
        var buffer = new byte[4096];
        new CryptoRandom().Fill(buffer);
        Assert.Contains(buffer, b => b != 0);
        // Each of the 256 byte values is expected about 16 times, so a fill that covers only a
        // small part or repeats a short pattern falls below 200.
        Assert.True(buffer.Distinct().Count() > 200);
    }
}
