using RoyalDraw.Engine.MonoGame;

namespace RoyalDraw.Tests.Rendering;

public class FrameStatsTests
{
    [Theory]
    [InlineData(0.5, 5.0)]
    [InlineData(0.95, 10.0)]
    [InlineData(0.99, 10.0)]
    [InlineData(0.1, 1.0)]
    [InlineData(1.0, 10.0)]
    public void Percentiles_are_taken_by_the_nearest_rank_of_the_sorted_frames(double share, double expected)
    {
        double[] frames = [7, 3, 10, 1, 5, 9, 2, 8, 4, 6];
        Assert.Equal(expected, FrameStats.Percentile(frames, share));
    }

    [Fact]
    public void The_worst_second_counts_the_frames_of_the_slowest_whole_second()
    {
        // A second of 100 frames of 10 ms, one of 20 frames of 50 ms, then a second of 200 frames of 5 ms.
        var frames = Enumerable.Repeat(10.0, 100).Concat(Enumerable.Repeat(50.0, 20)).Concat(Enumerable.Repeat(5.0, 200)).ToList();
        Assert.Equal(20, FrameStats.WorstSecond(frames));

        // Under a second in all: the frames there are.
        Assert.Equal(3, FrameStats.WorstSecond([100.0, 100.0, 100.0]));
    }
}
