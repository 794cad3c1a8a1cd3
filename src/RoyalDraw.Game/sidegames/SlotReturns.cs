using System.Runtime.CompilerServices;

namespace RoyalDraw.Game.SideGames;

/// <summary>Each machine's exact return, worked out once by enumeration and kept for the run.</summary>
public static class SlotReturns
{
    private static readonly ConditionalWeakTable<SlotMachineDefinition, StrongBox<double>> Cache = [];

    public static double Of(SlotMachineDefinition machine)
    {
        ArgumentNullException.ThrowIfNull(machine);
        return Cache.GetValue(machine, static m => new StrongBox<double>(m.ExactReturn())).Value;
    }
}
