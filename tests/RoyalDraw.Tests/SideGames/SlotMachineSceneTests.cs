/*
 * Plays the slot machine screen in a booted game without a window, from the press of SPIN to the
 * reels at rest. A test builds its own SlotMachineScreenGame from a coin balance and a seed,
 * presses with TapSpin or HoldSpin, then steps frames and compares the scene with LastSpin. That
 * result is settled and stored as soon as the press is handled, so the reels and readouts only
 * reveal it later. The seed fixes the stops: LosingSeed and SideGameViews.WinningSeed choose one
 * by its outcome. The xp count rises by one per spin and serves as the spin counter.
 */
using RoyalDraw.Engine.Randomness;
using RoyalDraw.Game.Keno;
using RoyalDraw.Game.SideGames;

namespace RoyalDraw.Tests.SideGames;

public class SlotMachineSceneTests
{
    private static SlotMachineDefinition Machine => ClassicSevensMachine.Definition;

    [Fact]
    public void The_reels_stop_one_after_another_on_the_drawn_stops_and_the_win_is_shown_when_the_last_stops()
    {
        using var game = new SlotMachineScreenGame(coins: 10_000, seed: SideGameViews.WinningSeed(Machine, 2));
        // Record runs inside a frame and stamps the current t, so an announcement made during a
        // step carries the time that step was given below.
        var announced = new List<(float At, long Amount, long Delta)>();
        var t = 0f;
        void Record(long old, long now) => announced.Add((t, now, now - old));

        var shown = game.Game.Wallet.ShownBalance;
        shown.Bind(Record, runNow: false);
        try
        {
            game.TapSpin();
            var spin = game.Scene.LastSpin!;

            // Settled and saved at once; the readouts show only the charge.
            Assert.True(spin.Won > 0);
            // The bet is 25: the default denomination of 5 on five lines. The live and stored
            // coins already hold the win here, while the only delta announced to the readouts is
            // -25.
            Assert.Equal(10_000 - 25 + spin.Won, game.Coins);
            Assert.Equal(game.Coins, game.StoredCoins);
            Assert.Equal([-25L], announced.Select(a => a.Delta));
            // Dropping the charge leaves the list empty, so anything found in it during the roll
            // is an early announcement of the win.
            announced.Clear();

            var stopsAt = new float[3];
            var stopped = game.Scene.StoppedReels;
            Assert.Equal(0, stopped);
            while (game.Scene.IsSpinning && t < 5f)
            {
                // Time moves before the step, so a stop seen after the step and an announcement
                // made within it get the very same float. The exact comparison after the loop
                // depends on this order.
                t += game.Host.FrameTime;
                game.Host.Step();
                var now = game.Scene.StoppedReels;
                // Stamps the reels that came to rest in this frame; if the count went from 1 to 2,
                // only index 1 is written. Reels must stop from left to right for the count to
                // serve as an index.
                for (var reel = stopped; reel < now; reel++)
                {
                    stopsAt[reel] = t;
                }

                // Reels already at rest are checked again in each later frame, so a cell that
                // changes its icon after its stop fails too.
                for (var reel = 0; reel < now; reel++)
                {
                    for (var row = 0; row < 3; row++)
                    {
                        Assert.Equal(SlotSymbols.Icon(Machine.SymbolAt(reel, spin.Stops[reel], row)), game.Scene.Cells[reel, row].Sprite!.Name);
                    }
                }

                Assert.True(now == 3 || announced.Count == 0, "The win was announced before the last reel stopped.");
                stopped = now;
            }

            var frame = game.Host.FrameTime;
            // Reel n is due at FirstStop plus n times StopInterval. Since t moves in whole frames
            // and starts at zero only after the tap has returned, a stop may be read one frame
            // early or two late.
            float[] expected = [SlotMachineScene.FirstStop, SlotMachineScene.FirstStop + SlotMachineScene.StopInterval, SlotMachineScene.FirstStop + (2 * SlotMachineScene.StopInterval)];
            for (var reel = 0; reel < 3; reel++)
            {
                Assert.InRange(stopsAt[reel], expected[reel] - frame, expected[reel] + (2 * frame));
            }

            // Exactly one announcement is allowed: in the frame of the last stop, with the full
            // balance and the whole win as its delta.
            Assert.Equal([(stopsAt[2], game.Coins, spin.Won)], announced);
        }
        finally
        {
            shown.Unbind(Record);
        }
    }

