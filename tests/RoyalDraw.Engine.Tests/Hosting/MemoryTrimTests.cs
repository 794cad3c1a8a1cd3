using RoyalDraw.Engine.Hosting;

namespace RoyalDraw.Engine.Tests.Hosting;

public sealed class MemoryTrimTests
{
    private const long Mb = 1L << 20;

    /// <summary>
    /// Plays <paramref name="seconds"/> of frames at 60 a second, the process having allocated
    /// <paramref name="allocated"/>(t) bytes by time t, and gives the times the trim collected at.
    /// </summary>
    private static List<double> TrimTimes(Func<double, long> allocated, double seconds)
    {
        var now = 0.0;
        var times = new List<double>();
        var trim = new MemoryTrim(() => allocated(now), () => times.Add(now));
        for (var frame = 0; frame <= seconds * 60; frame++)
        {
            now = frame / 60.0;
            trim.Tick(now);
        }

        Assert.Equal(times.Count, trim.Trims);
        return times;
    }

    public static TheoryData<string, Func<double, long>, double[]> Timelines => new()
    {
        // 80 MB by the first frame, then a few kilobytes a frame: trimmed at the first quiet second, and
        // not again in five minutes of play, though they add up to more than a burst.
        { "the start's burst", t => (80 * Mb) + (long)(t * 72_000), [1.0] },
        // The start, then 20 MB over the next three seconds (a screen built, a strategy on the workers):
        // nothing while that runs; once it is over, one trim.
        { "a burst on the workers", t => (80 * Mb) + (long)(Math.Clamp(t - 2, 0, 3) * 20 * Mb / 3), [1.0, 6.0] },
        // A steady 2 MB a second is never quiet, however much it adds up to.
        { "no quiet second", t => (long)(t * 2 * Mb), [] },
        // Less than a burst in all: nothing to give back.
        { "too little to trim", t => (7 * Mb) + (long)(t * 1000), [] },
        // A second burst of less than 8 MB after the first trim is not worth another pause.
        { "a small second burst", t => (80 * Mb) + (t > 5 ? 6 * Mb : 0), [1.0] },
    };

    [Theory]
    [MemberData(nameof(Timelines))]
    public void Trims_once_a_burst_of_allocation_is_followed_by_a_quiet_second(string timeline, Func<double, long> allocated, double[] expected)
    {
        var times = TrimTimes(allocated, 300);

        Assert.True(expected.Length == times.Count, $"{timeline}: trimmed at {string.Join(", ", times)}");
        for (var i = 0; i < expected.Length; i++)
        {
            // A trim comes at the first look at the allocations (once a second) after the quiet second began.
            Assert.InRange(times[i], expected[i], expected[i] + MemoryTrim.QuietSeconds + (2 / 60.0));
        }
    }
}
