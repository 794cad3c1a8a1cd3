using RoyalDraw.Engine.Randomness;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.States;
using RoyalDraw.Game.Lobby;

namespace RoyalDraw.Game.SideGames;

/// <summary>The start-up views of the side games, for a look at a screen in a state a player reaches by luck.</summary>
public static class SideGameViews
{
    public const string SlotWin = "slot-win";

    /// <summary>Lines a winning spin of the view pays at least, so the picture shows strokes crossing.</summary>
    public const int SlotWinLines = 2;

    public static IReadOnlyList<string> Names { get; } = [SlotWin];

    /// <summary>
    /// The machine after one paid spin that wins on <see cref="SlotWinLines"/> lines or more: the run's draws come
    /// from the first Mersenne Twister seed whose opening stops pay so, and the spin is charged and saved as any.
    /// </summary>
    public static void Show(string view)
    {
        if (view != SlotWin || World.Current is not { } world)
        {
            return;
        }

        var seed = WinningSeed(ClassicSevensMachine.Definition, SlotWinLines);
        world.SetService(new RNGManager(world.Random, new MersenneTwister(seed)));
        GameGlobals.CurrentMachine = ClassicSevensMachine.MachineName;
        LobbyNavigation.Push<SlotsState>();
        world.CreateRoot(nameof(SlotSpinOnOpen)).AddComponent<SlotSpinOnOpen>();
    }

    /// <summary>The smallest seed from 1 whose first draw of stops pays on at least <paramref name="lines"/> lines.</summary>
    public static uint WinningSeed(SlotMachineDefinition machine, int lines)
    {
        ArgumentNullException.ThrowIfNull(machine);
        for (uint seed = 1; seed < 1_000_000; seed++)
        {
            var random = new MersenneTwister(seed);
            var stops = machine.Strips.Select(s => random.Range(0, s.Length)).ToArray();
            if (machine.Evaluate(stops).Count >= lines)
            {
                return seed;
            }
        }

        throw new InvalidOperationException("No seed below a million opens with a spin of " + lines + " winning lines.");
    }
}
