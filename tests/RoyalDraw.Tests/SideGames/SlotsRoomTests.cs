/*
 * Boots and settles a game, gives the player a level, enters the slots menu state and reads the
 * scene after stepping frames. One test times when the level markers fill, the other checks which
 * machines can be played and follows a click on the first one into the slots state. Both set the
 * level before entering the state and read the result only after frames have run.
 */
using RoyalDraw.Engine.Hosting;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Scenes;
using RoyalDraw.Game.Core.States;
using RoyalDraw.Game.SideGames;
using RoyalDraw.Tests.Support;

namespace RoyalDraw.Tests.SideGames;

public class SlotsRoomTests
{
    [Fact]
    public void A_level_3_player_with_five_markers_sees_markers_1_to_3_fill_at_2_0_2_7_and_3_4_seconds()
    {
        using var game = new BootedGame().BootAndSettle();
        game.Currency.SetValueSilently("level", 3);
        // The menu's screen is built when first asked for, here before the room is entered.
        var menu = game.GameManager.GetComponent<SlotsMenuState>()!.ScreenObject!.GetComponent<SlotMachineSelectMenu>()!;
        // Leaves five markers, two more than the level, so the test also shows that markers 4 and
        // 5 stay empty. With fewer than five in the list the count would be negative and
        // RemoveRange would throw.
        menu.Levels.RemoveRange(5, menu.Levels.Count - 5);
        bool[] Filled() => [.. menu.Levels.Select(m => m.Children.First(c => c.Name == SlotMachineSelectMenu.FillName).ActiveSelf)];

        game.States.GoToState<SlotsMenuState>();
        var fills = new Dictionary<int, float>();
        var t = 0f;
        while (t < 5f)
        {
            game.Host.Step();
            t += game.Host.FrameTime;
            var filled = Filled();
            for (var i = 0; i < filled.Length; i++)
            {
                // Keeps the first sighting, so a marker that stays filled does not have its time
                // overwritten by later frames.
                if (filled[i] && !fills.ContainsKey(i))
                {
                    fills[i] = t;
                }
            }
        }

        Assert.Equal([0, 1, 2], fills.Keys.Order());
        // The allowance grows by a frame for each later marker, from two to four, since a fill is
        // seen at the end of a step.
        Assert.InRange(fills[0], 2.0f, 2.0f + (2 * game.Host.FrameTime));
        Assert.InRange(fills[1], 2.7f, 2.7f + (3 * game.Host.FrameTime));
        Assert.InRange(fills[2], 3.4f, 3.4f + (4 * game.Host.FrameTime));
    }

    [Theory]
    [InlineData(1, new[] { true, false, false, false })]
    [InlineData(5, new[] { true, false, false, false })]
    public void Machines_below_the_players_level_show_their_level_and_play_sets_the_current_machine(int level, bool[] playable)
    {
        using var game = new BootedGame().BootAndSettle();
        game.Currency.SetValueSilently("level", level);
        game.States.GoToState<SlotsMenuState>();
        game.Host.RunFrames(3);
        var items = game.World.FindComponents<MachineMenuItem>(includeInactive: true).ToList();

        Assert.Equal(playable, items.Select(i => i.PlayButton!.ActiveSelf));
        foreach (var item in items)
        {
            var locked = level < item.RequiredLevel;
            Assert.Equal(locked, item.LockedButton!.ActiveSelf);
            // An unlocked machine that cannot be played shows the badge instead: at level 5 this
            // separates "coming soon" from "locked".
            Assert.Equal(!locked && !item.IsPlayable, item.ComingSoonBadge!.ActiveSelf);
            if (locked)
            {
                Assert.Equal("Level " + item.RequiredLevel, item.LockedLabel!.Text);
            }
        }

        items[0].PlayButton!.GetComponent<Engine.Widgets.Button>()!.Click();
        game.Host.RunFrames(3);

        Assert.Equal(ClassicSevensMachine.MachineName, GameGlobals.CurrentMachine);
        Assert.IsType<SlotsState>(game.States.CurrentState());
    }
}
