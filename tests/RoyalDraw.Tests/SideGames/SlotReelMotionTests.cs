using RoyalDraw.Game.SideGames;

namespace RoyalDraw.Tests.SideGames;

public sealed class SlotReelMotionTests
{
    [Theory]
    [InlineData(0, 0, SlotMachineScene.FirstStop)]
    [InlineData(3, 17, SlotMachineScene.FirstStop + SlotMachineScene.StopInterval)]
    [InlineData(19, 2, SlotMachineScene.FirstStop + (2 * SlotMachineScene.StopInterval))]
    public void A_reel_leaves_its_stop_rolls_down_steadily_and_lands_square_on_the_drawn_stop(int from, int to, float stopTime)
    {
        var motion = new SlotReelMotion(from, to, stopTime);

        Assert.Equal(0f, motion.Rolled(0f));
        Assert.Equal(motion.Distance, motion.Rolled(stopTime));
        Assert.Equal(motion.Distance, motion.Rolled(stopTime + 1f));

        // Never backwards, never a jump: no frame of a sixtieth of a second rolls more than half a symbol.
        var last = 0f;
        for (var t = 0f; t <= stopTime + 0.1f; t += 1f / 240f)
        {
            var now = motion.Rolled(t);
            Assert.InRange(now - last, 0f, 0.5f / 4f);
            last = now;
        }

        // At the start the rows show the stop it left; at the end those of the drawn stop.
        for (var row = -1; row <= 2; row++)
        {
            Assert.Equal((from, row), motion.At(row));
            Assert.Equal((to, row), motion.At(row - motion.Distance));
        }
    }

    [Fact]
    public void A_stop_time_too_short_to_speed_up_and_slow_down_is_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new SlotReelMotion(0, 1, SlotReelMotion.SpeedUpTime + SlotReelMotion.SlowDownTime));
    }
}
