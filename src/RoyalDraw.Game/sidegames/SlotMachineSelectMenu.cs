using System.Collections;
using RoyalDraw.Engine.Routines;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Scenes;
using RoyalDraw.Game.Core.States;
using RoyalDraw.Game.Economy;
using RoyalDraw.Game.Lobby;

namespace RoyalDraw.Game.SideGames;

/// <summary>
/// The slots room: the machines, locked below their level, and a row of level markers that fill one by one
/// up to the player's level, 0.7 s apart from 2 s after the menu opens.
/// </summary>
public class SlotMachineSelectMenu : GameScreen
{
    public const string FillName = "Fill";
    public const float FirstFillDelay = 2f;
    public const float FillInterval = 0.7f;

    public List<SceneObject> Machines = [];

    /// <summary>The level markers in order; each has a child named "Fill" that shows when it is reached.</summary>
    public List<SceneObject> Levels = [];

    private Routine? _levels;

    /// <summary>PLAY on a machine: it becomes the current machine and the machine's screen opens.</summary>
    public void OnPlay(SceneObject machine)
    {
        ArgumentNullException.ThrowIfNull(machine);
        if (GameGlobals.GetManager<GameStateManager>() == null)
        {
            return;
        }

        GameGlobals.CurrentMachine = machine.Name;
        LobbyNavigation.Push<SlotsState>();
    }

    /// <summary>MENU: back to the main lobby.</summary>
    public void OnMenuButton() => LobbyNavigation.Push<MainState>();

    protected override void OnEnable()
    {
        var level = World.GetService<Wallet>()?.Currency.GetCount("level") ?? 1;
        foreach (var machine in Machines)
        {
            machine.GetComponent<MachineMenuItem>()?.ShowFor(level);
        }

        foreach (var marker in Levels)
        {
            Fill(marker)?.SetActive(false);
        }

        StopRoutine(_levels);
        _levels = StartRoutine(ShowLevels(level));
    }

    protected override void OnDisable() => StopRoutine(_levels);

    private static SceneObject? Fill(SceneObject marker) => marker.Children.FirstOrDefault(c => c.Name == FillName);

    private IEnumerator ShowLevels(long level)
    {
        yield return new WaitForSeconds(FirstFillDelay);
        var counter = 1;
        foreach (var marker in Levels)
        {
            if (counter <= level)
            {
                Fill(marker)?.SetActive(true);
                yield return new WaitForSeconds(FillInterval);
            }
            else
            {
                yield return null;
            }

            counter++;
        }
    }
}