    [Fact]
    public void A_rolling_reel_scrolls_its_symbols_through_its_own_window_and_rests_them_on_the_rows()
    {
        using var game = new SlotMachineScreenGame(coins: 10_000, seed: SideGameViews.WinningSeed(Machine, 1));
        // Rows 0 to 2 are the visible ones; -1 and 3 are the neighbours above and below the
        // window, which a rolling cell may also pass through.
        var restRows = Enumerable.Range(-1, 5).Select(r => SlotMachineScreen.CellCentre(2, r).Y).ToArray();
        bool OnARow(float y) => restRows.Any(r => MathF.Abs(r - y) < 0.01f);
        game.TapSpin();

        var betweenRows = 0;
        for (var frame = 0; frame < 300 && game.Scene.IsSpinning; frame++)
        {
            game.Host.Step();
            // Counts frames in which the middle cell of the last reel is more than 0.01 from every
            // row. Reels that jumped from row to row would leave the count at zero.
            if (game.Scene.StoppedReels < 3 && !OnARow(game.Scene.Cells[2, 1].GameObject.LocalY))
            {
                betweenRows++;
            }
        }

        Assert.False(game.Scene.IsSpinning);
        Assert.True(betweenRows > 30, $"The last reel was between rows in {betweenRows} frames.");
        Assert.True(game.Game.World.Find(SlotMachineScreen.ReelName(2))!.ClipChildren);
        for (var row = 0; row < 3; row++)
        {
            Assert.Equal(SlotMachineScreen.CellCentre(2, row).Y, game.Scene.Cells[2, row].GameObject.LocalY, 3);
        }
    }

