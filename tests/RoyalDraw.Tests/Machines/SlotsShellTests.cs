/*
 * Follows the slot machine's MENU button to the slots menu, once from rest and once during
 * automatic play. Both tests tap the button on a running game and let the host run until the menu
 * screen is active.
 */
using RoyalDraw.Game.Core.Scenes;
using RoyalDraw.Game.SideGames;
using RoyalDraw.Tests.SideGames;

namespace RoyalDraw.Tests.Machines;

/// <summary>The machine shell's shared paths as a player meets them at the slot machine.</summary>
public sealed class SlotsShellTests
{
    [Fact]
    public void Menu_at_the_slots_leaves_for_the_slots_menu()
    {
        using var slots = new SlotMachineScreenGame(coins: 2000, seed: 7);

        slots.Host.Tap(SlotMachineScreen.MenuButtonName);

        // Both conditions must hold at the same moment, so a menu that opens over a slots screen
        // still showing does not pass.
        Assert.True(slots.Host.RunUntil(() => slots.World.FindIncludingInactive(ScreenNames.SlotsMenuScreen) is { ActiveInHierarchy: true } && slots.World.FindIncludingInactive(ScreenNames.SlotsScreen) is { ActiveInHierarchy: false }, 300), "MENU did not reach the slots menu.");
    }

    [Fact]
    public void Menu_during_automatic_play_stops_it_and_the_next_visit_spins_only_when_pressed()
    {
        using var slots = new SlotMachineScreenGame(coins: 2000, seed: 7);
        slots.Scene.OnAutoSpin();
        slots.Host.Tap(SlotMachineScreen.MenuButtonName);
        Assert.True(slots.Host.RunUntil(() => slots.World.FindIncludingInactive(ScreenNames.SlotsMenuScreen) is { ActiveInHierarchy: true }, 300), "MENU did not reach the slots menu.");
        // Read only after the menu is reached, so the cost or win of a spin begun earlier is
        // already in the number. Three seconds back at the machine must then leave it unchanged.
        var coins = slots.StoredCoins;

        slots.Game.States.GoToState<Game.Core.States.SlotsState>();
        slots.Host.RunFor(3f);

        Assert.Equal(coins, slots.StoredCoins);
        Assert.False(slots.Scene.AutoPlayActive);
    }
}