    [Fact]
    public void The_first_spin_rolls_its_reels_without_allocating_in_any_frame()
    {
        // A symbol first shown mid-roll used to paint its 128-pixel icon in that frame (64 KB), and every
        // rolling frame built the path of each of its twelve icons.
        using var game = new SlotMachineScreenGame(coins: 10_000, seed: SideGameViews.WinningSeed(Machine, 1));
        game.TapSpin();
        var worst = 0L;
        var frames = 0;
        while (frames < 600)
        {
            // The counter covers only the calling thread, so the measure holds for work that Step
            // does on this one. It is read after the tap, which leaves the press itself out of the
            // figure.
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Host.Step();
            frames++;
            if (!game.Scene.IsSpinning)
            {
                // The frame of the last stop shows the result and writes its line: that one may allocate.
                break;
            }

            worst = Math.Max(worst, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.False(game.Scene.IsSpinning, "The reels did not stop.");
        // Without a minimum number of frames, a spin that ended at once would leave worst at 0 and
        // pass unmeasured.
        Assert.True(frames > 30, $"The spin rolled for only {frames} frames.");
        Assert.True(worst <= 1024, $"A rolling frame allocated {worst} bytes.");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_winning_line_is_stroked_across_the_reels_when_they_stop_and_the_next_spin_clears_them(int lines)
    {
        using var game = new SlotMachineScreenGame(coins: 10_000, seed: lines == 0 ? LosingSeed() : SideGameViews.WinningSeed(Machine, lines));
        game.TapSpin();
        Assert.All(game.Scene.LineStrokes, s => Assert.False(s.ActiveSelf));
        game.Settle();

        var wins = game.Scene.LastSpin!.Wins.Select(w => w.Line).ToHashSet();
        Assert.True(lines == 0 ? wins.Count == 0 : wins.Count >= lines);
        Assert.Equal(Enumerable.Range(0, 5).Select(wins.Contains), game.Scene.LineStrokes.Select(s => s.ActiveSelf));
        Assert.StartsWith(wins.Count == 0 ? "No win" : "WIN ", game.Scene.WinText!.Text, StringComparison.Ordinal);

        // The second spin is not settled: the old strokes must be gone by the time the tap
        // returns, whatever the new stops pay.
        game.TapSpin();
        Assert.All(game.Scene.LineStrokes, s => Assert.False(s.ActiveSelf));
    }

    [Fact]
    public void Spin_short_of_coins_opens_the_out_of_coins_dialog_and_charges_nothing()
    {
        // 24 coins are one short of the bet of 25, the largest balance that must be refused.
        using var game = new SlotMachineScreenGame(coins: 24, seed: 1);

        game.TapSpin();

        Assert.True(game.OutOfCoinsOpen);
        Assert.Null(game.Scene.LastSpin);
        Assert.Equal((24L, 0L, 24L), (game.Coins, game.Currency.GetCount("xp"), game.StoredCoins));
    }

    [Theory]
    [InlineData(1.4f, false)]
    [InlineData(1.6f, true)]
    public void A_press_under_1_5_s_spins_once_and_one_held_1_5_s_plays_on_until_spin_is_pressed_again(float seconds, bool automatic)
    {
        using var game = new SlotMachineScreenGame(coins: 100_000, seed: 5);

        game.HoldSpin(seconds);

        Assert.Equal(automatic, game.Scene.AutoPlayActive);
        Assert.Equal(automatic ? SpinButton.AutoActiveText : SpinButton.HoldForAutoText, game.Scene.StartButton!.AutoSpinLabel!.Text);
        Assert.Equal(1, game.Currency.GetCount("xp"));
        // For the short press this must return false, so it runs through all 600 frames to show
        // that no further spin starts.
        Assert.Equal(automatic, game.Host.RunUntil(() => game.Currency.GetCount("xp") >= 3, 600));

        if (automatic)
        {
            game.TapSpin();
            Assert.False(game.Scene.AutoPlayActive);
            // The spin in progress is allowed to finish; its xp is already counted, so the count
            // must then stand still for five seconds.
            game.Settle();
            var after = game.Currency.GetCount("xp");
            game.Host.RunFor(5f);
            Assert.Equal(after, game.Currency.GetCount("xp"));
        }
    }

    [Fact]
    public void Automatic_play_stops_with_the_out_of_coins_dialog_when_the_coins_no_longer_cover_a_spin()
    {
        // One spin's worth of coins and a first spin that pays nothing.
        using var game = new SlotMachineScreenGame(coins: 25, seed: LosingSeed());

        game.HoldSpin(1.6f);

        Assert.True(game.Host.RunUntil(() => game.OutOfCoinsOpen, 600), "Automatic play did not stop at the empty purse.");
        Assert.False(game.Scene.AutoPlayActive);
        Assert.Equal(SpinButton.HoldForAutoText, game.Scene.StartButton!.AutoSpinLabel!.Text);
        Assert.Equal((0L, 1L, 0L), (game.Coins, game.Currency.GetCount("xp"), game.StoredCoins));
        game.Host.RunFor(3f);
        Assert.Equal(1L, game.Currency.GetCount("xp"));
    }

    /// <summary>The smallest seed whose first draw of stops pays on no line.</summary>
    private static uint LosingSeed()
    {
        // Each seed gets a fresh generator that draws one stop per strip, first reel first. The
        // draws must match a spin's in order and range, or the seed found here need not lose in
        // the game. The loop ends only because some stops pay nothing.
        for (uint seed = 1; ; seed++)
        {
            var random = new MersenneTwister(seed);
            if (Machine.Evaluate([.. Machine.Strips.Select(s => random.Range(0, s.Length))]).Count == 0)
            {
                return seed;
            }
        }
    }
}
